using System.Collections;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Routines;

/// <summary>Handle of a delayed routine owned by a component; stop it to end it early.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> frames = new();
    private Wait? waiting;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        frames.Push(body);
    }

    /// <summary>The component that owns the routine.</summary>
    public Component Owner { get; }

    /// <summary>True until the routine has finished or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine; it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        frames.Clear();
        Owner.ForgetRoutine(this);
    }

    /// <summary>Resumes the routine if its wait is over; returns false once it has ended.</summary>
    internal bool Step(Time.GameTime time)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (waiting is not null && !waiting.IsOver(time))
        {
            return true;
        }

        if (awaited is not null && awaited.IsRunning)
        {
            return true;
        }

        waiting = null;
        awaited = null;
        return Advance(time);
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
                    wait.Begin(time);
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

        if (IsRunning)
        {
            Stop();
        }

        return false;
    }
}
