/*
 * Checks what the mode buttons do at a given progress: start the mode's tutorial, open its table
 * or show a notice. The main level unlocks a mode, while the mode's own reached level decides
 * between a start at level 0 and the table. Between two taps the tests call OpenMenuUI(false),
 * which brings the menu back and refreshes it. The last two tests cover the return home and the
 * hero beside the settings popup.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

[Collection(GameStaticsCollection.Name)]
public sealed class ModeButtonTests
{
    [Fact]
    public void A_rope_table_never_played_starts_its_tutorial_and_then_opens_with_level_1_current()
    {
        var world = new HomeWorld(() => GameRes.Level = 12);
        var home = world.Home;

        // The third child is the badge of a mode that is still to come: off here, and on once the
        // mode is taken out of PlayableModes.
        Assert.False(home.btnModeRope!.Transform.GetChild(2).SceneObject.ActiveSelf);
        world.Tap(home.btnModeRope.SceneObject);
        Assert.Equal([(0, MenuModes.Rope)], world.Flow.Starts);

        // Sets the rope progress as if the tutorial had been passed, so the same button now opens
        // the table and the count of starts stays at one.
        GameRes.LevelMapRope = 1;
        home.OpenMenuUI(false);
        world.Tap(home.btnModeRope.SceneObject);

        Assert.Single(world.Flow.Starts);
        Assert.Equal("ROPE RESCUE", home.textNameMode!.Value);
        Assert.Equal(0, home.pageMission);
        var cells = world.Cells();
        Assert.True(cells[0].status);
        Assert.Equal(UiTheme.Current, cells[0].Look.Fill);
        Assert.All(cells.Skip(1), c => Assert.False(c.status));
        Assert.All(cells, c => Assert.Equal(MenuModes.Rope, c.mode));
    }

    [Theory]
    [InlineData("btnModeKey", 15, MenuModes.Key, "Pin Pull is coming soon!")]
    [InlineData("btnModeRope", 10, MenuModes.Rope, "Rope Rescue is coming soon!")]
    public void An_unlocked_mode_without_its_board_says_it_is_coming_and_starts_nothing(string buttonName, int level, int mode, string notice)
    {
        var world = new HomeWorld(() => GameRes.Level = level);
        // The menu was already built with this mode playable, so it is opened again after the
        // removal to update the button.
        world.Home.PlayableModes.Remove(mode);
        world.Home.OpenMenuUI(false);

        world.Tap(world.Scene.Find(buttonName)!);

        Assert.Equal(notice, world.Home.NoticeText);
        Assert.Empty(world.Flow.Starts);
        Assert.False(HomeWorld.Shown(world.Home.panelTableLevel));
        Assert.True(world.Scene.Find(buttonName)!.Transform.GetChild(2).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pin_pull_table_opens_at_level_15_with_its_tutorial_first()
    {
        var world = new HomeWorld(() => GameRes.Level = 15);
        var home = world.Home;

        world.Tap(home.btnModeKey!.SceneObject);
        Assert.Equal([(0, MenuModes.Key)], world.Flow.Starts);

        GameRes.LevelMapKey = 2;
        home.OpenMenuUI(false);
        world.Tap(home.btnModeKey.SceneObject);

        Assert.Equal("PIN PULL", home.textNameMode!.Value);
        Assert.All(world.Cells(), c => Assert.Equal(MenuModes.Key, c.mode));
    }

    [Fact]
    public void The_path_mode_unlocks_at_level_20_and_starts_its_tutorial_level_first()
    {
        // Level 20 is the lowest that opens this mode, and with no path progress in the save the
        // tap leads to level 0 and not to the table.
        var world = new HomeWorld(() => GameRes.Level = 20);

        world.Tap(world.Home.btnModeMove!.SceneObject);

        Assert.Equal([(0, MenuModes.Path)], world.Flow.Starts);
        Assert.False(world.Home.btnModeMove.Transform.GetChild(2).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Coming_home_refreshes_the_label_the_locks_and_the_hand()
    {
        var world = new HomeWorld();
        var home = world.Home;
        // Leaves the menu for the tutorial first, so that the checks below see a real return.
        home.ClickTarvok(0, MenuModes.Main);

        GameRes.Level = 1;
        home.OpenMenuUI(false);

        Assert.Equal("Level 1", home.levelInPlayNow!.Value);
        Assert.False(HomeWorld.LockShown(home.btnChooseLevel));
        Assert.False(HomeWorld.Shown(home.hand));
        Assert.True(HomeWorld.Shown(home.CoinBar));
        Assert.Equal(GameStates.MENU, UIController.gameStates);
    }

    [Fact]
    public void The_hero_steps_aside_for_the_settings_popup_and_comes_back_when_it_closes()
    {
        var world = new HomeWorld();
        // The opener reaches the popup through its static instance, so the popups have to be
        // registered before the tap.
        GameUi.RegisterPopups(PopupLayer.Build(world.Scene));
        var hero = world.Scene.CreateObject("HomeHero");
        world.Home.hero = hero;
        world.Home.SettingsOpener = () => SettingPopupView.Instance.Show();

        world.Tap(world.Home.btnSetting!.SceneObject);
        Assert.True(SettingPopupView.Instance.isShowed);
        Assert.False(hero.ActiveSelf);

        SettingPopupView.Instance.Hide();
        // Half a second gives the popup time to finish closing before the hero is expected back.
        world.Host.RunSeconds(0.5);
        Assert.True(hero.ActiveSelf);
    }
}
