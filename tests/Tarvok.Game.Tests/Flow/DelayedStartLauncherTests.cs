/*
 * Checks that delayed actions run once their milliseconds have passed, on the main thread and in
 * the order their delays end. The host steps the scene frame by frame, virtual timers come due
 * against that time, and a due action is queued on the scene's dispatcher, which runs it in a
 * frame. One test swaps in real thread timers to prove the same path across threads. The launcher
 * has a static instance, so these tests sit in a collection that does not run in parallel with
 * others.
 */
using System.Diagnostics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Threading;
using Tarvok.Game.Flow;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Tests.Flow;

/// <summary>Keeps the tests that rely on the launcher's static instance away from every other test class.</summary>
[CollectionDefinition(nameof(LauncherInstanceCollection), DisableParallelization = true)]
public sealed class LauncherInstanceCollection;

[Collection(nameof(LauncherInstanceCollection))]
public sealed class DelayedStartLauncherTests : IDisposable
{
    private readonly SceneGraph.Scene scene = new();
    private readonly HeadlessHost host;
    private readonly VirtualTimerSource timers;
    private readonly DelayedStartLauncher launcher;
    /// <summary>
    /// The thread that builds the test class also steps the host, so its id stands for the main
    /// thread.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public DelayedStartLauncherTests()
    {
        host = new HeadlessHost(scene);
        timers = new VirtualTimerSource(host);
        // Creating a launcher also makes it the static Instance, which PerformAction depends on.
        launcher = new DelayedStartLauncher(scene, timers);
    }

    public void Dispose() => timers.Dispose();

    [Fact]
    public void The_static_call_runs_the_action_in_the_frame_its_delay_ends_on_the_main_thread()
    {
        double? ranAt = null;
        int ranOn = -1;
        Assert.Same(launcher, DelayedStartLauncher.Instance);

        DelayedStartLauncher.PerformAction(
            () =>
            {
                ranAt = scene.Time.RealTime;
                ranOn = Environment.CurrentManagedThreadId;
            },
            2500,
            false);
        Assert.Equal(1, launcher.PendingTimers);

        // 2.45 s stops just short of the 2.5 s delay; the next 0.1 s crosses it.
        host.RunSeconds(2.45);
        Assert.Null(ranAt);

        host.RunSeconds(0.1);
        Assert.NotNull(ranAt);
        // Actions run only in frames, so the run may come up to one frame after the delay ends.
        Assert.InRange(ranAt.Value, 2.5, 2.5 + host.FrameSeconds);
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(0, launcher.PendingTimers);
        Assert.Equal(0, timers.ActiveCount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-100, false)]
    [InlineData(0, true)]
    public void No_delay_queues_for_the_next_frame_once_and_starts_no_timer(int milliseconds, bool repeat)
    {
        int runs = 0;
        launcher.Launch(() => runs++, milliseconds, repeat);
        Assert.Equal(0, runs);
        Assert.Equal(0, launcher.PendingTimers);

        // The first step runs the queued action; the extra second would expose a second run, since
        // a repeat without a period must still run once.
        host.Step();
        host.RunSeconds(1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Repeat_runs_every_period_until_cancelled()
    {
        var times = new List<double>();
        launcher.Launch(() => times.Add(scene.Time.RealTime), 1000, repeat: true);

        // Three periods end within 3.5 s, and the spare half second keeps frame rounding from
        // changing the count.
        host.RunSeconds(3.5);
        Assert.Equal(3, times.Count);
        Assert.Equal(1, launcher.PendingTimers);
        for (int i = 0; i < times.Count; i++)
        {
            // Run i is due at i + 1 seconds with at most one frame of lag, so lateness must not
            // add up from one period to the next.
            Assert.InRange(times[i], i + 1, i + 1 + host.FrameSeconds);
        }

        launcher.CancelAll();
        host.RunSeconds(3);
        Assert.Equal(3, times.Count);
        Assert.Equal(0, launcher.PendingTimers);
        Assert.Equal(0, timers.ActiveCount);
    }

    [Fact]
    public void Actions_keep_the_order_their_delays_end_in()
    {
        var order = new List<string>();
        // Launched with the longest delay first, so the expected order is the exact reverse of the
        // launch order.
        launcher.Launch(() => order.Add("win popup"), 6000, false);
        launcher.Launch(() => order.Add("battle"), 2500, false);
        launcher.Launch(() => order.Add("rope battle"), 2000, false);
        launcher.Launch(() => order.Add("princess"), 1500, false);
        launcher.Launch(() => order.Add("now"), 0, false);

        host.RunSeconds(7);
        Assert.Equal(["now", "princess", "rope battle", "battle", "win popup"], order);
    }

    [Fact]
    public void Cancel_all_also_drops_actions_queued_but_not_yet_run()
    {
        int runs = 0;
        launcher.Launch(() => runs++, 0, false);
        launcher.Launch(() => runs++, 100, false);
        // Moving only the timers makes the 100 ms delay end without a frame, so both actions wait
        // in the dispatcher.
        timers.Advance(scene.Time.RealTime + 0.2);
        Assert.Equal(2, scene.Dispatcher.Pending);

        launcher.CancelAll();
        host.RunSeconds(1);
        Assert.Equal(0, runs);

        // Cancelling must not shut the launcher down: a later launch still runs.
        launcher.Launch(() => runs++, 0, false);
        host.Step();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Thread_timers_reach_the_dispatcher_and_the_actions_run_on_the_main_thread()
    {
        using var threadTimers = new ThreadTimerSource();
        var threaded = new DelayedStartLauncher(scene, threadTimers);
        int onceOn = -1;
        int repeats = 0;
        int repeatOffMain = 0;
        threaded.Launch(() => onceOn = Environment.CurrentManagedThreadId, 5, false);
        threaded.Launch(
            () =>
            {
                repeats++;
                repeatOffMain += Environment.CurrentManagedThreadId == mainThread ? 0 : 1;
            },
            5,
            true);

        var clock = Stopwatch.StartNew();
        // The loop must step the host, because timer threads only queue the actions. The
        // ten-second cap turns a timer that never fires into a failed assertion, not a hang.
        while ((onceOn < 0 || repeats < 3) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            Thread.Sleep(2);
        }

        Assert.Equal(mainThread, onceOn);
        Assert.True(repeats >= 3, $"repeating action ran {repeats} times");
        Assert.Equal(0, repeatOffMain);
        // The one-shot timer is gone by now, while the repeating one stays pending until it is
        // cancelled.
        Assert.Equal(1, threaded.PendingTimers);

        threaded.CancelAll();
        Assert.Equal(0, threaded.PendingTimers);
        Assert.Equal(0, threadTimers.ActiveCount);
    }
}
