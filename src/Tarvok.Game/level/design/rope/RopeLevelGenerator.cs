using Tarvok.Engine.Core;

namespace Tarvok.Game.Level.Design;

/// <summary>Makes the rope-level set for a seed: each level drawn from its recipe until the solver, playing the real game, proves it.</summary>
public static class RopeLevelGenerator
{
    /// <summary>The seed of the shipped levels.</summary>
    public const int ShippedSeed = 7;

    /// <summary>Draws per level before giving up.</summary>
    public const int MaxAttempts = 40;

    /// <summary>Level from which the winning line must pass a drop that loses.</summary>
    public const int FirstLevelWithLoss = 3;

    /// <summary>One level for the seed, with its proof and its pick-ups on the hero's way; each level draws from its own random sequence.</summary>
    /// <exception cref="InvalidOperationException">No draw met the level's needs.</exception>
    public static (RopePlan Plan, RopeSolveResult Result) GenerateLevel(int level, int seed, RopeWorkbench bench)
    {
        ArgumentNullException.ThrowIfNull(bench);
        var random = new GameRandom(unchecked((seed * 6151) + (level * 92821)));
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var (hero, pens) = RopeLevelRecipes.Draw(level, random);
            var plan = RopeLevelDesigner.Build(level, hero, pens, random);
            if (bench.Solve(plan) is { } result && IsGood(level, pens.Count, result))
            {
                plan.PickUps.AddRange(RopeWalkPickUps.Place(bench.Session, plan, result.Line));
                return (plan, result);
            }
        }

        throw new InvalidOperationException($"No rope layout for level {level} was proven in {MaxAttempts} draws with seed {seed}.");
    }

    /// <summary>Whether a solved level is fit to ship: won by a line, replayed, that opens more than one pen once there are several, with a losing drop on the way from level 3.</summary>
    public static bool IsGood(int level, int pens, RopeSolveResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        return result.Winnable && result.Complete && result.Replayed
            && result.Line.Count >= Math.Min(pens, 2)
            && (level < FirstLevelWithLoss || result.LosingDrops > 0);
    }
}
