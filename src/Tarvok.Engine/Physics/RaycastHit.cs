using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Physics;

/// <summary>Where a ray met a collider: the collider, the world point, the outward surface normal and the distance along the ray.</summary>
/// <param name="Collider">The collider hit; null only in the default value a missed cast leaves.</param>
/// <param name="Point">The world point of entry.</param>
/// <param name="Normal">The unit outward normal of the surface at the point.</param>
/// <param name="Distance">Distance from the ray's origin to the point.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object the collider sits on.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The transform of the object hit.</summary>
    public Transform Transform => Collider.Transform;
}
