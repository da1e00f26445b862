/*
 * Runs the headless verbs play, levels validate, levels solve and levels generate and checks what
 * they print and return. CommandTable.Find first picks a verb from the leading words; a line it
 * does not know gives null and belongs to the window options. Most tests then call Run in process
 * on the shipped levels and receive the exit code, standard output and error output separately.
 * Results go to the output as JSON lines and reasons for refusal to the error output. The last
 * test repeats this with the real executable.
 */
using Tarvok.Commands;
using Tarvok.Window.Tests.Support;
using static Tarvok.Window.Tests.VerbRun;

namespace Tarvok.Window.Tests;

/// <summary>The headless verbs: finding them on the command line, their JSON lines and exit codes on the shipped levels, and refused arguments.</summary>
[Collection(WindowCollection.Name)]
public sealed class CommandTableTests
{
    /// <summary>
    /// Columns are the full line, the words that name the verb and the arguments left over. A verb
    /// can be one word or two, so "levels validate --level 3" must consume both words and pass on
    /// just "--level 3".
    /// </summary>
    [Theory]
    [InlineData("play --level 0", "play", "--level 0")]
    [InlineData("levels validate --level 3", "levels validate", "--level 3")]
    [InlineData("levels solve", "levels solve", "")]
    [InlineData("levels generate --out x", "levels generate", "--out x")]
    public void A_verb_is_found_by_its_words_and_gets_the_arguments_after_them(string line, string words, string rest)
    {
        var found = CommandTable.Find(line.Split(' '));

        Assert.NotNull(found);
        Assert.Equal(words, string.Join(' ', found.Value.Command.Words));
        Assert.Equal(rest, string.Join(' ', found.Value.Arguments));
    }

    /// <summary>
    /// "levels" alone is only half a verb, shot is handled by the window options, and a line that
    /// starts with an option has no verb at all.
    /// </summary>
    [Theory]
    [InlineData("levels")]
    [InlineData("shot --out a.png")]
    [InlineData("--level 3")]
    public void Other_command_lines_are_left_to_the_window_options(string line)
    {
        Assert.Null(CommandTable.Find(line.Split(' ')));
    }

