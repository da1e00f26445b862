namespace Tarvok.Game.Level.Design;

/// <summary>Sets the last fight of a level just out of reach of every line but the best ones.</summary>
/// <remarks>
/// With the fight made unbeatable, every reachable position where it may be tapped gives a margin: the hero's power
/// after the poison of that tap plus what lightning already took from the fight. A fight of power B falls exactly to
/// the margins above B, so B between the two best margins leaves only the best lines winning.
/// </remarks>
public static class GoalTuner
{
    /// <summary>The power that stands in for the fight while margins are gathered; no shipped board comes near it.</summary>
    public const int Unbeatable = 1_000_000_000;

    /// <summary>Largest margin a tuned board may need; beyond it the numbers stop reading well.</summary>
    public const int MaxMargin = 100_000_000;

    /// <summary>The distinct margins at the fight with index <paramref name="fight"/> and the mask of nodes any line enters, or null past the state limit.</summary>
    /// <remarks>The fight's power in <paramref name="puzzle"/> must be <see cref="Unbeatable"/>.</remarks>
    public static (SortedSet<int> Margins, ulong Entered)? Survey(PathPuzzle puzzle, int fight, int stateLimit = PathSolver.DefaultStateLimit)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var margins = new SortedSet<int>();
        ulong entered = 0;
        var seen = new HashSet<PuzzleState>();
        var queue = new Queue<PuzzleState>();
        var start = PuzzleState.Start(puzzle);
        seen.Add(start);
        queue.Enqueue(start);
        var taps = new List<int>();
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            PathRules.LegalTaps(puzzle, state, taps);
            foreach (int tap in taps)
            {
                entered |= 1UL << tap;
                if (tap == fight)
                {
                    AddMargin(margins, state, fight);
                    continue;
                }

                var result = PathRules.Tap(puzzle, state, tap);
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

        return (margins, entered);
    }

    /// <summary>A fight power that only the best margin beats: between the second best and the best, nearer the second; null with fewer than two margins.</summary>
    public static int? PowerBetweenBest(SortedSet<int> margins, double lean)
    {
        ArgumentNullException.ThrowIfNull(margins);
        if (margins.Count < 2 || margins.Max > MaxMargin)
        {
            return null;
        }

        int best = margins.Max;
        int second = margins.Reverse().Skip(1).First();
        if (second < 1)
        {
            return null;
        }

        return second + (int)((best - 1 - second) * Math.Clamp(lean, 0, 1));
    }

    private static void AddMargin(SortedSet<int> margins, PuzzleState state, int fight)
    {
        long hero = state.HeroPower;
        if (state.Poisoned)
        {
            hero -= state.PoisonPower;
            if (hero < 0)
            {
                return;
            }
        }

        long margin = hero + ((long)Unbeatable - state.Power(fight));
        if (margin >= 1 && margin <= int.MaxValue)
        {
            margins.Add((int)margin);
        }
    }
}
