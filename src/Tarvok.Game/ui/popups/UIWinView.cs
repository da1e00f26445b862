/*
 * Builds the win popup's object tree under a given root and hands the parts it must reach later to
 * the UIWin component, which it returns. DialogView supplies the frame and the buttons, UiKit the
 * icons and labels. No click handlers are attached here, and each call adds a new UIWin and card,
 * so a root should be filled once.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the win popup: the crown and title, the coin reward, the ×3 reward button, next, and close.</summary>
public static class UIWinView
{
    /// <summary>Fills a new popup root with the win popup.</summary>
    public static UIWin Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var popup = root.AddComponent<UIWin>();
        // Needs the popup component to exist already, because the frame stores the show and hide
        // clips on it.
        var card = DialogView.Frame(root, popup, "VICTORY!", new Vector2(620f, 860f));
        var crown = UiKit.Icon("Crown", card.Transform, Sprites.Crown, UiTheme.IconTint, 150f);
        crown.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 90f), new Vector2(150f, 150f));
        popup.closeBtn = DialogView.CloseButton(card.Transform);

        var reward = UiElements.CreateImage("RewardWell", card.Transform, UiTheme.SurfaceRaised);
        reward.CornerRadius = 28f;
        reward.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(500f, 190f));
        var coin = UiKit.Icon("posStartCoin", reward.Transform, Sprites.Coin, UiTheme.IconTint, 120f);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(120f, 120f));
        popup.posStartCoin = coin.Transform;
        popup.moneyText = UiKit.PlacedLabel("moneyText", reward.Transform, "200", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(300f, 130f), UiTheme.NumberSize, UiTheme.Gold);
        popup.moneyText.Alignment = UiAlignment.Right;

        UiKit.PlacedLabel("RewardHint", card.Transform, "Watch a video for 3× more", new Vector2(0.5f, 0f), new Vector2(0f, 370f), new Vector2(540f, 56f), UiTheme.CaptionSize, UiTheme.TextMuted);
        var rewardBtn = DialogView.BottomButton(card.Transform, "rewardBtn", ButtonKind.Reward, "600", Sprites.Video, 230f);
        popup.rewardBtn = rewardBtn;
        // Caption finds the text by its child name "Text", so it has to run before the rename;
        // afterwards it returns null for this button.
        var bonus = UiKit.Caption(rewardBtn)!;
        bonus.SceneObject.Name = "moneyRewardText";
        // Replaces the padding set for a single icon: video and coin each take 36 + 64 = 100 units
        // at their side, so 110 keeps the number clear of both.
        bonus.RectTransform.Stretch(new UiPadding(110f, 110f, 8f, 16f));
        popup.moneyRewardText = bonus;
        var bonusCoin = UiKit.Icon("Coin", rewardBtn.Transform, Sprites.Coin, UiTheme.IconTint, 64f);
        bonusCoin.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-36f, 4f), new Vector2(64f, 64f));

        popup.nextBtn = DialogView.BottomButton(card.Transform, "nextBtn", ButtonKind.Primary, "NEXT", Sprites.Arrow, 70f);
        return popup;
    }
}