    /// <summary>
    /// Ties the help text to the table: a verb added to CommandTable.All fails here until its
    /// synopsis appears in CommandLine.Usage.
    /// </summary>
    [Fact]
    public void Every_verb_is_in_the_usage_text()
    {
        foreach (var command in CommandTable.All)
        {
            Assert.Contains(command.Synopsis, CommandLine.Usage, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Level 0 starts with power 10 and ends with 15 after the winning move. With no moves given,
    /// play stops after 12 game seconds and reports Playing, still with exit code Success. In
    /// "--moves 0,1" only one move is counted. The validate rows expect no output lines, so a valid
    /// level set is silent.
    /// </summary>
    public static TheoryData<string, int, string[]> ShippedRuns => new()
    {
        // Command line, exit code, the fields each output line must hold (in order).
        { "play --mode path --level 0 --moves 1", CommandTable.Success, [/*lang=json*/ """{"mode":"path","level":0,"outcome":"Win","power":15,"moves":1}"""] },
        { "play --level 0 --taps 1", CommandTable.Success, [/*lang=json*/ """{"outcome":"Win","power":15,"moves":1}"""] },
        { "play --level 0", CommandTable.Success, [/*lang=json*/ """{"outcome":"Playing","power":10,"moves":0,"gameSeconds":12}"""] },
        { "play --level 0 --moves 0,1", CommandTable.Success, [/*lang=json*/ """{"outcome":"Win","power":15,"moves":1}"""] },
        { "play --mode key --level 0 --moves 0", CommandTable.Success, [/*lang=json*/ """{"mode":"key","level":0,"outcome":"Win","power":15,"moves":1}"""] },
        // A second pull of a key already gone changes nothing and is not counted.
        { "play --mode key --level 3 --moves 0,0,1,2", CommandTable.Success, [/*lang=json*/ """{"mode":"key","level":3,"outcome":"Win","power":6,"moves":3}"""] },
        { "levels solve --mode path --level 0", CommandTable.Success, [/*lang=json*/ """{"mode":"path","level":0,"winnable":true,"complete":true,"line":[1],"length":1,"losingChoices":0}"""] },
        { "levels solve --mode key --level 3", CommandTable.Success, [/*lang=json*/ """{"mode":"key","level":3,"winnable":true,"complete":true,"line":[0,1,2],"length":3,"losingChoices":3}"""] },
        { "levels validate", CommandTable.Success, [] },
        { "levels validate --level 9", CommandTable.Success, [] },
        { "levels validate --mode key", CommandTable.Success, [] },
        { "levels validate --mode rope", CommandTable.Success, [] },
    };

    [Theory]
    [MemberData(nameof(ShippedRuns))]
    public void On_the_shipped_levels_each_verb_prints_json_lines_and_its_exit_code(string line, int code, string[] expected)
    {
        var (exit, output, errors) = Run(Shipped, line.Split(' '));

        // Passes the error and normal output as the failure message, so a wrong exit code shows
        // its cause.
        Assert.True(code == exit, errors + output);
        var lines = Lines(output);
        // The count is compared first, so the loop can index both lists and no surplus line goes
        // unnoticed.
        Assert.Equal(expected.Length, lines.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Matches(expected[i], lines[i]);
        }
    }

    /// <summary>
    /// Without --mode and --level, solve covers the path levels and prints one line for each level
    /// present. The expected count is read from the shipped files, so adding a level needs no
    /// change here.
    /// </summary>
    [Fact]
    public void Every_shipped_path_level_has_a_winning_line()
    {
        var (exit, output, errors) = Run(Shipped, "levels", "solve");

        Assert.True(exit == CommandTable.Success, errors + output);
        var lines = Lines(output);
        Assert.Equal(Game.Flow.PlaySessionLevels.Present(Shipped, Game.Level.LevelFileKind.Path).Count, lines.Count);
        // Besides being winnable, each level must report a length equal to the number of entries
        // in its line.
        Assert.All(lines, l => Assert.True(l.GetProperty("winnable").GetBoolean() && l.GetProperty("length").GetInt32() == l.GetProperty("line").GetArrayLength(), l.ToString()));
    }

    [Fact]
    public void Play_logs_only_when_verbose_and_then_to_the_error_output()
    {
        // The two runs differ only in --verbose. Standard output must stay a single JSON line in
        // both, so that a program reading it is not disturbed by log text.
        var (_, quiet, silent) = Run(Shipped, "play", "--level", "0", "--moves", "1");
        var (_, output, log) = Run(Shipped, "play", "--level", "0", "--moves", "1", "--verbose");

        Assert.Single(Lines(quiet));
        Assert.Empty(silent);
        Assert.Single(Lines(output));
        Assert.Contains("gamePlay: run to node = ", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row starts with a fragment of the reason, followed by the arguments. Some rows check
    /// the form, such as the empty item in "1,,2" or the seed 1.5; others check limits, such as
    /// level 51 when 50 is the highest. The rows with node 9 and key 5 are well formed and can be
    /// refused only by looking at the level.
    /// </summary>
    [Theory]
    [InlineData("play needs --level N or --file PATH", "play")]
    [InlineData("play needs --level N or --file PATH", "play", "--level", "0", "--file", "a.json")]
    [InlineData("--moves needs node ids", "play", "--level", "0", "--moves", "1,x")]
    [InlineData("--taps needs node ids", "play", "--level", "0", "--taps", "1,,2")]
    [InlineData("Give --moves or --taps, not both", "play", "--level", "0", "--moves", "1", "--taps", "1")]
    [InlineData("play knows path, key and rope levels", "play", "--level", "0", "--mode", "main")]
    [InlineData("has no key 5", "play", "--level", "0", "--mode", "key", "--moves", "5")]
    [InlineData("--level needs a whole number from 0 to 50", "play", "--level", "51")]
    [InlineData("--seed needs a whole number", "play", "--level", "0", "--seed", "1.5")]
    [InlineData("Unknown option '--fast'", "play", "--level", "0", "--fast")]
    [InlineData("needs a value", "play", "--level")]
    [InlineData("Unexpected argument 'now'", "play", "now", "--level", "0")]
    [InlineData("Level 0 has no node 9", "play", "--level", "0", "--moves", "1,9")]
    [InlineData("--level needs a whole number from 0 to 50", "levels", "validate", "--level", "51")]
    [InlineData("--mode needs path, key or rope", "levels", "validate", "--mode", "maze")]
    [InlineData("Unexpected argument '3'", "levels", "validate", "3")]
    [InlineData("levels solve knows path, key and rope levels", "levels", "solve", "--mode", "maze")]
    [InlineData("levels generate knows path, key and rope levels", "levels", "generate", "--out", "x", "--mode", "maze")]
    [InlineData("--level needs a whole number", "levels", "solve", "--level", "x")]
    [InlineData("levels generate needs --out DIR", "levels", "generate")]
    [InlineData("--seed needs a whole number", "levels", "generate", "--out", "x", "--seed", "y")]
    public void Bad_verb_arguments_exit_2_with_the_reason_on_the_error_output(string reason, params string[] args)
    {
        var (code, output, errors) = Run(Shipped, args);

        Assert.Equal(CommandTable.BadUsage, code);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
        // Nothing may be printed before the refusal. In the row with moves "1,9" the first move is
        // valid, yet no result line may appear.
        Assert.Empty(output);
    }

    /// <summary>
    /// The number is the expected exit code, 0 for success and 2 for bad usage.
    /// </summary>
    [Theory]
    [InlineData(0, "play", "--level", "0", "--moves", "1")]
    [InlineData(2, "levels", "solve", "--level", "99")]
    public void The_executable_gives_the_verbs_exit_code_and_nothing_but_json_on_its_output(int exitCode, params string[] args)
    {
        // Starts the executable as its own process, which covers what Run cannot: the exit code
        // and output streams as a caller sees them.
        var result = GameProcess.Run(args);

        Assert.True(exitCode == result.ExitCode, result.Errors);
        // Success prints exactly one JSON line here, a refusal none. Lines must also be able to
        // parse the output, so stray text would fail the test.
        Assert.Equal(exitCode == 0 ? 1 : 0, Lines(result.Output).Count);
    }
}
