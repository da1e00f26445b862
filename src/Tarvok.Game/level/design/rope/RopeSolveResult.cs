using Tarvok.Game.Flow;

namespace Tarvok.Game.Level.Design;

/// <summary>What the rope search found: a shortest winning line of drops and the drops along it that lose, or the proof that none wins.</summary>
public sealed class RopeSolveResult
{
    /// <summary>A result of a search.</summary>
    public RopeSolveResult(bool winnable, bool complete, IReadOnlyList<RopeSolveStep> steps, int states)
    {
        ArgumentNullException.ThrowIfNull(steps);
        Winnable = winnable;
        Complete = complete;
        Steps = steps;
        States = states;
        Line = [.. steps.Select(s => s.Drop)];
        LosingDrops = steps.Sum(s => s.Losing.Count);
    }

    /// <summary>A winning line exists.</summary>
    public bool Winnable { get; }

    /// <summary>Every reachable position was tried; false when the search stopped at its limit (then "not winnable" proves nothing).</summary>
    public bool Complete { get; }

    /// <summary>The winning line, drop by drop, each with the drops from the same position that lose; empty when there is none.</summary>
    public IReadOnlyList<RopeSolveStep> Steps { get; }

    /// <summary>The drops of the winning line.</summary>
    public IReadOnlyList<RopeDrop> Line { get; }

    /// <summary>Drops from positions on the winning line after which the level is lost.</summary>
    public int LosingDrops { get; }

    /// <summary>Distinct positions reached.</summary>
    public int States { get; }

    /// <summary>The line was played again the way the play verb plays it, at the game's own frame length, and won.</summary>
    public bool Replayed { get; init; }
}

/// <summary>One drop of a winning line, the hero's power once it has played out, and the other drops from the same position that lose.</summary>
public sealed record RopeSolveStep(RopeDrop Drop, int PowerAfter, IReadOnlyList<RopeDrop> Losing);
