using System.Numerics;

namespace Tarvok.Engine.Physics;

/// <summary>A capsule (a cylinder with half-sphere ends) along a local axis; height is end to end, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius before scaling; it follows the larger of the two scale axes across the capsule.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Length from tip to tip before scaling; it follows the scale along the capsule's axis.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The local axis of the height.</summary>
    public CapsuleAxis Direction { get; set; } = CapsuleAxis.Y;

    internal override WorldShape GetWorldShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        (Vector3 localAxis, float along, float across) = Direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };

        float radius = MathF.Max(0f, Radius) * across;
        float halfCore = MathF.Max(0f, (MathF.Max(0f, Height) * along * 0.5f) - radius);
        var center = Transform.TransformPoint(Center);
        var axis = Vector3.Transform(localAxis, Transform.Rotation) * halfCore;
        return WorldShape.Capsule(center - axis, center + axis, radius);
    }
}
