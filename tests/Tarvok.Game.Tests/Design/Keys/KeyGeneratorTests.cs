/*
 * Checks that key levels come out the same for the same seed, meet their briefs and bring in new
 * ideas one at a time. Levels are generated singly by number; KeyLevelWriter gives the form that
 * is compared, and KeySolver solves the plan's puzzle so that KeyLevelQuality can judge it. The
 * schedule test reads the briefs alone and generates nothing.
 */
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;

namespace Tarvok.Game.Tests.Design.Keys;

public class KeyGeneratorTests
{
    // Generated levels spread over the schedule: each draws from its own sequence, so a sample stands for the set.
    public static TheoryData<int> Sample => new() { 7, 15, 18, 26, 33, 50 };

    [Theory]
    [MemberData(nameof(Sample))]
    public void SameSeedGivesTheSameBytes(int level)
    {
        // Both levels are built from scratch in one process, so anything the first call left
        // behind that changed the second would show as a difference.
        var first = KeyLevelWriter.Write(KeyLevelGenerator.GenerateLevel(level, 12345));
        var second = KeyLevelWriter.Write(KeyLevelGenerator.GenerateLevel(level, 12345));

        Assert.Equal(first, second);
    }

    [Fact]
    public void OtherSeedsGiveOtherGeneratedLevels()
    {
        var shipped = KeyLevelGenerator.GenerateLevel(30, KeyLevelGenerator.ShippedSeed);
        var other = KeyLevelGenerator.GenerateLevel(30, 12345);

        Assert.NotEqual(KeyLevelWriter.Write(shipped), KeyLevelWriter.Write(other));
    }

    [Theory]
    [MemberData(nameof(Sample))]
    public void A_level_of_another_seed_meets_its_brief(int level)
    {
        var plan = KeyLevelGenerator.GenerateLevel(level, 99);
        var brief = KeyLevelSchedule.For(level);

        // The brief sets how many losing choices the level needs and which idea it must show; the
        // result is null when plan and solution satisfy it.
        var fault = KeyLevelQuality.Fault(plan, KeySolver.Solve(plan.ToPuzzle()), brief.MinLosingChoices, brief.NewIdea);

        Assert.True(fault is null, $"level {level}: {fault}");
    }

    [Theory]
    [InlineData(8, Feature.Trap)]
    [InlineData(10, Feature.Percent)]
    [InlineData(12, Feature.Hostage)]
    [InlineData(15, Feature.Wake)]
    [InlineData(18, Feature.Teleport)]
    [InlineData(22, Feature.TrapSwitch)]
    [InlineData(26, Feature.Lightning)]
    [InlineData(30, Feature.Poison)]
    [InlineData(33, Feature.Antidote)]
    public void EachNewIdeaIsOnItsLevelsWinningOrder(int level, Feature idea)
    {
        var plan = KeyLevelGenerator.GenerateLevel(level, KeyLevelGenerator.ShippedSeed);

        var result = KeySolver.Solve(plan.ToPuzzle());

        // Checking the schedule as well makes this list fail when an idea is moved to another
        // level, instead of quietly testing the wrong one.
        Assert.Equal(idea, KeyLevelSchedule.For(level).NewIdea);
        Assert.True(KeyLevelQuality.UsesIdea(plan, result.WinningTaps, idea));
    }

    [Fact]
    public void IdeasArriveOneAtATime()
    {
        var previous = Feature.None;
        for (int level = KeyHandmadeLevels.Count; level <= LevelSchedule.LastLevel; level++)
        {
            var brief = KeyLevelSchedule.For(level);
            // Clears the flags already in the previous palette, so what remains is new at this
            // level, or None when nothing is.
            var added = brief.Palette & ~previous;

            // The first level here has no predecessor to compare with, so its whole palette would
            // count as new; each later level must add exactly the idea its brief names.
            Assert.True(added == brief.NewIdea || level == KeyHandmadeLevels.Count, $"level {level} adds {added}");
            previous = brief.Palette;
        }
    }
}
