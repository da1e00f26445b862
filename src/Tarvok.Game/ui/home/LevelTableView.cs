/*
 * Builds the level table once, with twelve reusable cells rather than one for each level, and
 * leaves it hidden. Build makes the backdrop, the card and its three parts, and stores the title,
 * page label and buttons in the controller; LevelCell makes one cell and links its parts to a
 * ButtonLevel component. HomeMenu puts the returned panel into both panelTableLevel and
 * settingOption, so these two fields name the same object.
 */
using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The level table panel: a dimmed backdrop whose first child is the card (header, then the twelve-cell grid, then the pager).</summary>
internal static class LevelTableView
{
    /// <summary>
    /// Side of a square cell. Three columns take 3 × 170 + 2 × 24 = 558 of the grid's 600 width,
    /// and four rows take 4 × 170 + 3 × 24 = 752 of its 760 height, so a larger cell needs a larger
    /// grid and card.
    /// </summary>
    private const float Cell = 170f;

    public static SceneObject Build(UIController controller, Transform canvas)
    {
        var panel = UiKit.Fill("PanelTableLevel", canvas, UiTheme.Backdrop.WithAlpha(0.94f));
        var card = UiKit.Card("TableCard", panel.Transform, new Vector2(660f, 1010f));
        card.RaycastTarget = false;

        var header = HomeMenu.Placed("Header", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(640f, 120f));
        var title = UiKit.Label("textNameMode", header.Transform, MenuModes.Title(MenuModes.Main)!, UiTheme.TitleSize);
        // The side padding of 110 keeps a long title off the close button, which takes 92 + 16 =
        // 108 on the right; the same on the left keeps the title centred.
        title.RectTransform.Stretch(new UiPadding(110f, 110f, 10f, 10f));
        controller.textNameMode = title;
        var close = UiKit.IconButton("btnCloseTableLevel", header.Transform, ButtonKind.Secondary, Sprites.Cross, 92f);
        close.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(92f, 92f));
        controller.btnCloseTableLevel = close;

        var grid = HomeMenu.Placed("LevelGrid", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(600f, 760f));
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.ColumnCount = 3;
        layout.CellSize = new Vector2(Cell, Cell);
        layout.Spacing = new Vector2(24f, 24f);
        layout.ChildAlignment = UiAlignment.Top;
        // The count comes from the paging rules, so the cells match what LevelTable.LevelAt
        // expects; the column count and grid height are set by hand for twelve.
        for (int i = 0; i < LevelTable.LevelsPerPage; i++)
        {
            LevelCell(grid.Transform, i);
        }

        var pager = HomeMenu.Placed("Pager", card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(600f, 110f));
        var prev = UiKit.IconButton("prevTableLevel", pager.Transform, ButtonKind.Primary, Sprites.Arrow, 100f);
        prev.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(100f, 100f));
        // The same arrow sprite serves both ways: a scale of -1 on x mirrors it for the previous
        // page. Only the child named "Icon" is turned, and the line fails if the button has no
        // such child.
        prev.Transform.Find("Icon")!.LocalScale = new Vector3(-1f, 1f, 1f);
        var next = UiKit.IconButton("nextTableLevel", pager.Transform, ButtonKind.Primary, Sprites.Arrow, 100f);
        next.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(100f, 100f));
        var page = UiKit.Label("textPageMission", pager.Transform, "1", UiTheme.BodySize);
        // The arrows reach 20 + 100 = 120 in from each side, so 140 leaves the page number a gap
        // of 20.
        page.RectTransform.Stretch(new UiPadding(140f, 140f, 10f, 10f));
        controller.prevTableLevel = prev;
        controller.nextTableLevel = next;
        controller.textPageMission = page;

        // Hidden only after everything is in place; the panel has to be switched on to be seen.
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// The index runs from 0 to 11 while names and numbers start at 1, so index 0 gives "levelBtn1"
    /// showing "1". That is what LevelTable.LevelAt gives on page 0. Colour and padlock are those
    /// of a locked cell until they are changed.
    /// </summary>
    private static void LevelCell(Transform grid, int index)
    {
        var face = UiElements.CreateImage("levelBtn" + (index + 1).ToString(CultureInfo.InvariantCulture), grid, UiTheme.Locked, Sprites.Panel);
        face.CornerRadius = 30f;
        face.RectTransform.SizeDelta = new Vector2(Cell, Cell);
        var button = face.SceneObject.AddComponent<Button>();
        var number = UiKit.Label("levelShow", face.Transform, (index + 1).ToString(CultureInfo.InvariantCulture), 64f);
        // Number high, state icon low, so two-digit numbers never touch the padlock.
        number.RectTransform.Stretch(new UiPadding(12f, 12f, 14f, 58f));
        var icon = UiKit.Icon("StateIcon", face.Transform, Sprites.Lock, Tarvok.Engine.Core.Color.White, 46f);
        icon.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(46f, 46f));
        // The component gets direct references to its button, background, number and icon, so a
        // part that is replaced here must be assigned again below.
        var cell = face.SceneObject.AddComponent<ButtonLevel>();
        cell.btnLevel = button;
        cell.background = face;
        cell.levelShow = number;
        cell.stateIcon = icon;
    }
}
