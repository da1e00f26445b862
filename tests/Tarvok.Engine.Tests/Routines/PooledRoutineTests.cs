/*
 * Checks that routines and delayed calls end on the right frame, that stale handles are harmless
 * to later runs, and that repeated use allocates nothing. A HeadlessHost advances the scene by 0.1
 * s a frame, and Caller writes to its Calls list when a wait or delayed call finishes, so order
 * and timing show in that list. The allocation test uses a TweenWorld and a counter in place of
 * the list.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Tests.Tweening;
using Tarvok.Engine.Tweening;
using SceneGraph = Tarvok.Engine.Scene;
using Tarvok.Engine.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Engine.Tests.Routines;

/// <summary>Routines and delayed calls reuse their runs: handles stay truthful, timing is as a fresh routine's, and nothing is allocated.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class PooledRoutineTests
{
    private const float FrameSeconds = 0.1f;

    private sealed class Caller : SceneGraph.Component
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Yields the very wait it is given, so tests can pass one instance to several routines.
        /// </summary>
        public IEnumerator Pause(Wait wait)
        {
            yield return wait;
            Calls.Add("paused");
        }
    }

    private static (HeadlessHost Host, Caller Caller) World()
    {
        var scene = new SceneGraph.Scene();
        var host = new HeadlessHost(scene, FrameSeconds);
        return (host, scene.CreateObject("c").AddComponent<Caller>());
    }

    [Fact]
    public void A_handle_to_an_ended_routine_stays_ended_and_cannot_stop_the_run_that_reuses_its_slot()
    {
        var (host, caller) = World();
        var first = caller.Invoke(() => caller.Calls.Add("first"), 0f);
        // Lets the zero-delay call finish, so its run is free for reuse before the second call is
        // made.
        host.RunFrames(2);
        var second = caller.Invoke(() => caller.Calls.Add("second"), 1f);

        // The handle is stale by now; stopping it must not reach the second run, whichever slot
        // that run took.
        first.Stop();

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.NotEqual(first, second);
        host.RunSeconds(1.2);
        Assert.Equal(["first", "second"], caller.Calls);
    }

    /// <summary>
    /// With frames of 0.1 s, a wait of 0.25 s is still pending at 0.2 s and ends at 0.3 s, on frame
    /// 3. A zero wait ends on the first frame, not inside the starting call.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 3)]
    public void A_delayed_call_with_state_runs_when_a_routine_yielding_the_same_wait_resumes(float seconds, int frames)
    {
        var (host, caller) = World();
        caller.StartRoutine(caller.Pause(Wait.Seconds(seconds)));
        caller.Invoke(static state => ((Caller)state!).Calls.Add("called"), caller, seconds);

        host.RunFrames(frames - 1);
        Assert.Empty(caller.Calls);
        host.RunFrames(1);
        // Both are due on the same frame, and the one started first finishes first.
        Assert.Equal(["paused", "called"], caller.Calls);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 3)]
    public void A_real_time_call_runs_when_a_routine_yielding_real_seconds_resumes_though_the_game_is_paused(float seconds, int frames)
    {
        var (host, caller) = World();
        // Game time stands still from here on, so only a wait measured in real time can end.
        caller.Scene.Time.TimeScale = 0f;
        caller.StartRoutine(caller.Pause(Wait.RealSeconds(seconds)));
        caller.InvokeRealtime(() => caller.Calls.Add("called"), seconds);

        host.RunFrames(frames - 1);
        Assert.Empty(caller.Calls);
        host.RunFrames(1);
        Assert.Equal(["paused", "called"], caller.Calls);
    }

    [Fact]
    public void One_wait_yielded_by_two_routines_times_each_from_its_own_yield()
    {
        var (host, caller) = World();
        // The first routine is due at 0.35 s and resumes on frame 4. The second starts after frame
        // 2, is due at 0.55 s and resumes on frame 6. Timing kept inside the shared wait would mix
        // the two up.
        var shared = Wait.Seconds(0.35f);
        caller.StartRoutine(caller.Pause(shared));
        host.RunFrames(2);
        caller.StartRoutine(caller.Pause(shared));

        host.RunFrames(2);
        Assert.Equal(["paused"], caller.Calls);
        host.RunFrames(2);
        Assert.Equal(["paused", "paused"], caller.Calls);
    }

    [Fact]
    public void Delayed_calls_and_tween_completions_with_state_allocate_nothing_once_warm()
    {
        var world = new TweenWorld();
        var caller = world.Scene.CreateObject("c").AddComponent<Caller>();
        var mover = world.Spawn();
        int done = 0;
        var counter = new StrongBox<int>();
        void Round()
        {
            // A static lambda captures nothing, and the counter travels as state, so no closure is
            // created per call.
            caller.Invoke(static box => ((StrongBox<int>)box!).Value++, counter, 0.1f);
            mover.MoveTo(new Vector3(done, 0, 0), 0.1f).OnComplete(static box => ((StrongBox<int>)box!).Value++, counter);
            // Running 0.3 s outlasts both 0.1 s delays, so a round ends with its call and its
            // tween complete.
            world.Run(0.3);
            done++;
        }

        // One round outside the measurement fills the pools and compiles the code.
        Round();
        Assert.Equal(0, SteadyAllocation.Measure(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                Round();
            }
        }));
        // Two completions are expected per round. Comparing with done rather than a fixed number
        // holds however often the measured action is run.
        Assert.Equal(2 * done, counter.Value);
    }
}
