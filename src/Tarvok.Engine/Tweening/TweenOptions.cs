namespace Tarvok.Engine.Tweening;

/// <summary>Fluent settings for tweens and sequences; each returns the handle and does nothing on an ended one.</summary>
/// <remarks>
/// Set them in the frame the tween is made: delay, loops and relative values are read when it starts.
/// Delay and loops of a tween already added to a sequence stay as they were, since the timeline is laid out.
/// </remarks>
public static class TweenOptions
{
    /// <summary>The progress curve of each pass.</summary>
    public static THandle SetEase<THandle>(this THandle handle, Ease ease)
        where THandle : struct, ITweenHandle
    {
        handle.Live?.Ease = ease;
        return handle;
    }

    /// <summary>Seconds to wait before the first pass; the start values are read when it is over.</summary>
    public static THandle SetDelay<THandle>(this THandle handle, float seconds)
        where THandle : struct, ITweenHandle
    {
        if (handle.Live is { HasBegun: false, Parent: null } live)
        {
            live.Delay = MathF.Max(0f, seconds);
        }

        return handle;
    }

    /// <summary>Number of passes (-1 forever; 0 counts as 1) and how each next pass begins.</summary>
    public static THandle SetLoops<THandle>(this THandle handle, int count, LoopMode mode = LoopMode.Restart)
        where THandle : struct, ITweenHandle
    {
        if (handle.Live is { Parent: null } live)
        {
            live.Loops = count < 0 ? -1 : Math.Max(1, count);
            live.LoopMode = mode;
        }

        return handle;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public static THandle SetRelative<THandle>(this THandle handle, bool relative = true)
        where THandle : struct, ITweenHandle
    {
        if (handle.Live is { HasBegun: false } live)
        {
            live.Relative = relative;
        }

        return handle;
    }

    /// <summary>Runs on real time, so the tween plays on while the time scale is 0 (pause popups).</summary>
    public static THandle SetUnscaledTime<THandle>(this THandle handle, bool unscaled = true)
        where THandle : struct, ITweenHandle
    {
        handle.Live?.Unscaled = unscaled;
        return handle;
    }

    /// <summary>The object that <see cref="TweenRunner.KillAll(object, bool)"/> and <see cref="TweenRunner.IsTweening"/> find the tween by.</summary>
    public static THandle SetTarget<THandle>(this THandle handle, object? target)
        where THandle : struct, ITweenHandle
    {
        handle.Live?.Target = target;
        return handle;
    }

    /// <summary>Called once when the tween reaches its end (not when killed); replaces an earlier one.</summary>
    public static THandle OnComplete<THandle>(this THandle handle, Action action)
        where THandle : struct, ITweenHandle
    {
        handle.Live?.SetComplete(action, null, null);
        return handle;
    }

    /// <summary>Called once with <paramref name="state"/> when the tween reaches its end; with a static lambda nothing is allocated.</summary>
    public static THandle OnComplete<THandle>(this THandle handle, Action<object?> action, object? state)
        where THandle : struct, ITweenHandle
    {
        handle.Live?.SetComplete(null, action, state);
        return handle;
    }

    /// <summary>Called every time the tween shows a new value; replaces an earlier one.</summary>
    public static THandle OnUpdate<THandle>(this THandle handle, Action action)
        where THandle : struct, ITweenHandle
    {
        handle.Live?.UpdateAction = action;
        return handle;
    }

    /// <summary>For path tweens: called with the index of each waypoint the object reaches, in order; replaces an earlier one.</summary>
    public static THandle OnWaypoint<THandle>(this THandle handle, Action<int> action)
        where THandle : struct, ITweenHandle
    {
        handle.Live?.WaypointAction = action;
        return handle;
    }
}
