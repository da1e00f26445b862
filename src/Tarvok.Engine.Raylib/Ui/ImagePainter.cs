/*
 * Paints one UI image by its sprite name: a built-in shape here, an icon found through
 * SpriteIcons, or a plain rectangle when the name is unknown. Draw hands straight-edged shapes a
 * rectangle already cut to the fill amount, while round shapes use a unit circle under a pushed
 * scale and icons a unit square, with a clip for partial fills. Coordinates are local with y down;
 * Flip turns them y up for UiAffine. A pushed matrix or clip must be popped before returning, or
 * it would affect whatever is drawn next.
 */
using Tarvok.Engine.UI;
using static Tarvok.Engine.Raylib.Ui.UnitShapes;
using Rlgl = Raylib_cs.Rlgl;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Draws an image in its element's local space (y down): plain and rounded rectangles, shapes, icons, fills and outlines.</summary>
internal static class ImagePainter
{
    /// <summary>
    /// Used when the image sets no corner radius: a shorter side of 100 gives 22, while 300 would
    /// give 66 and stops at PanelMaxRadius.
    /// </summary>
    private const float PanelRadiusShare = 0.22f;
    private const float PanelMaxRadius = 40f;
    private const float LipShare = 0.08f;

    /// <summary>Draws the image into <paramref name="rect"/> (local, y down).</summary>
    public static void Draw(Image image, UiRect rect, Ink ink, UiAffine affine, ClipStack clips)
    {
        if (ink.IsInvisible || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var sprite = image.Sprite;
        bool radial = image.FillMethod == FillMethod.Radial;
        switch (sprite)
        {
            case null or "":
                if (radial)
                {
                    Pie(image, rect, ink);
                    return;
                }

                Plain(image, FillRect(image, rect), ink);
                return;
            case Sprites.Panel:
                Panel(image, FillRect(image, rect), ink);
                return;
            case Sprites.Circle:
                if (radial)
                {
                    Pie(image, rect, ink);
                    return;
                }

                Ellipse(rect, ink, 0f);
                OutlineEllipse(image, rect, ink);
                return;
            case Sprites.Ring:
                Ellipse(rect, ink, image.OutlineWidth > 0f ? image.OutlineWidth : MathF.Min(rect.Width, rect.Height) * 0.12f);
                return;
            case Sprites.Spotlight:
                Spotlight(rect, ink);
                return;
        }

        var icon = SpriteIcons.Find(sprite);
        if (icon is null)
        {
            Plain(image, FillRect(image, rect), ink);
            return;
        }

        bool clipped = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && image.FillAmount < 1f;
        if (clipped)
        {
            // The icon keeps its full shape and is cut by the clip rather than squeezed. Bounds
            // takes y-up coordinates, hence the flip.
            clips.Push(affine.Bounds(Flip(FillRect(image, rect))));
        }

        float side = MathF.Min(rect.Width, rect.Height);
        Rlgl.PushMatrix();
        // Centres the largest square that fits, so icons keep their proportions: in 200 by 80 the
        // side is 80 and the shift is 60 across and 0 down. The shift must come before the scale,
        // or it would be multiplied by the side.
        Rlgl.Translatef(rect.X + ((rect.Width - side) * 0.5f), rect.Y + ((rect.Height - side) * 0.5f), 0f);
        Rlgl.Scalef(side, side, 1f);
        icon(ink);
        Rlgl.PopMatrix();
        if (clipped)
        {
            clips.Pop();
        }
    }

    /// <summary>A local rectangle flipped between y-down and y-up.</summary>
    public static UiRect Flip(UiRect rect) => new(rect.X, -(rect.Y + rect.Height), rect.Width, rect.Height);

    /// <summary>
    /// With y down, a vertical fill from the start rises from the bottom edge: amount 0.25 of a
    /// height of 100 gives y + 75 and height 25. The end origin keeps the top edge instead. A
    /// radial fill gets the whole rectangle back.
    /// </summary>
    private static UiRect FillRect(Image image, UiRect rect)
    {
        float f = image.FillAmount;
        bool fromEnd = image.FillOrigin == FillOrigin.End;
        return image.FillMethod switch
        {
            FillMethod.Horizontal => new UiRect(fromEnd ? rect.X + (rect.Width * (1f - f)) : rect.X, rect.Y, rect.Width * f, rect.Height),
            FillMethod.Vertical => new UiRect(rect.X, fromEnd ? rect.Y : rect.Y + (rect.Height * (1f - f)), rect.Width, rect.Height * f),
            _ => rect,
        };
    }

    private static void Plain(Image image, UiRect r, Ink ink)
    {
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        Round(r.X, r.Y, r.X + r.Width, r.Y + r.Height, image.CornerRadius, ink.Plain);
        Outline(image, r, image.CornerRadius, ink);
    }

    // A bold flat panel: a darker lip along the bottom edge under the face colour.
    private static void Panel(Image image, UiRect r, Ink ink)
    {
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        float radius = image.CornerRadius > 0f ? image.CornerRadius : MathF.Min(PanelMaxRadius, MathF.Min(r.Width, r.Height) * PanelRadiusShare);
        float lip = Math.Clamp(r.Height * LipShare, 2f, 12f);
        float x1 = r.X + r.Width;
        float y1 = r.Y + r.Height;
        // The darker shape goes first at full height, then the shorter face covers all but the
        // bottom strip. A height of 100 leaves 8 units showing; 20 is raised to 2 and 200 is held
        // at 12.
        Round(r.X, r.Y, x1, y1, radius, ink.Shade(0.7f));
        Round(r.X, r.Y, x1, y1 - lip, radius, ink.Plain);
        Outline(image, r, radius, ink);
    }

    private static void Outline(Image image, UiRect r, float radius, Ink ink)
    {
        if (image.OutlineWidth <= 0f || image.OutlineColor.A <= 0f)
        {
            return;
        }

        RoundOutline(r.X, r.Y, r.X + r.Width, r.Y + r.Height, radius, image.OutlineWidth, ink.Faded(image.OutlineColor));
    }

    // Shapes stretch with the rectangle: draw a unit circle under a non-uniform scale.
    private static void Ellipse(UiRect r, Ink ink, float thickness)
    {
        float rx = r.Width * 0.5f;
        float ry = r.Height * 0.5f;
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.X + rx, r.Y + ry, 0f);
        Rlgl.Scalef(rx, ry, 1f);
        if (thickness > 0f)
        {
            // Thickness becomes a share of the smaller half-axis: 6 units in 100 by 60 gives an
            // inner radius of 0.8, so the band is 6 thick at top and bottom but 10 at the sides. A
            // thickness beyond that half-axis gives inner radius 0, a full disc.
            Ring(0f, 0f, MathF.Max(0f, 1f - (thickness / MathF.Min(rx, ry))), 1f, 0f, 360f, ink.Plain);
        }
        else
        {
            Circle(0f, 0f, 1f, ink.Plain);
        }

        Rlgl.PopMatrix();
    }

