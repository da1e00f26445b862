/*
 * Tests ray casts against one shared arrangement of named colliders built by Layout. The table
 * drives a single nearest-hit test that checks the name, distance, point and normal of the hit, or
 * that there is none. Separate tests cover the overload without a mask, the cast that lists its
 * hits in order, and casts after a collider has moved or been switched off. The expected distances
 * follow from the positions and sizes in Layout, so a change there means working them out again.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tests.Physics;

public sealed class RaycastTests
{
    private const float Inf = float.PositiveInfinity;
    private const int All = Layers.Everything;

    /// <summary>
    /// About 0.7071, the size of the x and z parts of a unit normal on a box face turned by 45°
    /// about y.
    /// </summary>
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    /// <summary>
    /// A null name means no hit, and the last two values are then ignored. For the turned crate, a
    /// ray 0.5 beside the centre meets the face √2 − 0.5 ≈ 0.9142 before it, so the distance is 10
    /// − 0.9142 = 9.0858. For the cap, the pill's core ends at y = 1; an offset of 0.3 with radius
    /// 0.5 gives a height of 0.4, so the hit is at y = 1.4, which is 8.6 below the origin, with
    /// normal (−0.3, 0.4) / 0.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, TriggerQuery, string?, float, Vector3> Cases => new()
    {
        { "sphere from the front", V(0, 0, 0), V(0, 0, 1), Inf, All, TriggerQuery.Include, "ball", 9f, V(0, 0, -1) },
        { "direction need not be unit", V(0, 0, 0), V(0, 0, 5), Inf, All, TriggerQuery.Include, "ball", 9f, V(0, 0, -1) },
        { "mask skips the nearer sphere", V(0, 0, 0), V(0, 0, 1), Inf, 1 << 0, TriggerQuery.Include, "far", 19f, V(0, 0, -1) },
        { "no collider on the masked layer", V(0, 0, 0), V(0, 0, 1), Inf, 1 << 20, TriggerQuery.Include, null, 0f, default },
        { "passes just beside", V(0, 1.01f, 0), V(0, 0, 1), Inf, All, TriggerQuery.Include, null, 0f, default },
        { "everything is behind", V(0, 0, 30), V(0, 0, 1), Inf, All, TriggerQuery.Include, null, 0f, default },
        { "length stops short", V(0, 0, 0), V(0, 0, 1), 8.99f, All, TriggerQuery.Include, null, 0f, default },
        { "length reaches the surface", V(0, 0, 0), V(0, 0, 1), 9f, All, TriggerQuery.Include, "ball", 9f, V(0, 0, -1) },
        { "negative length", V(0, 0, 0), V(0, 0, 1), -1f, All, TriggerQuery.Include, null, 0f, default },
        { "starting inside sees only what lies beyond", V(0, 0, 10), V(0, 0, 1), Inf, All, TriggerQuery.Include, "far", 9f, V(0, 0, -1) },
        { "nearest wins over list order", V(40, 0, 0), V(0, 0, 1), Inf, All, TriggerQuery.Include, "lane near", 9.5f, V(0, 0, -1) },
        { "turned box, front face", V(10.5f, 0, 0), V(0, 0, 1), Inf, All, TriggerQuery.Include, "crate", 9.0858f, V(Diagonal, 0, -Diagonal) },
        { "turned box, side face", V(20, 0, 10.5f), V(-1, 0, 0), Inf, All, TriggerQuery.Include, "crate", 9.0858f, V(Diagonal, 0, Diagonal) },
        { "turned box, origin inside", V(10, 0, 10), V(0, 0, 1), Inf, All, TriggerQuery.Include, null, 0f, default },
        { "flat box from above", V(30, -15, 0), V(0, -1, 0), Inf, All, TriggerQuery.Include, "floor", 5f, V(0, 1, 0) },
        { "flat box from below", V(30, -25, 0), V(0, 1, 0), Inf, All, TriggerQuery.Include, "floor", 5f, V(0, -1, 0) },
        { "capsule side", V(-10, 0, 0), V(0, 0, 1), Inf, All, TriggerQuery.Include, "pill", 9.5f, V(0, 0, -1) },
        { "capsule tip", V(-10, 10, 10), V(0, -1, 0), Inf, All, TriggerQuery.Include, "pill", 8.5f, V(0, 1, 0) },
        { "capsule cap off the axis", V(-10.3f, 10, 10), V(0, -1, 0), Inf, All, TriggerQuery.Include, "pill", 8.6f, V(-0.6f, 0.8f, 0) },
        { "capsule missed along its axis", V(-9.4f, 10, 10), V(0, -1, 0), Inf, All, TriggerQuery.Include, null, 0f, default },
        { "turned capsule tip", V(-20, 0, 30), V(1, 0, 0), Inf, All, TriggerQuery.Include, "lying", 8f, V(-1, 0, 0) },
        { "turned capsule side", V(-10, 5, 30), V(0, -1, 0), Inf, All, TriggerQuery.Include, "lying", 4.5f, V(0, 1, 0) },
        { "capsule shorter than its width is a sphere", V(20, 0, 20), V(0, 0, 1), Inf, All, TriggerQuery.Include, "squat", 9f, V(0, 0, -1) },
        { "sphere under scaled parents", V(0, 10, 0), V(0, 0, 1), Inf, All, TriggerQuery.Include, "big", 8f, V(0, 0, -1) },
        { "triggers are hit by default", V(0, -10, 0), V(0, 0, 1), Inf, All, TriggerQuery.Include, "ghost", 9f, V(0, 0, -1) },
        { "triggers can be ignored", V(0, -10, 0), V(0, 0, 1), Inf, All, TriggerQuery.Ignore, null, 0f, default },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Raycast_finds_the_nearest_hit(string label, Vector3 origin, Vector3 direction, float maxDistance, int mask, TriggerQuery triggers, string? expected, float distance, Vector3 normal)
    {
        // Each case builds its own world, so no state passes from one case to the next.
        var world = Layout().World;
        bool found = world.Raycast(origin, direction, maxDistance, mask, out var hit, triggers);

        Assert.True(found == (expected is not null), label);
        if (expected is null)
        {
            // Without a hit there is nothing in the result to compare, so the case ends here.
            return;
        }

        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // The distance is measured in world units and not in multiples of the direction. For
        // direction (0,0,5) the point is therefore 9 along the unit vector, at z = 9, not 45.
        AssertClose(origin + (Vector3.Normalize(direction) * distance), hit.Point);
        // The expected normal is normalized because table values such as Diagonal are rounded.
        AssertClose(Vector3.Normalize(normal), hit.Normal);
    }

    [Fact]
    public void The_plain_overload_skips_the_ignore_raycast_layer_but_an_explicit_mask_does_not()
    {
        var physics = new PhysicsScene();
        physics.Sphere("hidden", V(0, 0, 10), 1f, layer: Layers.NameToLayer("Ignore Raycast"));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.False(physics.World.Raycast(ray, out _));
        // An explicit mask is taken as given, so the same ray now meets the sphere that the plain
        // overload left out.
        Assert.True(physics.World.Raycast(ray, Inf, All, out var hit));
        Assert.Equal("hidden", hit.Collider.Name);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_and_replaces_the_list()
    {
        var world = Layout().World;
        // The list starts with a stale entry, which must be gone after the first cast: it has no
        // scene object whose name could be read.
        var hits = new List<RaycastHit> { default };

        Assert.Equal(2, world.RaycastAll(new Ray(V(40, 0, 0), Vector3.UnitZ), Inf, All, hits));
        Assert.Equal(["lane near", "lane far"], hits.Select(h => h.SceneObject.Name));
        // The box at z = 10 is met at 10 − 0.5 and the sphere at z = 20 at 20 − 1. Layout adds
        // them in the opposite order, so the cast has to sort them.
        Assert.Equal([9.5f, 19f], hits.Select(h => h.Distance));

        // The origin is inside "lane near", which is therefore not reported, leaving only the
        // sphere beyond it.
        Assert.Equal(1, world.RaycastAll(new Ray(V(40, 0, 10), Vector3.UnitZ), 100f, All, hits));
        Assert.Equal("lane far", hits[0].SceneObject.Name);

        // A length of 9 ends short of the first surface at 9.5, so the count drops to 0 although
        // the list still held a hit from the call before.
        Assert.Equal(0, world.RaycastAll(new Ray(V(40, 0, 0), Vector3.UnitZ), 9f, All, hits));
    }

    [Fact]
    public void Casts_follow_the_collider_when_its_object_moves_or_switches_off()
    {
        var physics = new PhysicsScene();
        var ball = physics.Sphere("ball", V(0, 0, 10), 1f);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        ball.Transform.Position = V(0, 0, 4);
        Assert.True(physics.World.Raycast(ray, out var hit));
        // The sphere now has its centre at z = 4 and radius 1, so its near surface is at 3. The
        // old position would have given 9.
        Assert.Equal(3f, hit.Distance, 4);

        ball.SceneObject.SetActive(false);
        Assert.False(physics.World.Raycast(ray, out _));

        // The object is made active again first, so the next miss can only come from the disabled
        // collider.
        ball.SceneObject.SetActive(true);
        ball.Enabled = false;
        Assert.False(physics.World.Raycast(ray, out _));
    }

    /// <summary>
    /// The groups stand far enough apart that a ray in the table meets only the colliders meant for
    /// it. Some share a line on purpose: "ball" and "far" for the mask and inside cases, and the
    /// two "lane" colliders for the nearest hit.
    /// </summary>
    private static PhysicsScene Layout()
    {
        var physics = new PhysicsScene();
        physics.Sphere("ball", V(0, 0, 10), 1f, layer: 9);
        physics.Sphere("far", V(0, 0, 20), 1f);
        physics.Box("crate", V(10, 0, 10), V(2, 2, 2), Rotations.FromEuler(0, 45, 0));
        physics.Capsule("pill", V(-10, 0, 10), 0.5f, 3f);
        physics.Capsule("lying", V(-10, 0, 30), 0.5f, 4f, CapsuleAxis.Z, Rotations.FromEuler(0, 90, 0));
        // The height 0.5 is less than the width 2, so no straight part is left and the rays see a
        // sphere of radius 1.
        physics.Capsule("squat", V(20, 0, 30), 1f, 0.5f);
        physics.Sphere("ghost", V(0, -10, 10), 1f, trigger: true);
        physics.Box("floor", V(30, -20, 0), V(4, 0, 4));
        // The farther collider is added first, so a cast that kept the first hit it found would
        // return the wrong one.
        physics.Sphere("lane far", V(40, 0, 20), 1f);
        physics.Box("lane near", V(40, 0, 10), V(1, 1, 1));

        var parent = physics.Scene.CreateObject("big parent");
        parent.Transform.Position = V(0, 10, 10);
        parent.Transform.LocalScale = new Vector3(2f);
        var big = physics.Sphere("big", V(0, 10, 10), 0.5f, parent: parent.Transform);
        // Both scales multiply, 0.5 × 2 × 2 = 2, so the surface facing the ray is at z = 10 − 2 =
        // 8. The sphere sits at its parent's position, so the parent's scale does not move it.
        big.Transform.LocalScale = new Vector3(2f);
        return physics;
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The tolerance applies to the distance between the two points, not to each coordinate.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
