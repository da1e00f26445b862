/*
 * Drives VirtualTimerSource, whose clock moves when Advance is called or when the host it follows
 * steps a frame, so due times are checked without waiting. Advance takes a point on the clock, not
 * a length of time. Callbacks run inside that call, and each sees Now at its own due time, not at
 * the target.
 */
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Threading;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tests.Threading;

public sealed class VirtualTimerSourceTests
{
    /// <summary>
    /// A due time equal to the target counts as passed, and a negative one acts as zero. Due 1000
    /// with period 500 up to 2.2 fires at 1.0, 1.5 and 2.0, since 2.5 lies beyond the target.
    /// </summary>
    [Theory]
    [InlineData(2500, 0, 2.4, new double[0])]
    [InlineData(2500, 0, 2.5, new[] { 2.5 })]
    [InlineData(2500, 0, 10.0, new[] { 2.5 })]
    [InlineData(1000, 500, 2.2, new[] { 1.0, 1.5, 2.0 })]
    [InlineData(0, 1000, 2.0, new[] { 0.0, 1.0, 2.0 })]
    [InlineData(-50, 0, 0.0, new[] { 0.0 })]
    public void A_timer_fires_at_each_due_time_passed_with_the_clock_at_that_time(int dueMs, int periodMs, double advanceTo, double[] expected)
    {
        var source = new VirtualTimerSource();
        var fired = new List<double>();
        source.Start(() => fired.Add(source.Now), TimeSpan.FromMilliseconds(dueMs), TimeSpan.FromMilliseconds(periodMs));

        source.Advance(advanceTo);

        Assert.Equal(expected, fired);
        Assert.Equal(advanceTo, source.Now);
    }

    [Fact]
    public void One_shots_end_themselves_and_repeats_stop_when_cancelled()
    {
        var source = new VirtualTimerSource();
        int once = 0;
        int repeats = 0;
        var oneShot = source.Start(() => once++, TimeSpan.FromSeconds(1), TimeSpan.Zero);
        var repeating = source.Start(() => repeats++, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

        source.Advance(3);
        Assert.False(oneShot.IsActive);
        Assert.True(repeating.IsActive);
        Assert.Equal(1, source.ActiveCount);

        repeating.Cancel();
        // Cancelling twice must do no harm.
        repeating.Cancel();
        source.Advance(10);
        // The repeats came at 1, 2 and 3, and the advance to 10 adds none after the cancel.
        Assert.Equal((1, 3), (once, repeats));
        Assert.Equal(0, source.ActiveCount);
    }

    [Fact]
    public void A_reusable_timer_fires_at_each_start_a_new_start_drops_the_pending_one_and_a_cancel_stops_it()
    {
        var source = new VirtualTimerSource();
        var fired = new List<double>();
        var timer = source.Create(() => fired.Add(source.Now));
        Assert.False(timer.IsActive);

        timer.Start(TimeSpan.FromSeconds(1), TimeSpan.Zero);
        source.Advance(2);
        Assert.False(timer.IsActive);
        timer.Start(TimeSpan.FromSeconds(1), TimeSpan.Zero);
        // The clock stands at 2, so the pending firing at 3 is replaced by one at 4, and a single
        // timer stays active.
        timer.Start(TimeSpan.FromSeconds(2), TimeSpan.Zero);
        Assert.Equal(1, source.ActiveCount);
        source.Advance(5);
        timer.Start(TimeSpan.FromSeconds(1), TimeSpan.Zero);
        timer.Cancel();
        source.Advance(10);

        // No 3.0 from the replaced start and no 6.0 from the cancelled one.
        Assert.Equal([1.0, 4.0], fired);
        Assert.Equal(0, source.ActiveCount);
    }

    [Fact]
    public void Timers_fire_in_time_order_ties_in_start_order_and_callbacks_may_start_more()
    {
        // Delays count from 5, so the timers are due at 7, 6 and 6.
        var source = new VirtualTimerSource(startTime: 5);
        var order = new List<string>();
        source.Start(() => order.Add("late"), TimeSpan.FromSeconds(2), TimeSpan.Zero);
        source.Start(() => order.Add("tie-a"), TimeSpan.FromSeconds(1), TimeSpan.Zero);
        source.Start(
            () =>
            {
                order.Add("tie-b");
                source.Start(() => order.Add($"chained@{source.Now}"), TimeSpan.FromSeconds(0.5), TimeSpan.Zero);
            },
            TimeSpan.FromSeconds(1),
            TimeSpan.Zero);

        // A target before the start time fires nothing.
        source.Advance(4);
        Assert.Empty(order);

        source.Advance(10);
        // tie-b runs at 6 and starts a timer due at 6.5, which still fires in this same advance,
        // ahead of the one due at 7.
        Assert.Equal(["tie-a", "tie-b", "chained@6.5", "late"], order);
    }

    [Fact]
    public void A_cancel_from_inside_a_callback_stops_a_timer_due_in_the_same_advance()
    {
        var source = new VirtualTimerSource();
        bool victimFired = false;
        ITimerHandle victim = source.Start(() => victimFired = true, TimeSpan.FromSeconds(2), TimeSpan.Zero);
        // Both timers are due within the one advance, so the cancel at 1 must still count for the
        // timer due at 2.
        source.Start(victim.Cancel, TimeSpan.FromSeconds(1), TimeSpan.Zero);

        source.Advance(5);
        Assert.False(victimFired);
    }

    [Fact]
    public void Following_a_host_fires_before_the_frame_whose_time_reaches_the_due_time()
    {
        var scene = new SceneGraph.Scene();
        var host = new HeadlessHost(scene, 0.02f);
        // Moves the host to 0.2 s before the source attaches, so the timer below falls due at 2.7
        // s of scene time, not 2.5.
        host.RunFrames(10);
        using var source = new VirtualTimerSource(host);
        double? firedBeforeFrameAt = null;
        source.Start(() => firedBeforeFrameAt = scene.Time.RealTime, TimeSpan.FromMilliseconds(2500), TimeSpan.Zero);

        // Fifty-hertz float frames sum to a hair under 2.5 s after 125 frames; that frame still counts.
        host.RunFrames(124);
        Assert.Null(firedBeforeFrameAt);
        host.Step();
        Assert.NotNull(firedBeforeFrameAt);
        // The callback runs before the frame that reaches 2.7, so the scene still shows the
        // previous frame's time, 2.7 - 0.02.
        Assert.Equal(2.68, firedBeforeFrameAt.Value, 3);

        // A disposed source no longer follows the host, so even a timer due at once stays silent.
        // The using disposes it again at the end, so a second Dispose must be harmless.
        source.Dispose();
        source.Start(() => firedBeforeFrameAt = -1, TimeSpan.Zero, TimeSpan.Zero);
        host.Step();
        Assert.NotEqual(-1, firedBeforeFrameAt);
    }
}
