using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builders for the themed widgets every panel uses: cards, buttons, icon buttons, labels and icons.</summary>
public static class UiKit
{
    /// <summary>A rounded card of the surface colour with a thin edge, of the given size at the parent's centre.</summary>
    public static Image Card(string name, Transform parent, Vector2 size)
    {
        var card = UiElements.CreateImage(name, parent, UiTheme.Surface);
        card.CornerRadius = UiTheme.CardRadius;
        card.OutlineColor = UiTheme.SurfaceEdge;
        card.OutlineWidth = 4f;
        card.RectTransform.SizeDelta = size;
        return card;
    }

    /// <summary>A full-size, pointer-catching fill of a colour (overlays, backdrops).</summary>
    public static Image Fill(string name, Transform parent, Color color)
    {
        var fill = UiElements.CreateImage(name, parent, color);
        fill.RectTransform.Stretch();
        return fill;
    }

    /// <summary>A themed button with a caption and, when given, an icon before it.</summary>
    public static Button Button(string name, Transform parent, ButtonKind kind, string caption, string? icon = null, Vector2? size = null)
    {
        var color = UiTheme.ButtonColor(kind);
        var button = UiElements.CreateButton(name, parent, color, caption, size ?? new Vector2(420f, UiTheme.ButtonHeight));
        var image = button.SceneObject.GetComponent<Image>()!;
        image.CornerRadius = UiTheme.ButtonRadius;
        var text = Caption(button);
        if (text is not null)
        {
            text.Size = UiTheme.BodySize;
            text.OutlineColor = UiTheme.TextOutline.WithAlpha(0.55f);
        }

        if (icon is not null)
        {
            var glyph = Icon("Icon", button.Transform, icon, UiTheme.TextLight, 64f);
            glyph.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(36f, 4f), new Vector2(64f, 64f));
            text?.RectTransform.Stretch(new UiPadding(100f, 24f, 8f, 16f));
        }

        return button;
    }

    /// <summary>A round button showing one icon.</summary>
    public static Button IconButton(string name, Transform parent, ButtonKind kind, string icon, float side = UiTheme.IconButtonSize)
    {
        var disc = UiElements.CreateImage(name, parent, UiTheme.ButtonColor(kind), Sprites.Circle);
        disc.RectTransform.SizeDelta = new Vector2(side, side);
        disc.OutlineColor = UiTheme.TextOutline.WithAlpha(0.5f);
        disc.OutlineWidth = 4f;
        var button = disc.SceneObject.AddComponent<Button>();
        var glyph = Icon("Icon", disc.Transform, icon, UiTheme.TextLight, side * 0.56f);
        glyph.RaycastTarget = false;
        return button;
    }

    /// <summary>A procedural icon of a size at the parent's centre; it does not catch the pointer.</summary>
    public static Image Icon(string name, Transform parent, string sprite, Color color, float side)
    {
        var icon = UiElements.CreateImage(name, parent, color, sprite);
        icon.RectTransform.SizeDelta = new Vector2(side, side);
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>White outlined type filling the parent.</summary>
    public static Text Label(string name, Transform parent, string value, float size = UiTheme.BodySize, Color? color = null)
    {
        var text = UiElements.CreateText(name, parent, value, size);
        text.Color = color ?? UiTheme.TextLight;
        text.OutlineColor = UiTheme.TextOutline;
        text.OutlineWidth = UiTheme.TextOutlineWidth;
        text.BestFit = true;
        text.MinSize = size * 0.5f;
        return text;
    }

    /// <summary>Type of a fixed size placed at an anchor of the parent.</summary>
    public static Text PlacedLabel(string name, Transform parent, string value, Vector2 anchor, Vector2 position, Vector2 size, float textSize, Color? color = null)
    {
        var text = Label(name, parent, value, textSize, color);
        text.RectTransform.Place(anchor, position, size);
        return text;
    }

    /// <summary>The caption text of a button made by <see cref="Button"/>, or null.</summary>
    public static Text? Caption(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Transform.Find("Text")?.GetComponent<Text>();
    }

    /// <summary>Gives a popup root the fade-and-pop clips of every dialog, played on real time.</summary>
    public static UiAnimation PopClips(SceneObject root, BasePopup popup)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(popup);
        var animation = root.GetComponent<UiAnimation>() ?? root.AddComponent<UiAnimation>();
        animation.UnscaledTime = true;
        popup.showAnimationClip = UiClips.PopIn(root.Name + "_show", 0.28f);
        popup.hideAnimationClip = UiClips.PopOut(root.Name + "_hide", 0.2f);
        return animation;
    }
}
