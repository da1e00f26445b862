namespace Tarvok.Engine.Routines;

/// <summary>Handle of a delayed routine owned by a component; a default handle, or one whose routine ended, does nothing.</summary>
public readonly struct Routine : IEquatable<Routine>
{
    private readonly RoutineCore? core;
    private readonly int version;

    internal Routine(RoutineCore core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <summary>True until the routine has finished or was stopped, even once its slot is reused.</summary>
    public bool IsRunning => core is not null && core.Version == version && core.IsRunning;

    /// <summary>True when both handles refer to the same run of a routine.</summary>
    public static bool operator ==(Routine left, Routine right) => left.Equals(right);

    /// <summary>True when the handles refer to different routines or runs.</summary>
    public static bool operator !=(Routine left, Routine right) => !left.Equals(right);

    /// <summary>Ends the routine; it never resumes.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            core!.Stop();
        }
    }

    /// <inheritdoc/>
    public bool Equals(Routine other) => core == other.core && version == other.version;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Routine other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(core, version);
}
