namespace Tarvok.Engine.Tweening;

/// <summary>Handle to one tween; a default handle, or one whose tween ended, does nothing.</summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <inheritdoc/>
    public bool IsActive => Live is not null;

    /// <summary>Game or real seconds since the tween was made, its delay included; 0 once it ended.</summary>
    public float Elapsed => (float)(Live?.Position ?? 0);

    TweenCore? ITweenHandle.Live => Live;

    private TweenCore? Live => core is not null && core.IsAlive && core.Version == version ? core : null;

    /// <summary>True when both handles refer to the same use of a tween.</summary>
    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    /// <summary>True when the handles refer to different tweens or uses.</summary>
    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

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
    public bool Equals(Tween other) => core == other.core && version == other.version;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(core, version);
}
