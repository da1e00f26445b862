/*
 * Checks when the physics world reports trigger contacts: once as an overlap begins, to the live
 * components on both objects, and again only after that contact has ended. Colliders are built
 * through a PhysicsScene, a HeadlessHost steps the scene, and ContactLog components gather the
 * notices the tests compare. Several tests share Pair, which bundles a trap, a mover and their
 * logs. Notices arrive during a step, so a test changes a collider, steps the host and only then
 * reads a log. The allocation test has no host and calls the world's FixedStep itself.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using GameScene = Tarvok.Engine.Scene.Scene;
using Tarvok.Engine.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Engine.Tests.Physics;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters here
/// because one test counts allocations.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class TriggerTests
{
    /// <summary>
    /// Pair's mover has radius 0.5, so here it spans x from 4.5 to 5.5, well clear of the trap
    /// around the origin.
    /// </summary>
    private static readonly Vector3 Apart = new(5, 0, 0);
    /// <summary>
    /// Here the same mover spans x from 0.7 to 1.7, so its near side lies inside the trap while its
    /// centre is off to the right.
    /// </summary>
    private static readonly Vector3 Touching = new(1.2f, 0, 0);

    /// <summary>
    /// A row holds a label, an action that ends the contact and the action that exactly undoes it.
    /// The ways differ in what they touch: position, collider, object, parent, the trap's trigger
    /// flag, or the world's layer table.
    /// </summary>
    public static TheoryData<string, Action<Pair>, Action<Pair>> EndingsAndResumptions => new()
    {
        { "moved apart and back", p => p.Mover.Transform.Position = Apart, p => p.Mover.Transform.Position = Touching },
        { "collider disabled and enabled", p => p.Mover.Enabled = false, p => p.Mover.Enabled = true },
        { "object switched off and on", p => p.Mover.SceneObject.SetActive(false), p => p.Mover.SceneObject.SetActive(true) },
        { "parent switched off and on", p => p.Parent.SetActive(false), p => p.Parent.SetActive(true) },
        { "trigger flag cleared and set", p => p.Trap.IsTrigger = false, p => p.Trap.IsTrigger = true },
        { "layer pair ignored and restored", p => p.World.IgnoreLayerCollision(8, 9), p => p.World.IgnoreLayerCollision(8, 9, false) },
    };

    /// <summary>
    /// Holds only the ways that take the mover itself out of play, since Pair.Revive has to be able
    /// to undo whichever one ran.
    /// </summary>
    public static TheoryData<string, Action<Pair>> Deaths => new()
    {
        { "collider disabled", p => p.Mover.Enabled = false },
        { "object switched off", p => p.Mover.SceneObject.SetActive(false) },
        { "parent switched off", p => p.Parent.SetActive(false) },
    };

    [Fact]
    public void Enter_comes_once_per_contact_and_again_after_separating()
    {
        var pair = new Pair(Apart);
        pair.Host.Step();
        Assert.Empty(pair.TrapLog.Entered);

        // Four frames of unbroken overlap must still give one notice per side, which is what tells
        // an enter from a stay.
        pair.Mover.Transform.Position = Touching;
        pair.Host.RunFrames(4);
        Assert.Equal([pair.Mover], pair.TrapLog.Entered);
        Assert.Equal([pair.Trap], pair.MoverLog.Entered);

        // A step has to run while the two are apart so that the world sees the separation; the
        // return then counts as a second contact.
        pair.Mover.Transform.Position = Apart;
        pair.Host.Step();
        pair.Mover.Transform.Position = Touching;
        pair.Host.RunFrames(3);
        Assert.Equal(2, pair.TrapLog.Entered.Count);
        Assert.Equal(2, pair.MoverLog.Entered.Count);
    }

    [Theory]
    [MemberData(nameof(EndingsAndResumptions))]
    public void A_contact_that_ends_enters_again_when_it_resumes(string label, Action<Pair> end, Action<Pair> resume)
    {
        var pair = new Pair(Touching);
        pair.Host.Step();
        Assert.Single(pair.MoverLog.Entered);

        // Two frames pass after the end and two more after the resumption. The total of 2 is one
        // notice from before and one from after, so a repeat on the last frame would fail. The
        // label is the assertion message and names the failing row.
        end(pair);
        pair.Host.RunFrames(2);
        resume(pair);
        pair.Host.RunFrames(2);
        Assert.True(pair.MoverLog.Entered.Count == 2, label);
    }

    [Theory]
    [MemberData(nameof(Deaths))]
    public void Dead_colliders_are_not_seen_and_coming_back_between_steps_starts_a_new_contact(string label, Action<Pair> kill)
    {
        // The mover is taken out before the first step, so no contact exists yet and the log must
        // stay empty.
        var pair = new Pair(Touching);
        kill(pair);
        pair.Host.RunFrames(2);
        Assert.True(pair.TrapLog.Entered.Count == 0, label);
        // The probe sits at the mover's own centre, so a dead collider that was still registered
        // would be found by the query.
        Assert.False(pair.World.CheckSphere(Touching, 0.1f));

        // Coming back needs no movement: the next step alone must find the overlap.
        pair.Revive();
        pair.Host.Step();
        Assert.Single(pair.TrapLog.Entered);

        // Dead and back within one frame: no fixed step saw it gone, yet it is a new contact.
        kill(pair);
        pair.Revive();
        pair.Host.Step();
        Assert.Equal(2, pair.TrapLog.Entered.Count);
    }

    [Fact]
    public void Every_live_component_on_both_objects_hears_of_the_other_collider()
    {
        var physics = new PhysicsScene();
        var host = new HeadlessHost(physics.Scene, 0.02f);
        // Two live logs and one disabled log share the trap's object, so the test covers both
        // delivery to several components of one type and the skipping of a disabled one.
        var trap = physics.Box("trap", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        trap.SceneObject.Tag = "Trap";
        var first = trap.SceneObject.AddComponent<ContactLog>();
        var second = trap.SceneObject.AddComponent<ContactLog>();
        var disabled = trap.SceneObject.AddComponent<ContactLog>();
        disabled.Enabled = false;
        var hero = physics.Sphere("hero", Touching, 0.5f);
        var heroLog = hero.SceneObject.AddComponent<ContactLog>();

        host.Step();

        Assert.Equal([hero], first.Entered);
        Assert.Equal([hero], second.Entered);
        Assert.Empty(disabled.Entered);
        // The collider handed to the hero leads back to the trap's object, so a listener can tell
        // what it touched by tag.
        Assert.Equal("Trap", Assert.Single(heroLog.Entered).SceneObject.Tag);
    }

    /// <summary>
    /// One trigger in the pair is enough, whichever side it is on; two solid colliders overlap
    /// without a notice.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Only_pairs_with_a_trigger_report(bool firstIsTrigger, bool secondIsTrigger, bool reported)
    {
        var physics = new PhysicsScene();
        var host = new HeadlessHost(physics.Scene, 0.02f);
        // Both spheres have radius 1 and their centres are 1.2 apart, less than the 2 needed to
        // separate them, so only the flags decide the outcome.
        var log = physics.Sphere("a", Vector3.Zero, 1f, trigger: firstIsTrigger).SceneObject.AddComponent<ContactLog>();
        physics.Sphere("b", Touching, 1f, trigger: secondIsTrigger);

        host.Step();
        Assert.Equal(reported ? 1 : 0, log.Entered.Count);
    }

    [Fact]
    public void Colliders_on_the_same_object_never_report_each_other()
    {
        var physics = new PhysicsScene();
        var host = new HeadlessHost(physics.Scene, 0.02f);
        // The box is a trigger, so the trigger rule alone would let this pair report; sharing one
        // object is what rules it out.
        var trap = physics.Box("trap", Vector3.Zero, Vector3.One, trigger: true);
        trap.SceneObject.AddComponent<SphereCollider>();
        var log = trap.SceneObject.AddComponent<ContactLog>();

        host.RunFrames(2);
        Assert.Empty(log.Entered);
    }

    [Fact]
    public void Layer_pairs_can_be_switched_off_both_ways_and_layers_are_checked()
    {
        var pair = new Pair(Touching);
        // The pair is set as (9, 8) and read as (8, 9), then restored the other way round, because
        // the order of the two layers must not matter.
        pair.World.IgnoreLayerCollision(9, 8);
        Assert.True(pair.World.GetIgnoreLayerCollision(8, 9));
        pair.Host.RunFrames(2);
        Assert.Empty(pair.TrapLog.Entered);

        pair.World.IgnoreLayerCollision(8, 9, false);
        Assert.False(pair.World.GetIgnoreLayerCollision(9, 8));
        // Lifting the ignore takes effect at the next step, though neither collider has moved.
        pair.Host.Step();
        Assert.Single(pair.TrapLog.Entered);
        Assert.Throws<ArgumentOutOfRangeException>(() => pair.World.IgnoreLayerCollision(32, 0));
    }

    /// <summary>What the first toucher does to the trap (or itself) inside its notice.</summary>
    public enum Deed
    {
        DestroyTrapNow,
        SwitchTrapOff,
        DisableTrapCollider,
        DestroySelfNow,
        SwitchSelfOff,
        /// <summary>
        /// The only deed that leaves the trap alive for the rest of the step.
        /// </summary>
        DestroyTrapAtFrameEnd,
    }

    /// <summary>
    /// The numbers are the notices heard by the trap and by the second sphere. The first sphere
    /// hears before the trap does, so removing the trap there leaves both at 0. If the first
    /// removes itself, the trap misses that contact but still meets the second: 1 and 1.
    /// Destruction at frame end lets both contacts finish: 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(Deed.DestroyTrapNow, 0, 0)]
    [InlineData(Deed.SwitchTrapOff, 0, 0)]
    [InlineData(Deed.DisableTrapCollider, 0, 0)]
    [InlineData(Deed.DestroySelfNow, 1, 1)]
    [InlineData(Deed.SwitchSelfOff, 1, 1)]
    [InlineData(Deed.DestroyTrapAtFrameEnd, 2, 1)]
    public void Destroying_or_switching_off_inside_a_notice_keeps_the_pass_going(Deed deed, int trapHears, int secondHears)
    {
        var physics = new PhysicsScene();
        var host = new HeadlessHost(physics.Scene, 0.02f);
        var trap = physics.Box("trap", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var trapLog = trap.SceneObject.AddComponent<ContactLog>();

        // Sorted by their left edges, the first toucher's contact is delivered before the second's.
        var first = physics.Sphere("first", new Vector3(-1.2f, 0, 0), 0.5f);
        var actor = first.SceneObject.AddComponent<ContactLog>();
        actor.OnEnter = other => Act(deed, physics.Scene, first, other);
        var secondLog = physics.Sphere("second", Touching, 0.5f).SceneObject.AddComponent<ContactLog>();
        // This far pair has nothing to do with the deed. Its centres are 1 apart with radii of 1,
        // so it must report once whatever happens to the trap, showing that the rest of the pass
        // survives.
        var farTrapLog = physics.Sphere("far trap", new Vector3(100, 0, 0), 1f, trigger: true).SceneObject.AddComponent<ContactLog>();
        var farLog = physics.Sphere("far visitor", new Vector3(101, 0, 0), 1f).SceneObject.AddComponent<ContactLog>();

        host.RunFrames(3);

        // The actor hears once even over three frames, and even when it has destroyed or switched
        // off its own object in the callback.
        Assert.Equal([trap], actor.Entered);
        Assert.Equal(trapHears, trapLog.Entered.Count);
        Assert.Equal(secondHears, secondLog.Entered.Count);
        Assert.Single(farTrapLog.Entered);
        Assert.Single(farLog.Entered);
    }

    [Fact]
    public void A_steady_step_and_list_queries_allocate_nothing()
    {
        var physics = new PhysicsScene();
        for (int i = 0; i < 20; i++)
        {
            // Traps 2 wide stand 1.5 apart, so neighbours overlap as well and the step has many
            // lasting contacts to carry. Every second pole is a trigger, which mixes both kinds of
            // pair.
            physics.Box($"trap {i}", new Vector3(i * 1.5f, 0, 0), new Vector3(2, 2, 2), trigger: true);
            physics.Sphere($"visitor {i}", new Vector3(i * 1.5f, 0.5f, 0), 0.5f);
            physics.Capsule($"pole {i}", new Vector3(i * 1.5f, 0, 1), 0.3f, 3f, trigger: i % 2 == 0);
        }

        // The result lists are created once and passed in again on later rounds, so they can keep
        // the capacity they have grown.
        var colliders = new List<Collider>();
        var hits = new List<RaycastHit>();
        var ray = new Ray(new Vector3(-5, 0.5f, 0), Vector3.UnitX);
        void Work()
        {
            physics.World.FixedStep();
            physics.World.OverlapSphere(new Vector3(3, 0, 0), 2f, Layers.Everything, colliders);
            physics.World.OverlapBox(new Vector3(3, 0, 0), Vector3.One, Quaternion.Identity, Layers.Everything, colliders);
            physics.World.Raycast(ray, 100f, Layers.Everything, out _);
            physics.World.RaycastAll(ray, 100f, Layers.Everything, hits);
        }

        // Warm-up rounds let first contacts, list growth and compilation happen before counting.
        // Nothing moves afterwards, so the measured steps see only contacts that already exist.
        for (int i = 0; i < 5; i++)
        {
            Work();
        }

        Assert.Equal(0, SteadyAllocation.Measure(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                Work();
            }
        }));
    }

    /// <summary>
    /// Runs inside the first sphere's OnTriggerEnter, while the world is still delivering contacts;
    /// self is that sphere and other is the trap.
    /// </summary>
    private static void Act(Deed deed, GameScene scene, Collider self, Collider other)
    {
        switch (deed)
        {
            case Deed.DestroyTrapNow:
                scene.DestroyImmediate(other.SceneObject);
                break;
            case Deed.SwitchTrapOff:
                other.SceneObject.SetActive(false);
                break;
            case Deed.DisableTrapCollider:
                other.Enabled = false;
                break;
            case Deed.DestroySelfNow:
                scene.DestroyImmediate(self.SceneObject);
                break;
            case Deed.SwitchSelfOff:
                self.SceneObject.SetActive(false);
                break;
            case Deed.DestroyTrapAtFrameEnd:
                scene.Destroy(other.SceneObject);
                break;
        }
    }

    /// <summary>Records the colliders it heard entering.</summary>
    public sealed class ContactLog : Component
    {
        public List<Collider> Entered { get; } = [];

        public Action<Collider>? OnEnter { get; set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Recorded before the callback runs, so the entry is there even when the callback
            // destroys this component's object.
            Entered.Add(other);
            OnEnter?.Invoke(other);
        }
    }

    /// <summary>A trigger box on layer 8 and a sphere on layer 9 under a parent, each with a contact log, in a host stepping once per frame.</summary>
    public sealed class Pair
    {
        public Pair(Vector3 moverAt)
        {
            var physics = new PhysicsScene();
            World = physics.World;
            Host = new HeadlessHost(physics.Scene, 0.02f);
            Trap = physics.Box("trap", Vector3.Zero, new Vector3(2, 2, 2), layer: 8, trigger: true);
            TrapLog = Trap.SceneObject.AddComponent<ContactLog>();
            Parent = physics.Scene.CreateObject("parent");
            // The mover hangs under a parent so that tests can switch it off from above, without
            // touching its own active flag.
            Mover = physics.Sphere("mover", moverAt, 0.5f, layer: 9, parent: Parent.Transform);
            MoverLog = Mover.SceneObject.AddComponent<ContactLog>();
        }

        public PhysicsWorld World { get; }

        public HeadlessHost Host { get; }

        public BoxCollider Trap { get; }

        public ContactLog TrapLog { get; }

        public SceneObject Parent { get; }

        public SphereCollider Mover { get; }

        public ContactLog MoverLog { get; }

        /// <summary>
        /// Sets all three switches rather than only the one that was thrown, so a single call
        /// undoes any row of Deaths.
        /// </summary>
        public void Revive()
        {
            Parent.SetActive(true);
            Mover.SceneObject.SetActive(true);
            Mover.Enabled = true;
        }
    }
}
