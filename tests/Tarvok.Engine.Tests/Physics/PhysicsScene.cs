/*
 * Wraps a fresh game scene for the physics tests and builds colliders in one call. Sphere, Box and
 * Capsule go through Place, which creates the object and sets its layer and world pose, and then
 * add the collider and set its size. The two query helpers return sorted names, so tests can
 * compare plain lists of strings. The scene and its physics world stay open to callers for
 * anything the shorthands lack.
 */
using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using GameScene = Tarvok.Engine.Scene.Scene;

namespace Tarvok.Engine.Tests.Physics;

/// <summary>A scene with shorthands for placing colliders.</summary>
public sealed class PhysicsScene
{
    public GameScene Scene { get; } = new();

    public PhysicsWorld World => Scene.Physics;

    public SphereCollider Sphere(string name, Vector3 at, float radius, int layer = 0, bool trigger = false, Transform? parent = null)
    {
        var sphere = Place(name, at, Quaternion.Identity, layer, parent).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// The default rotation is the all-zero quaternion, which Place reads as no rotation;
    /// Quaternion.Identity cannot be a default argument because it is not a constant.
    /// </summary>
    public BoxCollider Box(string name, Vector3 at, Vector3 size, Quaternion rotation = default, int layer = 0, bool trigger = false, Transform? parent = null)
    {
        var box = Place(name, at, rotation, layer, parent).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Takes no parent, unlike the other two, so a capsule is placed at the root of the scene.
    /// </summary>
    public CapsuleCollider Capsule(string name, Vector3 at, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y, Quaternion rotation = default, int layer = 0, bool trigger = false)
    {
        var capsule = Place(name, at, rotation, layer, null).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = axis;
        capsule.IsTrigger = trigger;
        return capsule;
    }

    public List<string> NamesOverlappingSphere(Vector3 center, float radius, int mask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Include)
    {
        var found = new List<Collider>();
        World.OverlapSphere(center, radius, mask, found, triggers);
        return Names(found);
    }

    public List<string> NamesOverlappingBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int mask = Layers.Everything)
    {
        var found = new List<Collider>();
        World.OverlapBox(center, halfExtents, rotation, mask, found);
        return Names(found);
    }

    private static List<string> Names(List<Collider> colliders)
    {
        var names = new List<string>();
        foreach (var collider in colliders)
        {
            names.Add(collider.Name);
        }

        // Ordinal order hides the order in which the world lists its hits and does not depend on
        // culture. A test of that order has to query World itself.
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private SceneObject Place(string name, Vector3 at, Quaternion rotation, int layer, Transform? parent)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.Layer = layer;
        // Position and rotation are set in world space after the parent is attached, so the parent
        // does not shift them, though its scale still affects the collider's size.
        obj.Transform.Position = at;
        obj.Transform.Rotation = rotation == default ? Quaternion.Identity : rotation;
        return obj;
    }
}
