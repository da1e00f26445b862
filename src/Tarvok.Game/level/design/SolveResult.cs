namespace Tarvok.Game.Level.Design;

/// <summary>What the search found: a shortest winning line with its losing side choices, or the proof that none exists.</summary>
public sealed class SolveResult
{
    internal SolveResult(bool winnable, bool complete, IReadOnlyList<SolveStep> steps, int statesExplored)
    {
        Winnable = winnable;
        Complete = complete;
        Steps = steps;
        StatesExplored = statesExplored;
        var taps = new int[steps.Count];
        int losing = 0;
        for (int i = 0; i < steps.Count; i++)
        {
            taps[i] = steps[i].TapId;
            losing += steps[i].LosingTapIds.Count;
        }

        WinningTaps = taps;
        LosingChoices = losing;
    }

    /// <summary>A winning line exists.</summary>
    public bool Winnable { get; }

    /// <summary>Every reachable position was examined; false when the search hit its state limit (then "not winnable" proves nothing).</summary>
    public bool Complete { get; }

    /// <summary>The winning line, tap by tap; empty when there is none.</summary>
    public IReadOnlyList<SolveStep> Steps { get; }

    /// <summary>Node ids to tap in order to win; empty when there is none.</summary>
    public IReadOnlyList<int> WinningTaps { get; }

    /// <summary>Taps along the winning line that lead only to losses.</summary>
    public int LosingChoices { get; }

    /// <summary>Distinct positions the search reached.</summary>
    public int StatesExplored { get; }
}
