/*
 * Plays out one pulled key on the state it is given, changing that state in place and handing it
 * back in the result. Run opens the key, lets the enemy and boss squares act in board order, then
 * repeats search and Move for the hero until something ends the turn. Move goes to Fight or
 * Arrive, and Merge then sets his power, moves him and decides between win, loss and walking on.
 * Visited squares and seconds add up over the turn, so an instance serves one Run.
 */
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>One pull worked through on its own copy of the state.</summary>
internal sealed class KeyTurn
{
    private readonly KeyPuzzle puzzle;
    private readonly KeyState state;
    private readonly SquareSearch<int> search;
    private readonly Func<int, int, bool> heroStops;
    private readonly Func<int, int, bool> enemyStops;
    private readonly List<int> visited = [];
    /// <summary>
    /// Stays -1 unless Fight is lost; a loss to poison or to a merge below 1 does not set it.
    /// </summary>
    private int lostFight = -1;
    private long lostMargin;
    private float seconds;
    private int[][] joins;

    public KeyTurn(KeyPuzzle puzzle, KeyState state)
    {
        this.puzzle = puzzle;
        this.state = state;
        joins = puzzle.Joins;
        // The lambda reads the field at each call, so the search follows the array that Open puts
        // there later.
        search = new SquareSearch<int>(square => joins[square]);
        heroStops = (square, _) => SquareStops.Hero(state.Status(square), state.Kind(square));
        enemyStops = (square, count) => SquareStops.Enemy(state.Status(square), state.Kind(square), count);
    }

    public KeyMoveResult Run(int key)
    {
        Open(key);
        // Each group acts on the board as the earlier ones left it, so the order of squares
        // affects who claims what.
        for (int square = 0; square < state.SquareCount; square++)
        {
            if (state.Kind(square) is PowerType.Enemy or PowerType.Boss && !EnemyActs(square))
            {
                return End(MoveOutcome.Lose, KeyLoss.PrincessTaken);
            }
        }

        while (true)
        {
            var path = Search(state.Current, heroStops);
            if (path.Count == 0)
            {
                return End(MoveOutcome.Continue, KeyLoss.None);
            }

            // The target counts as visited, and its time as spent, even when the move then loses.
            visited.Add(path[^1]);
            seconds += KeyTurnTime.Move(path.Count, (state.Content(path[^1]) & NodeContent.Fight) != 0, (state.Content(path[^1]) & NodeContent.Lightning) != 0);
            var (outcome, loss, walksOn) = Move(path);
            if (outcome != MoveOutcome.Continue)
            {
                return End(outcome, loss);
            }

            if (!walksOn)
            {
                return End(MoveOutcome.Continue, KeyLoss.None);
            }
        }
    }

    private KeyMoveResult End(MoveOutcome outcome, KeyLoss loss)
    {
        seconds += outcome == MoveOutcome.Continue ? KeyTurnTime.TouchDelay : 0f;
        return new(outcome, loss, state, visited, lostFight, lostMargin, seconds);
    }

    private void Open(int key)
    {
        state.Pulled |= 1u << key;
        Join(puzzle.KeyFirst[key]);
        Join(puzzle.KeySecond[key]);
        foreach (int square in puzzle.KeyWakes[key])
        {
            state.SetStatus(square, 1);
        }

        // Must follow both Join calls: once keys have added joins, state.Joins builds a new array,
        // and the old one would lack this key's joins.
        joins = state.Joins(puzzle);
    }

    private void Join(int[] pair)
    {
        // A side with fewer than two squares adds nothing. Joins are one-way, so a pair is stored
        // in both directions.
        if (pair.Length < 2)
        {
            return;
        }

        state.AddJoin(pair[0], pair[1]);
        state.AddJoin(pair[1], pair[0]);
    }

