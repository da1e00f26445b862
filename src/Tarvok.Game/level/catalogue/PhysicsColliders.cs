/*
 * Picks a collider by the requested shape, has a helper add and size it, then sets the trigger
 * flag in one place for all shapes.
 */
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Turns a template's collider request into the engine's physics collider.</summary>
public static class PhysicsColliders
{
    /// <summary>Adds the sphere, box or capsule collider the request describes to the target.</summary>
    public static void Add(SceneObject target, ColliderRequest request)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Box is the default arm, so a shape value outside the enum also gets a box.
        Collider collider = request.Shape switch
        {
            ColliderShape.Sphere => AddSphere(target, request),
            ColliderShape.Capsule => AddCapsule(target, request),
            _ => AddBox(target, request),
        };
        collider.IsTrigger = request.IsTrigger;
    }

    private static SphereCollider AddSphere(SceneObject target, ColliderRequest request)
    {
        var sphere = target.AddComponent<SphereCollider>();
        sphere.Center = request.Center;
        // X is a diameter, so a size of (2, 5, 3) gives radius 1, and Y and Z are ignored.
        sphere.Radius = request.Size.X * 0.5f;
        return sphere;
    }

    private static CapsuleCollider AddCapsule(SceneObject target, ColliderRequest request)
    {
        var capsule = target.AddComponent<CapsuleCollider>();
        capsule.Center = request.Center;
        // A size of (1, 2, 4) gives radius 0.5 and height 2; Z is not used.
        capsule.Radius = request.Size.X * 0.5f;
        capsule.Height = request.Size.Y;
        return capsule;
    }

    private static BoxCollider AddBox(SceneObject target, ColliderRequest request)
    {
        var box = target.AddComponent<BoxCollider>();
        box.Center = request.Center;
        box.Size = request.Size;
        return box;
    }
}
