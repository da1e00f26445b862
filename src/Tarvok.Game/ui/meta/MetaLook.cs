using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Ui;

/// <summary>Small builders shared by the shop, mission, chest and bonus panels: the panel frame, a row of an icon and a text.</summary>
internal static class MetaLook
{
    /// <summary>Crystal colour of prices paid in crystals.</summary>
    public static readonly Color Crystal = Color.FromHex("#7FE3FF");

    /// <summary>A full-window panel with an opaque backdrop, a title at the top and a close button at the top-right.</summary>
    public static (RectTransform Panel, Button Close) Panel(string name, Transform parent, string title, string closeName)
    {
        var panel = UiKit.Fill(name, parent, UiTheme.Backdrop).RectTransform;
        UiKit.PlacedLabel("Title", panel.Transform, title, new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(300f, 84f), UiTheme.TitleSize * 0.8f);
        var close = UiKit.IconButton(closeName, panel.Transform, ButtonKind.Secondary, Sprites.Cross, 84f);
        close.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-24f, -34f), new Vector2(84f, 84f));
        return (panel, close);
    }

    /// <summary>An icon followed by a text, filling the parent; returns the text.</summary>
    public static Text IconText(string name, Transform parent, string sprite, Color iconColor, string value, float size, Color? textColor = null)
    {
        var row = UiElements.CreateStretched(name, parent);
        var icon = UiKit.Icon("Icon", row.Transform, sprite, iconColor, size * 1.1f);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(size * 1.1f, size * 1.1f));
        var text = UiKit.Label("Text", row.Transform, value, size, textColor);
        text.RectTransform.Stretch(new UiPadding((size * 1.1f) + 16f, 6f, 2f, 2f));
        text.Alignment = UiAlignment.Left;
        return text;
    }

    /// <summary>The coin balance in a rounded well at the top-left, as on the home screen.</summary>
    public static void CoinWell(Transform parent)
    {
        var bar = Well("Coins", parent, new Vector2(0f, 1f), new Vector2(20f, -36f), new Vector2(190f, 64f), 32f);
        var text = IconText("Balance", bar.Transform, Sprites.Coin, Color.White, "0", 36f, UiTheme.Gold);
        bar.SceneObject.AddComponent(new CoinText { text = text });
    }

    /// <summary>A rounded well of the raised surface colour placed at an anchor.</summary>
    public static Image Well(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float radius = 28f)
    {
        var well = UiElements.CreateImage(name, parent, UiTheme.SurfaceRaised);
        well.CornerRadius = radius;
        well.RectTransform.Place(anchor, position, size);
        return well;
    }

    /// <summary>A model drawn inside a UI element: an anchor in the world that follows the element, with a spinning holder below.</summary>
    public static Transform ModelHolder(Scene scene, Transform stage, RectTransform target, float modelHeight, float fill = 0.8f, float modelWidth = 0f)
    {
        var anchor = scene.CreateObject("ModelAnchor", stage);
        anchor.AddComponent(new UiModelAnchor { target = target, modelHeight = modelHeight, fill = fill, modelWidth = modelWidth });
        var holder = scene.CreateObject("Spin", anchor.Transform);
        holder.Layer = Layers.NameToLayer("UI");
        holder.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        return holder.Transform;
    }
}