    // Quads from each step of the inscribed ellipse out to the rectangle's edge along the same ray; the steps fall on
    // the corners' diagonals, so the surround closes exactly.
    private static void Spotlight(UiRect r, Ink ink)
    {
        // Each step is 7.5 degrees, so step 6 lands on 45; the count must stay a multiple of 8 or
        // the corners are cut off.
        const int steps = 48;
        float rx = r.Width * 0.5f;
        float ry = r.Height * 0.5f;
        float cx = r.X + rx;
        float cy = r.Y + ry;
        var color = ink.Plain;
        var (ix0, iy0, ox0, oy0) = SpotlightStep(0, steps);
        for (int i = 1; i <= steps; i++)
        {
            var (ix1, iy1, ox1, oy1) = SpotlightStep(i, steps);
            Tri(cx + (ix0 * rx), cy + (iy0 * ry), cx + (ox0 * rx), cy + (oy0 * ry), cx + (ox1 * rx), cy + (oy1 * ry), color);
            Tri(cx + (ix0 * rx), cy + (iy0 * ry), cx + (ox1 * rx), cy + (oy1 * ry), cx + (ix1 * rx), cy + (iy1 * ry), color);
            (ix0, iy0, ox0, oy0) = (ix1, iy1, ox1, oy1);
        }
    }

    private static (float Ix, float Iy, float Ox, float Oy) SpotlightStep(int i, int steps)
    {
        float angle = i * MathF.Tau / steps;
        float x = MathF.Cos(angle);
        float y = MathF.Sin(angle);
        // Stretches the ray to the square from -1 to 1: the factor is 1 at 0 degrees and 1.414 at
        // 45, which puts the outer point on the corner (1, 1).
        float edge = 1f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
        return (x, y, x * edge, y * edge);
    }

    private static void OutlineEllipse(Image image, UiRect r, Ink ink)
    {
        if (image.OutlineWidth <= 0f || image.OutlineColor.A <= 0f)
        {
            return;
        }

        float rx = r.Width * 0.5f;
        float ry = r.Height * 0.5f;
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.X + rx, r.Y + ry, 0f);
        Rlgl.Scalef(rx, ry, 1f);
        Ring(0f, 0f, MathF.Max(0f, 1f - (image.OutlineWidth / MathF.Min(rx, ry))), 1f, 0f, 360f, ink.Faded(image.OutlineColor));
        Rlgl.PopMatrix();
    }

    // Radial fill: a pie of the inscribed ellipse, clockwise from the top unless it grows from the end.
    private static void Pie(Image image, UiRect r, Ink ink)
    {
        float sweep = 360f * image.FillAmount;
        if (sweep <= 0f)
        {
            return;
        }

        // Angle 0 points right and angles grow clockwise because y is down, so -90 is the top.
        // Amount 0.25 covers -90 to 0, the upper right quarter; from the end it covers -180 to
        // -90, the upper left.
        float from = image.FillOrigin == FillOrigin.End ? -90f - sweep : -90f;
        float rx = r.Width * 0.5f;
        float ry = r.Height * 0.5f;
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.X + rx, r.Y + ry, 0f);
        Rlgl.Scalef(rx, ry, 1f);
        Sector(0f, 0f, 1f, from, from + sweep, ink.Plain);
        Rlgl.PopMatrix();
    }
}
