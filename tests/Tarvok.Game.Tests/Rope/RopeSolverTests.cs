/*
 * Lays out small plans with known contents, runs the solver over them on a workbench and compares
 * the result with an outcome worked out by hand. The plans use a fixed seed, so each run searches
 * the same layout. The last theory needs no search: it builds solver results directly and feeds
 * them to the generator's acceptance rule.
 */
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Game.Tests.Rope;

/// <summary>The search over drops on small laid-out levels: a proof that none wins, the losing drops it counts, and what a level must show to ship.</summary>
[Collection("Game statics")]
public sealed class RopeSolverTests : IDisposable
{
    private readonly RopeWorkbench bench = new(ContentStore.BesideExecutable());

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_level_whose_only_enemy_is_as_strong_as_the_hero_is_proven_unwinnable()
    {
        // Equal power loses, so 10 against 10 leaves no winning drop. Complete tells this proof
        // apart from a search that merely stopped early.
        var result = bench.Solve(Plan(10, new RopePenContent(PowerType.Enemy, 10)))!;

        Assert.False(result.Winnable);
        Assert.True(result.Complete);
        Assert.Empty(result.Line);
    }

    [Fact]
    public void Soldiers_before_the_enemy_win_and_the_enemy_first_is_the_losing_drop_counted()
    {
        // With soldiers first, 10 + 6 = 16 beats 13 and ends at 29; with the enemy first, 10
        // against 13 loses. That gives one winning order and one losing drop.
        var plan = Plan(10, new RopePenContent(PowerType.army, 6), new RopePenContent(PowerType.Enemy, 13));
        int soldiersRope = RopeOf(plan, PowerType.army);
        // Two pens have ropes 0 and 1, so the other rope is 1 minus the first.
        int enemyRope = 1 - soldiersRope;

        var result = bench.Solve(plan)!;

        Assert.True(result.Winnable && result.Replayed);
        Assert.Equal([soldiersRope, enemyRope], result.Line.Select(d => d.Rope));
        Assert.Equal([enemyRope], result.Steps[0].Losing.Select(d => d.Rope));
        Assert.Equal(1, result.LosingDrops);
        Assert.Equal([16, 29], result.Steps.Select(s => s.PowerAfter));
        var replay = RopeReplay.Play(bench.Session, plan.Number, result.Line);
        Assert.Equal((GameState.Win, 29), (replay.Outcome, replay.Power));
    }

    [Fact]
    public void A_level_that_cannot_be_built_gives_no_result()
    {
        var plan = Plan(10, new RopePenContent(PowerType.Enemy, 4));
        // Tying the first rope to a peg id that the plan does not have makes the level
        // unbuildable; the solver answers with null, not with an unwinnable result.
        plan.Ropes[0] = new RopeTie(plan.Ropes[0].PegA, 99);

        Assert.Null(bench.Solve(plan));
    }

    /// <summary>
    /// Level 0 passes without a losing drop, while level 3 with the same lack fails. At level 5 a
    /// line of one drop is too short for three pens but enough for one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0, true)]
    [InlineData(3, 2, 2, 0, false)]
    [InlineData(3, 2, 2, 1, true)]
    [InlineData(5, 3, 1, 1, false)]
    [InlineData(5, 1, 1, 1, true)]
    public void A_level_ships_with_a_long_enough_line_and_a_losing_drop_from_level_3(int level, int pens, int length, int losing, bool good)
    {
        var drop = new RopeDrop(0, 0, 1);
        // The losing drops sit on the first step alone, so their total equals the losing argument
        // whatever the length of the line.
        var steps = Enumerable.Range(0, length).Select(i => new RopeSolveStep(drop, 1, i == 0 ? Enumerable.Repeat(drop, losing).ToList() : [])).ToList();

        var result = new RopeSolveResult(true, true, steps, length) { Replayed = true };

        Assert.Equal(good, RopeLevelGenerator.IsGood(level, pens, result));
    }

    private static RopePlan Plan(int hero, params RopePenContent[] pens) =>
        RopeLevelDesigner.Build(40, hero, pens, new GameRandom(3));

    private static int RopeOf(RopePlan plan, PowerType kind)
    {
        // Pens are laid in note order, one rope each, after the hero's note.
        var pens = plan.Notes.Skip(1).Where(n => n.Kind != PowerType.Trap && n.Kind != PowerType.None).ToList();
        // The position among the remaining notes is the rope index, so trap and empty notes must
        // be filtered out first; counting them would shift the ropes after them.
        return pens.FindIndex(n => n.Kind == kind);
    }
}
