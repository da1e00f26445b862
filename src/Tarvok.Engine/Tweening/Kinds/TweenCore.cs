using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tweening;

/// <summary>Timing, loops, easing and callbacks shared by every kind of tween; pooled and reused after it ends.</summary>
internal abstract class TweenCore
{
    // Float frame times summed over many frames land a hair short of the end; this closes the gap.
    private const double TimeEpsilon = 1e-6;

    private double position;
    private bool begun;
    private bool completed;
    private bool completing;
    private bool pooled;

    /// <summary>Bumped whenever the tween ends, so handles to an earlier use go inert.</summary>
    internal int Version { get; private set; }

    internal bool IsAlive { get; private set; }

    internal TweenRunner Runner { get; private set; } = null!;

    internal ITweenPool? Home { get; set; }

    internal SequenceTween? Parent { get; set; }

    internal object? Target { get; set; }

    internal float Duration { get; set; }

    internal float Delay { get; set; }

    /// <summary>Number of passes; -1 loops forever.</summary>
    internal int Loops { get; set; } = 1;

    internal LoopMode LoopMode { get; set; }

    internal Ease Ease { get; set; }

    internal bool Relative { get; set; }

    internal bool Unscaled { get; set; }

    internal Action? CompleteAction { get; private set; }

    internal Action<object?>? CompleteStateAction { get; private set; }

    internal object? CompleteState { get; private set; }

    internal Action? UpdateAction { get; set; }

    internal Action<int>? WaypointAction { get; set; }

    internal bool HasBegun => begun;

    internal double Position => position;

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    internal double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    /// <summary>True when the target is a scene object (or part of one) that has been destroyed.</summary>
    internal bool IsTargetDestroyed => Target switch
    {
        Transform t => t.SceneObject.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        Component c => c.SceneObject is { IsDestroyed: true },
        _ => false,
    };

    internal void Setup(TweenRunner runner, object? target, float duration, Ease ease)
    {
        Runner = runner;
        Target = target;
        Duration = MathF.Max(0f, duration);
        Ease = ease;
        IsAlive = true;
        pooled = false;
    }

    /// <summary>Moves the tween's clock on by <paramref name="seconds"/>.</summary>
    internal void Advance(double seconds)
    {
        if (seconds <= 0 && begun)
        {
            return;
        }

        Goto(position + Math.Max(0, seconds));
    }

    /// <summary>Shows the tween as it is at <paramref name="time"/> seconds after its creation (delay included).</summary>
    internal void Goto(double time)
    {
        position = time;
        if (time < Delay - TimeEpsilon)
        {
            completed = false;
            if (begun)
            {
                // A sequence rewinding past this tween's start puts the start values back.
                Render(0, 0f, atEnd: false);
            }

            return;
        }

        if (!begun)
        {
            begun = true;
            if (!TryBegin())
            {
                return;
            }
        }

        double active = Math.Max(0, time - Delay);
        if (Loops < 0 && completing)
        {
            Render(0, 1f, atEnd: true);
        }
        else if (Duration <= 0f)
        {
            Render(Loops < 0 ? 0 : Loops - 1, 1f, atEnd: Loops >= 0);
        }
        else if (Loops >= 0 && active >= ((double)Duration * Loops) - TimeEpsilon)
        {
            Render(Loops - 1, 1f, atEnd: true);
        }
        else
        {
            long loop = (long)(active / Duration);
            Render(loop, (float)((active - (loop * (double)Duration)) / Duration), atEnd: false);
        }
    }

    /// <summary>Jumps to the end, firing what the jump passes and the completion callback.</summary>
    internal void CompleteNow()
    {
        if (!IsAlive || completing)
        {
            return;
        }

        completing = true;
        Goto(Loops < 0 ? Delay + (double)Duration : TotalDuration);
        completing = false;
    }

