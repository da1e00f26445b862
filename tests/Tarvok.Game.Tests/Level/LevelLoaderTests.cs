/*
 * Checks how LevelLoader.Load finds, reads, parses and validates a level, using real files in a
 * temporary content folder. Write puts a file in place, a ContentStore over the folder hands it to
 * the loader, and the test inspects the result: a level, or an error with its LevelProblem and a
 * message naming the level path. Together the tests cover the ways a load can stop: missing file,
 * unreadable content, broken JSON, wrong shape and broken rules.
 */
using Tarvok.Engine.Content;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Level;

public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so none of them
    /// sees the files of another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("tarvok-levels-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_level_file_with_a_json_extension_loads_by_mode_and_number()
    {
        Write("MapNodes/Map 3.json", LevelWriter.Write(LevelFixtures.Valid()));

        var result = LevelLoader.Load(new ContentStore(root), LevelFileKind.Path, 3);

        Assert.True(result.IsLoaded, result.Error?.Message);
        // The fixture's own Path is "MapNodes/Map 1", so this value shows that the path comes from
        // the load request.
        Assert.Equal("MapNodes/Map 3", result.Level.Path);
        Assert.Equal(3, result.Level.Nodes.Count);
    }

    [Fact]
    public void A_missing_level_is_reported_with_its_path()
    {
        var result = LevelLoader.Load(new ContentStore(root), LevelFileKind.Key, 12);

        Assert.False(result.IsLoaded);
        Assert.Null(result.Level);
        Assert.Equal(LevelProblem.Missing, result.Error.Problem);
        Assert.Contains("'MapKeys/Map 12'", result.Error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_path_outside_the_content_folder_is_refused_as_missing()
    {
        // A path that climbs out of the folder is reported with the same problem as an absent
        // file, so a caller cannot tell the two apart by Problem.
        var result = LevelLoader.Load(new ContentStore(root), "../secret");

        Assert.Equal(LevelProblem.Missing, result.Error!.Problem);
        Assert.Contains("'../secret'", result.Error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// DoesNotParse means text that is not JSON at some level of nesting; WrongShape means JSON of
    /// the wrong type or range. The last value is the expected place: "$" is the file as a whole,
    /// and "listNodeSave[0].listObjectSave[0]" is the first object inside the first node. An id of
    /// 1.5 fails because ids are whole numbers, and 1e40 because it is beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData("{\"listNodeSave\": [", LevelProblem.DoesNotParse, "$")]
    [InlineData("", LevelProblem.DoesNotParse, "$")]
    [InlineData("{\"listNodeSave\":[\"{\\\"id\\\":\"]}", LevelProblem.DoesNotParse, "listNodeSave[0]")]
    [InlineData("{\"listNodeSave\":[\"{\\\"listObjectSave\\\":[\\\"{oops\\\"]}\"]}", LevelProblem.DoesNotParse, "listNodeSave[0].listObjectSave[0]")]
    [InlineData("[]", LevelProblem.WrongShape, "$")]
    [InlineData("{\"listNodeSave\":[{\"id\":1}]}", LevelProblem.WrongShape, "listNodeSave[0]")]
    [InlineData("{\"listNodeSave\":\"{}\"}", LevelProblem.WrongShape, "listNodeSave")]
    [InlineData("{\"listNodeSave\":[\"[1]\"]}", LevelProblem.WrongShape, "listNodeSave[0]")]
    [InlineData("{\"listNodeSave\":[\"{\\\"id\\\":1.5}\"]}", LevelProblem.WrongShape, "listNodeSave[0].id")]
    [InlineData("{\"listNodeSave\":[\"{\\\"nameObject\\\":3}\"]}", LevelProblem.WrongShape, "listNodeSave[0].nameObject")]
    [InlineData("{\"listRopes\":[\"{\\\"listNote\\\":[\\\"a\\\"]}\"]}", LevelProblem.WrongShape, "listRopes[0].listNote[0]")]
    [InlineData("{\"listKeys\":[\"{\\\"posX\\\":1e40}\"]}", LevelProblem.WrongShape, "listKeys[0].posX")]
    [InlineData("{\"listNodeSave\":[\"{\\\"teleport\\\":\\\"7\\\"}\"]}", LevelProblem.WrongShape, "listNodeSave[0].teleport")]
    [InlineData("{\"textRequire\":[\"win\"]}", LevelProblem.WrongShape, "textRequire")]

    // An escaped lone surrogate is valid JSON but no string: in a value, a key, a record text and a record inside one.
    [InlineData("{\"textRequire\":\"\\ud800\"}", LevelProblem.DoesNotParse, "textRequire")]
    [InlineData("{\"\\ud800\":1,\"textRequire\":\"x\"}", LevelProblem.DoesNotParse, "$")]
    [InlineData("{\"listNodeSave\":[\"\\udfff\"]}", LevelProblem.DoesNotParse, "listNodeSave[0]")]
    [InlineData("{\"listNodeSave\":[\"{\\\"nameObject\\\":\\\"\\\\ud800\\\"}\"]}", LevelProblem.DoesNotParse, "listNodeSave[0].nameObject")]
    [InlineData("{\"listNodeSave\":[\"{\\\"\\\\ud800\\\":1}\"]}", LevelProblem.DoesNotParse, "listNodeSave[0]")]
    public void A_broken_file_names_the_file_the_problem_and_the_place(string text, LevelProblem problem, string where)
    {
        // The file ends in .txt where other tests use .json; the level path is the same either
        // way, and both are found.
        Write("MapRopes/Map 9.txt", text);

        var result = LevelLoader.Load(new ContentStore(root), LevelFileKind.Rope, 9);

        Assert.Null(result.Level);
        Assert.Equal(problem, result.Error!.Problem);
        Assert.Contains("'MapRopes/Map 9'", result.Error.Message, StringComparison.Ordinal);
        // Only the start is compared, because the detail may go on after the place.
        Assert.StartsWith(where, result.Error.Detail, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_breaks_rules_is_refused_with_every_violation()
    {
        var level = LevelFixtures.Valid();
        // Node 99 does not exist and the rope below keeps a single peg. Both faults must be
        // reported, so validation may not stop at the first.
        level.listRequire.Add(99);
        level.Ropes[0].listNote = [10];
        Write("MapNodes/Map 4.json", LevelWriter.Write(level));

        var refused = LevelLoader.Load(new ContentStore(root), LevelFileKind.Path, 4);
        // The same file loads with validation off, which proves that it parses and that the rules
        // alone refuse it.
        var unchecked_ = LevelLoader.Load(new ContentStore(root), "MapNodes/Map 4", validate: false);

        Assert.Equal(LevelProblem.BrokenInvariants, refused.Error!.Problem);
        Assert.Equal([LevelRule.UnknownRequirement, LevelRule.RopeTooShort], refused.Error.Violations.Select(v => v.Rule));
        Assert.Contains("'MapNodes/Map 4'", refused.Error.Message, StringComparison.Ordinal);
        Assert.True(unchecked_.IsLoaded);
    }

    [Fact]
    public void Shipped_content_is_read_by_the_rules_of_user_files()
    {
        // This write creates the folder; its content is replaced at once by raw bytes, which a
        // text write could not produce.
        Write("MapNodes/Map 1.json", "{}");
        // In UTF-8, C3 opens a two-byte sequence and 28 cannot continue it, so the file is refused
        // as text before its JSON matters.
        File.WriteAllBytes(Path.Combine(root, "MapNodes/Map 1.json"), [0x7B, 0xC3, 0x28, 0x7D]);
        // A space takes one byte, so this file is exactly one byte over the limit.
        Write("MapNodes/Map 2.json", new string(' ', BoundedFile.MaxBytes + 1));
        // A leading byte order mark must be accepted, although it is not part of the JSON.
        File.WriteAllBytes(Path.Combine(root, "MapNodes/Map 3.json"), [.. System.Text.Encoding.UTF8.Preamble, .. System.Text.Encoding.UTF8.GetBytes(LevelWriter.Write(LevelFixtures.Valid()))]);
        var content = new ContentStore(root);

        Assert.Contains("not UTF-8", LevelLoader.Load(content, LevelFileKind.Path, 1).Error!.Message, StringComparison.Ordinal);
        Assert.Equal(LevelProblem.Unreadable, LevelLoader.Load(content, LevelFileKind.Path, 2).Error!.Problem);
        Assert.True(LevelLoader.Load(content, LevelFileKind.Path, 3).IsLoaded);
    }

    [Fact]
    public void A_fifo_in_the_content_folder_is_refused_without_blocking()
    {
        // Windows has no mkfifo command, so the test ends there without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Directory.CreateDirectory(Path.Combine(root, "MapNodes"));
        var fifo = Path.Combine(root, "MapNodes", "Map 5.json");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [fifo]))
        {
            // The pipe has to exist before the load. Opening a pipe for reading normally waits for
            // a writer, and none comes here, so a loader that simply opened it would hang the test
            // instead of failing it.
            mkfifo.WaitForExit();
        }

        var result = LevelLoader.Load(new ContentStore(root), LevelFileKind.Path, 5);

        Assert.False(result.IsLoaded);
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
