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

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryRecordNamesATemplateOfThePool(int level)
    {
        var loaded = LevelLoader.Load(Content, LevelFileKind.Path, level);

        foreach (var node in loaded.Level!.Nodes)
        {
            foreach (var record in node.Objects)
            {
                Assert.True(CatalogueEntries.Find(TemplateOf(record, level)) is not null, $"level {level}: no template for '{record.nameObject}'");
            }

            if (node.Teleport is { } device)
            {
                Assert.NotNull(CatalogueEntries.Find(device.nameObject));
            }
        }

        Assert.All(loaded.Level.Lines, line => Assert.Equal(nameof(BoardNodePool.LineNode), line.nameObject));
    }

    [Fact]
    public void LayoutsAreTidy()
    {
        foreach (var plan in LevelGenerator.Generate(LevelGenerator.ShippedSeed))
        {
            Assert.True(BoardGeometry.LayoutFault(plan) is null, $"level {plan.Number}: {BoardGeometry.LayoutFault(plan)}");
        }
    }

    // The template the path builder spawns for a record (hostages pick at random, so every hostage word is checked as itself).
    private static string TemplateOf(ObjectSave record, int level)
    {
        string word = record.GetTemplateWord();
        if (NameTables.PathMode.bossNames.Contains(word))
        {
            return NameTables.PathMode.BossFor(level);
        }

        if (NameTables.bubbleAliases.TryGetValue(word, out var bubble))
        {
            return bubble;
        }

        return NameTables.trapAliases.TryGetValue(word, out var trap) ? trap : word;
    }

    private static string Describe(PuzzleNode node) =>
        $"{node.Id} {node.Kind} {node.Power} s{node.Status} {node.Content} >{string.Join(",", node.Exits)} @{string.Join(",", node.DeviceTargets)}";
}
