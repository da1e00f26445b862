using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>The path board's rules as a pure function of a state and a tap: legality, the examination order, every resolution and the outcome check.</summary>
/// <remarks>
/// A node keeps its kind, its last power and its listed objects after the group leaves it, as the board does: only traps
/// stop being listed, and enemies leave the lists of a node the group survived. A node entered again resolves again.
/// </remarks>
public static class PathRules
{
    /// <summary>True when tapping the node is a move: it is open, joined to the hero's node, not that node, and requirements remain.</summary>
    public static bool IsLegal(PathPuzzle puzzle, PuzzleState state, int target)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(state);
        return state.Required != 0
            && target != state.Current
            && state.Status(target) > 0
            && Array.IndexOf(puzzle.Exits[state.Current], target) >= 0;
    }

    /// <summary>Fills <paramref name="taps"/> with the legal taps in exit order, each node once.</summary>
    public static void LegalTaps(PathPuzzle puzzle, PuzzleState state, List<int> taps)
    {
        ArgumentNullException.ThrowIfNull(taps);
        taps.Clear();
        foreach (int exit in puzzle.Exits[state.Current])
        {
            if (IsLegal(puzzle, state, exit) && !taps.Contains(exit))
            {
                taps.Add(exit);
            }
        }
    }

    /// <summary>The result of tapping the node with index <paramref name="target"/>; the given state is left unchanged.</summary>
    public static MoveResult Tap(PathPuzzle puzzle, PuzzleState state, int target)
    {
        if (!IsLegal(puzzle, state, target))
        {
            return new MoveResult(MoveOutcome.Illegal, LossReason.None, state);
        }

        var next = state.Clone();
        int from = next.Current;
        if (next.Poisoned)
        {
            next.SetPower(from, Minus(next.Power(from), next.PoisonPower));
            if (next.Power(from) < 0)
            {
                return Lost(LossReason.PoisonCollapse, next);
            }
        }

        var content = next.Content(target);
        if ((content & NodeContent.Fight) != 0)
        {
            return Battle(puzzle, next, from, target);
        }

        if (next.Kind(target) != PowerType.TrapNotDestroy)
        {
            next.SetStatus(from, next.Status(from) - 1);
        }

        return Arrive(puzzle, next, from, target, content);
    }

    private static MoveResult Battle(PathPuzzle puzzle, PuzzleState state, int from, int target)
    {
        if (state.Power(target) >= state.Power(from))
        {
            return Lost(LossReason.Defeat, state);
        }

        state.Resolve(target);
        state.SetStatus(from, state.Status(from) - 1);
        return Merge(puzzle, state, from, target);
    }

    private static MoveResult Arrive(PathPuzzle puzzle, PuzzleState state, int from, int target, NodeContent content)
    {
        if ((content & NodeContent.Traps) != 0)
        {
            state.SetContent(target, content & ~NodeContent.Traps);
            state.Resolve(target);
            return Merge(puzzle, state, from, target);
        }

        if ((content & (NodeContent.Hostages | NodeContent.Items)) != 0)
        {
            state.Resolve(target);
            return Merge(puzzle, state, from, target);
        }

        if ((content & NodeContent.Teleport) != 0)
        {
            return Teleport(puzzle, state, from, target);
        }

        if ((content & NodeContent.SwitchRoad) != 0)
        {
            foreach (int road in puzzle.Targets[target])
            {
                state.SetStatus(road, 1);
            }

            return Merge(puzzle, state, from, target);
        }

        if ((content & NodeContent.SwitchTrap) != 0)
        {
            foreach (int trapNode in puzzle.Targets[target])
            {
                state.SetContent(trapNode, state.Content(trapNode) & ~NodeContent.Traps);
                state.SetKind(trapNode, PowerType.None);
            }

            return Merge(puzzle, state, from, target);
        }

        if ((content & NodeContent.Lightning) != 0)
        {
            return Lightning(puzzle, state, from, target);
        }

        if ((content & NodeContent.Poison) != 0)
        {
            state.Poisoned = true;
            state.PoisonPower = state.Power(target);
            return Merge(puzzle, state, from, target);
        }

        if ((content & NodeContent.Antidote) != 0)
        {
            state.Poisoned = false;
            return Merge(puzzle, state, from, target);
        }

        state.Resolve(target);
        return Merge(puzzle, state, from, target);
    }

    // The entry closes and the exit's own kind and power decide the merge; neither leaves the requirements.
    private static MoveResult Teleport(PathPuzzle puzzle, PuzzleState state, int from, int entry)
    {
        var exits = puzzle.Targets[entry];
        state.SetStatus(entry, 0);
        return Merge(puzzle, state, from, exits[0]);
    }

    // The strike hits every open enemy or boss node before the power is carried over, the group's old node included.
    private static MoveResult Lightning(PathPuzzle puzzle, PuzzleState state, int from, int charge)
    {
        int damage = state.Power(charge);
        for (int node = 0; node < state.NodeCount; node++)
        {
            var kind = state.Kind(node);
            if ((kind == PowerType.Enemy || kind == PowerType.Boss) && state.Status(node) > 0)
            {
                state.SetPower(node, Minus(state.Power(node), damage));
            }
        }

        return Merge(puzzle, state, from, charge);
    }

    private static MoveResult Merge(PathPuzzle puzzle, PuzzleState state, int from, int into)
    {
        int merged = PowerMerge.NewPower(state.Kind(into), state.Power(from), state.Power(into));
        state.SetPower(into, merged);
        if (merged > 0)
        {
            state.SetContent(into, state.Content(into) & ~NodeContent.Fight);
        }

        state.Current = into;
        if (merged < 1)
        {
            return Lost(LossReason.Defeat, state);
        }

        if (state.Required == 0)
        {
            return new MoveResult(MoveOutcome.Win, LossReason.None, state);
        }

        foreach (int exit in puzzle.Exits[into])
        {
            if (state.Status(exit) > 0)
            {
                return new MoveResult(MoveOutcome.Continue, LossReason.None, state);
            }
        }

        return Lost(LossReason.Stuck, state);
    }

    private static MoveResult Lost(LossReason reason, PuzzleState state) => new(MoveOutcome.Lose, reason, state);

    private static int Minus(int value, int taken) => PowerMerge.Saturate((long)value - taken);
}
