using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The common frame of every dialog: a full-window root with pop clips and a centred card with its title.</summary>
public static class DialogView
{
    /// <summary>Fills the popup's root and returns its card; the title sits at the card's top.</summary>
    public static Image Frame(SceneObject root, BasePopup popup, string title, Vector2 cardSize)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.AddComponent<RectTransform>().Stretch();
        UiKit.PopClips(root, popup);
        var card = UiKit.Card("Card", root.Transform, cardSize);
        UiKit.PlacedLabel("Title", card.Transform, title, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(cardSize.X - 80f, 100f), UiTheme.TitleSize);
        return card;
    }

    /// <summary>A round close button on the card's top-right corner.</summary>
    public static Button CloseButton(Transform card, string name = "closeBtn")
    {
        var button = UiKit.IconButton(name, card, ButtonKind.Secondary, Sprites.Cross, 96f);
        button.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(24f, 24f), new Vector2(96f, 96f));
        return button;
    }

    /// <summary>A button placed at a height above the card's bottom edge, centred.</summary>
    public static Button BottomButton(Transform card, string name, ButtonKind kind, string caption, string? icon, float fromBottom, float width = 460f)
    {
        var button = UiKit.Button(name, card, kind, caption, icon, new Vector2(width, UiTheme.ButtonHeight));
        button.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, fromBottom), new Vector2(width, UiTheme.ButtonHeight));
        return button;
    }
}
