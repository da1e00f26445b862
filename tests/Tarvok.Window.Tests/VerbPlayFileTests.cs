/*
 * Runs the play verb in this process on level files written to a temporary folder, then checks the
 * exit code, the JSON line on output and the text on errors. Two tables drive the theories: Plays
 * pairs a VerbLevels fixture and its moves with expected fields, Unreadable pairs a file name with
 * part of the message it must cause. Write puts each text on disk before Run gets its path. xunit
 * builds a new instance for each case, so no two cases share a folder.
 */
using System.Text;
using Tarvok.Commands;
using Tarvok.Window.Tests.Support;
using static Tarvok.Window.Tests.VerbRun;

namespace Tarvok.Window.Tests;

/// <summary>"play --file": a level file outside the content, played through the same builder, and the files it refuses.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbPlayFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// In ArmyThenEnemy power starts at 10, is 15 after node 1 and 27 after node 2; going straight
    /// to node 2 with 10 loses and leaves it at 10. Walking back to a node counts as a move (1,0,2
    /// gives 3), while a refused tap does not.
    /// </summary>
    public static TheoryData<string, string, string> Plays => new()
    {
        // Fixture, moves, the fields of the line printed.
        { nameof(VerbLevels.ArmyThenEnemy), "1,2", /*lang=json*/ """{"mode":"path","level":1,"outcome":"Win","power":27,"moves":2}""" },
        { nameof(VerbLevels.ArmyThenEnemy), "2", /*lang=json*/ """{"outcome":"Lose","power":10,"moves":1}""" },
        { nameof(VerbLevels.ArmyThenEnemy), "1", /*lang=json*/ """{"outcome":"Playing","power":15,"moves":1}""" },
        { nameof(VerbLevels.ArmyThenEnemy), "", /*lang=json*/ """{"outcome":"Playing","power":10,"moves":0}""" },

        // Refused taps change nothing: the hero's own node, a node not joined, the node just left.
        { nameof(VerbLevels.ArmyThenEnemy), "0,1,0,1,2", /*lang=json*/ """{"outcome":"Win","power":27,"moves":2}""" },

        // Once the fight is lost the level ends; the later tap is not made.
        { nameof(VerbLevels.ArmyThenEnemy), "2,1", /*lang=json*/ """{"outcome":"Lose","moves":1}""" },
        { nameof(VerbLevels.BackToTheStart), "1,0,2", /*lang=json*/ """{"outcome":"Win","power":27,"moves":3}""" },
        { nameof(VerbLevels.BackToAnEmptyArmy), "1,2,1,3", /*lang=json*/ """{"outcome":"Win","power":45,"moves":4}""" },
        { nameof(VerbLevels.TrapWithAWayOn), "1,2", /*lang=json*/ """{"outcome":"Lose","power":0,"moves":1}""" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_level_file_plays_to_its_known_outcome_and_power(string fixture, string moves, string expected)
    {
        var file = Write(fixture + ".json", VerbLevels.ByName(fixture));
        // The case without moves leaves out --mode as well, so it also needs a path level file to
        // load when no mode is given.
        string[] args = moves.Length == 0 ? ["play", "--file", file] : ["play", "--mode", "path", "--file", file, "--moves", moves];

        var (code, output, errors) = Run(Shipped, args);

        Assert.True(code == CommandTable.Success, errors);
        // Matches looks only at the fields named in the row, so a row may leave out mode, level or
        // power; Single fails if the verb prints a second line.
        Matches(expected, Assert.Single(Lines(output)));
    }

    [Fact]
    public void A_save_folder_keeps_the_won_level()
    {
        var file = Write("level.json", VerbLevels.ArmyThenEnemy());
        var saves = folder.File("saves");

        var (code, _, errors) = Run(Shipped, "play", "--file", file, "--moves", "1,2", "--save-dir", saves);

        Assert.True(code == CommandTable.Success, errors);
        var saved = new FileInfo(Path.Combine(saves, Engine.Storage.FileStore.DefaultFileName));
        // The message is built before the assert runs, so the folder is listed on a pass too and
        // has to exist by then.
        Assert.True(saved.Exists && saved.Length > 0, string.Join(", ", Directory.GetFiles(saves)));
    }

    /// <summary>
    /// The file missing.json is the one name the test never creates.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "missing.json", "There is no file" },
        { "folder", "is a folder, not a file" },
        { "garbage.json", "does not parse" },
        { "huge.json", "is larger than" },
        { "binary.json", "is not UTF-8 text" },
        { "nohero.json", "no object on any node has a template word beginning \"Hero\"" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_as_a_level_exits_2_with_the_reason(string name, string reason)
    {
        // Every case makes all the bad files, and only the one named in the row is passed to the
        // verb.
        Directory.CreateDirectory(folder.File("folder"));
        Write("garbage.json", "{ not a level");
        // A space is one byte in UTF-8, so this file is exactly one byte over the limit.
        Write("huge.json", new string(' ', UserFile.MaxBytes + 1));
        // 0xC3 opens a two-byte UTF-8 sequence and 0x28 cannot continue it, so the bytes are not
        // valid text.
        File.WriteAllBytes(folder.File("binary.json"), [0x7B, 0xC3, 0x28, 0x7D]);
        // Only the word changes and the JSON still parses, so the refusal has to come from the
        // search for a hero.
        Write("nohero.json", VerbLevels.ArmyThenEnemy().Replace("Hero", "Hiro", StringComparison.Ordinal));

        var (code, output, errors) = Run(Shipped, "play", "--file", folder.File(name), "--moves", "1");

        Assert.Equal(CommandTable.BadUsage, code);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    [Fact]
    public void A_save_folder_that_cannot_be_made_exits_2()
    {
        // No folder can be made beneath a plain file, so creating the save folder fails without
        // any change of permissions.
        var blocker = Write("blocker", "a file where the folder should go");

        var (code, _, errors) = Run(Shipped, "play", "--level", "0", "--save-dir", Path.Combine(blocker, "saves"));

        Assert.Equal(CommandTable.BadUsage, code);
        Assert.Contains("Cannot use", errors, StringComparison.Ordinal);
    }

    private string Write(string name, string text)
    {
        var path = folder.File(name);
        // With no byte order mark the file holds just the encoded text; a mark would add three
        // bytes and upset the exact size of huge.json.
        File.WriteAllText(path, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        return path;
    }
}
