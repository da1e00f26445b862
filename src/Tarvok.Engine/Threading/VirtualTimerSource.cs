using Tarvok.Engine.Hosting;

namespace Tarvok.Engine.Threading;

/// <summary>Timers on a virtual real-time clock, fired by <see cref="Advance"/> (or a headless host's frames), so headless runs repeat exactly.</summary>
public sealed class VirtualTimerSource : ITimerSource, IDisposable
{
    // Frame times are sums of float steps; a timer due at 2.5 s must not miss the frame that lands a hair short.
    private const double Tolerance = 1e-6;

    // Room for the timers a busy play has running at once.
    private readonly List<VirtualTimer> timers = new(32);
    private readonly Lock gate = new();
    private HeadlessHost? host;
    private double now;
    private long nextSequence;

    /// <summary>A clock starting at <paramref name="startTime"/> seconds, advanced only by <see cref="Advance"/>.</summary>
    public VirtualTimerSource(double startTime = 0)
    {
        now = startTime;

        // The comparer the list's removals use, made now rather than when the first timer of a play ends.
        _ = EqualityComparer<VirtualTimer>.Default;
    }

    /// <summary>A clock that follows the host: before each frame it fires what is due by that frame's real time.</summary>
    public VirtualTimerSource(HeadlessHost host)
        : this(host.Scene.Time.RealTime)
    {
        this.host = host;
        host.BeforeFrame += Advance;
    }

    /// <summary>The current virtual real time in seconds; during a callback, the time that timer was due.</summary>
    public double Now
    {
        get
        {
            lock (gate)
            {
                return now;
            }
        }
    }

    /// <summary>Timers started and not yet ended.</summary>
    public int ActiveCount
    {
        get
        {
            lock (gate)
            {
                return timers.Count;
            }
        }
    }

    /// <inheritdoc/>
    public ITimerHandle Start(Action callback, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new VirtualTimer(this, callback);
        timer.Start(dueTime, period);
        return timer;
    }

    /// <inheritdoc/>
    public IReusableTimer Create(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new VirtualTimer(this, callback);
    }

    /// <summary>Moves the clock to <paramref name="realTime"/> (never back), firing every timer due by then in time order; ties go in start order.</summary>
    public void Advance(double realTime)
    {
        while (true)
        {
            VirtualTimer? due;
            lock (gate)
            {
                due = EarliestDueBy(realTime);
                if (due is null)
                {
                    now = Math.Max(now, realTime);
                    return;
                }

                now = Math.Max(now, due.DueTime);
                if (due.Period > 0)
                {
                    due.DueTime += due.Period;
                }
                else
                {
                    due.Active = false;
                    timers.Remove(due);
                }
            }

            // Outside the lock, so a callback may start or cancel timers.
            due.Callback();
        }
    }

    /// <summary>Stops following the host and cancels every timer.</summary>
    public void Dispose()
    {
        if (host is not null)
        {
            host.BeforeFrame -= Advance;
            host = null;
        }

        lock (gate)
        {
            foreach (var timer in timers)
            {
                timer.Active = false;
            }

            timers.Clear();
        }
    }

    private VirtualTimer? EarliestDueBy(double realTime)
    {
        VirtualTimer? best = null;
        foreach (var timer in timers)
        {
            if (timer.DueTime > realTime + Tolerance)
            {
                continue;
            }

            if (best is null || timer.DueTime < best.DueTime || (timer.DueTime == best.DueTime && timer.Sequence < best.Sequence))
            {
                best = timer;
            }
        }

        return best;
    }

    private void Arm(VirtualTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        double delay = Math.Max(0, dueTime.TotalSeconds);
        lock (gate)
        {
            if (!timer.Active)
            {
                timers.Add(timer);
            }

            timer.Active = true;
            timer.DueTime = now + delay;
            timer.Period = TimerPeriods.Repeats(period) ? period.TotalSeconds : 0;
            timer.Sequence = nextSequence++;
        }
    }

    private void Remove(VirtualTimer timer)
    {
        lock (gate)
        {
            timer.Active = false;
            timers.Remove(timer);
        }
    }

    private sealed class VirtualTimer(VirtualTimerSource source, Action callback) : ITimerHandle, IReusableTimer
    {
        public Action Callback { get; } = callback;

        public double DueTime { get; set; }

        public double Period { get; set; }

        public long Sequence { get; set; }

        public bool Active { get; set; }

        public bool IsActive
        {
            get
            {
                lock (source.gate)
                {
                    return Active;
                }
            }
        }

        public void Start(TimeSpan dueTime, TimeSpan period) => source.Arm(this, dueTime, period);

        public void Cancel() => source.Remove(this);

        public void Dispose() => Cancel();
    }
}
