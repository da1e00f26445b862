/*
 * Fills a band at the bottom of the home menu with four buttons, one for each level table, and
 * hands them to the controller. Build sizes the band and its grid, then calls ModeButton once for
 * each mode; titles and unlock levels come from MenuModes, so the numbers on the badges follow its
 * constants. The order of the calls is the order of the cells in the grid. Nothing here decides
 * whether a table is locked: both the face and its lock badge are built active.
 */
using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The 2×2 grid ("GroupBtUpdate") of table buttons; each has its face first, its lock badge second and a "soon" tag third.</summary>
internal static class HomeModeButtons
{
    /// <summary>
    /// Two columns and one gap make 2 × 318 + 24 = 660 wide; two rows and one gap make 2 × 150 + 20
    /// = 320 high, which is exactly the height of the band set in Build.
    /// </summary>
    private static readonly Vector2 CellSize = new(318f, 150f);

    public static void Build(UIController controller, Transform menu)
    {
        var group = UiElements.CreateRect("GroupBtUpdate", menu);
        // Along the bottom, clear of the sponsor strip that may stay up after a level.
        group.AnchorMin = Vector2.Zero;
        group.AnchorMax = new Vector2(1f, 0f);
        // The offsets put the band between 14 and 334 above the banner height. NoticeLine sits at
        // banner height + 342, 8 above the band's top, so a taller grid would run into it.
        group.OffsetMin = new Vector2(0f, UiTheme.BannerHeight + 14f);
        group.OffsetMax = new Vector2(0f, UiTheme.BannerHeight + 334f);
        var grid = group.SceneObject.AddComponent<GridLayout>();
        grid.ColumnCount = 2;
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(24f, 20f);
        grid.ChildAlignment = UiAlignment.Center;

        // The main table needs its own lock caption, because MenuModes.UnlockLevel gives 0 for it
        // and the built one would read "LEVEL 0".
        controller.btnChooseLevel = ModeButton(group.Transform, "btnChooseLevel", MenuModes.Main, Sprites.Crown, "ALL LEVELS", "PLAY FIRST");
        controller.btnModeMove = ModeButton(group.Transform, "btnModeMove", MenuModes.Path, Sprites.Sword, null, null);
        controller.btnModeRope = ModeButton(group.Transform, "btnModeRope", MenuModes.Rope, Sprites.Heart, null, null);
        controller.btnModeKey = ModeButton(group.Transform, "btnModeKey", MenuModes.Key, Sprites.Key, null, null);
    }

    /// <summary>
    /// Children are added in a fixed order, Face, Lock, Soon; keep it, since a later sibling draws
    /// over an earlier one and the badge must cover the face. The mode has to be one MenuModes
    /// knows, as Title returns null for others.
    /// </summary>
    private static Button ModeButton(Transform parent, string name, int mode, string icon, string? subtitle, string? lockCaption)
    {
        var face = UiElements.CreateImage(name, parent, UiTheme.SurfaceRaised, Sprites.Panel);
        face.CornerRadius = UiTheme.ButtonRadius;
        face.RectTransform.SizeDelta = CellSize;
        var button = face.SceneObject.AddComponent<Button>();

        var content = UiElements.CreateStretched("Face", face.Transform);
        var glyph = UiKit.Icon("Icon", content.Transform, icon, Tarvok.Engine.Core.Color.White, 84f);
        glyph.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(64f, 64f));
        UiKit.PlacedLabel("Title", content.Transform, MenuModes.Title(mode)!, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(290f, 46f), 36f);
        UiKit.PlacedLabel("Subtitle", content.Transform, subtitle ?? "TABLE", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(290f, 30f), 24f, UiTheme.TextMuted);

        // Opaque, so the face's title never ghosts through; the badge names the mode itself.
        var lockBadge = UiElements.CreateImage("Lock", face.Transform, UiTheme.Backdrop);
        lockBadge.CornerRadius = UiTheme.ButtonRadius;
        // The badge covers the whole button, so it must let presses through to the face that
        // carries the Button.
        lockBadge.RaycastTarget = false;
        lockBadge.RectTransform.Stretch();
        UiKit.PlacedLabel("Title", lockBadge.Transform, MenuModes.Title(mode)!, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(290f, 44f), 32f, UiTheme.TextMuted);
        var padlock = UiKit.Icon("Padlock", lockBadge.Transform, Sprites.Lock, Tarvok.Engine.Core.Color.White, 44f);
        padlock.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-92f, 14f), new Vector2(40f, 40f));
        // Without a caption of its own the badge shows the unlock level, so the rope table (mode
        // 2) reads "LEVEL 10".
        string caption = lockCaption ?? "LEVEL " + MenuModes.UnlockLevel(mode).ToString(CultureInfo.InvariantCulture);
        UiKit.PlacedLabel("Caption", lockBadge.Transform, caption, new Vector2(0.5f, 0f), new Vector2(22f, 14f), new Vector2(200f, 40f), 30f, UiTheme.Warning);

        var soon = UiElements.CreateImage("Soon", face.Transform, UiTheme.Reward);
        soon.CornerRadius = 18f;
        soon.RaycastTarget = false;
        // Straddles the top edge so it never sits on the title.
        soon.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-10f, 14f), new Vector2(110f, 40f));
        UiKit.Label("Text", soon.Transform, "SOON", 26f).RectTransform.Stretch(new UiPadding(6f, 6f, 4f, 4f));
        soon.SceneObject.SetActive(false);
        return button;
    }
}
