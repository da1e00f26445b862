using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Ui;

/// <summary>Builds the bonus panel: the title, the bonus counting into the total, the ×3 ad button, skip and continue.</summary>
public static class BonusView
{
    /// <summary>Name of the bonus panel.</summary>
    public const string PanelName = "BonusPanel";

    /// <summary>Builds the panel under <paramref name="canvas"/>, switched off.</summary>
    public static CheckReward Build(Transform canvas)
    {
        var root = UiKit.Fill(PanelName, canvas, UiTheme.Dim);
        root.SceneObject.SetActive(false);
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        var bonus = root.SceneObject.AddComponent<CheckReward>();
        bonus.canvasGroup = group;
        var card = UiKit.Card("Card", root.Transform, new Vector2(820f, 980f));
        var title = UiKit.PlacedLabel("winTitle", card.Transform, "BONUS!", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 110f), UiTheme.TitleSize, UiTheme.Gold);
        bonus.winTitle = title.SceneObject;
        UiKit.PlacedLabel("Explain", card.Transform, "Road coins and chests opened", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(720f, 56f), UiTheme.CaptionSize, UiTheme.TextMuted);

        var bonusWell = MetaLook.Well("Bonus", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(680f, 150f));
        UiKit.PlacedLabel("Label", bonusWell.Transform, "BONUS", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(260f, 80f), UiTheme.BodySize, UiTheme.TextMuted).Alignment = UiAlignment.Left;
        bonus.bonusCoinDisplay = UiKit.PlacedLabel("bonusCoinDisplay", bonusWell.Transform, "+0", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(340f, 110f), UiTheme.NumberSize * 0.8f, UiTheme.Gold);
        bonus.bonusCoinDisplay.Alignment = UiAlignment.Right;

        var totalWell = MetaLook.Well("Total", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(680f, 170f));
        UiKit.Icon("Coin", totalWell.Transform, Sprites.Coin, Color.White, 110f).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(110f, 110f));
        UiKit.PlacedLabel("Label", totalWell.Transform, "TOTAL", new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(200f, 80f), UiTheme.BodySize, UiTheme.TextMuted).Alignment = UiAlignment.Left;
        bonus.totalCoinDisplay = UiKit.PlacedLabel("totalCoinDisplay", totalWell.Transform, "+ 0", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(320f, 130f), UiTheme.NumberSize, UiTheme.Gold);
        bonus.totalCoinDisplay.Alignment = UiAlignment.Right;

        var ad = DialogView.BottomButton(card.Transform, "watchAdsButton", ButtonKind.Reward, "+0", Sprites.Video, 250f, 560f);
        var offer = UiKit.Caption(ad)!;
        offer.Transform.SetAsFirstSibling();
        bonus.watchAdsButton = ad.SceneObject.AddComponent(new ButtonController { buttonType = ButtonType.ADs });
        UiKit.PlacedLabel("Times", ad.Transform, "×3", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(110f, 80f), UiTheme.BodySize, UiTheme.Gold);
        bonus.skipButton = DialogView.BottomButton(card.Transform, "skipButton", ButtonKind.Quiet, "NO THANKS", null, 90f, 420f);
        bonus.continueButton = DialogView.BottomButton(card.Transform, "continueButton", ButtonKind.Primary, "CONTINUE", Sprites.Arrow, 90f, 460f);
        return bonus;
    }
}
