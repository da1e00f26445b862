using System.Numerics;
using System.Runtime.InteropServices;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Physics;

/// <summary>The live colliders of a scene: ray casts, sphere and box overlaps, and trigger-enter notices at each fixed step.</summary>
/// <remarks>
/// Queries see triggers unless told <see cref="TriggerQuery.Ignore"/>. A ray that starts inside a collider does not hit that
/// collider. Touching counts as overlapping. List-filling queries replace the list's contents and allocate nothing once the
/// list has grown. After the fixed updates of each step, every pair of live colliders on different objects, at least one of
/// them a trigger and their layers not ignored, that has just begun to overlap calls OnTriggerEnter on each live component of
/// both objects with the other collider; it is heard again only after the pair separates or either collider goes dead and
/// comes back.
/// </remarks>
public sealed class PhysicsWorld
{
    /// <summary>Every layer but "Ignore Raycast": the mask of a cast that names none.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private readonly ColliderRegistry colliders = new();
    private readonly LayerCollisionMatrix matrix = new();
    private readonly TriggerContacts contacts = new();

    internal PhysicsWorld(Scene.Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
    }

    /// <summary>Number of live colliders.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Makes room for <paramref name="capacity"/> live colliders, so a level that brings that many in during its play allocates nothing for them.</summary>
    public void Reserve(int capacity)
    {
        colliders.Reserve(capacity);
        contacts.Reserve(capacity);
    }

    /// <summary>The nearest collider along the ray, on every layer but "Ignore Raycast", with no length limit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit) =>
        Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, DefaultRaycastLayers, out hit);

    /// <summary>The nearest collider on the masked layers within <paramref name="maxDistance"/> along the ray.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit, TriggerQuery triggers = TriggerQuery.Include) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit, triggers);

    /// <summary>The nearest collider on the masked layers within <paramref name="maxDistance"/> from the origin along the direction (any length but zero).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, TriggerQuery triggers = TriggerQuery.Include)
    {
        hit = default;
        if (!TryUnit(direction, out var unit))
        {
            return false;
        }

        bool found = false;
        for (int i = 0; i < colliders.SlotCount; i++)
        {
            var collider = colliders[i];
            if (collider is null || !Accepts(collider, layerMask, triggers))
            {
                continue;
            }

            var shape = collider.GetWorldShape();
            if (!ShapeRaycast.Cast(shape, origin, unit, out float distance, out var normal)
                || !(distance <= maxDistance) || (found && distance >= hit.Distance))
            {
                continue;
            }

            // Ties keep the collider that came live first.
            hit = new RaycastHit(collider, origin + (unit * distance), normal, distance);
            found = true;
        }

        return found;
    }

    /// <summary>Every collider on the masked layers within <paramref name="maxDistance"/> along the ray, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public int RaycastAll(Ray ray, float maxDistance, int layerMask, List<RaycastHit> results, TriggerQuery triggers = TriggerQuery.Include)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!TryUnit(ray.Direction, out var unit))
        {
            return 0;
        }

        for (int i = 0; i < colliders.SlotCount; i++)
        {
            var collider = colliders[i];
            if (collider is null || !Accepts(collider, layerMask, triggers))
            {
                continue;
            }

            var shape = collider.GetWorldShape();
            if (ShapeRaycast.Cast(shape, ray.Origin, unit, out float distance, out var normal) && distance <= maxDistance)
            {
                results.Add(new RaycastHit(collider, ray.Origin + (unit * distance), normal, distance));
            }
        }

        CollectionsMarshal.AsSpan(results).Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count;
    }

    /// <summary>The colliders on the masked layers touching the sphere, in the order they came live, into <paramref name="results"/>; returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, TriggerQuery triggers = TriggerQuery.Include) =>
        Overlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), layerMask, results, triggers);

    /// <summary>A new array of the colliders on the masked layers touching the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Include)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, layerMask, results, triggers);
        return [.. results];
    }

    /// <summary>The colliders on the masked layers touching the turned box, in the order they came live, into <paramref name="results"/>; returns the count.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> results, TriggerQuery triggers = TriggerQuery.Include) =>
        Overlap(WorldShape.Box(center, rotation, Vector3.Abs(halfExtents)), layerMask, results, triggers);

    /// <summary>A new array of the colliders on the masked layers touching the turned box.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Include)
    {
        var results = new List<Collider>();
        OverlapBox(center, halfExtents, rotation, layerMask, results, triggers);
        return [.. results];
    }

    /// <summary>True when any collider on the masked layers touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Include) =>
        FirstOverlap(WorldShape.Sphere(center, MathF.Max(0f, radius)), layerMask, triggers) is not null;

    /// <summary>True when any collider on the masked layers touches the turned box.</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Layers.Everything, TriggerQuery triggers = TriggerQuery.Include) =>
        FirstOverlap(WorldShape.Box(center, rotation, Vector3.Abs(halfExtents)), layerMask, triggers) is not null;

    /// <summary>The shapes of the colliders on the masked layers as they stand now, in the order they came live, into <paramref name="results"/>; returns the count.</summary>
    /// <remarks>A sphere overlap query finds exactly the colliders whose shape here it touches, so a caller asking many spheres can test only the shapes near each.</remarks>
    public int CollectShapes(int layerMask, List<PlacedShape> results, TriggerQuery triggers = TriggerQuery.Include)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (int i = 0; i < colliders.SlotCount; i++)
        {
            var collider = colliders[i];
            if (collider is not null && Accepts(collider, layerMask, triggers))
            {
                results.Add(new PlacedShape(collider.GetWorldShape()));
            }
        }

        return results.Count;
    }

    /// <summary>Stops (or restarts) trigger contacts between objects on the two layers; queries are unaffected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => matrix.SetIgnored(layerA, layerB, ignore);

    /// <summary>True when trigger contacts between the two layers are switched off.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB) => matrix.IsIgnored(layerA, layerB);

    internal void Register(Collider collider) => colliders.Add(collider);

    internal void Unregister(Collider collider) => colliders.Remove(collider);

    /// <summary>Evaluates trigger contacts once per fixed step.</summary>
    internal void FixedStep() => contacts.Step(colliders, matrix);

    private static bool TryUnit(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return unit != Vector3.Zero;
    }

    private static bool Accepts(Collider collider, int layerMask, TriggerQuery triggers) =>
        Layers.InMask(collider.SceneObject.Layer, layerMask) && !(collider.IsTrigger && triggers == TriggerQuery.Ignore);

    private int Overlap(in WorldShape query, int layerMask, List<Collider> results, TriggerQuery triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (int i = 0; i < colliders.SlotCount; i++)
        {
            var collider = colliders[i];
            if (collider is not null && Touches(collider, query, layerMask, triggers))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    private Collider? FirstOverlap(in WorldShape query, int layerMask, TriggerQuery triggers)
    {
        for (int i = 0; i < colliders.SlotCount; i++)
        {
            var collider = colliders[i];
            if (collider is not null && Touches(collider, query, layerMask, triggers))
            {
                return collider;
            }
        }

        return null;
    }

    private static bool Touches(Collider collider, in WorldShape query, int layerMask, TriggerQuery triggers)
    {
        if (!Accepts(collider, layerMask, triggers))
        {
            return false;
        }

        var shape = collider.GetWorldShape();
        return shape.BoundsOverlap(query) && ShapeOverlap.Overlaps(shape, query);
    }
}
