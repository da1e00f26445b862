using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;

namespace Tarvok.Game.Ui;

/// <summary>
/// Builds the HUD canvas "UIInGame". Its children, in order: 0 the banner strip, 1 the button group (home, restart),
/// 2 the level label, 3 skip, 4 the hint item (hidden), 5 "Warning", 6 "Text" (the move prompt), 7 the boss health bar.
/// </summary>
public static class InGameHudView
{
    /// <summary>The prompt the boards show at a level start and hide at the first move.</summary>
    public const string PromptText = "Tap where your army goes!";

    /// <summary>Height of the move prompt's line, in design units.</summary>
    public const float PromptHeight = 64f;

    /// <summary>The prompt over a key board.</summary>
    public const string KeyPromptText = "Pull a pin to open the way!";

    /// <summary>The warning shown when the hero has no way on.</summary>
    public const string WarningText = "No way forward!";

    /// <summary>A new HUD under <paramref name="parent"/> (a non-UI transform, e.g. the board scene's root).</summary>
    public static UIInGame Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var scene = parent.SceneObject.Scene;
        var canvas = UiElements.CreateCanvas(scene, UIInGame.ObjectName, UiLayers.Hud, parent);
        var root = canvas.SceneObject;

        // Both components read their fields when they start, after this builder has filled them.
        var hud = root.AddComponent<UIInGame>();
        var layout = root.AddComponent<UiForAndroid>();

        var banner = UiElements.CreateImage("bgbanner", root.Transform, UiTheme.Backdrop);
        banner.RectTransform.AnchorMin = Vector2.Zero;
        banner.RectTransform.AnchorMax = new Vector2(1f, 0f);
        banner.RectTransform.SizeDelta = Vector2.Zero;
        banner.RaycastTarget = false;
        layout.bgbanner = banner.RectTransform;

        var group = UiElements.CreateRect("GroupBtUpdate", root.Transform);
        group.AnchorMin = Vector2.Zero;
        group.AnchorMax = new Vector2(1f, 1f - UiForAndroid.GroupLift);
        group.SizeDelta = Vector2.Zero;
        group.AnchoredPosition = Vector2.Zero;
        layout.groupBtUpdate = group;
        hud.homeBtn = Corner(group.Transform, "homeBtn", Sprites.Home, left: true);
        hud.restartBtn = Corner(group.Transform, "restartBtn", Sprites.Restart, left: false);

        hud.level = UiKit.PlacedLabel("level", root.Transform, "Level 1", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(420f, 100f), UiTheme.TitleSize * 0.85f);

        var skip = UiKit.Button("skipBtn", root.Transform, ButtonKind.Reward, "SKIP", Sprites.Video, new Vector2(300f, UiForAndroid.SkipHeight));
        var skipRect = skip.SceneObject.GetComponent<RectTransform>()!;
        skipRect.AnchorMin = new Vector2(1f, 0f);
        skipRect.AnchorMax = new Vector2(1f, 0f);
        skipRect.AnchoredPosition = UiForAndroid.SkipPlace(0f);
        hud.skipBtn = skip;
        layout.skipLevel = skipRect;
        skip.SceneObject.SetActive(false);

        var hint = UiKit.IconButton("suggestItemBtn", root.Transform, ButtonKind.Quiet, Sprites.Star);
        hint.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(40f, 180f), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        hint.SceneObject.SetActive(false);
        hud.suggestItemBtn = hint;

        var warning = UiKit.PlacedLabel("Warning", root.Transform, WarningText, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(640f, 120f), UiTheme.TitleSize, UiTheme.Warning);
        warning.SceneObject.SetActive(false);

        // Just above the sponsor strip, with skip above it: the board is framed clear of both.
        var prompt = UiKit.PlacedLabel("Text", root.Transform, PromptText, new Vector2(0.5f, 0f), new Vector2(0f, UiTheme.BannerHeight + 8f), new Vector2(620f, PromptHeight), UiTheme.BodySize);
        prompt.SceneObject.SetActive(false);

        // In the prompt's place, which is gone once the first move is made; a fight hides skip.
        var bar = HealthBarView.Build(root.Transform);
        bar.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, UiTheme.BannerHeight + 8f), new Vector2(600f, 76f));
        return hud;
    }

    private static Button Corner(Transform group, string name, string icon, bool left)
    {
        var button = UiKit.IconButton(name, group, ButtonKind.Secondary, icon);
        var anchor = new Vector2(left ? 0f : 1f, 1f);
        button.SceneObject.GetComponent<RectTransform>()!.Place(anchor, new Vector2(left ? 30f : -30f, -30f), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        return button;
    }
}
