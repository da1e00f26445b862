/*
 * Builds the full-screen settings panel and stores its widgets on a SettingsScreen, which attaches
 * the click handlers in Start and redraws the toggles in Refresh. Build sets up root, clips and
 * backdrop first, then the toggle card and the rating panel; Row makes one labelled toggle. Child
 * names matter, since SettingsScreen looks up each toggle's icon and caption by name.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the settings panel: a full-screen backdrop, the title, a row per toggle, the rating button and panel, back.</summary>
public static class SettingsLayout
{
    /// <summary>The icon of a toggle that is on.</summary>
    public const string OnSprite = Sprites.Check;

    /// <summary>The icon of a toggle that is off.</summary>
    public const string OffSprite = Sprites.Cross;

    /// <summary>Fills a new screen root with the settings panel.</summary>
    public static SettingsScreen Build(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.AddComponent<RectTransform>().Stretch();
        var animation = root.AddComponent<UiAnimation>();
        // Runs the clips on real time, so a stopped or slowed game clock does not hold them up.
        animation.UnscaledTime = true;
        var screen = root.AddComponent<SettingsScreen>();
        screen.showAnimationClip = UiClips.SlideIn("settings_show", new Vector2(0f, -160f), 0.3f);
        screen.hideAnimationClip = UiClips.FadeOut("settings_hide", 0.2f);
        // Sits on the root so that SettingsScreen can lock every control below it with one
        // Interactable flag.
        screen.controls = root.AddComponent<CanvasGroup>();

        UiKit.Fill("Backdrop", root.Transform, UiTheme.Backdrop);
        UiKit.PlacedLabel("Title", root.Transform, "SETTINGS", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(600f, 110f), UiTheme.TitleSize);
        screen.backBtn = UiKit.IconButton("backBtn", root.Transform, ButtonKind.Secondary, Sprites.Arrow);
        screen.backBtn.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(40f, -90f), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        // A negative X scale mirrors the arrow, which NEXT uses unmirrored; only the icon child is
        // flipped, not the button.
        screen.backBtn.Transform.Find("Icon")!.LocalScale = new Vector3(-1f, 1f, 1f);

        var card = UiKit.Card("Card", root.Transform, new Vector2(640f, 560f));
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(640f, 560f));
        screen.musicBtn = Row(card.Transform, "MUSIC", "musicBtn", 0);
        screen.vibrationBtn = Row(card.Transform, "VIBRATION", "vibrationBtn", 1);
        screen.rateBtn = UiKit.Button("rateBtn", card.Transform, ButtonKind.Reward, "RATE US", Sprites.Star, new Vector2(560f, UiTheme.ButtonHeight));
        screen.rateBtn.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(560f, UiTheme.ButtonHeight));

        var panel = UiKit.Card("ratingPanel", root.Transform, new Vector2(640f, 300f));
        panel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(640f, 300f));
        screen.ratingText = UiKit.PlacedLabel("ratingText", panel.Transform, RatePopupCtl.Question, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(560f, 80f), UiTheme.BodySize);
        // Five stars of 88 with gaps of 15.84 make a row 503.36 wide, inside the 640 panel.
        // SettingsScreen takes the array index plus one as the rating, so order counts.
        screen.ratingStars = StarRow.Build(panel.Transform, 5, 88f, new Vector2(0.5f, 0f), new Vector2(0f, 50f));
        screen.ratingPanel = panel.SceneObject;
        // Stays hidden until OpenRating sets the controller's flag and Refresh activates the
        // panel.
        panel.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Adds a label at the left and a toggle button at the right of the card, and returns only the
    /// button.
    /// </summary>
    private static Button Row(Transform card, string label, string buttonName, int index)
    {
        // Index 0 gives -60 and index 1 gives -210. The 110-high buttons then end 320 below the
        // card's top, while the rating button starts at 560 - 40 - 124 = 396, so a third row would
        // overlap it.
        float y = -60f - (index * 150f);
        UiKit.PlacedLabel(label + "Label", card, label, new Vector2(0f, 1f), new Vector2(40f, y), new Vector2(260f, 100f), UiTheme.BodySize).Alignment = UiAlignment.Left;
        var button = UiKit.Button(buttonName, card, ButtonKind.Primary, "ON", OnSprite, new Vector2(260f, 110f));
        button.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-40f, y), new Vector2(260f, 110f));
        return button;
    }
}
