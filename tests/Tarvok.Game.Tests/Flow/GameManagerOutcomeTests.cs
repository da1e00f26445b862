/*
 * Plays levels to their end and checks what the game manager does next: stored progress, reported
 * events, popups, music, and the board that is kept, rebuilt or torn down. Tests reach an outcome
 * by a real fight, by setting the state directly or by calling a manager method, then read the
 * world's recorded events, analytics names, audio calls and log. Several also run the clock on,
 * because the win popup opens on a delay and must neither be lost nor open twice.
 */
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.GameScene;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Flow;

/// <summary>Wins, losses, restarts, skips, next levels, going home and the teardown of a board.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameManagerOutcomeTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The stored level rises only when the played level equals it: 4 played at 4 gives 5, while 2
    /// played at 4 stays 4. Playing above it changes nothing either, as in mode 3 with 8 played at
    /// 7.
    /// </summary>
    public static TheoryData<int, int, int, int> Progress => new()
    {
        // menu mode, stored reached level, level played, stored level after the win
        { 1, 4, 4, 5 },
        { 1, 4, 2, 4 },
        { 2, 0, 0, 1 },
        { 2, 3, 1, 3 },
        { 3, 7, 7, 8 },
        { 3, 7, 8, 7 },
        { 4, 12, 12, 13 },
        { 4, 12, 11, 12 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Winning_the_reached_level_raises_it_by_one_and_replaying_an_earlier_level_changes_nothing(int mode, int reached, int played, int after)
    {
        SetReached(mode, reached);
        // The win check takes the mode and the played level from the home screen, so both are set
        // before the call.
        world.Game.Home.mode = mode;
        world.Game.Home.levelCheck = played;

        world.Manager.CheckWinNextLevel();

        Assert.Equal(after, Reached(mode));
        // Looks at a counter that belongs to another mode, which must still be zero: a win may
        // write only its own mode's progress.
        Assert.Equal(0, mode == 4 ? GameRes.LevelMapMove : GameRes.Level);
    }

    [Fact]
    public void A_won_level_reports_in_order_raises_the_reached_level_and_stops_the_play_music()
    {
        world.WinFirstFight();

        Assert.Equal(1, GameRes.LevelMapMove);
        Assert.Equal(GameState.Win, world.Manager.gameStatus());
        var pass = Assert.Single(world.Events.Events, e => e.Channel == GameServices.AttributionChannel && e.Name == "LevelPass");
        // The event carries the level as plain text without padding, unlike the three-digit
        // analytics names.
        Assert.Equal(("0", "move"), (pass.Parameter("level"), pass.Parameter("mode")));
        // The first tap on the tutorial's lesson is the first press of the level.
        Assert.Equal(["mode_move_000_start", "mode_move_000_play", "mode_move_000_win"], world.Analytics);
        Assert.Contains(world.Events.Events, e => e.Parameter("name") == "mode_move_win" && e.Parameter("status") == "Win");
        Assert.Contains("effect WoohooSoundEffect 0.7", world.Audio.Calls);
        Assert.Contains("effect FireworksApplause 0.7", world.Audio.Calls);
        Assert.True(world.Manager.fxWin!.IsPlaying);
        Assert.Empty(world.Session.Scene.FindObjectsOfType<BubbleChat>());
        Assert.False(world.Game.Hud.restartBtn!.SceneObject.ActiveSelf);
        Assert.False(world.Game.Hud.Transform.GetChild(TarvokNames.HudBossBarIndex).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_win_popup_opens_six_seconds_after_the_win_even_when_restart_is_pressed_meanwhile()
    {
        world.WinFirstFight();
        var board = world.Game.Board;

        world.Session.Run(1);
        // The level is already won, so this restart with the state check must neither rebuild the
        // board nor cancel the waiting popup.
        world.Manager.Restart(true);
        // 1 s and 4.85 s make 5.85 s, just before the popup is due; the last 0.3 s passes the
        // six-second mark.
        world.Session.Run(4.85);
        Assert.DoesNotContain("mysdk: popup Show UIWin", world.Log);
        Assert.Same(board, world.Game.Board);
        Assert.DoesNotContain("mode_move_000_restart", world.Analytics);

        world.Session.Run(0.3);
        Assert.Contains("mysdk: popup Show UIWin", world.Log);
        Assert.True(UIWin.Instance.isShowed);
    }

    [Theory]
    [InlineData(GameState.Win)]
    [InlineData(GameState.Lose)]
    public void Restart_with_the_state_check_after_the_end_only_stops_the_enemies_wandering(GameState state)
    {
        world.Start(2, 1);
        var board = Assert.IsAssignableFrom<BaseBoard>(world.Game.Board);
        var enemies = board.listNodes.SelectMany(n => n.strongHold.listEnemy).ToList();
        Assert.NotEmpty(enemies);
        // Wandering is switched on for every enemy first, so the restart has something to stop.
        enemies.ForEach(e => e.setIsRandomMove(true));
        world.Manager.changeGameStatus(state);
        // Drops the events of the level start, so the empty list at the end speaks for the restart
        // alone.
        world.Events.Events.Clear();

        world.Manager.Restart(true);
        world.Session.Run(0.5);

        Assert.All(enemies, e => Assert.False(e.isRandomMove));
        Assert.Same(board, world.Game.Board);
        Assert.True(board.SceneObject.ActiveSelf);
        Assert.Equal(state, world.Manager.gameStatus());
        Assert.Empty(world.Events.Events);
    }

    [Fact]
    public void Restart_without_the_state_check_rebuilds_the_level_after_a_loss()
    {
        world.Start(2, 1);
        world.Manager.changeGameStatus(GameState.Lose);

        // Without the state check a finished level is rebuilt, where Restart(true) would have left
        // the lost board standing.
        world.Manager.Restart(false);

        Assert.Equal(GameState.Playing, world.Manager.gameStatus());
        Assert.True(world.Manager.isRestart);
        Assert.Equal(2, world.Manager.levelRestart);
        // The restart is reported before the rebuilt level reports its own start.
        Assert.Equal(["mode_move_002_start", "mode_move_002_restart", "mode_move_002_start"], world.Analytics);
    }

    [Fact]
    public void A_lost_level_reports_and_opens_the_defeat_popup_at_once()
    {
        world.Start(2, 1);
        Assert.True(world.Session.Tap(1));
        // This tap leads to a lost fight. If the level is not over in 30 seconds, the log is
        // printed as the failure message.
        Assert.True(world.Session.RunUntilOver(30), string.Join('\n', world.Log));
        Assert.Equal("lose", world.Session.Result);

        // The popup needs one more frame after the loss, not the six seconds of a win.
        world.Session.Host.Step();

        Assert.Contains("mysdk: popup Show UIDefeat", world.Log);
        var fail = Assert.Single(world.Events.Events, e => e.Name == "LevelFail");
        Assert.Equal(("2", "move"), (fail.Parameter("level"), fail.Parameter("mode")));
        Assert.Equal("mode_move_002_lose", world.Analytics[^1]);
        Assert.Equal(0, GameRes.LevelMapMove);
        // Takes the last call that starts or stops music: it must be a stop, so nothing may start
        // music after the loss.
        Assert.Equal("stop", world.Audio.Calls.FindLast(c => c == "stop" || c.StartsWith("music", StringComparison.Ordinal)));
    }

    [Fact]
    public void Skip_counts_the_level_as_passed_and_starts_the_next_one()
    {
        world.Start(0, 1);

        world.Manager.SkipLevel();

        Assert.Equal(1, GameRes.LevelMapMove);
        // The home screen's level has moved on too, so a later restart or win works on level 1 and
        // not on the skipped one.
        Assert.Equal((1, 1), (world.Game.Home.levelCheck, world.Manager.levelRestart));
        Assert.Contains("mode_move_000_skip", world.Analytics);
        Assert.Contains(world.Events.Events, e => e.Parameter("name") == "mode_move_skip_level" && e.Parameter("status") == "Skip");
        // The new level's start is the last event, so the skip has to be reported before the next
        // level is built.
        Assert.Equal("mode_move_001_start", world.Analytics[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_during_the_win_celebration_opens_the_popup_at_once_and_only_once(bool click)
    {
        world.WinFirstFight();
        world.Session.Run(1);
        // One second after the win the delayed popup is not open yet, so a popup found later in
        // the click case comes from the click.
        Assert.DoesNotContain(PopupManager.Instance!.ExistPopup, p => p is UIWin && p.SceneObject.ActiveSelf);

        if (click)
        {
            world.Session.Host.Input.Tap(new System.Numerics.Vector2(20f, 400f));
        }

        world.Session.Run(0.5);
        // Only active popups count, since the list can also hold hidden ones.
        Assert.Equal(click ? 1 : 0, PopupManager.Instance.ExistPopup.Count(p => p is UIWin && p.SceneObject.ActiveSelf));
        // The clock is now 7.5 s past the win, so the delayed opening has come due. After a click
        // it must not add a second popup; without one it must open the first.
        world.Session.Run(6);
        Assert.Single(PopupManager.Instance.ExistPopup, p => p is UIWin && p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Next_starts_the_following_level_of_the_same_menu_mode()
    {
        world.WinFirstFight();

        world.Manager.clickNext();

        // The win raised the level from 0 to 1, and the menu mode is carried over unchanged.
        Assert.Equal((1, 1), (world.Game.Home.levelCheck, world.Game.Home.mode));
        Assert.Equal(GameState.Playing, world.Manager.gameStatus());
        Assert.False(world.Manager.isRestart);
    }

    [Fact]
    public void Home_tears_the_board_down_brings_the_home_scene_back_and_plays_the_home_music()
    {
        world.Start(0, 1);
        // Forced away from the default so that the reset on going home can be seen.
        world.Manager.gameMode = GameMode.Key;
        // Held here because the game's own board reference is null after going home, and the pool
        // list still has to be checked.
        var board = world.Game.Board!;

        world.Manager.OnHome();

        Assert.Equal(GameMode.Default, world.Manager.gameMode);
        Assert.True(world.Game.HomeRoot.ActiveSelf);
        Assert.False(world.Game.BoardRoot.ActiveSelf);
        Assert.True(world.Session.Scene.Settings.Fog);
        Assert.Empty(board.listOb4Pool);
        Assert.Null(world.Game.Board);
        Assert.Equal("music BackgroundSound loop", world.Audio.Calls.FindLast(c => c.StartsWith("music", StringComparison.Ordinal)));
        Assert.Contains("show_home_tarvok", world.Analytics);
    }

    [Fact]
    public void Teardown_logs_a_broken_entry_and_still_returns_every_other_object()
    {
        world.Start(0, 1);
        var board = world.Game.Board!;
        // Copied before the broken entries go in, so it names just the objects that must come
        // back.
        var healthy = board.listOb4Pool.ToList();
        var gone = world.Session.Scene.CreateObject("Gone");
        world.Session.Scene.DestroyImmediate(gone);
        // The second insert lands behind the first, so the destroyed object stays at index 1 and
        // the null at index 3, the numbers the log lines name. Teardown must carry on past both.
        board.listOb4Pool.Insert(1, gone.Transform);
        board.listOb4Pool.Insert(3, null!);

        world.Manager.ResetAll();

        Assert.Contains("GameManager: could not return entry 1 to the pool: 'Gone' was destroyed", world.Log);
        Assert.Contains("GameManager: could not return entry 3 to the pool: the entry is empty", world.Log);
        Assert.All(healthy, t => Assert.False(t.SceneObject.ActiveSelf, $"{t.Name} is still out."));
        Assert.Empty(board.listOb4Pool);
        Assert.False(board.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Levels are padded to at least three digits, so 7 becomes 007 while 1234 stays whole. The
    /// server name leaves the level out. Menu modes outside 1 to 4 give null for both names.
    /// </summary>
    [Theory]
    [InlineData(1, 7, "start", "mode_move_007_start", "mode_move_start")]
    [InlineData(2, 12, "win", "mode_rope_012_win", "mode_rope_win")]
    [InlineData(3, 0, "lose", "mode_key_000_lose", "mode_key_lose")]
    [InlineData(4, 1234, "skip", "mode_random_1234_skip", "mode_random_skip")]
    [InlineData(0, 5, "start", null, null)]
    [InlineData(5, 5, "start", null, null)]
    public void Level_events_are_named_by_menu_mode_and_three_digit_level(int mode, int level, string action, string? analytics, string? server)
    {
        Assert.Equal(analytics, GameManager.AnalyticsName(mode, level, action));
        Assert.Equal(server, GameManager.ServerLogName(mode, action));
    }

    /// <summary>
    /// Menu modes 1 to 3 each have their own stored level; mode 4 falls to the default case and
    /// uses the main level.
    /// </summary>
    private static void SetReached(int mode, int level)
    {
        switch (mode)
        {
            case 1: GameRes.LevelMapMove = level; break;
            case 2: GameRes.LevelMapRope = level; break;
            case 3: GameRes.LevelMapKey = level; break;
            default: GameRes.Level = level; break;
        }
    }

    private static int Reached(int mode) => mode switch
    {
        1 => GameRes.LevelMapMove,
        2 => GameRes.LevelMapRope,
        3 => GameRes.LevelMapKey,
        _ => GameRes.Level,
    };
}
