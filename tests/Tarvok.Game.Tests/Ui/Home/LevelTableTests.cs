/*
 * Checks the level table: the page it opens on, how its twelve cells are numbered, coloured and
 * pressed, and how paging and closing behave. Pages count from 0 and begin at level page * 12 + 1.
 * The tests set the reached level before the menu is built, open the table by a tap or a direct
 * call, and read the cells in grid order. Level starts go to the recording flow.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

[Collection(GameStaticsCollection.Name)]
public sealed class LevelTableTests
{
    /// <summary>
    /// The page is (reached - 1) / 12 rounded down: 12 gives 0, 13 gives 1 and 1008 gives 83. Level
    /// 0, the tutorial, also belongs to page 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(1008, 83)]
    public void A_table_opens_on_the_page_of_its_reached_level(int reached, int page) => Assert.Equal(page, LevelTable.PageOf(reached));

    [Fact]
    public void Path_level_25_opens_page_3_with_25_current_and_the_page_before_all_passed()
    {
        var world = new HomeWorld(() =>
        {
            // Main level 30 is past the path mode's limit of 20 and unlocks it, while the path's
            // own 25 picks the page: 24 / 12 = 2, shown to the player as 3.
            GameRes.Level = 30;
            GameRes.LevelMapMove = 25;
        });
        var home = world.Home;

        world.Tap(home.btnModeMove!.SceneObject);

        Assert.True(HomeWorld.Shown(home.panelTableLevel));
        Assert.False(HomeWorld.Shown(home.menuUI));
        Assert.Equal("BATTLE", home.textNameMode!.Value);
        Assert.Equal(2, home.pageMission);
        Assert.Equal("3", home.textPageMission!.Value);
        var cells = world.Cells();
        Assert.Equal(Enumerable.Range(25, 12), cells.Select(c => c.level));
        Assert.Equal(Enumerable.Range(25, 12).Select(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture)), cells.Select(c => c.levelShow!.Value));
        Assert.Equal(UiTheme.Current, cells[0].Look.Fill);
        // A false status marks a cell as locked, here levels 26 to 36, which lie beyond the
        // reached 25.
        Assert.All(cells.Skip(1), c => Assert.False(c.status));
        Assert.All(cells.Skip(1), c => Assert.Equal(UiTheme.Locked, c.Look.Fill));
        Assert.True(cells[0].status);

        world.Tap(home.prevTableLevel!.SceneObject);

        Assert.Equal(1, home.pageMission);
        // The list was read before the tap, so this also shows that paging refills the same cells
        // and does not create new ones.
        Assert.Equal(Enumerable.Range(13, 12), cells.Select(c => c.level));
        Assert.All(cells, c => Assert.True(c.status));
        Assert.All(cells, c => Assert.Equal(UiTheme.Passed, c.Look.Fill));
    }

    /// <summary>
    /// Rows 82 and 1 step onto an end, while 83 and 0 try to step past it and must stay.
    /// </summary>
    [Theory]
    [InlineData(83, true, 83)]
    [InlineData(82, true, 83)]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 0)]
    public void Paging_stops_at_the_first_and_last_pages(int page, bool forward, int expected)
    {
        var world = new HomeWorld(() => GameRes.Level = 5);
        var home = world.Home;
        home.OpenPanelTabLevel(MenuModes.Main);
        home.pageMission = page;

        if (forward)
        {
            home.Next();
        }
        else
        {
            home.Prev();
        }

        Assert.Equal(expected, home.pageMission);
        // Checked for the rows that stay put as well: page 83 has to show 83 * 12 + 1 = 997 first.
        Assert.Equal((expected * 12) + 1, world.Cells()[0].level);
        Assert.Equal(MenuModes.Main, world.Cells()[0].mode);

        // The arrow that would page past an end is hidden there.
        Assert.Equal(expected > 0, HomeWorld.Shown(home.prevTableLevel!.SceneObject));
        Assert.Equal(expected < LevelTable.LastPage, HomeWorld.Shown(home.nextTableLevel!.SceneObject));
    }

    [Fact]
    public void A_locked_cell_ignores_a_press_and_a_passed_one_starts_its_level()
    {
        var world = new HomeWorld(() => GameRes.Level = 7);
        var home = world.Home;
        world.Tap(home.btnChooseLevel!.SceneObject);
        Assert.Equal("MISSION", home.textNameMode!.Value);
        var cells = world.Cells();

        // Cell 9 holds level 10, above the reached 7, and cell 2 holds level 3, already passed.
        world.Tap(cells[9].SceneObject);
        Assert.Empty(world.Flow.Starts);
        // A direct click runs no frames, so the shake is still under way at the next check.
        cells[9].btnLevel!.Click();
        Assert.True(world.Scene.Tweens.IsTweening(cells[9].stateIcon!.Transform), "The padlock did not shake.");
        Assert.False(world.Scene.Tweens.IsTweening(cells[2].stateIcon!.Transform));

        world.Tap(cells[2].SceneObject);
        Assert.Equal([(3, MenuModes.Main)], world.Flow.Starts);
        Assert.Equal(3, home.levelCheck);
        Assert.True(StoredSettings.PlayTarvok);
        Assert.False(HomeWorld.Shown(home.settingOption));
        Assert.False(HomeWorld.Shown(home.CoinBar));
    }

    [Fact]
    public void An_unknown_mode_keeps_the_title_and_page_and_fills_every_cell_locked()
    {
        var world = new HomeWorld(() => GameRes.Level = 40);
        var home = world.Home;
        home.OpenPanelTabLevel(MenuModes.Main);
        home.Next();

        // Level 40 opens page 39 / 12 = 3 and Next moves to 4, which a mode the table does not
        // know must leave alone.
        home.OpenPanelTabLevel(9);

        Assert.Equal("MISSION", home.textNameMode!.Value);
        Assert.Equal(4, home.pageMission);
        Assert.All(world.Cells(), c => Assert.False(c.status));
    }

    [Fact]
    public void Closing_the_table_brings_the_menu_back_without_the_notice()
    {
        var world = new HomeWorld(() => GameRes.Level = 3);
        var home = world.Home;
        // Raises a notice first, so the last check fails if it outlives the opening and closing of
        // the table.
        home.CheckStatusPlay(0, MenuModes.Path, MenuModes.PathUnlockLevel);
        world.Tap(home.btnChooseLevel!.SceneObject);

        world.Tap(home.btnCloseTableLevel!.SceneObject);

        Assert.False(HomeWorld.Shown(home.panelTableLevel));
        Assert.True(HomeWorld.Shown(home.menuUI));
        Assert.False(home.IsNoticeShown);
    }
}
