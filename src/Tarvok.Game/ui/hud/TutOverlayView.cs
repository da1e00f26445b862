using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Ui;

/// <summary>Builds the lesson overlay "TutOverlay": a tap catcher, the darkened board with its spotlight, two caption pairs and the attack hint.</summary>
public static class TutOverlayView
{
    /// <summary>The overlay object's name.</summary>
    public const string ObjectName = "TutOverlay";

    /// <summary>The attack hint's caption.</summary>
    public const string AttackHintText = "Tap the enemy to attack!";

    // Far enough past any window's edge that the surround of the spotlight always covers the screen.
    private const float Reach = 6000f;

    private static readonly Vector2 CaptionSize = new(660f, 190f);

    /// <summary>A new overlay under <paramref name="parent"/> (a non-UI transform, e.g. the board scene's root), switched off.</summary>
    public static TutController Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var canvas = UiElements.CreateCanvas(parent.SceneObject.Scene, ObjectName, UiLayers.Tutorial, parent);
        var root = canvas.SceneObject;
        var tut = root.AddComponent<TutController>();

        var catcher = UiElements.CreateImage("TapCatcher", root.Transform, Engine.Core.Color.Clear);
        catcher.RectTransform.Stretch();
        tut.tapCatcher = catcher.SceneObject;

        var dark = UiElements.CreateRect("BGMask", root.Transform);
        dark.Stretch();
        tut.bgMask = dark.SceneObject;
        tut.mask = Spotlight(dark.Transform);

        (tut.textAbove, tut.textBelow) = CaptionPair("CaptionA", root.Transform);
        (tut.textAbove2, tut.textBelow2) = CaptionPair("CaptionB", root.Transform);
        tut.attackEnemy = AttackHint(root.Transform);
        root.SetActive(false);
        return tut;
    }

    // The lit hole with a bright rim, and four dark sheets reaching from its edges past the screen's.
    private static RectTransform Spotlight(Transform parent)
    {
        var mask = UiElements.CreateRect("Mask", parent);
        var hole = UiElements.CreateImage("Surround", mask.Transform, UiTheme.Dim, Sprites.Spotlight);
        hole.RectTransform.Stretch();
        hole.RaycastTarget = false;
        var rim = UiElements.CreateImage("Rim", mask.Transform, UiTheme.Gold, Sprites.Ring);
        rim.RectTransform.Stretch();
        rim.OutlineWidth = 6f;
        rim.RaycastTarget = false;
        Sheet(mask.Transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0f), new Vector2(2f * Reach, Reach));
        Sheet(mask.Transform, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(2f * Reach, Reach));
        Sheet(mask.Transform, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0.5f), new Vector2(Reach, 0f));
        Sheet(mask.Transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(Reach, 0f));
        return mask;
    }

    private static void Sheet(Transform mask, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var sheet = UiElements.CreateImage(name, mask, UiTheme.Dim);
        sheet.RaycastTarget = false;
        var rect = sheet.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
    }

    // A card with a gold title line over a white line; the pair is shown, hidden and placed as one.
    private static (Text Above, Text Below) CaptionPair(string name, Transform parent)
    {
        var card = UiKit.Card(name, parent, CaptionSize);
        card.RaycastTarget = false;
        var above = UiKit.PlacedLabel("TextAbove", card.Transform, string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(CaptionSize.X - 40f, 80f), UiTheme.TitleSize * 0.8f, UiTheme.Gold);
        var below = UiKit.PlacedLabel("TextBelow", card.Transform, string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(CaptionSize.X - 40f, 66f), UiTheme.BodySize);
        card.SceneObject.SetActive(false);
        return (above, below);
    }

    private static SceneObject AttackHint(Transform parent)
    {
        var hint = UiElements.CreateRect("AttackEnemy", parent);
        hint.SizeDelta = new Vector2(CaptionSize.X, 80f);
        UiKit.Label("Text", hint.Transform, AttackHintText, UiTheme.BodySize, UiTheme.Gold).RectTransform.Stretch();
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }
}
