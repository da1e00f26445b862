/*
 * Assembles the bonus panel's object tree and hands its working parts to a CheckReward component,
 * which it returns; MetaScreens.Build stores that in RewardRooms.bonusPanel. No coins are counted
 * and no click handler is attached here: the figures start at zero, and whoever holds the
 * CheckReward drives them. Texts and wells hang from the card's top by negative offsets while the
 * buttons stand on its bottom by positive ones, so changing the card's height moves the two groups
 * apart or together.
 */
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
        // The dimmed root is switched off before its components are added, so CheckReward joins an
        // inactive object and the half-built panel is not shown.
        var root = UiKit.Fill(PanelName, canvas, UiTheme.Dim);
        root.SceneObject.SetActive(false);
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        var bonus = root.SceneObject.AddComponent<CheckReward>();
        bonus.canvasGroup = group;
        var card = UiKit.Card("Card", root.Transform, new Vector2(600f, 790f));
        var title = UiKit.PlacedLabel("winTitle", card.Transform, "BONUS!", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(500f, 90f), UiTheme.TitleSize, UiTheme.Gold);
        bonus.winTitle = title.SceneObject;
        UiKit.PlacedLabel("Explain", card.Transform, "For road coins and chests opened", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(540f, 44f), 28f, UiTheme.TextMuted);

        var bonusWell = MetaLook.Well("Bonus", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(520f, 110f));
        UiKit.PlacedLabel("Label", bonusWell.Transform, "BONUS", new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(200f, 60f), 36f, UiTheme.TextMuted).Alignment = UiAlignment.Left;
        // Anchored and aligned right, so the number grows leftwards: in the 520-wide well it spans
        // 232 to 492, just past the label's 28 to 228.
        bonus.bonusCoinDisplay = UiKit.PlacedLabel("bonusCoinDisplay", bonusWell.Transform, "+0", new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(260f, 84f), 60f, UiTheme.Gold);
        bonus.bonusCoinDisplay.Alignment = UiAlignment.Right;

        var totalWell = MetaLook.Well("Total", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(520f, 120f));
        UiKit.Icon("Coin", totalWell.Transform, Sprites.Coin, Color.White, 80f).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(80f, 80f));
        UiKit.PlacedLabel("Label", totalWell.Transform, "TOTAL", new Vector2(0f, 0.5f), new Vector2(116f, 0f), new Vector2(150f, 60f), 36f, UiTheme.TextMuted).Alignment = UiAlignment.Left;
        bonus.totalCoinDisplay = UiKit.PlacedLabel("totalCoinDisplay", totalWell.Transform, "+ 0", new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(230f, 100f), 72f, UiTheme.Gold);
        bonus.totalCoinDisplay.Alignment = UiAlignment.Right;

        var ad = DialogView.BottomButton(card.Transform, "watchAdsButton", ButtonKind.Reward, "+0", Sprites.Video, 220f, 440f);
        // The caption becomes child 0, ahead of the button's other children and of the "×3" label
        // added below, so lookups by child index depend on this step. A button without a caption
        // would throw on the next line.
        var offer = UiKit.Caption(ad)!;
        offer.Transform.SetAsFirstSibling();
        bonus.watchAdsButton = ad.SceneObject.AddComponent(new ButtonController());
        UiKit.PlacedLabel("Times", ad.Transform, "×3", new Vector2(1f, 0.5f), new Vector2(-50f, 4f), new Vector2(80f, 60f), 36f, UiTheme.Gold);
        // Skip and continue share the bottom offset 50 and so overlap; which of them is visible
        // has to be decided after the build.
        bonus.skipButton = DialogView.BottomButton(card.Transform, "skipButton", ButtonKind.Quiet, "NO THANKS", null, 50f, 340f);
        bonus.continueButton = DialogView.BottomButton(card.Transform, "continueButton", ButtonKind.Primary, "CONTINUE", Sprites.Arrow, 50f, 380f);
        return bonus;
    }
}
