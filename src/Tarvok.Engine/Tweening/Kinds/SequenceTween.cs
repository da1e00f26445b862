/*
 * Lays child tweens and callbacks out on a timeline and plays them from one clock. Adding a child
 * stretches the length, which Duration mirrors so the base class can time loops. Apply turns eased
 * progress into a time, and MoveTo brings the children there and fires the callbacks crossed going
 * forward. The bool results tell whether the sequence is still alive; on false the callers stop at
 * once, since a callback may have ended it.
 */
namespace Tarvok.Engine.Tweening;

/// <summary>A timeline of tweens and callbacks played as one tween; its children are driven by its clock.</summary>
internal sealed class SequenceTween : TweenCore
{
    private readonly List<Entry> entries = [];
    private readonly List<Call> calls = [];
    private double length;
    /// <summary>
    /// Where Join places its child: after appending 2 s and then 1 s this is 2, so the joined child
    /// starts alongside the second.
    /// </summary>
    private double lastAppendStart;
    private double lastTime;
    private long lastLoop;

    /// <summary>Seconds of one pass.</summary>
    internal double Length => length;

    internal void Append(TweenCore child)
    {
        lastAppendStart = length;
        Add(child, length);
    }

    internal void Join(TweenCore child) => Add(child, lastAppendStart);

    internal void Insert(double at, TweenCore child) => Add(child, Math.Max(0, at));

    internal void AppendInterval(float seconds)
    {
        length += Math.Max(0f, seconds);
        lastAppendStart = length;
        Duration = (float)length;
    }

    internal void AppendCallback(Action action)
    {
        lastAppendStart = length;
        InsertCallback(length, action);
    }

    /// <summary>Keeps the callbacks in time order; callbacks at one time keep the order they were added in.</summary>
    internal void InsertCallback(double at, Action action)
    {
        at = Math.Max(0, at);
        int index = calls.Count;
        while (index > 0 && calls[index - 1].Time > at)
        {
            index--;
        }

        calls.Insert(index, new Call(at, action));
        Extend(at);
    }

    protected override void Begin()
    {
        // Below zero, so callbacks at time 0 count as not yet passed.
        lastTime = -1;
        lastLoop = 0;
    }

    protected override void Apply(float eased, long loop, bool forward)
    {
        double time = Math.Clamp(eased, 0f, 1f) * length;
        // Finishes the old pass first, or callbacks near its end would be skipped. With length 2,
        // linear ease and restart, a step from 1.8 to 2.3 moves to 2, back to 0, then to 0.3.
        if (loop != lastLoop)
        {
            bool wasForward = LoopMode != LoopMode.Yoyo || lastLoop % 2 == 0;
            lastLoop = loop;
            if (!MoveTo(wasForward ? length : 0))
            {
                return;
            }

            if (forward && !MoveTo(0))
            {
                return;
            }

            if (forward)
            {
                // A new forward pass plays its callbacks again, those at its very start included.
                lastTime = -1;
            }
        }

        MoveTo(time);
    }

    protected override void OnRecycle()
    {
        foreach (var entry in entries)
        {
            entry.Tween.Recycle();
        }

        entries.Clear();
        calls.Clear();
        length = 0;
        lastAppendStart = 0;
    }

    private void Add(TweenCore child, double at)
    {
        if (child.Loops < 0)
        {
            Runner.Scene.Log.Line("Tween that loops forever cannot be part of a sequence; it plays once.");
            child.Loops = 1;
        }

        // A child with a parent is not killed on reaching its end, so a rewind or another pass can
        // still move it.
        child.Parent = this;
        entries.Add(new Entry(child, at));
        Extend(at + child.TotalDuration);
    }

    private void Extend(double end)
    {
        length = Math.Max(length, end);
        Duration = (float)length;
    }

    // Forward: children and callbacks in time order, a callback before children that start at its time.
    // Backward (yoyo or rewind): children in reverse so earlier ones win on shared values; no callbacks.
    private bool MoveTo(double time)
    {
        if (time < lastTime)
        {
            lastTime = time;
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                if (!RenderChild(entries[i], time))
                {
                    return false;
                }
            }

            return true;
        }

        for (int i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            // The span excludes lastTime and includes time, so a step that stops exactly on a
            // callback does not fire it again next time.
            if (call.Time <= lastTime || call.Time > time)
            {
                continue;
            }

            if (!RenderChildrenBefore(call.Time) || !Invoke(call.Action))
            {
                return false;
            }
        }

        lastTime = time;
        for (int i = 0; i < entries.Count; i++)
        {
            if (!RenderChild(entries[i], time))
            {
                return false;
            }
        }

        return true;
    }

    private bool RenderChildrenBefore(double time)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            // Strictly before: a child starting at the callback's own time must not read its start
            // value until the callback has run.
            if (entries[i].Start < time && !RenderChild(entries[i], time))
            {
                return false;
            }
        }

        return true;
    }

    private bool RenderChild(Entry entry, double time)
    {
        var child = entry.Tween;
        double local = time - entry.Start;
        // A dead child is skipped without stopping the rest; the result speaks for the sequence,
        // not the child.
        if (!child.IsAlive || (local < 0 && !child.HasBegun))
        {
            return IsAlive;
        }

        local = Math.Clamp(local, 0, child.TotalDuration);
        // An unbegun child also has position 0, so HasBegun lets it start at local 0; after that
        // an unchanged position is skipped, sparing finished children repeated setter calls.
        if (!child.HasBegun || local != child.Position)
        {
            child.Goto(local);
        }

        return IsAlive;
    }

    private readonly record struct Entry(TweenCore Tween, double Start);

    private readonly record struct Call(double Time, Action Action);
}
