/*
 * Checks the order and timing of component hooks, how active state passes down the hierarchy, how
 * frame time turns into fixed steps, and when routines stop. Recorder lists its hooks as they are
 * called, and Ticker counts how often a routine's wait has ended. The tests build a small scene,
 * change objects or the time scale, advance a HeadlessHost where frames are needed, and compare
 * the records.
 */
using System.Collections;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Routines;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    private sealed class Recorder : SceneGraph.Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("awake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        protected internal override void Update() => Calls.Add("update");
        protected internal override void FixedUpdate() => Calls.Add("fixed");
        protected internal override void LateUpdate() => Calls.Add("late");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    private sealed class Ticker : SceneGraph.Component
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// Never ends by itself, so it runs until its owner or its handle stops it. The count rises
        /// only after a wait is over, not at the start.
        /// </summary>
        public IEnumerator Tick(Wait wait)
        {
            while (true)
            {
                yield return wait;
                Ticks++;
            }
        }
    }

    [Fact]
    public void Hooks_run_in_order_through_a_frame_and_a_destroy()
    {
        var scene = new SceneGraph.Scene();
        var host = new HeadlessHost(scene, 0.02f);
        var recorder = scene.CreateObject("r").AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent, while Start waits for the first frame.
        Assert.Equal(["awake", "enable"], recorder.Calls);

        host.Step();
        Assert.Equal(["awake", "enable", "start", "fixed", "update", "late"], recorder.Calls);

        recorder.Calls.Clear();
        // Destroy is deferred: the object still gets its fixed step, update and late update in the
        // next frame, and only then OnDisable and OnDestroy.
        scene.Destroy(recorder.SceneObject);
        host.Step();
        Assert.Equal(["fixed", "update", "late", "disable", "destroy"], recorder.Calls);
        Assert.True(recorder.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Switching_a_parent_off_and_on_reaches_components_of_children()
    {
        var scene = new SceneGraph.Scene();
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        // The child goes off first, so switching off the parent adds no second disable. Switching
        // the child back on changes only its own flag, because the parent is still off.
        child.SetActive(false);
        parent.SetActive(false);
        child.SetActive(true);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["awake", "enable", "disable"], recorder.Calls);

        // The child's own flag is on again, so the parent's return enables it; Awake is not
        // repeated.
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(["awake", "enable", "disable", "enable"], recorder.Calls);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_when_it_first_turns_on()
    {
        var scene = new SceneGraph.Scene();
        var obj = scene.CreateObject("o");
        obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>();
        // Even Awake is held back while the object is inactive, so a component may exist for a
        // while without having been initialised.
        Assert.Empty(recorder.Calls);
        obj.SetActive(true);
        Assert.Equal(["awake", "enable"], recorder.Calls);
    }

    /// <summary>
    /// At a fixed step of 0.02 s, a 0.05 s frame holds two whole steps and a 0.01 s frame none. A 1
    /// s frame would hold 50, but the cap on accumulated time lets only 16 through.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 2)]
    [InlineData(0.01f, 0)]
    [InlineData(1.0f, 16)]
    public void Fixed_steps_follow_the_accumulated_time_capped_by_the_maximum(float frame, int expected)
    {
        var scene = new SceneGraph.Scene();
        var recorder = scene.CreateObject("r").AddComponent<Recorder>();
        new HeadlessHost(scene, frame).Step();
        Assert.Equal(expected, recorder.Calls.Count(c => c == "fixed"));
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_but_not_real_time()
    {
        var scene = new SceneGraph.Scene();
        var host = new HeadlessHost(scene);
        var ticker = scene.CreateObject("t").AddComponent<Ticker>();
        ticker.StartRoutine(ticker.Tick(Wait.Seconds(0.1f)));
        // The time scale stays at zero for the rest of the test, so the second ticker can advance
        // only on real time.
        scene.Time.TimeScale = 0;
        host.RunSeconds(1);
        Assert.Equal(0, ticker.Ticks);
        Assert.Equal(0, scene.Time.Time);
        // The small tolerance allows for rounding in a sum of many frame times.
        Assert.True(scene.Time.RealTime >= 1 - 1e-6);

        var real = scene.CreateObject("r").AddComponent<Ticker>();
        real.StartRoutine(real.Tick(Wait.RealSeconds(0.1f)));
        host.RunSeconds(1.01);
        // Waits end on a frame, and the next one starts from there, so small overshoots add up and
        // may cost the tenth tick.
        Assert.InRange(real.Ticks, 9, 10);
    }

    [Fact]
    public void Routines_stop_with_their_owner_and_by_handle()
    {
        var scene = new SceneGraph.Scene();
        var host = new HeadlessHost(scene);
        var disabled = scene.CreateObject("a").AddComponent<Ticker>();
        var destroyed = scene.CreateObject("b").AddComponent<Ticker>();
        var stopped = scene.CreateObject("c").AddComponent<Ticker>();
        disabled.StartRoutine(disabled.Tick(Wait.Frame()));
        destroyed.StartRoutine(destroyed.Tick(Wait.Frame()));
        var handle = stopped.StartRoutine(stopped.Tick(Wait.Frame()));
        // A few frames get the three routines going before they are stopped in three ways: owner
        // switched off, owner destroyed, handle stopped.
        host.RunFrames(3);

        disabled.SceneObject.SetActive(false);
        scene.DestroyImmediate(destroyed.SceneObject);
        handle.Stop();
        int[] before = [disabled.Ticks, destroyed.Ticks, stopped.Ticks];
        host.RunFrames(5);
        Assert.Equal(before, new[] { disabled.Ticks, destroyed.Ticks, stopped.Ticks });
        // The scene must have dropped the routines altogether; unchanged ticks alone could also
        // mean they were merely suspended.
        Assert.Equal(0, scene.Routines.Count);
    }
}
