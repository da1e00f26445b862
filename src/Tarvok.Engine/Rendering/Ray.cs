using System.Numerics;

namespace Tarvok.Engine.Rendering;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at distance t along the ray.</summary>
    public Vector3 GetPoint(float t) => Origin + (Direction * t);
}
