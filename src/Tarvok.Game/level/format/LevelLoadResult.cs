using System.Diagnostics.CodeAnalysis;

namespace Tarvok.Game.Level;

/// <summary>Either a whole parsed level or the error that stopped it; never a half-read level.</summary>
public sealed class LevelLoadResult
{
    private LevelLoadResult(LevelData? level, LevelLoadError? error)
    {
        Level = level;
        Error = error;
    }

    /// <summary>The level, when it was read.</summary>
    public LevelData? Level { get; }

    /// <summary>The error, when it was not.</summary>
    public LevelLoadError? Error { get; }

    /// <summary>True when <see cref="Level"/> is set.</summary>
    [MemberNotNullWhen(true, nameof(Level))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool IsLoaded => Level is not null;

    /// <summary>A successful read.</summary>
    public static LevelLoadResult Loaded(LevelData level) => new(level, null);

    /// <summary>A failed read.</summary>
    public static LevelLoadResult Failed(LevelLoadError error) => new(null, error);
}
