/*
 * Tests the overlap side of PhysicsWorld on scenes built through PhysicsScene. A table of cases
 * places one collider called "it", then asks a Probe the same question twice, as a yes-or-no check
 * and as a list fill, and both must match the expected answer. The other tests cover layer and
 * trigger filters, the order of results, shapes collected for later sphere tests, and colliders
 * that come with a copied object. Many cases come in pairs on either side of a boundary, so their
 * numbers are chosen closely and should be changed together.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tests.Physics;

public sealed class OverlapTests
{
    // The corridor a rope needs from (0,0,0) to (6,0,8): 10 long, 1 wide, 4 high, turned to look along the rope.
    private static readonly Vector3 CorridorForward = new(0.6f, 0f, 0.8f);
    /// <summary>
    /// At right angles to the forward direction, as 0.6 × 0.8 − 0.8 × 0.6 = 0, so offsets along it
    /// move a post purely sideways.
    /// </summary>
    private static readonly Vector3 CorridorRight = new(0.8f, 0f, -0.6f);
    /// <summary>
    /// The midpoint of the rope from (0,0,0) to (6,0,8).
    /// </summary>
    private static readonly Vector3 CorridorCentre = new(3f, 0f, 4f);
    /// <summary>
    /// The box takes half extents, so width 1, height 4 and length 10 become 0.5, 2 and 5.
    /// </summary>
    private static readonly Probe Corridor = Probe.Box(CorridorCentre, new Vector3(0.5f, 2f, 5f), Rotations.LookRotation(CorridorForward, Vector3.UnitY));

    /// <summary>
    /// Touching counts as overlap. At the box edge the sphere centre is √(0.2² + 0.2²) ≈ 0.283
    /// away, between the radii 0.25 and 0.3. The scaled box reaches x = 2, and spheres at 2.3 reach
    /// back to 1.9 or 2.1. A post offset by 0.75 with radius 0.3 comes to 0.45, inside the half
    /// width 0.5; at 0.85 it stays at 0.55. The peg's half size along the rope is 0.1 × (0.6 + 0.8)
    /// = 0.14, between the offsets 0.13 and 0.15.
    /// </summary>
    public static TheoryData<string, Action<PhysicsScene>, Probe, bool> Cases => new()
    {
        { "spheres apart", s => s.Sphere("it", Vector3.Zero, 1f), Probe.Sphere(new(2.5f, 0, 0), 1f), false },
        { "spheres touching", s => s.Sphere("it", Vector3.Zero, 1f), Probe.Sphere(new(2f, 0, 0), 1f), true },
        { "sphere well inside a sphere", s => s.Sphere("it", Vector3.Zero, 1f), Probe.Sphere(new(0.1f, 0, 0), 0.1f), true },
        { "beside an axis box", s => s.Box("it", Vector3.Zero, new(2, 2, 2)), Probe.Sphere(new(1.2f, 0, 0), 0.1f), false },
        { "the corner of a turned box reaches out", s => s.Box("it", Vector3.Zero, new(2, 2, 2), Rotations.FromEuler(0, 45, 0)), Probe.Sphere(new(1.2f, 0, 0), 0.1f), true },
        { "just short of a box edge", s => s.Box("it", Vector3.Zero, new(2, 2, 2)), Probe.Sphere(new(1.2f, 1.2f, 0), 0.25f), false },
        { "over a box edge", s => s.Box("it", Vector3.Zero, new(2, 2, 2)), Probe.Sphere(new(1.2f, 1.2f, 0), 0.3f), true },
        { "box stretched by its scale", s => Scaled(s.Box("it", Vector3.Zero, Vector3.One), new(4, 1, 1)), Probe.Sphere(new(2.3f, 0, 0), 0.4f), true },
        { "box stretched by its scale, missed", s => Scaled(s.Box("it", Vector3.Zero, Vector3.One), new(4, 1, 1)), Probe.Sphere(new(2.3f, 0, 0), 0.2f), false },
        { "sphere takes the largest scale axis", s => Scaled(s.Sphere("it", Vector3.Zero, 0.5f), new(1, 3, 1)), Probe.Sphere(new(1.7f, 0, 0), 0.3f), true },
        { "sphere takes the largest scale axis, missed", s => Scaled(s.Sphere("it", Vector3.Zero, 0.5f), new(1, 3, 1)), Probe.Sphere(new(1.9f, 0, 0), 0.3f), false },
        { "box under a scaled, turned parent: far end", ChildOfTurnedParent, Probe.Sphere(new(0, 0, -3.9f), 0.05f), true },
        { "box under a scaled, turned parent: beside", ChildOfTurnedParent, Probe.Sphere(new(1.5f, 0, -2f), 0.4f), false },
        { "box under a scaled, turned parent: near end", ChildOfTurnedParent, Probe.Sphere(new(0, 0, 0.3f), 0.35f), true },
        { "capsule cap, missed", s => s.Capsule("it", Vector3.Zero, 0.5f, 3f), Probe.Sphere(new(0, 1.9f, 0), 0.1f), false },
        { "capsule side", s => s.Capsule("it", Vector3.Zero, 0.5f, 3f), Probe.Sphere(new(0.55f, 0.9f, 0), 0.1f), true },
        { "axis box above a lying capsule", s => s.Capsule("it", Vector3.Zero, 0.5f, 4f, CapsuleAxis.X), Probe.Box(new(0, 1.2f, 0), new(0.5f, 0.5f, 0.5f), Quaternion.Identity), false },
        { "diamond above a lying capsule dips into it", s => s.Capsule("it", Vector3.Zero, 0.5f, 4f, CapsuleAxis.X), Probe.Box(new(0, 1.2f, 0), new(0.5f, 0.5f, 0.5f), Rotations.FromEuler(0, 0, 45)), true },
        { "post inside the corridor's width", s => s.Sphere("it", CorridorCentre + (CorridorRight * 0.75f), 0.3f), Corridor, true },
        { "post beside the corridor", s => s.Sphere("it", CorridorCentre + (CorridorRight * 0.85f), 0.3f), Corridor, false },
        { "peg just past the corridor's end", s => s.Box("it", new Vector3(6, 0, 8) + (CorridorForward * 0.15f), new(0.2f, 4, 0.2f)), Corridor, false },
        { "peg at the corridor's end", s => s.Box("it", new Vector3(6, 0, 8) + (CorridorForward * 0.13f), new(0.2f, 4, 0.2f)), Corridor, true },
        { "turned cubes apart only across their edges", s => s.Box("it", new(2.05f, 0, 2.05f), new(2, 2, 2), Rotations.FromEuler(45, 45, 0)), Probe.Box(Vector3.Zero, Vector3.One, Quaternion.Identity), false },
        { "turned cubes crossing at their edges", s => s.Box("it", new(1.95f, 0, 1.95f), new(2, 2, 2), Rotations.FromEuler(45, 45, 0)), Probe.Box(Vector3.Zero, Vector3.One, Quaternion.Identity), true },
        { "negative half extents count as their size", s => s.Sphere("it", new(0, 0, 1.4f), 0.5f), Probe.Box(Vector3.Zero, new(-1, -1, -1), Quaternion.Identity), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlap_queries_agree_with_the_geometry(string label, Action<PhysicsScene> build, Probe probe, bool expected)
    {
        var physics = new PhysicsScene();
        build(physics);

        // The label is the assertion message, so a failure names its case.
        Assert.True(expected == probe.Check(physics.World), label);
        // The list starts with a stale null entry. A fill that kept or counted it would return one
        // more than the expected 0 or 1.
        Assert.Equal(expected ? 1 : 0, probe.Fill(physics.World, [null!]));
    }

    [Fact]
    public void Queries_filter_by_layer_and_trigger_and_list_in_the_order_colliders_came_live()
    {
        var physics = new PhysicsScene();
        var wall = physics.Box("wall", Vector3.Zero, Vector3.One, layer: 8);
        physics.Sphere("ghost", Vector3.Zero, 1f, layer: 8, trigger: true);
        physics.Sphere("node", Vector3.Zero, 1f, layer: 9);

        // NamesOverlappingSphere sorts the names, so these four lines test only which colliders
        // are found, not their order.
        Assert.Equal(["ghost", "node", "wall"], physics.NamesOverlappingSphere(Vector3.Zero, 0.1f));
        // A mask has one bit for each layer, so 1 << 8 admits wall and ghost on layer 8 and leaves
        // out node on layer 9.
        Assert.Equal(["ghost", "wall"], physics.NamesOverlappingSphere(Vector3.Zero, 0.1f, 1 << 8));
        Assert.Equal(["wall"], physics.NamesOverlappingSphere(Vector3.Zero, 0.1f, 1 << 8, TriggerQuery.Ignore));
        Assert.Empty(physics.NamesOverlappingSphere(Vector3.Zero, 0.1f, 1 << 10));

        // Wall was created first. Switching its object off and on makes its collider live again
        // after the others, so the order goes from wall, ghost, node to ghost, node, wall.
        wall.SceneObject.SetActive(false);
        wall.SceneObject.SetActive(true);
        // The world is asked directly here, because the sorting helper would hide the order under
        // test.
        var order = physics.World.OverlapSphere(Vector3.Zero, 0.1f);
        Assert.Equal(["ghost", "node", "wall"], order.Select(c => c.Name));
        Assert.Equal(["ghost", "node", "wall"], physics.World.OverlapBox(Vector3.Zero, Vector3.One, Quaternion.Identity).Select(c => c.Name));
    }

    [Fact]
    public void Collected_shapes_filter_like_queries_and_answer_each_sphere_as_the_sphere_query_does()
    {
        var physics = new PhysicsScene();
        physics.Box("wall", new Vector3(1f, 0f, 0f), new Vector3(3f, 1f, 0.5f), Rotations.FromEuler(0, 30, 0), layer: 8);
        physics.Capsule("post", new Vector3(-2f, 0f, 1f), 0.4f, 2f, layer: 8);
        physics.Sphere("ghost", new Vector3(0f, 0f, -2f), 0.7f, layer: 8, trigger: true);
        physics.Sphere("node", Vector3.Zero, 1f, layer: 9);
        var shapes = new List<PlacedShape>();

        Assert.Equal(3, physics.World.CollectShapes(1 << 8, shapes));
        // The second call must give 2 and not 5, which shows that the list is replaced. It also
        // has to come last, because the loop below reads the list it leaves: wall and post,
        // without the trigger.
        Assert.Equal(2, physics.World.CollectShapes(1 << 8, shapes, TriggerQuery.Ignore));
        // Both loops take 33 values from −4 to 4, giving 1089 centres. The step 0.25 is exact in
        // binary, so the sums do not drift and the end value 4 is included.
        for (float x = -4f; x <= 4f; x += 0.25f)
        {
            for (float z = -4f; z <= 4f; z += 0.25f)
            {
                var centre = new Vector3(x, 0.3f, z);
                // The collected shapes answer without the world, so any of them touching the
                // sphere must equal the filtered CheckSphere for the same centre, hit or miss.
                Assert.Equal(physics.World.CheckSphere(centre, 0.5f, 1 << 8, TriggerQuery.Ignore), shapes.Exists(s => s.TouchesSphere(centre, 0.5f)));
            }
        }
    }

    [Fact]
    public void A_copied_object_brings_its_own_live_collider()
    {
        var physics = new PhysicsScene();
        var original = physics.Sphere("peg", Vector3.Zero, 0.5f).SceneObject;
        var copy = physics.Scene.Instantiate(original, new Vector3(5, 0, 0), Quaternion.Identity);

        Assert.Equal(2, physics.World.ColliderCount);
        // With the original gone, a hit found below can only come from the collider of the copy.
        // The count is read straight after, with no step in between.
        physics.Scene.DestroyImmediate(original);
        Assert.Equal(1, physics.World.ColliderCount);
        var hit = Assert.Single(physics.World.OverlapSphere(new Vector3(5, 0, 0), 0.1f));
        Assert.Same(copy, hit.SceneObject);
        // The ray comes straight down from 5 above the copy, so casts as well as overlap queries
        // must know the new collider.
        Assert.True(physics.World.Raycast(new Ray(new Vector3(5, 5, 0), -Vector3.UnitY), out var down));
        Assert.Same(copy, down.SceneObject);
    }

    /// <summary>
    /// The scale is set after the collider has been added, so the cases also need the world to use
    /// the current transform and not the one at creation.
    /// </summary>
    private static void Scaled(Collider collider, Vector3 scale) => collider.Transform.LocalScale = scale;

    // Parent scaled 2 and turned 90° about y; the child box (2,1,1) sits 1 along the parent's x, so it spans z −4..0 and x −1..1.
    private static void ChildOfTurnedParent(PhysicsScene physics)
    {
        var parent = physics.Scene.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(2f);
        parent.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        var box = physics.Box("it", Vector3.Zero, new(2, 1, 1), parent: parent.Transform);
        // PhysicsScene.Box sets a world position and rotation, so the local ones are written
        // afterwards to place the box relative to its parent. Local x = 1 is doubled by the scale
        // and turned to z = −2, and the size 2 becomes 4 along z, giving −4 to 0.
        box.Transform.LocalPosition = new Vector3(1, 0, 0);
        box.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A sphere or turned-box query shape.</summary>
    public sealed record Probe(Vector3 Center, float Radius, Vector3 HalfExtents, Quaternion Rotation, bool IsBox)
    {
        /// <summary>
        /// The half extents stay at default and IsBox is false, so Check and Fill read only the
        /// centre and radius.
        /// </summary>
        public static Probe Sphere(Vector3 center, float radius) => new(center, radius, default, Quaternion.Identity, false);

        public static Probe Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) => new(center, 0f, halfExtents, rotation, true);

        /// <summary>
        /// Uses the overloads without a mask, while Fill passes Layers.Everything; the cases leave
        /// their colliders on layer 0, and both forms must agree on them.
        /// </summary>
        public bool Check(PhysicsWorld world) => IsBox
            ? world.CheckBox(Center, HalfExtents, Rotation)
            : world.CheckSphere(Center, Radius);

        public int Fill(PhysicsWorld world, List<Collider> results) => IsBox
            ? world.OverlapBox(Center, HalfExtents, Rotation, Layers.Everything, results)
            : world.OverlapSphere(Center, Radius, Layers.Everything, results);
    }
}
