/*
 * Lays out the defeat card and stores its hint and buttons on a UIDefeat component, which attaches
 * the click handlers itself in Start.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the defeat popup: the title, retry, skip for a video and home.</summary>
public static class UIDefeatView
{
    /// <summary>Fills a new popup root with the defeat popup.</summary>
    public static UIDefeat Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var popup = root.AddComponent<UIDefeat>();
        var card = DialogView.Frame(root, popup, "DEFEATED", new Vector2(620f, 840f));
        var sword = UiKit.Icon("Sword", card.Transform, Sprites.Sword, UiTheme.TextMuted, 150f);
        sword.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(150f, 150f));
        // Only a starting text: UIDefeat.OnEnable picks between LossHint and NoWayHint.
        popup.hint = UiKit.PlacedLabel("Hint", card.Transform, UIDefeat.LossHint, new Vector2(0.5f, 1f), new Vector2(0f, -320f), new Vector2(540f, 60f), UiTheme.CaptionSize, UiTheme.TextMuted);
        // The three buttons sit at heights 330, 190 and 50, a step of 140, so another button needs
        // the spacing reworked.
        popup.restartBtn = DialogView.BottomButton(card.Transform, "restartBtn", ButtonKind.Primary, "RETRY", Sprites.Restart, 330f);
        popup.skipBtn = DialogView.BottomButton(card.Transform, "skipBtn", ButtonKind.Reward, "SKIP LEVEL", Sprites.Video, 190f);
        popup.homeBtn = DialogView.BottomButton(card.Transform, "homeBtn", ButtonKind.Secondary, "HOME", Sprites.Home, 50f);
        return popup;
    }
}
