using System.Collections;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Routines;

/// <summary>One run of a routine: a stack of bodies, or a single delayed call; reused by the runner once it has ended.</summary>
internal sealed class RoutineCore
{
    private const double Tolerance = 1e-9;

    private readonly Stack<IEnumerator> frames = new();
    private Wait? waiting;
    private double until;
    private Routine awaited;
    private Action? call;
    private Action<object?>? stateCall;
    private object? state;
    private double callAt = double.NaN;
    private bool callOnRealTime;
    private bool callArmed;

    /// <summary>Bumped at each reuse, so old handles see their run as ended.</summary>
    internal int Version { get; private set; }

    internal Component? Owner { get; private set; }

    internal bool IsRunning { get; private set; }

    internal void Begin(Component owner, IEnumerator body)
    {
        Owner = owner;
        IsRunning = true;
        frames.Push(body);
    }

    internal void BeginCall(Component owner, double at, bool onRealTime, Action? action, Action<object?>? stateAction, object? callState)
    {
        Owner = owner;
        IsRunning = true;
        callAt = at;
        callOnRealTime = onRealTime;
        call = action;
        stateCall = stateAction;
        state = callState;
    }

    internal void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        frames.Clear();
        Owner?.ForgetRoutine(this);
    }

    /// <summary>Drops what the ended run held and makes its handles stale.</summary>
    internal void Recycle()
    {
        Version++;
        frames.Clear();
        Owner = null;
        waiting = null;
        awaited = default;
        call = null;
        stateCall = null;
        state = null;
        callAt = double.NaN;
        callOnRealTime = false;
        callArmed = false;
    }

    /// <summary>Resumes the routine if its wait is over; returns false once it has ended.</summary>
    internal bool Step(Time.GameTime time)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (!double.IsNaN(callAt))
        {
            return CallWhenDue(time);
        }

        if (waiting is not null && !waiting.IsOver(time, until))
        {
            return true;
        }

        if (awaited.IsRunning)
        {
            return true;
        }

        waiting = null;
        awaited = default;
        return Advance(time);
    }

    // Like a body that yields its wait first: the start only arms it, so even a 0 s call runs a frame later.
    private bool CallWhenDue(Time.GameTime time)
    {
        if (!callArmed)
        {
            callArmed = true;
            return true;
        }

        if ((callOnRealTime ? time.RealTime : time.Time) < callAt - Tolerance)
        {
            return true;
        }

        if (call is not null)
        {
            call();
        }
        else
        {
            stateCall?.Invoke(state);
        }

        Stop();
        return false;
    }

    private bool Advance(Time.GameTime time)
    {
        while (IsRunning && frames.Count > 0)
        {
            var top = frames.Peek();
            if (!top.MoveNext())
            {
                // The body may have stopped its own routine (say, by switching its object off), which empties the stack.
                frames.TryPop(out _);
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return true;
                case Wait wait:
                    until = wait.Begin(time);
                    waiting = wait;
                    return true;
                case Routine other:
                    awaited = other;
                    return true;
                case IEnumerator nested:
                    frames.Push(nested);
                    continue;
                default:
                    return true;
            }
        }

        Stop();
        return false;
    }
}
