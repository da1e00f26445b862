using Tarvok.Commands;
using Tarvok.Engine.Content;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The headless verbs: finding them on the command line, playing a level, validating level files.</summary>
[Collection(WindowCollection.Name)]
public sealed class CommandTableTests
{
    private static readonly ContentStore Shipped = ContentStore.BesideExecutable();

    [Theory]
    [InlineData("play --level 0", "play", "--level 0")]
    [InlineData("levels validate 3 4", "levels validate", "3 4")]
    [InlineData("levels validate", "levels validate", "")]
    public void A_verb_is_found_by_its_words_and_gets_the_arguments_after_them(string line, string words, string rest)
    {
        var found = CommandTable.Find(line.Split(' '));

        Assert.NotNull(found);
        Assert.Equal(words, string.Join(' ', found.Value.Command.Words));
        Assert.Equal(rest, string.Join(' ', found.Value.Arguments));
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("shot --out a.png")]
    [InlineData("--level 3")]
    public void Other_command_lines_are_left_to_the_window_options(string line)
    {
        Assert.Null(CommandTable.Find(line.Split(' ')));
    }

    [Fact]
    public void Every_verb_is_in_the_usage_text()
    {
        foreach (var command in CommandTable.All)
        {
            Assert.Contains(command.Synopsis, CommandLine.Usage, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Play_taps_the_enemy_of_the_first_level_and_wins()
    {
        var (code, output, _) = Run(Shipped, "play", "--level", "0", "--taps", "1");

        Assert.Equal(CommandTable.Success, code);
        Assert.Contains("gamePlay: run to node", output, StringComparison.Ordinal);
        Assert.Contains("mysdk: popup Show UIWin", output, StringComparison.Ordinal);
        Assert.EndsWith("result: win", output.TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void Play_without_taps_is_still_playing_and_fails()
    {
        var (code, output, _) = Run(Shipped, "play", "--level", "0", "--seed", "3");

        Assert.Equal(CommandTable.Failure, code);
        Assert.EndsWith("result: playing", output.TrimEnd(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("play needs --level N", "play")]
    [InlineData("--taps needs node ids", "play", "--level", "0", "--taps", "1,x")]
    [InlineData("--mode needs a whole number from 1 to 4", "play", "--level", "0", "--mode", "9")]
    [InlineData("Unknown option '--fast'", "play", "--level", "0", "--fast")]
    [InlineData("Unexpected argument 'now'", "play", "now", "--level", "0")]
    [InlineData("Level numbers run from 0 to 50", "levels", "validate", "51")]
    [InlineData("Give --all or level numbers, not both", "levels", "validate", "--all", "2")]
    [InlineData("--kind needs path, key or rope", "levels", "validate", "--kind", "maze")]
    public void Bad_verb_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        var (code, _, errors) = Run(Shipped, args);

        Assert.Equal(CommandTable.BadUsage, code);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_level_file_is_valid()
    {
        var (code, output, _) = Run(Shipped, "levels", "validate", "--all");

        Assert.True(code == CommandTable.Success, output);
        Assert.Contains("MapNodes/Map 0: ok", output, StringComparison.Ordinal);
        Assert.DoesNotContain(": Level file", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Validate_names_each_broken_file_with_its_fault_and_fails()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("MapNodes"));
        File.Copy(Path.Combine(Shipped.Root, "MapNodes", "Map 0.json"), folder.File("MapNodes/Map 0.json"));
        File.WriteAllText(folder.File("MapNodes/Map 1.json"), "{ not json");
        File.WriteAllText(folder.File("MapNodes/Map 2.txt"), File.ReadAllText(folder.File("MapNodes/Map 0.json")).Replace("[1]}", "[9]}", StringComparison.Ordinal));
        File.WriteAllText(folder.File("MapNodes/notes.md"), "not a level");
        var content = new ContentStore(folder.Path);

        var (all, output, _) = Run(content, "levels", "validate");
        var (one, single, _) = Run(content, "levels", "validate", "0");
        var (missing, absent, _) = Run(content, "levels", "validate", "7");

        Assert.Equal(CommandTable.Failure, all);
        Assert.Contains("MapNodes/Map 0: ok", output, StringComparison.Ordinal);
        Assert.Contains("MapNodes/Map 1: Level file 'MapNodes/Map 1' does not parse", output, StringComparison.Ordinal);
        Assert.Contains("UnknownConnection", output, StringComparison.Ordinal);
        Assert.Contains("1 of 3 level files valid", output, StringComparison.Ordinal);
        Assert.Equal(CommandTable.Success, one);
        Assert.Contains("1 of 1 level files valid", single, StringComparison.Ordinal);
        Assert.Equal(CommandTable.Failure, missing);
        Assert.Contains("is missing", absent, StringComparison.Ordinal);
    }

    private static (int Code, string Output, string Errors) Run(ContentStore content, params string[] args)
    {
        var found = CommandTable.Find(args);
        Assert.NotNull(found);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int code = found.Value.Command.Run(found.Value.Arguments, new CommandContext(output, errors, content));
        return (code, output.ToString(), errors.ToString());
    }
}
