using Tarvok.Engine.Content;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Game.Tests.Design;

public class ShippedLevelTests
{
    private static readonly ContentStore Content = ContentStore.BesideExecutable();

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int level = 0; level <= LevelSchedule.LastLevel; level++)
        {
            levels.Add(level);
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelLoadsValidAndIsWinnable(int level)
    {
        var loaded = LevelLoader.Load(Content, LevelFileKind.Path, level);
        Assert.True(loaded.IsLoaded, loaded.Error?.ToString());

        var result = PathSolver.Solve(PuzzleReader.Read(loaded.Level));

        Assert.True(result.Complete);
        Assert.True(result.Winnable);
        if (level >= LevelQuality.FirstLevelWithLosingChoice)
        {
            Assert.True(result.LosingChoices >= 1, $"level {level} has no losing choice on its winning line");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ShippedFileIsWhatTheGeneratorWrites(int level)
    {
        var shipped = Content.LoadText(LevelPaths.Of(LevelFileKind.Path, level));

        var generated = LevelPlanWriter.Write(LevelGenerator.GenerateLevel(level, LevelGenerator.ShippedSeed));

        Assert.Equal(generated, shipped);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void FileReadsBackAsThePlannedBoard(int level)
    {
        var plan = LevelGenerator.GenerateLevel(level, LevelGenerator.ShippedSeed);
        var loaded = LevelLoader.Parse(LevelPlanWriter.Write(plan), LevelPaths.Of(LevelFileKind.Path, level));

        var fromFile = PuzzleReader.Read(loaded.Level!);
        var planned = plan.ToPuzzle();

        Assert.Equal(planned.HeroIndex, fromFile.HeroIndex);
        Assert.Equal(planned.RequiredMask, fromFile.RequiredMask);
        Assert.Equal(planned.Nodes.Select(Describe), fromFile.Nodes.Select(Describe));
    }

    [Fact]
    public void LayoutsAreTidy()
    {
        foreach (var plan in LevelGenerator.Generate(LevelGenerator.ShippedSeed))
        {
            Assert.True(BoardGeometry.LayoutFault(plan) is null, $"level {plan.Number}: {BoardGeometry.LayoutFault(plan)}");
        }
    }

    private static string Describe(PuzzleNode node) =>
        $"{node.Id} {node.Kind} {node.Power} s{node.Status} {node.Content} >{string.Join(",", node.Exits)} @{string.Join(",", node.DeviceTargets)}";
}
