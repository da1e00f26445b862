using Tarvok.Engine.Core;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Makes the whole key-level set for a seed: the hand-made first levels, then generated ones tuned and proven by the solver.</summary>
public static class KeyLevelGenerator
{
    /// <summary>The seed of the shipped key levels.</summary>
    public const int ShippedSeed = 11;

    /// <summary>Attempts per generated level before giving up.</summary>
    public const int MaxAttempts = 4000;

    /// <summary>Good candidates gathered per level; the one nearest the level's difficulty is kept.</summary>
    public const int Candidates = 6;

    /// <summary>Fewest pulls a generated level's winning order has.</summary>
    public const int MinLineLength = 3;

    private const int SurveyStateLimit = 60_000;

    /// <summary>Levels 0 to <see cref="LevelSchedule.LastLevel"/> for the seed.</summary>
    public static IReadOnlyList<KeyLevelPlan> Generate(int seed)
    {
        var levels = new List<KeyLevelPlan>(LevelSchedule.LastLevel + 1);
        for (int level = 0; level <= LevelSchedule.LastLevel; level++)
        {
            levels.Add(GenerateLevel(level, seed));
        }

        return levels;
    }

    /// <summary>One level for the seed; each level draws from its own random sequence, so levels do not depend on each other.</summary>
    /// <exception cref="InvalidOperationException">No attempt met the level's brief.</exception>
    public static KeyLevelPlan GenerateLevel(int level, int seed)
    {
        if (level < KeyHandmadeLevels.Count)
        {
            return KeyHandmadeLevels.Build(level);
        }

        var brief = KeyLevelSchedule.For(level);
        var random = new GameRandom(unchecked((seed * 6151) + (level * 92821)));
        var best = BestOfAttempts.Pick(MaxAttempts, Candidates, () => TryAttempt(brief, random), result => Score(brief, result));
        return best ?? throw new InvalidOperationException($"No layout for key level {level} met its brief in {MaxAttempts} attempts with seed {seed}.");
    }

    // Losing pulls grow with the level; among equals the board with more positions to think through wins.
    private static double Score(KeyLevelBrief brief, SolveResult result)
    {
        double target = 2 + ((brief.Level - KeyHandmadeLevels.Count) / 6.0);
        return Math.Abs(result.LosingChoices - target) - (Math.Sqrt(result.StatesExplored) / 100.0);
    }

    private static (KeyLevelPlan Plan, SolveResult Result)? TryAttempt(KeyLevelBrief brief, GameRandom random)
    {
        if (KeyProceduralLevel.TryBuild(brief, random) is not { } built)
        {
            return null;
        }

        var (plan, fight) = built;
        var puzzle = plan.ToPuzzle();
        if (KeyGoalTuner.Survey(puzzle, puzzle.IndexOf(fight.Id), SurveyStateLimit) is not { } survey
            || !EverySquareMatters(plan, survey.Resolved)
            || GoalTuner.PowerBetweenBest(survey.Margins, random.Range(0f, 0.4f)) is not { } power
            || power < plan.Board.Hero.Power * 5 / 4)
        {
            return null;
        }

        fight.Power = power;
        var result = KeySolver.Solve(plan.ToPuzzle());
        bool good = KeyLevelQuality.Fault(plan, result, brief.MinLosingChoices, brief.NewIdea) is null
            && result.WinningTaps.Count >= MinLineLength;
        return good ? (plan, result) : null;
    }

    // A square no order ever sends the hero to is clutter, unless it is empty ground or the goal behind the last fight.
    private static bool EverySquareMatters(KeyLevelPlan plan, uint resolved)
    {
        var nodes = plan.Board.Nodes;
        for (int i = 1; i < nodes.Count; i++)
        {
            bool reached = (resolved & (1u << i)) != 0;
            if (!reached && nodes[i].Kind != Board.PowerType.None && !plan.Board.Required.Contains(nodes[i].Id))
            {
                return false;
            }
        }

        return true;
    }
}
