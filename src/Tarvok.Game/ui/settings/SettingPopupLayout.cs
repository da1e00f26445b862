using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the settings popup: the round music button with its on and off icons, its caption, "more" and close.</summary>
public static class SettingPopupLayout
{
    /// <summary>Fills a new popup root with the settings popup.</summary>
    public static SettingPopupView Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var popup = root.AddComponent<SettingPopupView>();
        var card = DialogView.Frame(root, popup, "SETTINGS", new Vector2(600f, 640f));
        popup.closeBtn = DialogView.CloseButton(card.Transform);

        // Behind the card and over the whole window: a click beside the card closes the popup.
        var outside = UiElements.CreateImage("Outside", root.Transform, Tarvok.Engine.Core.Color.Clear);
        outside.RectTransform.Stretch();
        outside.Transform.SetAsFirstSibling();
        popup.outsideBtn = outside.SceneObject.AddComponent<Button>();

        var disc = UiElements.CreateImage("audioBtn", card.Transform, UiTheme.Accent, Sprites.Circle);
        disc.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(180f, 180f));
        disc.OutlineColor = UiTheme.TextOutline.WithAlpha(0.5f);
        disc.OutlineWidth = 5f;
        popup.audioBtn = disc.SceneObject.AddComponent<Button>();

        // The first child holds the two states: child 0 "on", child 1 "off".
        var icons = UiElements.CreateStretched("Icons", disc.Transform);
        UiKit.Icon("On", icons.Transform, Sprites.Check, UiTheme.TextLight, 100f);
        UiKit.Icon("Off", icons.Transform, Sprites.Cross, UiTheme.TextLight, 100f);

        popup.audioCaption = UiKit.PlacedLabel("audioCaption", card.Transform, "MUSIC ON", new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(480f, 70f), UiTheme.BodySize);
        popup.moreBtn = DialogView.BottomButton(card.Transform, "moreBtn", ButtonKind.Quiet, "MORE", Sprites.Gear, 60f, 380f);
        return popup;
    }
}
