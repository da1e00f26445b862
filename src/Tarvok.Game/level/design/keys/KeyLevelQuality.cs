using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>What a shipped key level must show: a proven win, losing pulls on the winning order, and its new idea on that order.</summary>
public static class KeyLevelQuality
{
    /// <summary>Longest turn a winning order may take: the play verb waits 10 s of game time for the board to take the next pull.</summary>
    public const float MaxTurnSeconds = 8.5f;

    /// <summary>The first reason the solved plan is not good enough, or null when it is.</summary>
    public static string? Fault(KeyLevelPlan plan, SolveResult result, int minLosingChoices, Feature newIdea)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(result);
        if (!result.Complete)
        {
            return "the search did not finish";
        }

        if (!result.Winnable)
        {
            return "no winning pull order";
        }

        int needed = plan.Number < LevelQuality.FirstLevelWithLosingChoice ? 0 : Math.Max(1, minLosingChoices);
        if (result.LosingChoices < needed)
        {
            return $"the winning order passes {result.LosingChoices} losing pulls, fewer than {needed}";
        }

        if (result.Steps.Any(s => s.PowerAfter > LevelQuality.MaxLinePower))
        {
            return "the winning order's power grows too large";
        }

        var turns = Replay(plan.ToPuzzle(), result.WinningTaps);
        if (turns.Find(t => t.Seconds > MaxTurnSeconds) is { State: not null } slow)
        {
            return $"a turn of the winning order takes about {slow.Seconds:0.0} s";
        }

        return UsesIdea(plan, result.WinningTaps, newIdea) ? null : $"the winning order does not use {newIdea}";
    }

    /// <summary>Each pull of an order played from the start, in order.</summary>
    public static List<KeyMoveResult> Replay(KeyPuzzle puzzle, IReadOnlyList<int> pulls)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(pulls);
        var turns = new List<KeyMoveResult>(pulls.Count);
        var state = KeyState.Start(puzzle);
        foreach (int key in pulls)
        {
            var result = KeyRules.Pull(puzzle, state, key);
            turns.Add(result);
            state = result.State;
        }

        return turns;
    }

    /// <summary>True when the pulls use the idea: the hero goes for a square of its kind (an antidote after poison, a sleeper after it woke).</summary>
    public static bool UsesIdea(KeyLevelPlan plan, IReadOnlyList<int> pulls, Feature idea)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var puzzle = plan.ToPuzzle();
        var squares = Replay(puzzle, pulls).SelectMany(t => t.Resolved).Select(i => plan.Board.Nodes[i]).ToList();
        return idea switch
        {
            Feature.None or Feature.Basics => true,
            Feature.Wake => squares.Exists(n => n.Status == 0),
            Feature.Teleport => squares.Exists(n => n.Device == PlanDevice.Teleport),
            Feature.TrapSwitch => squares.Exists(n => n.Device == PlanDevice.SwitchTrap),
            Feature.Antidote => squares.FindIndex(n => n.Kind == PowerType.Poison) is int at && at >= 0
                && squares.FindIndex(at, n => n.Kind == PowerType.Unpoison) > at,
            _ => squares.Exists(n => n.Kind == KindOf(idea)),
        };
    }

    private static PowerType KindOf(Feature idea) => idea switch
    {
        Feature.Multiplier => PowerType.X,
        Feature.Percent => PowerType.Percent,
        Feature.Trap => PowerType.Trap,
        Feature.Hostage => PowerType.Hostage,
        Feature.Lightning => PowerType.Lightning,
        Feature.Poison => PowerType.Poison,
        _ => PowerType.Enemy,
    };
}
