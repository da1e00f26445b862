/*
 * Checks each shipped key level: its file loads, can be won, equals what the generator writes and
 * names only known templates. LevelLoader and KeyPuzzleReader turn a file into a puzzle for
 * KeySolver, while Plan supplies the generated counterpart. The store and the plans are static
 * because xUnit makes a new instance for each test case. The Describe methods turn squares and
 * keys into text, so that they are compared by content.
 */
using Tarvok.Engine.Content;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;

namespace Tarvok.Game.Tests.Design.Keys;

public class KeyShippedLevelTests
{
    private static readonly ContentStore Content = ContentStore.BesideExecutable();

    // Each shipped level generated once for the tests that compare with it.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Lazy<KeyLevelPlan>> Generated = new();

    public static TheoryData<int> Levels() => ShippedLevelTests.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelLoadsValidAndIsWinnableInTurnsThePlayVerbWaitsFor(int level)
    {
        var loaded = LevelLoader.Load(Content, LevelFileKind.Key, level);
        Assert.True(loaded.IsLoaded, loaded.Error?.ToString());
        var puzzle = KeyPuzzleReader.Read(loaded.Level);

        var result = KeySolver.Solve(puzzle);

        Assert.True(result.Complete);
        Assert.True(result.Winnable);
        // Replays the winning order to get the length of each turn; one turn over the limit is
        // enough to fail the level.
        Assert.All(KeyLevelQuality.Replay(puzzle, result.WinningTaps), t => Assert.True(t.Seconds <= KeyLevelQuality.MaxTurnSeconds, $"a turn takes {t.Seconds} s"));
        // Earlier levels may be free of wrong pulls; from this level on the winning order must
        // pass at least one.
        if (level >= LevelQuality.FirstLevelWithLosingChoice)
        {
            Assert.True(result.LosingChoices >= 1, $"level {level} has no losing pull on its winning order");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ShippedFileIsWhatTheGeneratorWrites(int level)
    {
        var shipped = Content.LoadText(LevelPaths.Of(LevelFileKind.Key, level));

        var generated = KeyLevelWriter.Write(Plan(level));

        // The comparison is exact, so it fails when a file is edited by hand and also when a
        // generator change is not followed by writing the files again.
        Assert.Equal(generated, shipped);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void FileReadsBackAsThePlannedBoard(int level)
    {
        var plan = Plan(level);
        // The text comes straight from the plan and not from the shipped file, so a difference
        // below points to the writer or the reader.
        var loaded = LevelLoader.Parse(KeyLevelWriter.Write(plan), LevelPaths.Of(LevelFileKind.Key, level));

        var fromFile = KeyPuzzleReader.Read(loaded.Level!);
        var planned = plan.ToPuzzle();

        Assert.Equal(planned.HeroIndex, fromFile.HeroIndex);
        Assert.Equal(planned.RequiredMask, fromFile.RequiredMask);
        Assert.Equal(planned.Squares.Select(Describe), fromFile.Squares.Select(Describe));
        Assert.Equal(planned.Keys.Select(Describe), fromFile.Keys.Select(Describe));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryRecordNamesATemplateOfThePool(int level)
    {
        var loaded = LevelLoader.Load(Content, LevelFileKind.Key, level);

        foreach (var node in loaded.Level!.Nodes)
        {
            Assert.NotNull(CatalogueEntries.Find(node.Save.nameObject));
            foreach (var record in node.Objects)
            {
                Assert.True(CatalogueEntries.Find(TemplateOf(record, level)) is not null, $"level {level}: no template for '{record.nameObject}'");
            }

            // Only nodes with a teleport device have this second template to check.
            if (node.Teleport is { } device)
            {
                Assert.NotNull(CatalogueEntries.Find(device.nameObject));
            }
        }

        Assert.All(loaded.Level.Keys, key => Assert.Equal(CatalogueEntries.KeyTemplate, key.GetTemplateWord()));
        Assert.All(loaded.Level.Lines, line => Assert.Equal(DesignTemplates.Hand, line.nameObject));
    }

    /// <summary>
    /// GetOrAdd may call its factory more than once when threads race for a level, but it stores a
    /// single Lazy, and that one generates the plan once.
    /// </summary>
    private static KeyLevelPlan Plan(int level) =>
        Generated.GetOrAdd(level, l => new Lazy<KeyLevelPlan>(() => KeyLevelGenerator.GenerateLevel(l, KeyLevelGenerator.ShippedSeed))).Value;

    // The template the key builder spawns for a record (hostages pick at random, so every hostage word is checked as itself).
    private static string TemplateOf(ObjectSave record, int level)
    {
        string word = record.GetTemplateWord();
        // A boss word is replaced by the boss of the level, so the template looked up depends on
        // the level number and not on the word in the record.
        if (NameTables.KeyMode.bossNames.Contains(word))
        {
            return NameTables.KeyMode.BossFor(level);
        }

        if (NameTables.bubbleAliases.TryGetValue(word, out var bubble))
        {
            return bubble;
        }

        // A word with no alias is itself the template name.
        return NameTables.trapAliases.TryGetValue(word, out var trap) ? trap : word;
    }

    /// <summary>
    /// Lists are written out in their order, so joins 1,2 and 2,1 count as different.
    /// </summary>
    private static string Describe(KeySquare square) =>
        $"{square.Id} {square.Kind} {square.Power} s{square.Status} {square.Content} >{string.Join(",", square.Joins)} @{string.Join(",", square.DeviceTargets)}";

    /// <summary>
    /// The two sides are kept apart and in order, so a key with its sides swapped does not match.
    /// </summary>
    private static string Describe(KeyPin key) =>
        $"{string.Join(",", key.First)} / {string.Join(",", key.Second)} wakes {string.Join(",", key.Wakes)}";
}
