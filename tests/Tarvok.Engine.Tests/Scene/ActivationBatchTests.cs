/*
 * Checks that switching an object on or off reaches the components below it, even when a
 * component's hook starts another switch midway, and that repeated switching does not allocate.
 * Counter tallies the enables and disables it receives, while Linked passes its own switch on to a
 * second object. Adding a component to an active object enables it at once, so tallies start at
 * one enable before any test switches anything.
 */
using Tarvok.Engine.Hosting;
using SceneGraph = Tarvok.Engine.Scene;
using Tarvok.Engine.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Engine.Tests.Scene;

[Collection(AllocationCountCollection.Name)]
public sealed class ActivationBatchTests
{
    private sealed class Counter : SceneGraph.Component
    {
        public int Enables { get; private set; }

        public int Disables { get; private set; }

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;
    }

    // Switches another object along with its own, from inside the outer switch.
    private sealed class Linked : SceneGraph.Component
    {
        public SceneGraph.SceneObject? Other { get; set; }

        protected internal override void OnEnable() => Other?.SetActive(true);

        protected internal override void OnDisable() => Other?.SetActive(false);
    }

    [Fact]
    public void A_switch_made_from_inside_another_reaches_both_subtrees_whole()
    {
        var scene = new SceneGraph.Scene();
        var outer = scene.CreateObject("Outer");
        // Created ahead of its counting siblings, so that the nested switch can begin while they
        // still wait for the outer one.
        var linkedChild = scene.CreateObject("Linked", outer.Transform);
        var outerCounters = new List<Counter>();
        for (int i = 0; i < 3; i++)
        {
            outerCounters.Add(scene.CreateObject("After " + i, outer.Transform).AddComponent<Counter>());
        }

        // Stands outside the outer tree, so only the Linked component can switch it.
        var other = scene.CreateObject("Other");
        var otherCounters = new List<Counter>();
        for (int i = 0; i < 4; i++)
        {
            otherCounters.Add(scene.CreateObject("Other child " + i, other.Transform).AddComponent<Counter>());
        }

        // Adding it runs OnEnable, which switches on an object that is already active; the final
        // tallies show that this enables nothing twice.
        linkedChild.AddComponent(new Linked { Other = other });

        outer.SetActive(false);
        outer.SetActive(true);

        // Two enables are the one on adding and the one on switching back; the single disable
        // comes from the switch off. A component that was skipped or visited twice would break the
        // pair.
        Assert.All(outerCounters, c => Assert.Equal((2, 1), (c.Enables, c.Disables)));
        Assert.All(otherCounters, c => Assert.Equal((2, 1), (c.Enables, c.Disables)));
        Assert.True(other.ActiveInHierarchy);
    }

    [Fact]
    public void Frames_that_switch_a_subtree_and_walk_its_children_allocate_nothing_once_warm()
    {
        var scene = new SceneGraph.Scene();
        var host = new HeadlessHost(scene);
        var parent = scene.CreateObject("Parent");
        for (int i = 0; i < 5; i++)
        {
            scene.CreateObject("Child " + i, parent.Transform).AddComponent<Counter>();
        }

        int named = 0;
        void Round()
        {
            parent.SetActive(false);
            parent.SetActive(true);
            host.Step();
            foreach (var child in parent.Transform.Children)
            {
                // Summing name lengths gives the walk a result that can be checked afterwards.
                named += child.Name.Length;
            }
        }

        // Warm twice, walk included, so nothing is first compiled or loaded inside the measured frames.
        Round();
        Round();
        // The second delegate resets the sum, which the two warm-up rounds have already raised to
        // 70.
        long allocated = SteadyAllocation.Measure(
            () =>
            {
                for (int i = 0; i < 100; i++)
                {
                    Round();
                }
            },
            () => named = 0);

        Assert.Equal(0, allocated);
        // A hundred rounds over five children with seven-letter names give 3500, which proves that
        // the measured walks visited them all.
        Assert.Equal(100 * 5 * "Child 0".Length, named);
    }
}
