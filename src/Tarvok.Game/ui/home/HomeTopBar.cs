/*
 * Builds the coin bar and the corner buttons of the home screen and stores each control in the
 * controller. The coin bar hangs on the canvas and the buttons on the menu, so switching the menu
 * object off hides the buttons but leaves the coins in view. HomeMenu calls it before it adds the
 * level table, which therefore draws over the bar.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The strip at the top of the home screen: the coin bar on the left, the settings button on the right, the hidden shop and mission buttons.</summary>
internal static class HomeTopBar
{
    public static void Build(UIController controller, Transform canvas, Transform menu)
    {
        var bar = UiElements.CreateImage("CoinBar", canvas, UiTheme.Surface.WithAlpha(0.92f));
        bar.CornerRadius = 40f;
        bar.OutlineColor = UiTheme.SurfaceEdge;
        bar.OutlineWidth = 3f;
        bar.RectTransform.Place(new Vector2(0f, 1f), new Vector2(28f, -36f), new Vector2(290f, 84f));
        // The whole bar is the button, not just the plus sign at its end.
        controller.btnCoinOffer = bar.SceneObject.AddComponent<Button>();
        var coin = UiKit.Icon("CoinIcon", bar.Transform, Sprites.Coin, Tarvok.Engine.Core.Color.White, 76f);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(76f, 76f));
        var count = UiKit.Label("coinDisplay", bar.Transform, "0", 48f, UiTheme.Gold);
        // The left padding of 92 clears the coin, which ends at 6 + 76 = 82; the right padding of
        // 64 is the plus circle's 52 and its inset of 12.
        count.RectTransform.Stretch(new UiPadding(92f, 64f, 8f, 8f));
        count.Alignment = UiAlignment.Left;
        controller.coinDisplay = count;
        var plus = UiElements.CreateImage("More", bar.Transform, UiTheme.Reward, Sprites.Circle);
        // The circle only decorates, so a press on it goes to the bar beneath.
        plus.RaycastTarget = false;
        plus.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(52f, 52f));
        UiKit.Label("Plus", plus.Transform, "+", 44f).RectTransform.Stretch(new UiPadding(0f, 0f, 0f, 6f));

        var settings = UiKit.IconButton("btnSetting", menu, ButtonKind.Quiet, Sprites.Gear, 96f);
        settings.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-28f, -30f), new Vector2(96f, 96f));
        controller.btnSetting = settings;

        // The shop and mission buttons show once their panels are built.
        controller.btnShop = Hidden(UiKit.IconButton("btnShop", menu, ButtonKind.Quiet, Sprites.Hat, 96f));
        controller.btnMission = Hidden(UiKit.IconButton("btnMission", menu, ButtonKind.Quiet, Sprites.Chest, 96f));
        controller.btnGamePromo = Hidden(UiKit.IconButton("btnGamePromo", menu, ButtonKind.Quiet, Sprites.Gift, 96f));
        // The star is a child of the mission button, so btnMission must be assigned first. It
        // starts inactive itself, and shows only when both it and the button are active.
        var badge = UiKit.Icon("iconMsCompleted", controller.btnMission.Transform, Sprites.Star, UiTheme.Gold, 40f);
        badge.SceneObject.SetActive(false);
        controller.iconMsCompleted = badge.SceneObject;
    }

    /// <summary>
    /// Switches the button off and returns it, so that creation, hiding and assignment fit in one
    /// expression.
    /// </summary>
    private static Button Hidden(Button button)
    {
        button.SceneObject.SetActive(false);
        return button;
    }
}
