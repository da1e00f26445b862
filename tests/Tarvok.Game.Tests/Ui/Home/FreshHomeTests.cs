/*
 * Checks what the home menu shows for a given save and how its buttons answer. HomeWorld runs the
 * optional callback after attaching a fresh store and before building the menu, so a level or
 * balance set there is what the menu first reads. Taps are routed through the UI system, and level
 * starts land in a recording flow, where an empty list means that nothing was started.
 */
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

[Collection(GameStaticsCollection.Name)]
public sealed class FreshHomeTests
{
    /// <summary>
    /// Answers expected at main level 0: the first table points to the play button, and the others
    /// name the level that opens them, the same limits the lock badge test uses.
    /// </summary>
    public static TheoryData<string, string> ButtonNotices => new()
    {
        { "btnChooseLevel", "Click play now!" },
        { "btnModeMove", "This mode will be unlocked at level 20" },
        { "btnModeKey", "This mode will be unlocked at level 15" },
        { "btnModeRope", "This mode will be unlocked at level 10" },
    };

    [Fact]
    public void A_fresh_save_opens_on_the_tutorial_with_the_hand_and_every_table_locked()
    {
        var world = new HomeWorld();
        var home = world.Home;

        Assert.Equal("Tutorial", home.levelInPlayNow!.Value);
        Assert.True(HomeWorld.Shown(home.hand));
        Assert.True(HomeWorld.Shown(home.BGmask));
        Assert.True(HomeWorld.Shown(home.menuUI));
        Assert.False(HomeWorld.Shown(home.panelTableLevel));
        Assert.False(home.IsNoticeShown);
        Assert.Equal("0", home.coinDisplay!.Value);
        Assert.All(new[] { home.btnChooseLevel, home.btnModeMove, home.btnModeKey, home.btnModeRope }, b => Assert.True(HomeWorld.LockShown(b)));
        // Shown is false for null as well as for an inactive object, so a button that was not
        // built passes like a hidden one.
        Assert.False(HomeWorld.Shown(home.btnShop?.SceneObject));
        Assert.False(HomeWorld.Shown(home.btnMission?.SceneObject));
    }

    [Theory]
    [MemberData(nameof(ButtonNotices))]
    public void On_a_fresh_save_each_table_button_answers_with_its_notice_and_opens_nothing(string buttonName, string notice)
    {
        var world = new HomeWorld();

        world.Tap(world.Scene.Find(buttonName)!);

        Assert.True(world.Home.IsNoticeShown);
        Assert.Equal(notice, world.Home.NoticeText);
        Assert.False(HomeWorld.Shown(world.Home.panelTableLevel));
        Assert.Empty(world.Flow.Starts);
    }

    [Fact]
    public void The_play_button_starts_the_tutorial_of_the_main_progression_and_hides_the_menu()
    {
        var world = new HomeWorld();

        world.Tap(world.Scene.Find("tarvokBtn")!);

        // Level 0 is the tutorial. The flow only records the start, so the menu has to hide itself
        // without a level being loaded.
        Assert.Equal([(0, MenuModes.Main)], world.Flow.Starts);
        Assert.True(StoredSettings.PlayTarvok);
        Assert.False(HomeWorld.Shown(world.Home.menuUI));
        Assert.False(HomeWorld.Shown(world.Home.CoinBar));
        Assert.False(HomeWorld.Shown(world.Home.levelDisplay));
    }

    /// <summary>
    /// True means locked. The limits have a row on either side: the main table opens between 0 and
    /// 1, rope between 9 and 10, key between 14 and 15, and path between 19 and 20.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, true, true)]
    [InlineData(1, false, true, true, true)]
    [InlineData(9, false, true, true, true)]
    [InlineData(10, false, true, true, false)]
    [InlineData(14, false, true, true, false)]
    [InlineData(15, false, true, false, false)]
    [InlineData(19, false, true, false, false)]
    [InlineData(20, false, false, false, false)]
    [InlineData(57, false, false, false, false)]
    public void Lock_badges_follow_the_main_level(int level, bool main, bool path, bool key, bool rope)
    {
        var world = new HomeWorld(() => GameRes.Level = level);
        var home = world.Home;

        Assert.Equal(main, HomeWorld.LockShown(home.btnChooseLevel));
        Assert.Equal(path, HomeWorld.LockShown(home.btnModeMove));
        Assert.Equal(key, HomeWorld.LockShown(home.btnModeKey));
        Assert.Equal(rope, HomeWorld.LockShown(home.btnModeRope));
        Assert.Equal(level == 0, HomeWorld.Shown(home.hand));
        Assert.Equal(MenuModes.LevelLabel(level), home.levelInPlayNow!.Value);
    }

    [Fact]
    public void A_second_notice_replaces_the_first_and_closing_the_menu_state_hides_it()
    {
        var world = new HomeWorld();
        var home = world.Home;

        home.CheckStatusPlay(0, MenuModes.Path, MenuModes.PathUnlockLevel);
        home.CheckStatusPlayTotal(0, MenuModes.Main);
        Assert.Equal(UIController.PlayNowNotice, home.NoticeText);

        // The same call brings the menu back after a level, so an old notice must not survive it.
        home.OpenMenuUI(false);
        Assert.False(home.IsNoticeShown);
    }

    [Fact]
    public void The_coin_bar_shows_the_balance_and_follows_coins_paid_later()
    {
        // These coins are paid before the menu exists and must show from the start; the later 200
        // must reach the bar without any call to the menu, giving 350 + 200 = 550.
        var world = new HomeWorld(() => GameRes.AddGold(350, "test", false));
        Assert.Equal("350", world.Home.coinDisplay!.Value);

        world.Stats!.AddCoins(200, "UIWin Default", false);

        Assert.Equal("550", world.Home.coinDisplay.Value);
        // The line belongs to the opening of the menu, so it holds the starting 350 and not the
        // later 550.
        Assert.Contains(world.Log, l => l.Contains("home: menu open, Tutorial, coins 350", StringComparison.Ordinal));
    }
}
