/*
 * Runs the levels verbs, and play once, in process and checks their exit codes, their JSON lines
 * and the files they write. Tests that need their own content lay out MapNodes, MapKeys or
 * MapRopes files with Put and read them through Content, which roots a store at the same temporary
 * folder; the generate tests start from the shipped content and write into that folder. Matches
 * compares only the properties it is given, so an expected line may leave some out.
 */
using Tarvok.Commands;
using Tarvok.Engine.Content;
using Tarvok.Window.Tests.Support;
using static Tarvok.Window.Tests.VerbRun;

namespace Tarvok.Window.Tests;

/// <summary>"levels validate", "levels solve" and "levels generate" on small content folders of their own.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbLevelsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own folder, and Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Five lines come from six files: Map 0 is sound and gives none, Map 1, Map 3 and Map 4 give
    /// one each, Map 2 gives two, and notes.md is passed over because it is not a level file.
    /// </summary>
    [Fact]
    public void Validate_prints_one_line_per_problem_of_each_mode_and_fails()
    {
        var good = File.ReadAllText(Path.Combine(Shipped.Root, "MapNodes", "Map 0.json"));
        Put("MapNodes/Map 0.json", good);
        Put("MapNodes/Map 1.json", "{ not json");
        // The replacement hits both the first node's connection and the list of required nodes, so
        // one edit points both at node 9, which does not exist, and yields two problems. The .txt
        // extension shows that levels are not read from .json alone.
        Put("MapNodes/Map 2.txt", good.Replace("[1]}", "[9]}", StringComparison.Ordinal));
        // The level file carries JSON inside a JSON string, so the quote before the type name is
        // itself escaped, and the search text has to include that backslash.
        Put("MapNodes/Map 3.json", good.Replace("\\\"Enemy", "\\\"ToxicDragon", StringComparison.Ordinal));
        Put("MapNodes/notes.md", "not a level");
        Put("MapKeys/Map 4.json", VerbLevels.ArmyThenEnemy().Replace("Hero", "Hiro", StringComparison.Ordinal));

        var (code, output, errors) = Run(Content(), "levels", "validate");

        Assert.True(code == CommandTable.Failure, errors);
        var lines = Lines(output);
        Assert.True(lines.Count == 5, output);
        Matches(/*lang=json*/ """{"mode":"path","level":1,"file":"MapNodes/Map 1","rule":"DoesNotParse","record":null}""", lines[0]);
        Matches(/*lang=json*/ """{"mode":"path","level":2,"file":"MapNodes/Map 2","rule":"UnknownConnection","record":"listNodeSave[0] (node 0)"}""", lines[1]);
        Matches(/*lang=json*/ """{"mode":"path","level":2,"rule":"UnknownRequirement","record":"listRequire[0]"}""", lines[2]);
        Matches(/*lang=json*/ """{"mode":"path","level":3,"rule":"BuildFailed"}""", lines[3]);
        Matches(/*lang=json*/ """{"mode":"key","level":4,"file":"MapKeys/Map 4","rule":"NoHero"}""", lines[4]);
        Assert.Contains("ToxicDragon", lines[3].GetProperty("problem").GetString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Only path level 1 is broken here. Level 0 and key mode therefore pass just because the
    /// option leaves that file out, while choosing level 1 brings back its single problem.
    /// </summary>
    [Theory]
    [InlineData("--level", "0", CommandTable.Success, 0)]
    [InlineData("--level", "1", CommandTable.Failure, 1)]
    [InlineData("--mode", "key", CommandTable.Success, 0)]
    public void Validate_narrows_to_a_level_or_a_mode(string option, string value, int code, int problems)
    {
        Put("MapNodes/Map 0.json", VerbLevels.ArmyThenEnemy());
        Put("MapNodes/Map 1.json", "[]");
        Put("MapKeys/Map 5.json", VerbLevels.ArmyThenEnemy());

        var (exit, output, errors) = Run(Content(), "levels", "validate", option, value);

        Assert.True(code == exit, errors + output);
        Assert.Equal(problems, Lines(output).Count);
    }

    [Fact]
    public void Solve_reports_each_level_and_fails_when_one_cannot_be_won()
    {
        Put("MapNodes/Map 1.json", VerbLevels.ArmyThenEnemy());
        Put("MapNodes/Map 2.json", VerbLevels.Hopeless());
        Put("MapNodes/Map 3.json", VerbLevels.BackToTheStart());

        var (code, output, errors) = Run(Content(), "levels", "solve", "--mode", "path");

        Assert.True(code == CommandTable.Failure, errors);
        var lines = Lines(output);
        Assert.Equal(3, lines.Count);
        // The hero's 10 plus the army's 5 makes 15, which beats the enemy of 12. Going straight to
        // node 2 pits 10 against 12 and loses, and that is the one losing choice.
        Matches(/*lang=json*/ """{"mode":"path","level":1,"winnable":true,"complete":true,"line":[1,2],"length":2,"losingChoices":1}""", lines[0]);
        // With 10 against 30 there is no winning line. The search still counts as complete, and
        // this level alone makes the whole run fail although its neighbours can be won.
        Matches(/*lang=json*/ """{"level":2,"winnable":false,"complete":true,"line":[],"length":0}""", lines[1]);
        // Node 0 allows two passes, so the hero can fetch the army of 5, return, and meet the
        // enemy of 12 with 15.
        Matches(/*lang=json*/ """{"level":3,"winnable":true,"line":[1,0,2],"length":3}""", lines[2]);
    }

    [Fact]
    public void Solve_of_rope_levels_prints_a_replayed_line_with_its_losing_drops_and_fails_when_one_cannot_be_won()
    {
        Put("MapRopes/Map 1.json", File.ReadAllText(Path.Combine(Shipped.Root, "MapRopes", "Map 1.json")));
        var hopeless = Game.Level.LevelLoader.Parse(File.ReadAllText(Path.Combine(Shipped.Root, "MapRopes", "Map 0.json")), "MapRopes/Map 2").Level!;
        // Raising this one node's power to 99 is what turns a shipped rope level into one that
        // cannot be won; the rest of the level stays as loaded.
        hopeless.Nodes[1].Save.power = 99;
        Put("MapRopes/Map 2.json", Game.Level.LevelWriter.Write(hopeless));

        var (code, output, errors) = Run(Content(), "levels", "solve", "--mode", "rope");

        Assert.True(code == CommandTable.Failure, errors);
        var lines = Lines(output);
        Assert.Equal(2, lines.Count);
        Matches(/*lang=json*/ """{"mode":"rope","level":1,"winnable":true,"complete":true,"length":2,"losingChoices":1,"replayed":true}""", lines[0]);
        // The losing drops are grouped in inner arrays, and the single one counted by
        // losingChoices sits in the first group.
        Assert.Equal(1, lines[0].GetProperty("losing")[0].GetArrayLength());
        Matches(/*lang=json*/ """{"mode":"rope","level":2,"winnable":false,"complete":true,"line":[],"length":0,"replayed":false}""", lines[1]);
    }

    [Fact]
    public void Generate_of_one_rope_level_writes_the_shipped_file_for_the_shipped_seed()
    {
        var target = folder.File("out");

        var (code, output, errors) = Run(Shipped, "levels", "generate", "--mode", "rope", "--level", "4", "--out", target);

        Assert.True(code == CommandTable.Success, errors);
        Assert.Single(Lines(output));
        // The text must match the shipped file exactly, so a change to the rope generator or its
        // writer fails here until the shipped levels are generated again.
        Assert.Equal(File.ReadAllText(Path.Combine(Shipped.Root, "MapRopes", "Map 4.json")), File.ReadAllText(Path.Combine(target, "Map 4.json")));
    }

    [Theory]
    [InlineData("7", CommandTable.BadUsage)]
    [InlineData("1", CommandTable.Success)]
    public void Solve_of_one_level_exits_2_when_its_file_is_missing(string level, int code)
    {
        Put("MapNodes/Map 1.json", VerbLevels.ArmyThenEnemy());

        var (exit, output, errors) = Run(Content(), "levels", "solve", "--level", level);

        Assert.Equal(code, exit);
        // A missing level gives no output line and a message on the error stream; a solved one
        // gives one line and leaves that stream empty.
        Assert.Equal(code == CommandTable.Success ? 1 : 0, Lines(output).Count);
        Assert.Equal(code == CommandTable.Success, errors.Length == 0);
    }

    [Fact]
    public void Play_of_a_level_the_content_lacks_exits_2()
    {
        var (code, output, errors) = Run(Content(), "play", "--level", "7");

        Assert.Equal(CommandTable.BadUsage, code);
        Assert.Contains("is missing", errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    [Fact]
    public void Generate_prints_each_file_written_and_the_files_validate()
    {
        var target = folder.File("content/MapNodes");

        var (code, output, errors) = Run(Shipped, "levels", "generate", "--out", target);

        Assert.True(code == CommandTable.Success, errors);
        var lines = Lines(output);
        // Levels are numbered from 0 up to and including LastLevel, hence the extra one, and a
        // line's index equals its level number.
        Assert.Equal(Game.Level.Design.LevelSchedule.LastLevel + 1, lines.Count);
        // The path goes through the JSON serializer because a Windows path holds backslashes,
        // which would break the expected JSON if pasted in raw.
        Matches($$"""{"level":7,"file":{{System.Text.Json.JsonSerializer.Serialize(Path.Combine(target, "Map 7.json"))}}}""", lines[7]);
        Assert.All(lines, l => Assert.True(File.Exists(l.GetProperty("file").GetString())));
        // The files were written to content/MapNodes, so a store rooted at content finds them as
        // path levels. The second value is standard output, where validate prints its problems.
        var (valid, problems, _) = Run(new ContentStore(folder.File("content")), "levels", "validate", "--mode", "path");
        Assert.True(valid == CommandTable.Success, problems);
    }

    [Fact]
    public void Generate_of_key_levels_writes_the_shipped_set_and_each_file_solves()
    {
        var target = folder.File("content/MapKeys");

        var (code, output, errors) = Run(Shipped, "levels", "generate", "--mode", "key", "--out", target);

        Assert.True(code == CommandTable.Success, errors);
        Assert.Equal(Game.Level.Design.LevelSchedule.LastLevel + 1, Lines(output).Count);
        Assert.Equal(File.ReadAllText(Path.Combine(Shipped.Root, "MapKeys", "Map 30.json")), File.ReadAllText(Path.Combine(target, "Map 30.json")));
        var (solved, lines, problems) = Run(new ContentStore(folder.File("content")), "levels", "solve", "--mode", "key");
        Assert.True(solved == CommandTable.Success, problems);
        Assert.All(Lines(lines), l => Assert.True(l.GetProperty("winnable").GetBoolean() && l.GetProperty("mode").GetString() == "key", l.ToString()));
    }

    [Fact]
    public void Generate_into_a_place_that_cannot_be_a_folder_exits_2()
    {
        // A plain file already holds the name given to --out, so no directory can be created
        // there.
        Put("blocker", "a file");

        var (code, _, errors) = Run(Shipped, "levels", "generate", "--out", folder.File("blocker"));

        Assert.Equal(CommandTable.BadUsage, code);
        Assert.Contains("Could not write the levels", errors, StringComparison.Ordinal);
    }

    private ContentStore Content() => new(folder.Path);

    /// <summary>
    /// Takes a name relative to the temporary folder and creates its parent directories first,
    /// since writing a file into a missing directory throws. Writing the same name again replaces
    /// the text.
    /// </summary>
    private void Put(string name, string text)
    {
        var path = folder.File(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
