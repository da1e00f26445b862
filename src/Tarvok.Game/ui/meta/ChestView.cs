/*
 * Assembles the chest room and fills a ChestPanelController with its key slots, chest cells and
 * buttons; MetaScreens.Build stores the result in RewardRooms.chestRoom. Build lays out the
 * screen, Keys makes the row of slots, and Chest makes one grid cell with its hidden prizes. The
 * cells live on the canvas, but the models they show hang under the separate stage transform and
 * follow their cell through an anchor. Opening chests and spending keys happen in the controllers,
 * not here.
 */
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Ui;

/// <summary>Builds the chest room: the coins, three key slots, nine chests, and the more-keys, skip and continue buttons.</summary>
public static class ChestView
{
    /// <summary>Name of the chest room.</summary>
    public const string PanelName = "ChestRoom";

    /// <summary>Chests in the room.</summary>
    public const int Chests = 9;

    /// <summary>
    /// Side of a square chest cell in design units; the grid's rectangle and its layout both derive
    /// from it, so they change together.
    /// </summary>
    private const float Cell = 180f;

    /// <summary>Builds the room under <paramref name="canvas"/>, switched off.</summary>
    public static ChestPanelController Build(Scene scene, Transform canvas, Transform stage)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = UiKit.Fill(PanelName, canvas, UiTheme.Backdrop);
        // Switched off first, so the controller and the cells are attached while the room is
        // inactive.
        root.SceneObject.SetActive(false);
        var room = root.SceneObject.AddComponent<ChestPanelController>();
        room.Canvas = canvas.GetComponent<Canvas>();
        UiKit.PlacedLabel("Title", root.Transform, "CHEST ROOM", new Vector2(0.5f, 1f), new Vector2(0f, -116f), new Vector2(560f, 84f), UiTheme.TitleSize * 0.85f);
        UiKit.PlacedLabel("Hint", root.Transform, "Each key opens one chest", new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(600f, 44f), 30f, UiTheme.TextMuted);
        MetaLook.CoinWell(root.Transform);
        room.keysDisplay = Keys(root.Transform);

        var grid = UiElements.CreateRect("Chests", root.Transform);
        // Three cells and two 14-unit gaps: 3 × 180 + 28 = 568 each way, which holds nine chests
        // in three columns. Another column count, gap or number of chests needs this size
        // reworked.
        grid.Place(new Vector2(0.5f, 1f), new Vector2(0f, -356f), new Vector2((Cell * 3f) + 28f, (Cell * 3f) + 28f));
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.ColumnCount = 3;
        layout.CellSize = new Vector2(Cell, Cell);
        layout.Spacing = new Vector2(14f, 14f);
        for (int i = 0; i < Chests; i++)
        {
            // Added in index order, so cells[i], the object "Chest" + i and the grid's child i are
            // the same chest.
            room.cells.Add(Chest(scene, grid.Transform, stage, i));
        }

        // Offsets start from the banner's height, which keeps the buttons above that strip.
        // Continue, at +70, falls between skip at +10 and more keys at +130.
        var more = DialogView.BottomButton(root.Transform, "getMoreKeysButton", ButtonKind.Reward, "+2 KEYS", Sprites.Video, UiTheme.BannerHeight + 130f, 400f);
        room.getMoreKeysButton = more.SceneObject.AddComponent(new ButtonController());
        room.skipButton = DialogView.BottomButton(root.Transform, "skipButton", ButtonKind.Quiet, "NO THANKS", null, UiTheme.BannerHeight + 10f, 340f);
        room.continueButton = DialogView.BottomButton(root.Transform, "continueButton", ButtonKind.Primary, "CONTINUE", Sprites.Arrow, UiTheme.BannerHeight + 70f, 400f);
        return room;
    }

    /// <summary>
    /// Makes one slot for each starting key and returns the row's object, not the slots, so users
    /// reach the slots through its children.
    /// </summary>
    private static SceneObject Keys(Transform root)
    {
        var keys = UiElements.CreateRect("keysDisplay", root);
        keys.Place(new Vector2(0.5f, 1f), new Vector2(0f, -256f), new Vector2(300f, 84f));
        for (int i = 0; i < ChestPanelController.StartKeys; i++)
        {
            var slot = UiKit.Icon("Key" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), keys.Transform, Sprites.Key, Color.White, 76f);
            // The i - 1 centres exactly three slots, at -96, 0 and 96; with another StartKeys the
            // row would sit off centre.
            slot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 96f, 0f), new Vector2(76f, 76f));
            // The image is set in the initializer because SetEmpty is called straight away; the
            // slots start empty whatever keys are held.
            slot.SceneObject.AddComponent(new KeyDisplay { image = slot }).SetEmpty();
        }

        return keys.SceneObject;
    }

    // Child order is the cell's contract: the chest first, the opening burst second.
    private static ChestController Chest(Scene scene, Transform grid, Transform stage, int i)
    {
        var cell = UiElements.CreateImage("Chest" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), grid, UiTheme.Surface);
        cell.CornerRadius = 22f;
        cell.OutlineColor = UiTheme.SurfaceEdge;
        cell.OutlineWidth = 3f;
        UiKit.Icon("Model", cell.Transform, Sprites.Chest, Color.White, 130f);
        UiKit.Icon("OpenEffect", cell.Transform, Sprites.Star, UiTheme.Gold.WithAlpha(0.8f), 160f);
        // The coin prize and the item prize below fill the same cell, and both start hidden, so a
        // fresh cell shows no prize.
        var reward = UiElements.CreateRect("reward", cell.Transform);
        reward.Stretch();
        UiKit.Icon("Coin", reward.Transform, Sprites.Coin, Color.White, 80f).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(80f, 80f));
        UiKit.PlacedLabel("Text", reward.Transform, "+0", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(160f, 54f), 44f, UiTheme.Gold);
        reward.SceneObject.SetActive(false);
        var item = UiElements.CreateRect("item", cell.Transform);
        item.Stretch(new UiPadding(12f, 12f, 10f, 44f));
        // The model's anchor is parented to the stage, not to this cell, so the cell's active
        // state does not reach it through the hierarchy; GiftModel keeps the holder.
        var holder = MetaLook.ModelHolder(scene, stage, item, modelHeight: 0.6f, fill: 0.7f);
        item.SceneObject.AddComponent(new GiftModel { holder = holder });
        UiKit.PlacedLabel("Caption", item.Transform, "NEW HAT!", new Vector2(0.5f, 0f), new Vector2(0f, -26f), new Vector2(160f, 36f), 28f, UiTheme.Gold);
        item.SceneObject.SetActive(false);
        cell.SceneObject.AddComponent(new Animator { DefaultState = ChestController.RotateState });
        // Both prizes are set before the component is attached, so the controller has them from
        // its first moment on the cell.
        var controller = cell.SceneObject.AddComponent(new ChestController { reward = reward.SceneObject, item = item.SceneObject });
        return controller;
    }
}
