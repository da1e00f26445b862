/*
 * Checks that odd or broken levels end in one win or one clear refusal, and that an exception
 * during play leads to the home screen. Input reads saved regression files: two tests play them
 * move by move in a VerbSession, while the theory hands them to the play command and inspects its
 * exit code and streams. The last test plants its own fault in a fixture from VerbLevels.
 */
using Tarvok.Game.Flow;
using Tarvok.Window.Tests.Support;
using static Tarvok.Window.Tests.VerbRun;

namespace Tarvok.Window.Tests;

/// <summary>Fights that used to resolve once per hero, soft-lock or crash, and a fault inside a running level.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbFightFaultTests
{
    /// <summary>
    /// Reads from the test's output directory, so a new regression level has to be copied there by
    /// the build before a test can name it.
    /// </summary>
    public static string Input(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Regressions", "Levels", name));

    [Fact]
    public void A_second_hero_record_does_not_resolve_the_fight_twice()
    {
        using var world = VerbSession.OfText(Input("level-7-two-heroes.json"));
        foreach (int id in new[] { 1, 2, 3, 4 })
        {
            world.Move(id);
        }

        Assert.True(world.Session.RunUntilOver(10), world.Dump());
        Assert.Equal("win", world.Session.Result);
        // The power of level 7's winning line with its one hero.
        Assert.Equal(75, world.Board.currNode!.power);
    }

    [Fact]
    public void Forty_one_hero_records_beside_a_boss_fight_once_and_win()
    {
        using var world = VerbSession.OfText(Input("hero-records-beside-a-boss.json"));
        world.Move(1);

        Assert.True(world.Session.RunUntilOver(10), world.Dump());
        Assert.Equal("win", world.Session.Result);
        Assert.Equal(30, world.Board.currNode!.power);
        Assert.DoesNotContain(world.Session.Log, l => l.StartsWith(GameManager.FaultLogPrefix, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("enemy-on-an-army-node.json", "is a foe on a node of kind army")]
    [InlineData("enemies-on-the-hero-node.json", "is a foe on a node of kind Hero")]
    [InlineData("lone-surrogate.json", "not valid Unicode")]
    public void Files_that_once_soft_locked_or_crashed_are_refused_with_a_clear_error(string name, string reason)
    {
        using var folder = new TempFolder();
        var file = folder.File(name);
        File.WriteAllText(file, Input(name));

        var (code, output, errors) = Run(Shipped, "play", "--file", file, "--moves", "1");

        Assert.Equal(Commands.CommandTable.BadUsage, code);
        Assert.Empty(output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // .NET stack frames start with this text, so its absence shows that the error came out as
        // a message and not as a dumped exception.
        Assert.DoesNotContain("   at ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Contains(name, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fault_inside_a_running_level_sends_the_player_home_with_a_word()
    {
        using var world = VerbSession.OfText(VerbLevels.ArmyThenEnemy());
        var game = world.Session.Game;
        // The delegate throws only once Run below works through the dispatcher, so the exception
        // arises inside the running level, and Run itself must still return normally.
        world.Session.Scene.Dispatcher.Enqueue(() => throw new InvalidOperationException("a broken step\nin two lines"));

        world.Session.Run(0.5);

        Assert.True(game.HomeRoot.ActiveSelf);
        Assert.False(game.BoardRoot.ActiveSelf);
        Assert.True(game.Home.IsNoticeShown);
        Assert.Equal(GameManager.LevelFaultNotice, game.Home.NoticeText);
        var fault = Assert.Single(world.Session.Log, l => l.StartsWith(GameManager.FaultLogPrefix, StringComparison.Ordinal));
        Assert.Contains("level 1 of menu mode 1", fault, StringComparison.Ordinal);
        // The expected text holds a backslash and an n, not a line break: the log escapes the
        // message's newline, so one fault stays one entry.
        Assert.Contains("a broken step\\nin two lines", fault, StringComparison.Ordinal);
    }
}