    /// <summary>Ends the tween without its completion callback.</summary>
    internal void Kill()
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        Version++;
    }

    /// <summary>Clears every setting and returns the tween to its pool (once, however often it is asked).</summary>
    internal void Recycle()
    {
        // A child adopted this frame may still sit in the running list when its sequence is recycled.
        if (pooled)
        {
            return;
        }

        pooled = true;
        if (IsAlive)
        {
            IsAlive = false;
            Version++;
        }

        OnRecycle();
        position = 0;
        begun = false;
        completed = false;
        completing = false;
        Parent = null;
        Target = null;
        Delay = 0f;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        Relative = false;
        Unscaled = false;
        CompleteAction = null;
        CompleteStateAction = null;
        CompleteState = null;
        UpdateAction = null;
        WaypointAction = null;
        Home?.Return(this);
    }

    /// <summary>Runs a user callback; a throw is logged and does not stop the tween. Returns whether the tween still runs.</summary>
    internal bool Invoke(Action? action)
    {
        if (action is not null)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                LogFailure("callback", ex);
            }
        }

        return IsAlive;
    }

    /// <summary>Sets the completion callback, replacing an earlier one of either form.</summary>
    internal void SetComplete(Action? action, Action<object?>? stateAction, object? state)
    {
        CompleteAction = action;
        CompleteStateAction = stateAction;
        CompleteState = state;
    }

    /// <summary>Runs a user callback with its state object; a throw is logged. Returns whether the tween still runs.</summary>
    internal bool Invoke(Action<object?>? action, object? state)
    {
        if (action is not null)
        {
            try
            {
                action(state);
            }
            catch (Exception ex)
            {
                LogFailure("callback", ex);
            }
        }

        return IsAlive;
    }

    /// <summary>Runs a user callback with a number; a throw is logged. Returns whether the tween still runs.</summary>
    internal bool Invoke(Action<int>? action, int value)
    {
        if (action is not null)
        {
            try
            {
                action(value);
            }
            catch (Exception ex)
            {
                LogFailure("callback", ex);
            }
        }

        return IsAlive;
    }

    private void InvokeComplete()
    {
        if (CompleteAction is not null)
        {
            Invoke(CompleteAction);
            return;
        }

        // Read before the call: the callback may start a tween that takes this slot.
        var state = CompleteState;
        Invoke(CompleteStateAction, state);
    }

    /// <summary>Reads the start values when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Shows the eased progress of one pass; <paramref name="forward"/> is false on the way back of a yoyo.</summary>
    protected abstract void Apply(float eased, long loop, bool forward);

    /// <summary>Drops references held for one use.</summary>
    protected virtual void OnRecycle()
    {
    }

    private void Render(long loop, float progress, bool atEnd)
    {
        bool forward = LoopMode != LoopMode.Yoyo || loop % 2 == 0;
        float eased = Easing.Evaluate(Ease, forward ? progress : 1f - progress);
        if (!TryApply(eased, loop, forward) || !Invoke(UpdateAction))
        {
            return;
        }

        if (!atEnd)
        {
            completed = false;
            return;
        }

        if (completed)
        {
            return;
        }

        completed = true;
        if (Parent is null)
        {
            Kill();
        }

        InvokeComplete();
    }

    // A throwing getter or setter means the value cannot be animated: the tween ends there.
    private bool TryBegin()
    {
        try
        {
            Begin();
            return IsAlive;
        }
        catch (Exception ex)
        {
            FailValue(ex);
            return false;
        }
    }

    private bool TryApply(float eased, long loop, bool forward)
    {
        try
        {
            Apply(eased, loop, forward);
            return IsAlive;
        }
        catch (Exception ex)
        {
            FailValue(ex);
            return false;
        }
    }

    private void FailValue(Exception ex)
    {
        LogFailure("value", ex);
        Kill();
    }

    private void LogFailure(string what, Exception ex) =>
        Runner.Scene.Log.Line($"Tween {what} failed: {ex.GetType().Name}: {ex.Message}");
}