    // False when the group reached the princess.
    private bool EnemyActs(int group)
    {
        // The group goes on while the square it reached has a path. Resource kinds start with one,
        // so claiming an army leads to another search; an enemy square has one only if its own
        // last search found a target.
        while (true)
        {
            var path = Search(group, enemyStops);
            // After the last search this may be false although the group claimed squares, which is
            // why Merge also looks at the claims.
            state.SetHasPath(group, path.Count > 0);
            if (path.Count == 0)
            {
                return true;
            }

            int target = path[^1];
            var kind = state.Kind(target);
            if (kind is PowerType.Enemy or PowerType.Boss)
            {
                Ally(group, target);
            }
            else if (kind == PowerType.Hostage && state.Power(target) == 0)
            {
                return false;
            }

            // Other kinds are switched off and noted under the acting square, so that Merge can
            // reactivate them when the group is beaten.
            if (kind is not (PowerType.Enemy or PowerType.Trap or PowerType.Percent or PowerType.Boss or PowerType.Poison))
            {
                state.SetStatus(target, 0);
                state.SetClaims(group, state.Claims(group) | (1u << target));
            }

            if (!state.HasPath(target))
            {
                return true;
            }
        }
    }

    private void Ally(int group, int target)
    {
        state.SetStatus(target, 2);
        // If squares 1 and 4 are allied and reach 2, the mask 0b10010 becomes 0b10110, and all
        // three squares take it in. Masks are only added to, so a member keeps allies it already
        // had.
        uint alliance = state.Allies(group) | (1u << target);
        state.SetAllies(group, alliance);
        foreach (int member in KeyRules.Members(alliance))
        {
            state.SetAllies(member, state.Allies(member) | alliance);
        }
    }

    // Outcome, why it lost, and whether the hero walks on by himself.
    private (MoveOutcome Outcome, KeyLoss Loss, bool WalksOn) Move(List<int> path)
    {
        int from = state.Current;
        int to = path[^1];
        if (state.Poisoned)
        {
            // The tick comes before the fight or arrival, so it also counts on the move that
            // reaches an antidote. Power 5 under poison 5 drops to 0 and the move still goes on;
            // only below 0 ends it here.
            state.SetPower(from, KeyRules.Minus(state.Power(from), state.PoisonPower));
            if (state.Power(from) < 0)
            {
                return (MoveOutcome.Lose, KeyLoss.PoisonCollapse, false);
            }
        }

        var content = state.Content(to);
        if ((content & NodeContent.Fight) != 0)
        {
            return Fight(from, to);
        }

        state.SetKind(from, PowerType.None);
        return Arrive(from, to, content);
    }

    private (MoveOutcome, KeyLoss, bool) Fight(int from, int to)
    {
        uint alliance = state.Allies(to);
        uint helpers = alliance & ~(1u << to);
        if (helpers != 0)
        {
            // The whole alliance becomes one requirement on the square fought, which Resolve
            // clears after a win. The helpers' claims move there too, since Merge reads only that
            // square's claims.
            state.Required |= 1u << to;
            foreach (int ally in KeyRules.Members(helpers))
            {
                state.Resolve(ally);
                state.SetKind(ally, PowerType.None);
                state.SetClaims(to, state.Claims(to) | state.Claims(ally));
            }
        }

        // Kept as a long so large sums are not cut off. A tie loses: hero 7 against allies 4 and 3
        // gives margin 0, and he stays on his old square.
        long margin = state.Power(from) - AllianceTotal(to);
        if (margin <= 0)
        {
            (lostFight, lostMargin) = (to, margin);
            return (MoveOutcome.Lose, KeyLoss.Defeat, false);
        }

        state.SetKind(from, PowerType.None);
        state.Resolve(to);
        return Merge(from, to);
    }

