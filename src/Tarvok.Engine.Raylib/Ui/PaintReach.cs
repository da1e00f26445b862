using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using UiText = Tarvok.Engine.UI.Text;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Where in the window an element's graphics may paint: its rectangle grown by outlines and icon overhang, or a text's lines with outline and shadow, plus a margin for smoothing.</summary>
internal static class PaintReach
{
    // Icons draw in the unit square but their strokes and outlines may cross its edge a little.
    private const float IconOverhang = 0.15f;
    private const float WindowMargin = 3f;

    /// <summary>
    /// The window rectangle the enabled graphics of <paramref name="obj"/> may paint (zero size when it has none), placed
    /// by <paramref name="affine"/> from its local rectangle <paramref name="local"/> (y up); false when that cannot be
    /// told yet (a text not laid out for its value and rectangle).
    /// </summary>
    public static bool TryOf(SceneObject obj, UiAffine affine, UiRect local, out UiRect reach)
    {
        reach = default;
        float scale = MathF.Max(1e-3f, MathF.Max(affine.AxisX.Length(), affine.AxisY.Length()));
        float margin = WindowMargin / scale;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            UiRect box;
            switch (components[i])
            {
                case Image { IsActiveAndEnabled: true } image:
                    box = Grow(local, image.OutlineWidth + (IconOverhang * MathF.Max(local.Width, local.Height)) + margin);
                    break;
                case UiText { IsActiveAndEnabled: true } text when text.Value.Length > 0 && local.Width > 0f:
                    if (!TextPainter.TryReach(text, ImagePainter.Flip(local), margin, out var down))
                    {
                        return false;
                    }

                    box = ImagePainter.Flip(down);
                    break;
                default:
                    continue;
            }

            reach = Including(reach, affine.Bounds(box));
        }

        return true;
    }

    /// <summary>The smallest rectangle holding both; an empty one (no area) holds nothing.</summary>
    public static UiRect Including(UiRect area, UiRect more)
    {
        if (more.Width <= 0f || more.Height <= 0f)
        {
            return area;
        }

        if (area.Width <= 0f || area.Height <= 0f)
        {
            return more;
        }

        float x0 = MathF.Min(area.X, more.X);
        float y0 = MathF.Min(area.Y, more.Y);
        float x1 = MathF.Max(area.X + area.Width, more.X + more.Width);
        float y1 = MathF.Max(area.Y + area.Height, more.Y + more.Height);
        return new UiRect(x0, y0, x1 - x0, y1 - y0);
    }

    private static UiRect Grow(UiRect r, float by) => new(r.X - by, r.Y - by, r.Width + (2f * by), r.Height + (2f * by));
}
