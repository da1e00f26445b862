namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Gathers the margins at a key board's goal fight, as <see cref="GoalTuner"/> does for a path board.</summary>
/// <remarks>
/// With the fight made unbeatable, every reachable position where a pull brings the hero to it gives a margin: his
/// power less what the rest of its alliance adds, plus what lightning already took from it.
/// </remarks>
public static class KeyGoalTuner
{
    /// <summary>The distinct margins at the fight with index <paramref name="fight"/> and the mask of squares any line goes for, or null past the state limit.</summary>
    /// <remarks>The fight's power in <paramref name="puzzle"/> must be <see cref="GoalTuner.Unbeatable"/>.</remarks>
    public static (SortedSet<int> Margins, uint Resolved)? Survey(KeyPuzzle puzzle, int fight, int stateLimit)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var margins = new SortedSet<int>();
        uint resolved = 0;
        var start = KeyState.Start(puzzle);
        var seen = new HashSet<KeyState> { start };
        var queue = new Queue<KeyState>();
        queue.Enqueue(start);
        var keys = new List<int>();
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            KeyRules.OpenKeys(puzzle, state, keys);
            foreach (int key in keys)
            {
                var result = KeyRules.Pull(puzzle, state, key);
                foreach (int square in result.Resolved)
                {
                    resolved |= 1u << square;
                }

                if (result.LostFight == fight)
                {
                    long margin = result.LostMargin + GoalTuner.Unbeatable;
                    if (margin >= 1 && margin <= int.MaxValue)
                    {
                        margins.Add((int)margin);
                    }
                }

                if (result.Outcome != MoveOutcome.Continue || !seen.Add(result.State))
                {
                    continue;
                }

                if (seen.Count > stateLimit)
                {
                    return null;
                }

                queue.Enqueue(result.State);
            }
        }

        return (margins, resolved);
    }
}
