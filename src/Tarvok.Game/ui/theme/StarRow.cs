using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>A row of star buttons ("star1" … "star5") for the rating prompts; filled stars are gold, empty ones faint.</summary>
public static class StarRow
{
    /// <summary>Star buttons in a row centred at a height of the parent.</summary>
    public static Button[] Build(Transform parent, int count, float side, Vector2 anchor, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var row = UiElements.CreateRect("Stars", parent);
        float gap = side * 0.18f;
        float width = (count * side) + ((count - 1) * gap);
        row.Place(anchor, position, new Vector2(width, side));
        var stars = new Button[count];
        for (int i = 0; i < count; i++)
        {
            var image = UiElements.CreateImage("star" + (i + 1), row.Transform, UiTheme.EmptyStar, Sprites.Star);
            image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2((i * (side + gap)) + (side * 0.5f), 0f), new Vector2(side, side));
            image.RectTransform.Pivot = new Vector2(0.5f);
            stars[i] = image.SceneObject.AddComponent<Button>();
        }

        return stars;
    }

    /// <summary>Fills the first <paramref name="filled"/> stars.</summary>
    public static void Show(Button[] stars, int filled)
    {
        ArgumentNullException.ThrowIfNull(stars);
        for (int i = 0; i < stars.Length; i++)
        {
            var image = stars[i].SceneObject.GetComponent<Image>();
            if (image is not null)
            {
                image.Color = i < filled ? UiTheme.IconTint : UiTheme.EmptyStar;
            }
        }
    }
}
