using System.Runtime.CompilerServices;
using Tarvok.Commands;
using Tarvok.Window.Tests.Support;
using static Tarvok.Window.Tests.VerbRun;

namespace Tarvok.Window.Tests;

/// <summary>"play --mode rope --file": rope drops through the real input, the line printed, and the arguments it refuses.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbPlayRopeTests
{
    public static TheoryData<int, string, string> Plays => new()
    {
        // Rope level fixture, drops, the fields of the line printed.
        { 0, "0:1:3", /*lang=json*/ """{"mode":"rope","level":1,"outcome":"Win","power":15,"moves":1}""" },
        { 0, "", /*lang=json*/ """{"mode":"rope","outcome":"Playing","power":10,"moves":0}""" },

        // Refused drops snap back and count for nothing: its own peg, the other end's peg, across a wall.
        { 0, "0:1:2,0:1:1,0:1:4,0:1:3", /*lang=json*/ """{"outcome":"Win","power":15,"moves":1}""" },
        { 1, "0:1:3", /*lang=json*/ """{"outcome":"Lose","power":10,"moves":1}""" },
        { 2, "0:0:3", /*lang=json*/ """{"outcome":"Win","power":21,"moves":1}""" },

        // Drops that open nothing leave the level waiting; the second lands on the peg the first freed.
        { 10, "0:1:3,0:0:2", /*lang=json*/ """{"outcome":"Playing","power":5,"moves":2}""" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_rope_level_file_plays_to_its_known_outcome_and_power(int fixture, string drops, string expected)
    {
        string[] args = drops.Length == 0
            ? ["play", "--mode", "rope", "--file", Fixture(fixture)]
            : ["play", "--mode", "rope", "--file", Fixture(fixture), "--moves", drops];

        var (code, output, errors) = Run(Shipped, args);

        Assert.True(code == CommandTable.Success, errors);
        Matches(expected, Assert.Single(Lines(output)));
    }

    [Theory]
    [InlineData("needs rope drops R:E:P", "--moves", "0:2:1")]
    [InlineData("needs rope drops R:E:P", "--moves", "1,2")]
    [InlineData("has no rope 3", "--moves", "3:0:1")]
    [InlineData("no peg 9", "--moves", "0:0:9")]
    [InlineData("--taps taps path nodes", "--taps", "1")]
    public void Bad_drops_exit_2_with_the_reason(string reason, params string[] extra)
    {
        var (code, output, errors) = Run(Shipped, ["play", "--mode", "rope", "--file", Fixture(0), .. extra]);

        Assert.Equal(CommandTable.BadUsage, code);
        Assert.Contains(reason, errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    [Fact]
    public void A_rope_file_whose_rope_names_a_missing_peg_exits_2()
    {
        var (code, _, errors) = Run(Shipped, "play", "--mode", "rope", "--file", Fixture(3), "--moves", "0:1:3");

        Assert.Equal(CommandTable.BadUsage, code);
        Assert.Contains("names peg 9", errors, StringComparison.Ordinal);
    }

    private static string Fixture(int level, [CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "Tarvok.Game.Tests", "Rope", "Levels", "MapRopes", $"Map {level}.json"));
}
