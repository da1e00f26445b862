/*
 * Tests ThreadTimerSource in real time, with callbacks arriving on other threads. Exact firing
 * times can't be relied on, so the tests poll through WaitFor and pass their counters between
 * threads with Interlocked and Volatile. Timers due in an hour play the ones that must still be
 * pending when they are cancelled.
 */
using System.Diagnostics;
using Tarvok.Engine.Threading;

namespace Tarvok.Engine.Tests.Threading;

public sealed class ThreadTimerSourceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Tests the condition before the clock, so one that already holds returns at once. A timeout
    /// gives false, which fails the caller's assertion instead of hanging the run.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
            {
                return false;
            }

            Thread.Sleep(5);
        }

        return true;
    }

    [Fact]
    public void A_one_shot_fires_once_on_a_worker_thread_and_ends()
    {
        using var source = new ThreadTimerSource();
        int testThread = Environment.CurrentManagedThreadId;
        int calls = 0;
        // Starts as the test's own thread, so a callback that never ran can't satisfy the check
        // below.
        int firedOn = testThread;
        var handle = source.Start(
            () =>
            {
                // Written before the increment, which is a full fence, so a test that sees calls
                // == 1 also sees this value.
                firedOn = Environment.CurrentManagedThreadId;
                Interlocked.Increment(ref calls);
            },
            TimeSpan.FromMilliseconds(1),
            TimeSpan.Zero);

        Assert.True(WaitFor(() => !handle.IsActive && Volatile.Read(ref calls) == 1));
        Assert.NotEqual(testThread, firedOn);
        Assert.Equal(0, source.ActiveCount);
    }

    [Fact]
    public void A_repeating_timer_keeps_firing_until_cancelled()
    {
        using var source = new ThreadTimerSource();
        int calls = 0;
        var handle = source.Start(() => Interlocked.Increment(ref calls), TimeSpan.FromMilliseconds(1), TimeSpan.FromMilliseconds(5));

        // At least three, not exactly three, since more ticks may land between two polls.
        Assert.True(WaitFor(() => Volatile.Read(ref calls) >= 3));
        Assert.True(handle.IsActive);

        handle.Cancel();
        Assert.False(handle.IsActive);
        Assert.Equal(0, source.ActiveCount);
    }

    [Fact]
    public void A_reusable_timer_fires_again_at_each_start_also_after_a_cancel()
    {
        using var source = new ThreadTimerSource();
        int calls = 0;
        using var timer = source.Create(() => Interlocked.Increment(ref calls));

        timer.Start(TimeSpan.FromMilliseconds(1), TimeSpan.Zero);
        Assert.True(WaitFor(() => !timer.IsActive && Volatile.Read(ref calls) == 1));
        timer.Start(TimeSpan.FromMilliseconds(1), TimeSpan.Zero);
        Assert.True(WaitFor(() => !timer.IsActive && Volatile.Read(ref calls) == 2));
        // An hour can't pass during the test, so Cancel meets a pending start. The final count of
        // exactly 3 shows that this start added nothing and the timer could still be used.
        timer.Start(TimeSpan.FromHours(1), TimeSpan.Zero);
        timer.Cancel();
        Assert.Equal(0, source.ActiveCount);
        timer.Start(TimeSpan.FromMilliseconds(1), TimeSpan.Zero);

        Assert.True(WaitFor(() => !timer.IsActive && Volatile.Read(ref calls) == 3));
        Assert.Equal(0, source.ActiveCount);
    }

    [Fact]
    public void Disposing_the_source_cancels_its_timers()
    {
        // Has no using, because Dispose is the step under test.
        var source = new ThreadTimerSource();
        var handles = new[]
        {
            source.Start(() => { }, TimeSpan.FromHours(1), TimeSpan.Zero),
            source.Start(() => { }, TimeSpan.FromHours(1), TimeSpan.FromHours(1)),
        };

        source.Dispose();
        Assert.All(handles, h => Assert.False(h.IsActive));
        Assert.Equal(0, source.ActiveCount);
    }
}
