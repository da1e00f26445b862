using Tarvok.Engine.Core;

namespace Tarvok.Game.Level.Design;

/// <summary>Makes the whole path-level set for a seed: the hand-made first levels, then generated ones tuned and proven by the solver.</summary>
public static class LevelGenerator
{
    /// <summary>The seed of the shipped levels.</summary>
    public const int ShippedSeed = 7;

    /// <summary>Attempts per generated level before giving up.</summary>
    public const int MaxAttempts = 4000;

    /// <summary>Good candidates gathered per level; the one nearest the level's difficulty is kept.</summary>
    public const int Candidates = 6;

    /// <summary>Fewest taps a generated level's winning line has.</summary>
    public const int MinLineLength = 3;

    private const int SurveyStateLimit = 60_000;

    /// <summary>Levels 0 to <see cref="LevelSchedule.LastLevel"/> for the seed.</summary>
    public static IReadOnlyList<LevelPlan> Generate(int seed)
    {
        var levels = new List<LevelPlan>(LevelSchedule.LastLevel + 1);
        for (int level = 0; level <= LevelSchedule.LastLevel; level++)
        {
            levels.Add(GenerateLevel(level, seed));
        }

        return levels;
    }

    /// <summary>One level for the seed; each level draws from its own random sequence, so levels do not depend on each other.</summary>
    /// <exception cref="InvalidOperationException">No attempt met the level's brief.</exception>
    public static LevelPlan GenerateLevel(int level, int seed)
    {
        if (level < HandmadeLevels.Count)
        {
            return HandmadeLevels.Build(level);
        }

        var brief = LevelSchedule.For(level);
        var random = new GameRandom(unchecked((seed * 7919) + (level * 104729)));
        var best = BestOfAttempts.Pick(MaxAttempts, Candidates, () => TryAttempt(brief, random), result => Score(brief, result));
        return best ?? throw new InvalidOperationException($"No layout for level {level} met its brief in {MaxAttempts} attempts with seed {seed}.");
    }

    // Losing choices grow with the level; among equals the board with more positions to think through wins.
    private static double Score(LevelBrief brief, SolveResult result)
    {
        double target = 2 + ((brief.Level - HandmadeLevels.Count) / 6.0);
        return Math.Abs(result.LosingChoices - target) - (Math.Sqrt(result.StatesExplored) / 100.0);
    }

    private static (LevelPlan Plan, SolveResult Result)? TryAttempt(LevelBrief brief, GameRandom random)
    {
        if (ProceduralLevel.TryBuild(brief, random) is not { } built)
        {
            return null;
        }

        var (plan, fight) = built;
        var puzzle = plan.ToPuzzle();
        if (GoalTuner.Survey(puzzle, puzzle.IndexOf(fight.Id), SurveyStateLimit) is not { } survey
            || !EveryNodeReached(plan, puzzle, survey.Entered)
            || GoalTuner.PowerBetweenBest(survey.Margins, random.Range(0f, 0.4f)) is not { } power
            || power < plan.Hero.Power * 5 / 4)
        {
            return null;
        }

        fight.Power = power;
        var result = PathSolver.Solve(plan.ToPuzzle());
        bool good = LevelQuality.Fault(plan, result, brief.MinLosingChoices, brief.NewIdea) is null
            && result.WinningTaps.Count >= MinLineLength;
        return good ? (plan, result) : null;
    }

    // A node no line can enter is clutter; teleport exits are reached by landing, the goal behind the last fight by winning it.
    private static bool EveryNodeReached(LevelPlan plan, PathPuzzle puzzle, ulong entered)
    {
        ulong reached = entered | (1UL << puzzle.HeroIndex);
        foreach (var node in plan.Nodes)
        {
            if (node.Device == PlanDevice.Teleport && (entered & (1UL << puzzle.IndexOf(node.Id))) != 0)
            {
                reached |= 1UL << puzzle.IndexOf(node.DeviceLinks[0]);
            }
        }

        foreach (int id in plan.Required)
        {
            reached |= 1UL << puzzle.IndexOf(id);
        }

        return reached == (plan.Nodes.Count == 64 ? ulong.MaxValue : (1UL << plan.Nodes.Count) - 1);
    }
}
