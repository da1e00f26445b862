using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>Shortcuts that build canvases and common elements with their rect transforms in place.</summary>
public static class UiElements
{
    /// <summary>A new root canvas covering the window.</summary>
    public static Canvas CreateCanvas(Scene.Scene scene, string name, int sortingOrder = 0, Transform? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A new empty element, 100×100 at the centre of its parent.</summary>
    public static RectTransform CreateRect(string name, Transform parent) =>
        parent.SceneObject.Scene.CreateObject(name, parent).AddComponent<RectTransform>();

    /// <summary>A new empty element filling its parent inside the margins.</summary>
    public static RectTransform CreateStretched(string name, Transform parent, UiPadding margins = default)
    {
        var rect = CreateRect(name, parent);
        rect.Stretch(margins);
        return rect;
    }

    /// <summary>A new image, 100×100 at the centre of its parent.</summary>
    public static Image CreateImage(string name, Transform parent, Color color, string? sprite = null)
    {
        var image = CreateRect(name, parent).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A new text filling its parent.</summary>
    public static Text CreateText(string name, Transform parent, string value, float size = 36f)
    {
        var text = CreateStretched(name, parent).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        return text;
    }

    /// <summary>A new button: a panel image of the colour with an outlined white caption child named "Text".</summary>
    public static Button CreateButton(string name, Transform parent, Color color, string? caption = null, Vector2? size = null)
    {
        var image = CreateImage(name, parent, color, Sprites.Panel);
        image.RectTransform.SizeDelta = size ?? new Vector2(280f, 110f);
        var button = image.SceneObject.AddComponent<Button>();
        if (caption is not null)
        {
            var text = CreateText("Text", image.Transform, caption, 44f);
            text.RectTransform.Stretch(new UiPadding(12f, 12f, 8f, 16f));
            text.BestFit = true;
            text.OutlineColor = color.Scaled(0.55f);
            text.OutlineWidth = 3f;
        }

        return button;
    }
}
