namespace Tarvok.Engine.Threading;

/// <summary>Timers on the system clock whose callbacks run on a thread-pool worker; for the desktop game.</summary>
public sealed class ThreadTimerSource : ITimerSource, IDisposable
{
    private readonly HashSet<ThreadTimer> live = [];
    private readonly Lock gate = new();

    /// <summary>Timers started and not yet ended.</summary>
    public int ActiveCount
    {
        get
        {
            lock (gate)
            {
                return live.Count;
            }
        }
    }

    /// <inheritdoc/>
    public ITimerHandle Start(Action callback, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new ThreadTimer(this, callback, TimerPeriods.Repeats(period));

        // Held here as well as by the caller: a system timer nobody references may be collected and go quiet.
        lock (gate)
        {
            live.Add(timer);
        }

        timer.Arm(dueTime < TimeSpan.Zero ? TimeSpan.Zero : dueTime, period);
        return timer;
    }

    /// <summary>Cancels every timer still running.</summary>
    public void Dispose()
    {
        ThreadTimer[] all;
        lock (gate)
        {
            all = [.. live];
        }

        foreach (var timer in all)
        {
            timer.Cancel();
        }
    }

    private void Forget(ThreadTimer timer)
    {
        lock (gate)
        {
            live.Remove(timer);
        }
    }

    private sealed class ThreadTimer : ITimerHandle
    {
        private readonly ThreadTimerSource source;
        private readonly Action callback;
        private readonly bool repeats;
        private readonly Timer timer;
        private int ended;

        public ThreadTimer(ThreadTimerSource source, Action callback, bool repeats)
        {
            this.source = source;
            this.callback = callback;
            this.repeats = repeats;

            // Created idle and armed afterwards, so the first tick always finds the timer complete.
            timer = new Timer(Tick, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public bool IsActive => Volatile.Read(ref ended) == 0;

        public void Arm(TimeSpan dueTime, TimeSpan period) =>
            timer.Change(dueTime, repeats ? period : Timeout.InfiniteTimeSpan);

        public void Cancel()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
            {
                End();
            }
        }

        public void Dispose() => Cancel();

        private void Tick(object? state)
        {
            if (repeats)
            {
                if (IsActive)
                {
                    callback();
                }

                return;
            }

            if (Interlocked.Exchange(ref ended, 1) != 0)
            {
                return;
            }

            End();
            callback();
        }

        private void End()
        {
            timer.Dispose();
            source.Forget(this);
        }
    }
}
