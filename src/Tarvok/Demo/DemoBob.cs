using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Demo;

/// <summary>Gently bobs and turns an object about where it was placed, from game time alone.</summary>
public sealed class DemoBob : Component
{
    private Vector3 home;

    /// <summary>Height of the bob in world units.</summary>
    public float Height { get; set; } = 0.08f;

    /// <summary>Bobs per second.</summary>
    public float Rate { get; set; } = 0.8f;

    /// <summary>Degrees turned per second about the vertical.</summary>
    public float Spin { get; set; }

    /// <summary>Offsets the bob so neighbours do not move in step.</summary>
    public float Phase { get; set; }

    /// <inheritdoc/>
    protected override void Start() => home = Transform.LocalPosition;

    /// <inheritdoc/>
    protected override void Update()
    {
        float t = (float)Scene.Time.Time;
        Transform.LocalPosition = home + new Vector3(0f, Height * MathF.Sin((t * Rate * MathF.Tau) + Phase), 0f);
        if (Spin != 0f)
        {
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * Spin * MathF.PI / 180f);
        }
    }
}
