/*
 * Compares the trigger contacts reported by one host step with contacts worked out pair by pair
 * through overlap queries. Each of 120 spheres and boxes carries a ContactLog, and after the step
 * its entries must match the names found by Touch among the pairs that include a trigger. The seed
 * both picks the layout and feeds the random positions.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tests.Physics;

/// <summary>The grid broad phase finds exactly the contacts that testing every pair finds, crowded, far-flung or huge.</summary>
public sealed class TriggerBroadPhaseTests
{
    public static TheoryData<string, int> Layouts => new()
    {
        { "one column sharing an x-range", 1 },
        { "a crowded heap", 2 },
        { "scattered with giants and far-flung ones", 3 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_touching_pair_with_a_trigger_enters_once(string layout, int seed)
    {
        _ = layout;
        var physics = new PhysicsScene();
        var host = new HeadlessHost(physics.Scene, 0.02f);
        var random = new Random(seed);
        var placed = new List<(Collider Collider, TriggerTests.ContactLog Log)>();
        for (int i = 0; i < 120; i++)
        {
            var at = seed switch
            {
                1 => new Vector3(0f, 0f, i * 0.7f),
                2 => new Vector3(random.NextSingle() * 3f, random.NextSingle(), random.NextSingle() * 3f),
                _ => new Vector3((random.NextSingle() - 0.5f) * 60f, 0f, (random.NextSingle() - 0.5f) * 60f),
            };
            // Items 0, 40 and 80 are thrown out by a factor of a million, to cover very large
            // coordinates.
            if (seed == 3 && i % 40 == 0)
            {
                at *= 1e6f;
            }

            bool trigger = i % 3 != 0;
            // Spheres and boxes alternate. In the third layout, items 0, 50 and 100 are giants of
            // radius 30; 25 and 75 are odd and so remain unit boxes.
            Collider collider = i % 2 == 0
                ? physics.Sphere("s" + i, at, seed == 3 && i % 25 == 0 ? 30f : 0.5f, trigger: trigger)
                : physics.Box("b" + i, at, Vector3.One, trigger: trigger);
            placed.Add((collider, collider.SceneObject.AddComponent<TriggerTests.ContactLog>()));
        }

        host.Step();

        foreach (var (collider, log) in placed)
        {
            // A pair counts when at least one side is a trigger, and it is expected in the logs of
            // both.
            var expected = placed
                .Where(o => o.Collider != collider && (collider.IsTrigger || o.Collider.IsTrigger) && Touch(collider, o.Collider))
                .Select(o => o.Collider.Name).Order();
            // Both sides are sorted but keep duplicates, so a contact entered twice fails as
            // surely as a missing one.
            Assert.Equal(expected, log.Entered.Select(c => c.Name).Order());
        }
    }

    /// <summary>
    /// Asks the world for everything that overlaps a and looks for b in it. Position, size and an
    /// identity rotation describe a fully only because these colliders are neither scaled nor
    /// turned.
    /// </summary>
    private static bool Touch(Collider a, Collider b)
    {
        var found = new List<Collider>();
        var world = a.SceneObject.Scene.Physics;
        switch (a)
        {
            case SphereCollider sphere:
                world.OverlapSphere(sphere.Transform.Position, sphere.Radius, Layers.Everything, found);
                break;
            case BoxCollider box:
                world.OverlapBox(box.Transform.Position, box.Size / 2f, Quaternion.Identity, Layers.Everything, found);
                break;
        }

        return found.Contains(b);
    }
}
