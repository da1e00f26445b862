/*
 * Feeds argument arrays to CommandLine.Parse and checks the LaunchOptions that come back. One
 * theory covers accepted lines and compares the whole result, the other covers refused lines and
 * checks the verb and the reason. Parse reports a bad line through the returned options and does
 * not throw.
 */
namespace Tarvok.Window.Tests;

/// <summary>Parsing the executable's verbs and options.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Options not named in a row must keep their defaults, since the whole object is compared.
    /// With no arguments the result equals a new LaunchOptions. A value may start with a dash, as
    /// in --seed -7, and --help wins over the --out that shot otherwise requires.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> Accepted => new()
    {
        { [], new LaunchOptions() },
        { ["--save-dir", "/tmp/saves"], new LaunchOptions { SaveDir = "/tmp/saves" } },
        { ["--width", "720", "--height", "1280"], new LaunchOptions { Width = 720, Height = 1280 } },
        { ["shot", "--out", "a.png"], new LaunchOptions { Verb = LaunchVerb.Shot, OutPath = "a.png" } },
        {
            ["shot", "--frames", "5", "--out", "b.png", "--width", "300", "--height", "500", "--save-dir", "s"],
            new LaunchOptions { Verb = LaunchVerb.Shot, OutPath = "b.png", Frames = 5, Width = 300, Height = 500, SaveDir = "s" }
        },
        { ["-h"], new LaunchOptions { Verb = LaunchVerb.Help } },
        { ["--dev", "--seed", "-7"], new LaunchOptions { Developer = true, Seed = -7 } },
        { ["--level", "12", "--mode", "4"], new LaunchOptions { Level = 12, Mode = 4 } },
        { ["shot", "--out", "c.png", "--level", "0"], new LaunchOptions { Verb = LaunchVerb.Shot, OutPath = "c.png", Level = 0 } },
        { ["--script", "run.txt", "--save-dir", "s"], new LaunchOptions { ScriptPath = "run.txt", SaveDir = "s" } },
        { ["shot", "--help"], new LaunchOptions { Verb = LaunchVerb.Help } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Good_command_lines_give_their_options(string[] args, LaunchOptions expected)
    {
        // Relies on LaunchOptions comparing by value, because the parsed object and the expected
        // one are separate instances.
        Assert.Equal(expected, CommandLine.Parse(args));
    }

    /// <summary>
    /// Each row starts with a fragment of the expected error, followed by the arguments. Values
    /// must be separate arguments, so "--out=a.png" is an unknown option, and a blank value counts
    /// as missing. Numbers are checked for range as well as form: width 10 and height 99999 are
    /// refused, as is mode 5, while mode 4 is accepted above.
    /// </summary>
    [Theory]
    [InlineData("Unknown verb 'dance'", "dance")]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unknown option '--out=a.png'", "shot", "--out=a.png")]
    [InlineData("needs a value", "shot", "--out")]
    [InlineData("needs a value", "--save-dir", " ")]
    [InlineData("shot needs --out FILE", "shot", "--frames", "3")]
    [InlineData("--frames needs a whole number", "shot", "--out", "a.png", "--frames", "-1")]
    [InlineData("--frames needs a whole number", "shot", "--out", "a.png", "--frames", "ten")]
    [InlineData("--width needs a whole number", "--width", "10")]
    [InlineData("--height needs a whole number", "--height", "99999")]
    [InlineData("only go with shot", "--out", "a.png")]
    [InlineData("only go with shot", "--frames", "4")]
    [InlineData("--mode needs a menu mode", "--level", "3", "--mode", "5")]
    [InlineData("--seed needs a whole number", "--seed", "x")]
    [InlineData("--script goes with neither shot nor --level", "shot", "--out", "a.png", "--script", "s.txt")]
    [InlineData("--script goes with neither shot nor --level", "--script", "s.txt", "--level", "2")]
    public void Bad_command_lines_are_refused_with_a_reason(string reason, params string[] args)
    {
        var options = CommandLine.Parse(args);

        Assert.Equal(LaunchVerb.Invalid, options.Verb);
        // Matches a part of the message, so the wording around the fragment can change without
        // breaking the test.
        Assert.Contains(reason, options.Error, StringComparison.Ordinal);
    }
}
