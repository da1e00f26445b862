/*
 * Lays out the home title, the tagline and the next-level card under one stretched root. HomeMenu
 * stores the returned root as the controller's levelDisplay, while the level label goes straight
 * into the controller, so Build has to run while the home canvas is still switched off.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The home title and the banner with the next main level ("Tutorial" or "Level N").</summary>
internal static class HomeBanner
{
    public static SceneObject Build(UIController controller, Transform canvas)
    {
        var display = UiElements.CreateStretched("LevelDisplay", canvas);
        UiKit.PlacedLabel("Title", display.Transform, "TARVOK", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(640f, 150f), 132f, UiTheme.Gold);
        UiKit.PlacedLabel("Tagline", display.Transform, "Lead the hero, free the princess", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(620f, 50f), UiTheme.CaptionSize, UiTheme.TextMuted);

        var card = UiKit.Card("LevelBanner", display.Transform, new Vector2(460f, 130f));
        // The card is decoration, so it leaves the pointer to whatever lies behind it.
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 210f), new Vector2(460f, 130f));
        UiKit.PlacedLabel("NextCaption", card.Transform, "NEXT", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(300f, 36f), UiTheme.CaptionSize, UiTheme.TextMuted);
        // The starting text equals MenuModes.LevelLabel(0), the label of level 0.
        var label = UiKit.PlacedLabel("levelInPlayNow", card.Transform, "Tutorial", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(420f, 76f), UiTheme.TitleSize);
        controller.levelInPlayNow = label;
        return display.SceneObject;
    }
}