    /// <summary>
    /// Content picks the branch and the first matching flag wins, while the square's kind picks the
    /// arithmetic in NewPower. Clearing the trap flag therefore still lets a Trap kind take its
    /// power in Merge.
    /// </summary>
    private (MoveOutcome, KeyLoss, bool) Arrive(int from, int to, NodeContent content)
    {
        if ((content & NodeContent.Traps) != 0)
        {
            state.Resolve(to);
            state.SetContent(to, content & ~NodeContent.Traps);
            return Merge(from, to);
        }

        if ((content & NodeContent.Hostages) != 0)
        {
            // The release ends the level before the merge when it was the last requirement.
            state.Resolve(to);
            // Merge still runs to move the hero and set his power, but its loss is overridden: a
            // hero at 0 who frees a hostage of power 0 wins if that was the last requirement.
            var merged = Merge(from, to);
            return state.Required == 0 ? (MoveOutcome.Win, KeyLoss.None, false) : merged;
        }

        if ((content & NodeContent.Items) != 0)
        {
            state.Resolve(to);
            return Merge(from, to);
        }

        if ((content & NodeContent.Teleport) != 0)
        {
            state.SetKind(to, PowerType.None);
            // The hero merges on the exit, not the entry, so both squares are listed. KeyPuzzle
            // rejects a teleport without an exit, so index 0 exists.
            visited.Add(puzzle.Targets[to][0]);
            return Merge(from, puzzle.Targets[to][0]);
        }

        if ((content & NodeContent.SwitchRoad) != 0)
        {
            foreach (int road in puzzle.Targets[to])
            {
                state.SetStatus(road, 1);
            }

            return Merge(from, to);
        }

        if ((content & NodeContent.SwitchTrap) != 0)
        {
            foreach (int trap in puzzle.Targets[to])
            {
                state.SetContent(trap, state.Content(trap) & ~NodeContent.Traps);
                state.SetKind(trap, PowerType.None);
            }

            return Merge(from, to);
        }

        if ((content & NodeContent.Lightning) != 0)
        {
            // The damage is read before Merge overwrites this square's power with the hero's.
            Strike(state.Power(to));
            return Merge(from, to);
        }

        if ((content & NodeContent.Poison) != 0)
        {
            state.Poisoned = true;
            // Saved before Merge overwrites it. On a Poison kind of power 3, a hero of 10 arrives
            // with 7 and has 4 after the next move's tick.
            state.PoisonPower = state.Power(to);
            return Merge(from, to);
        }

        if ((content & NodeContent.Antidote) != 0)
        {
            state.Poisoned = false;
            return Merge(from, to);
        }

        state.Resolve(to);
        return Merge(from, to);
    }

    // Every enemy and boss square is struck, reachable or not.
    private void Strike(int damage)
    {
        for (int square = 0; square < state.SquareCount; square++)
        {
            if (state.Kind(square) is PowerType.Enemy or PowerType.Boss)
            {
                // A struck square keeps its kind even at 0 or less, so it still acts and can be
                // fought.
                state.SetPower(square, KeyRules.Minus(state.Power(square), damage));
            }
        }
    }

    private (MoveOutcome, KeyLoss, bool) Merge(int from, int to)
    {
        int merged = KeyRules.NewPower(state.Kind(to), state.Power(from), state.Power(to), AllianceSum(to));
        state.SetPower(to, merged);
        // Needs the old kind, so it runs before the square becomes Hero. Beating an Enemy
        // reactivates what its group claimed; a Boss gives nothing back.
        if (state.Kind(to) == PowerType.Enemy && merged >= 1)
        {
            foreach (int claimed in KeyRules.Members(state.Claims(to)))
            {
                state.SetStatus(claimed, 1);
            }
        }

        state.SetKind(to, PowerType.Hero);
        state.Current = to;
        // Tested before the win, so resolving the last requirement with power below 1 loses,
        // except for hostages.
        if (merged < 1)
        {
            return (MoveOutcome.Lose, KeyLoss.Defeat, false);
        }

        if (state.Required == 0)
        {
            return (MoveOutcome.Win, KeyLoss.None, false);
        }

        return (MoveOutcome.Continue, KeyLoss.None, state.HasPath(to) || state.Claims(to) != 0);
    }

    private int AllianceSum(int square) => PowerMerge.Saturate(AllianceTotal(square));

    private long AllianceTotal(int square)
    {
        long sum = 0;
        // The mask includes the square itself, so a lone enemy's total is its own power.
        foreach (int member in KeyRules.Members(state.Allies(square)))
        {
            sum += state.Power(member);
        }

        return sum;
    }

    private List<int> Search(int start, Func<int, int, bool> stops)
    {
        var path = new List<int>();
        search.Find(start, stops, path);
        return path;
    }
}
