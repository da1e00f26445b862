/*
 * Starts levels in a whole game world and checks what the player and the logs get from it: the
 * label, the start events, the hold on early taps, the HUD buttons and the return of the last
 * board's objects to the pool. Tests that need a wrong or older state set it up before the start,
 * so the start itself has to correct it. Time moves only when a test runs the session, which makes
 * the two-second touch delay exact to test.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.GameScene;

namespace Tarvok.Game.Tests.Flow;

/// <summary>What a level start does, in its order: labels, events, touch delay, HUD and the teardown of the last board.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameManagerStartTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, "Tutorial")]
    [InlineData(1, "Level 1")]
    [InlineData(10, "Level 10")]
    public void The_level_label_reads_Tutorial_for_level_0_and_the_number_otherwise(int level, string caption)
    {
        world.Start(level, 1);

        Assert.Equal(caption, world.Game.Hud.level!.Value);
        Assert.Equal((level, 1), (world.Game.Home.levelCheck, world.Game.Home.mode));
    }

    [Fact]
    public void A_start_logs_the_server_record_and_the_analytics_start_of_the_level_it_starts()
    {
        world.Start(10, 1);

        var record = Assert.Single(world.Events.Events, e => e.Channel == GameServices.EventLogChannel);
        Assert.Equal(("10", "Play", "mode_move_start_game"), (record.Parameter("level"), record.Parameter("status"), record.Parameter("name")));
        // The start sends one analytics name and no play event; that one waits for the first
        // press.
        Assert.Equal(["mode_move_010_start"], world.Analytics);
    }

    [Fact]
    public void A_tap_in_the_first_two_seconds_of_game_time_moves_nothing_and_one_after_them_moves_the_group()
    {
        // Level 6 has no lesson to take the taps.
        world.Start(6, 1);
        // Despite its name, the flag is false while taps are held back and turns true once the
        // delay is over.
        Assert.False(world.Manager.IsDelayTouch);
        Assert.True(world.Manager.isAllowRun);
        Assert.True(world.Manager.isFirstTap);
        var at = world.NodeScreenPoint(1);

        world.Session.Run(1);
        world.Session.Host.Input.Tap(at);
        // 1 s and 0.85 s make 1.85 s, still inside the delay; the next 0.2 s brings it to 2.05 s.
        world.Session.Run(0.85);
        Assert.False(world.Manager.IsDelayTouch);
        // The early tap must be dropped, not stored: neither a run in the log nor a new hero node
        // may show up.
        Assert.DoesNotContain(world.Log, line => line.StartsWith("gamePlay: run to node", StringComparison.Ordinal));
        Assert.Equal(0, world.HeroNodeId);

        world.Session.Run(0.2);
        Assert.True(world.Manager.IsDelayTouch);
        world.Session.Host.Input.Tap(at);
        world.Session.Run(0.2);
        Assert.Contains(world.Log, line => line.StartsWith("gamePlay: run to node", StringComparison.Ordinal));
    }

    [Fact]
    public void Restart_and_home_show_from_main_level_1_on_and_skip_only_after_a_restart()
    {
        var hud = world.Game.Hud;
        // The buttons go by the main level, so they show even though the level started here is
        // number 0 of menu mode 1.
        GameRes.Level = 3;
        // Each button is set to the opposite of what the start should leave.
        hud.restartBtn!.SceneObject.SetActive(false);
        hud.homeBtn!.SceneObject.SetActive(false);
        hud.skipBtn!.SceneObject.SetActive(true);

        world.Start(0, 1);
        Assert.True(hud.restartBtn.SceneObject.ActiveSelf);
        Assert.True(hud.homeBtn.SceneObject.ActiveSelf);
        Assert.False(world.Manager.isRestart);
        Assert.False(hud.skipBtn.SceneObject.ActiveSelf);

        // The level is still being played, so the state check lets this restart through.
        world.Manager.Restart(true);
        Assert.True(world.Manager.isRestart);
        Assert.True(hud.skipBtn.SceneObject.ActiveSelf);
        Assert.Equal(0, world.Manager.levelRestart);
    }

    [Fact]
    public void A_new_start_gives_the_last_board_back_to_the_pool_and_going_home_gives_back_everything()
    {
        world.Start(0, 1);
        // Copied because the next start changes which objects are out.
        var spawned = world.Game.Board!.listOb4Pool.ToList();
        Assert.NotEmpty(spawned);

        world.Start(2, 1);

        // The fork has fewer figures: what the new board did not take again is back in the pool.
        var reused = world.Game.Board!.listOb4Pool;
        // The new board may take pooled objects again, so an active one is fine only if the new
        // list holds it.
        Assert.All(spawned, t => Assert.True(!t.SceneObject.ActiveSelf || reused.Contains(t), $"{t.Name} is still out."));
        Assert.Contains(spawned, t => !t.SceneObject.ActiveSelf);

        var last = reused.ToList();
        // Kept because going home clears the game's reference, and the switched-off board is
        // checked afterwards.
        var board = world.Game.Board!;
        world.Game.Master.OnBackToHome();
        Assert.All(last, t => Assert.False(t.SceneObject.ActiveSelf, $"{t.Name} is still out."));
        Assert.Empty(reused);
        Assert.False(board.SceneObject.ActiveSelf);
        Assert.Null(world.Game.Board);
    }

    [Fact]
    public void The_first_press_on_the_HUD_logs_play_once_and_takes_the_level_label_away()
    {
        GameRes.Level = 1;
        world.Start(6, 1);
        var label = world.Game.Hud.level!;
        Assert.True(label.Enabled);
        // The tap lands on a HUD button and not on the board, so the press alone has to count as
        // the first one.
        var over = world.Session.Scene.Ui.ScreenPointOf(world.Game.Hud.homeBtn!.SceneObject);

        world.Session.Host.Input.Tap(over);
        world.Session.Run(0.2);
        // A second press at the same point must not log play again.
        world.Session.Host.Input.Tap(over);
        world.Session.Run(0.2);

        Assert.Single(world.Analytics, name => name == "mode_move_006_play");
        Assert.False(label.Enabled);
    }
}
