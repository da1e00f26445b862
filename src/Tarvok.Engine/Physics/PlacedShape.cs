using System.Numerics;

namespace Tarvok.Engine.Physics;

/// <summary>A collider's shape where it stands at the moment it was taken, with its world bounds, for many queries against one shape.</summary>
public readonly struct PlacedShape
{
    private readonly WorldShape shape;

    internal PlacedShape(in WorldShape shape) => this.shape = shape;

    /// <summary>The low corner of the axis-aligned world box around the shape.</summary>
    public Vector3 Min => shape.Min;

    /// <summary>The high corner of the axis-aligned world box around the shape.</summary>
    public Vector3 Max => shape.Max;

    /// <summary>True when the sphere touches the shape: the very test an overlap query makes for this collider.</summary>
    public bool TouchesSphere(Vector3 center, float radius)
    {
        var query = WorldShape.Sphere(center, MathF.Max(0f, radius));
        return shape.BoundsOverlap(query) && ShapeOverlap.Overlaps(shape, query);
    }
}
