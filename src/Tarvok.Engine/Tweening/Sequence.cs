namespace Tarvok.Engine.Tweening;

/// <summary>Handle to a sequence: tweens, pauses and callbacks laid on one timeline and played as one tween.</summary>
/// <remarks>
/// Build it in the frame it is made, before it starts. A tween added to a sequence is driven by the sequence
/// from then on; its own handle no longer kills or completes it, and <see cref="TweenRunner.KillAll(object, bool)"/>
/// sees only the sequence's own target.
/// </remarks>
public readonly struct Sequence : ITweenHandle, IEquatable<Sequence>
{
    private readonly SequenceTween? core;
    private readonly int version;

    internal Sequence(SequenceTween core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <inheritdoc/>
    public bool IsActive => Live is not null;

    /// <summary>Seconds of one pass over the timeline.</summary>
    public float Length => (float)(Live?.Length ?? 0);

    TweenCore? ITweenHandle.Live => Live;

    private SequenceTween? Live => core is not null && core.IsAlive && core.Version == version ? core : null;

    /// <summary>True when both handles refer to the same use of a sequence.</summary>
    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    /// <summary>True when the handles refer to different sequences or uses.</summary>
    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append<THandle>(THandle tween)
        where THandle : struct, ITweenHandle
    {
        if (Adopt(tween) is { } child)
        {
            core!.Append(child);
        }

        return this;
    }

    /// <summary>Adds a tween that starts with the one appended last.</summary>
    public Sequence Join<THandle>(THandle tween)
        where THandle : struct, ITweenHandle
    {
        if (Adopt(tween) is { } child)
        {
            core!.Join(child);
        }

        return this;
    }

    /// <summary>Adds a tween that starts <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert<THandle>(float at, THandle tween)
        where THandle : struct, ITweenHandle
    {
        if (Adopt(tween) is { } child)
        {
            core!.Insert(at, child);
        }

        return this;
    }

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Buildable())
        {
            core!.AppendInterval(seconds);
        }

        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action action)
    {
        if (Buildable())
        {
            core!.AppendCallback(action);
        }

        return this;
    }

    /// <summary>Adds a callback <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float at, Action action)
    {
        if (Buildable())
        {
            core!.InsertCallback(at, action);
        }

        return this;
    }

    /// <inheritdoc/>
    public void Kill()
    {
        if (Live is { Parent: null } live)
        {
            live.Kill();
        }
    }

    /// <inheritdoc/>
    public void Complete()
    {
        if (Live is { Parent: null } live)
        {
            live.CompleteNow();
        }
    }

    /// <inheritdoc/>
    public bool Equals(Sequence other) => core == other.core && version == other.version;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(core, version);

    private bool Buildable()
    {
        var live = Live;
        if (live is null)
        {
            return false;
        }

        if (live.HasBegun || live.Parent is not null)
        {
            live.Runner.Scene.Log.Line("Sequence already started or nested; it can no longer be changed.");
            return false;
        }

        return true;
    }

    private TweenCore? Adopt<THandle>(THandle tween)
        where THandle : struct, ITweenHandle
    {
        if (!Buildable())
        {
            return null;
        }

        var child = tween.Live;
        if (child is null || child.Parent is not null || child.HasBegun || child == core || child.Runner != core!.Runner)
        {
            core!.Runner.Scene.Log.Line("Tween not added to the sequence: it ended, already runs, or belongs to a sequence.");
            return null;
        }

        return child;
    }
}
