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
        var timer = new ThreadTimer(this, callback);
        timer.Start(dueTime, period);
        return timer;
    }

    /// <inheritdoc/>
    public IReusableTimer Create(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new ThreadTimer(this, callback);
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

    // Held here as well as by the caller while it runs: a system timer nobody references may be collected and go quiet.
    private void Track(ThreadTimer timer)
    {
        lock (gate)
        {
            live.Add(timer);
        }
    }

    private void Forget(ThreadTimer timer)
    {
        lock (gate)
        {
            live.Remove(timer);
        }
    }

    /// <summary>
    /// One system timer, armed again at each start. A tick of an earlier start can still be under way after a cancel, so
    /// a start after a cancel takes a new system timer; after a one-shot's own call the same one is armed again.
    /// </summary>
    private sealed class ThreadTimer : ITimerHandle, IReusableTimer
    {
        private readonly ThreadTimerSource source;
        private readonly Action callback;
        private readonly TimerCallback tick;
        private readonly Lock gate = new();
        private Timer timer;

        // What the current system timer hands its ticks, so a tick of a replaced one knows itself stale.
        private object arming = new();
        private bool repeats;
        private bool quiet = true;
        private int ended = 1;

        public ThreadTimer(ThreadTimerSource source, Action callback)
        {
            this.source = source;
            this.callback = callback;
            tick = Tick;

            // Created idle and armed afterwards, so the first tick always finds the timer complete.
            timer = new Timer(tick, arming, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public bool IsActive => Volatile.Read(ref ended) == 0;

        public void Start(TimeSpan dueTime, TimeSpan period)
        {
            lock (gate)
            {
                Stop();
                if (!quiet)
                {
                    timer.Dispose();
                    arming = new object();
                    timer = new Timer(tick, arming, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                }

                repeats = TimerPeriods.Repeats(period);
                quiet = false;
                source.Track(this);
                Volatile.Write(ref ended, 0);
                timer.Change(dueTime < TimeSpan.Zero ? TimeSpan.Zero : dueTime, repeats ? period : Timeout.InfiniteTimeSpan);
            }
        }

        public void Cancel()
        {
            lock (gate)
            {
                Stop();
            }
        }

        public void Dispose()
        {
            lock (gate)
            {
                Stop();
                timer.Dispose();
            }
        }

        private void Stop()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
            {
                timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                source.Forget(this);
            }
        }

        private void Tick(object? state)
        {
            lock (gate)
            {
                if (state != arming || !IsActive)
                {
                    return;
                }

                if (!repeats)
                {
                    Volatile.Write(ref ended, 1);
                    quiet = true;
                    source.Forget(this);
                }
            }

            callback();
        }
    }
}
