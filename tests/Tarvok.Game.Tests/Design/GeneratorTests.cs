/*
 * Checks that the level generator repeats itself for a given seed and that its levels are sound,
 * solvable and bring in new ideas in order. LevelPlanWriter gives the written form that is
 * compared, and ToPuzzle gives the form PathSolver solves. LevelQuality then judges plan and
 * solution together against the brief that LevelSchedule holds for the level.
 */
using Tarvok.Game.Level.Design;

namespace Tarvok.Game.Tests.Design;

public class GeneratorTests
{
    [Theory]
    [InlineData(LevelGenerator.ShippedSeed)]
    [InlineData(12345)]
    public void SameSeedGivesTheSameBytes(int seed)
    {
        var first = LevelGenerator.Generate(seed).Select(LevelPlanWriter.Write).ToList();
        var second = LevelGenerator.Generate(seed).Select(LevelPlanWriter.Write).ToList();

        Assert.Equal(first, second);
    }

    [Fact]
    public void OtherSeedsGiveOtherGeneratedLevels()
    {
        var shipped = LevelGenerator.GenerateLevel(30, LevelGenerator.ShippedSeed);
        var other = LevelGenerator.GenerateLevel(30, 12345);

        Assert.NotEqual(LevelPlanWriter.Write(shipped), LevelPlanWriter.Write(other));
    }

    [Theory]
    [InlineData(12345)]
    [InlineData(99)]
    public void EveryLevelOfAnySeedMeetsItsBrief(int seed)
    {
        foreach (var plan in LevelGenerator.Generate(seed))
        {
            var result = PathSolver.Solve(plan.ToPuzzle());
            // Levels numbered below HandmadeLevels.Count have no brief; the fallbacks below then
            // ask for at least one losing choice and no new idea.
            var brief = plan.Number < HandmadeLevels.Count ? null : LevelSchedule.For(plan.Number);

            var fault = LevelQuality.Fault(plan, result, brief?.MinLosingChoices ?? 1, brief?.NewIdea ?? Feature.None);

            // Fault and LayoutFault return null for a good level and otherwise say what is wrong,
            // which goes into the message.
            Assert.True(fault is null, $"level {plan.Number}: {fault}");
            Assert.True(BoardGeometry.LayoutFault(plan) is null, $"level {plan.Number}: {BoardGeometry.LayoutFault(plan)}");
        }
    }

    [Theory]
    [InlineData(12, Feature.Teleport)]
    [InlineData(16, Feature.RoadSwitch)]
    [InlineData(20, Feature.TrapSwitch)]
    [InlineData(24, Feature.Lightning)]
    [InlineData(28, Feature.Poison)]
    [InlineData(31, Feature.Antidote)]
    public void EachNewIdeaIsOnItsLevelsWinningLine(int level, Feature idea)
    {
        var plan = LevelGenerator.GenerateLevel(level, LevelGenerator.ShippedSeed);

        var result = PathSolver.Solve(plan.ToPuzzle());

        Assert.Equal(idea, LevelSchedule.For(level).NewIdea);
        // The idea must be used by the winning taps; merely standing on the board is not enough.
        Assert.True(LevelQuality.UsesIdea(plan, result.WinningTaps, idea));
    }

    [Fact]
    public void IdeasArriveOneAtATime()
    {
        var previous = Feature.None;
        for (int level = HandmadeLevels.Count; level <= LevelSchedule.LastLevel; level++)
        {
            var brief = LevelSchedule.For(level);
            // Keeps just the flags that the level before did not have: a palette of A and B after
            // one of A leaves B.
            var added = brief.Palette & ~previous;

            // The first scheduled level is compared with None, so its whole palette counts as
            // added and it is let off the rule.
            Assert.True(added == brief.NewIdea || level == HandmadeLevels.Count, $"level {level} adds {added}");
            previous = brief.Palette;
        }
    }
}
