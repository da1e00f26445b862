/*
 * Sends key presses and taps through the input of a headless host and reads the outcome from the
 * popup instances, the game state and scene time. xUnit builds a new instance for each test, so
 * each gets its own world, and Dispose tears it down afterwards. The pause tests first wait until
 * the level accepts moves; the popup tests run some scene time after an input before they look at
 * a popup.
 */
using Tarvok.Engine.Input;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Tests.GameScene;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

/// <summary>Escape closes what is on top, pauses a level with nothing open and resumes it, and leaves the result popups alone.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EscapeKeyTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Escape_pauses_a_level_with_game_time_standing_still_and_escape_again_resumes_it()
    {
        world.Start(1, 1);
        Assert.True(world.Session.Moves.WaitUntilReady());

        Escape();
        var pause = UIPause.Instance;
        Assert.True(pause.IsPaused);
        double before = world.Session.Scene.Time.Time;
        // Two seconds of host time pass here while scene time must not move, so a pause that only
        // blocked input would fail.
        world.Session.Run(2);
        Assert.Equal(before, world.Session.Scene.Time.Time, 6);

        Escape();
        world.Session.Run(1);
        Assert.False(pause.SceneObject.ActiveSelf);
        Assert.Equal(1f, world.Session.Scene.Time.TimeScale);
        Assert.True(world.Session.Tap(1));
    }

    [Fact]
    public void The_pause_panel_restarts_or_goes_home()
    {
        world.Start(1, 1);
        Assert.True(world.Session.Moves.WaitUntilReady());
        Escape();

        GameUiWorld.Click(UIPause.Instance.SceneObject, "restartBtn");
        world.Session.Run(1);
        Assert.True(world.Manager.isRestart);
        Assert.Equal(GameState.Playing, world.Manager.gameStatus());

        // The restarted level has to become ready again, as after the first start, so that the
        // second Escape meets a level in play.
        Assert.True(world.Session.Moves.WaitUntilReady());
        Escape();
        GameUiWorld.Click(UIPause.Instance.SceneObject, "homeBtn");
        world.Session.Run(1);
        Assert.True(world.Game.HomeRoot.ActiveSelf);
        Assert.Equal(GameState.Menu, world.Manager.gameStatus());
    }

    [Fact]
    public void Escape_closes_the_settings_popup_and_the_level_table_but_never_the_result_popups()
    {
        world.Game.Home.OpenSettingOptions();
        world.Session.Run(1);
        Assert.True(SettingPopupView.Instance.isShowed);
        Escape();
        world.Session.Run(1);
        Assert.False(SettingPopupView.Instance.SceneObject.ActiveSelf);

        GameRes.Level = 30;
        world.Game.Home.OpenPanelTabLevel(MenuModes.Path);
        Assert.True(world.Game.Home.panelTableLevel!.ActiveSelf);
        Escape();
        Assert.False(world.Game.Home.panelTableLevel.ActiveSelf);

        world.WinFirstFight();
        world.Session.Run(7);
        Escape();
        world.Session.Run(1);
        Assert.True(UIWin.Instance.SceneObject.ActiveSelf);
        // Pause must stay hidden too: Escape over a result may not fall through to the level
        // beneath it.
        Assert.False(UIPause.Instance.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.02f, 0.02f, false)]
    [InlineData(0.5f, 0.95f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void A_click_beside_the_settings_card_closes_the_popup_and_one_on_it_does_not(float x, float y, bool staysOpen)
    {
        world.Game.Home.OpenSettingOptions();
        world.Session.Run(1);
        var screen = world.Session.Scene.Screen;

        // x and y are fractions of the screen, so (0.5, 0.5) hits the middle of the card, while
        // (0.5, 0.95) is centred across but close to a vertical edge, beside it.
        world.Session.Host.Input.Tap(new System.Numerics.Vector2(screen.Width * x, screen.Height * y));
        world.Session.Run(1);

        Assert.Equal(staysOpen, SettingPopupView.Instance.SceneObject.ActiveSelf);
    }

    private void Escape()
    {
        world.Session.Host.Input.KeyPress(Key.Escape);
        world.Session.Host.RunFrames(2);
    }
}
