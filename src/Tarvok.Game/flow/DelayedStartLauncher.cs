using Tarvok.Engine.Threading;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>Runs actions on the main thread after a wall-clock delay, once or repeatedly; times the battles, the princess attack and the win popup.</summary>
/// <remarks>The timer threads touch only the timer list (under its lock) and the scene's dispatcher queue.</remarks>
public sealed class DelayedStartLauncher
{
    // Room for the delayed calls a busy play has waiting at once.
    private const int ExpectedPending = 32;

    private readonly List<PendingAction> timers = new(ExpectedPending);

    // One-shot actions that have run, kept for the next launch (guarded by the gate: timers fire on other threads).
    private readonly Stack<PendingAction> spare = new(ExpectedPending);
    private readonly Lock gate = new();
    private readonly MainThreadDispatcher dispatcher;
    private readonly ITimerSource timerSource;
    private int generation;

    /// <summary>A launcher queueing to the scene's dispatcher, with thread timers on the desktop or virtual timers headless; it becomes <see cref="Instance"/>.</summary>
    public DelayedStartLauncher(SceneGraph.Scene scene, ITimerSource timerSource)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(timerSource);
        Scene = scene;
        dispatcher = scene.Dispatcher;
        this.timerSource = timerSource;
        Instance = this;
    }

    /// <summary>The launcher created last.</summary>
    public static DelayedStartLauncher? Instance { get; private set; }

    /// <summary>The scene whose main thread runs the actions.</summary>
    public SceneGraph.Scene Scene { get; }

    /// <summary>Timers started and not yet ended.</summary>
    public int PendingTimers
    {
        get
        {
            lock (gate)
            {
                return timers.Count;
            }
        }
    }

    /// <summary>Runs the action on the main thread <paramref name="milliseconds"/> from now (every that many with <paramref name="repeat"/>); 0 or less queues it for the next frame.</summary>
    public static void PerformAction(Action action, int milliseconds, bool repeat)
    {
        var launcher = Instance ?? throw new InvalidOperationException("No DelayedStartLauncher has been created for the scene.");
        launcher.Launch(action, milliseconds, repeat);
    }

    /// <summary>This launcher's <see cref="PerformAction"/>.</summary>
    public void Launch(Action action, int milliseconds, bool repeat)
    {
        ArgumentNullException.ThrowIfNull(action);
        var pending = Rent(action, repeat);
        if (milliseconds <= 0)
        {
            dispatcher.Enqueue(pending.RunOnMainThread);
            return;
        }

        var delay = TimeSpan.FromMilliseconds(milliseconds);

        // Started under the lock: a timer that fires at once waits here until it is listed.
        lock (gate)
        {
            pending.Timer ??= timerSource.Create(pending.Fire);
            pending.Timer.Start(delay, repeat ? delay : TimeSpan.Zero);
            timers.Add(pending);
        }
    }

    /// <summary>Stops every timer and drops actions queued but not yet run; for teardown. The cancelled actions are not reused.</summary>
    public void CancelAll()
    {
        PendingAction[] cancelled;
        lock (gate)
        {
            Interlocked.Increment(ref generation);
            cancelled = [.. timers];
            timers.Clear();
        }

        foreach (var pending in cancelled)
        {
            pending.Timer?.Dispose();
        }
    }

    /// <summary>Makes <paramref name="count"/> one-shot actions ahead, each with its timer, so the first delayed calls of a play make none.</summary>
    public void Reserve(int count)
    {
        // The comparer the list's searches use is made here too, not at the first timer a play sees fire.
        _ = EqualityComparer<PendingAction>.Default;
        lock (gate)
        {
            while (spare.Count < count)
            {
                var pending = new PendingAction(this);
                pending.Timer = timerSource.Create(pending.Fire);
                spare.Push(pending);
            }
        }
    }

    private PendingAction Rent(Action action, bool repeat)
    {
        PendingAction? pending;
        lock (gate)
        {
            spare.TryPop(out pending);
        }

        pending ??= new PendingAction(this);
        pending.Begin(action, repeat, Volatile.Read(ref generation));
        return pending;
    }

    private void GiveBack(PendingAction pending)
    {
        lock (gate)
        {
            spare.Push(pending);
        }
    }

    /// <summary>Called on the timer's thread.</summary>
    private void OnTimer(PendingAction pending)
    {
        // Under the lock: once queued, a one-shot may run, go back and be launched again, its timer started anew.
        lock (gate)
        {
            // A tick already under way when CancelAll ran finds itself unlisted.
            if (!timers.Contains(pending))
            {
                return;
            }

            if (!pending.Repeat)
            {
                timers.Remove(pending);
            }

            dispatcher.Enqueue(pending.RunOnMainThread);
        }
    }

    private sealed class PendingAction
    {
        private readonly DelayedStartLauncher owner;
        private Action? action;
        private int generation;

        public PendingAction(DelayedStartLauncher owner)
        {
            this.owner = owner;
            Fire = () => owner.OnTimer(this);
            RunOnMainThread = Run;
        }

        public bool Repeat { get; private set; }

        /// <summary>Made at the first delayed launch and started again at each later one; a one-shot's ends itself after its call.</summary>
        public IReusableTimer? Timer { get; set; }

        /// <summary>The timer's callback, made once so repeats allocate nothing.</summary>
        public Action Fire { get; }

        /// <summary>What goes into the dispatcher, made once so repeats allocate nothing.</summary>
        public Action RunOnMainThread { get; }

        public void Begin(Action next, bool repeat, int launchGeneration)
        {
            action = next;
            Repeat = repeat;
            generation = launchGeneration;
        }

        // A one-shot action is done with once it has run (or found itself cancelled): its timer has ended itself.
        private void Run()
        {
            var run = action!;
            bool current = Volatile.Read(ref owner.generation) == generation;
            if (!Repeat)
            {
                action = null;
                owner.GiveBack(this);
            }

            if (current)
            {
                run();
            }
        }
    }
}
