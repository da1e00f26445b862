/*
 * Composes each icon from a few overlapping filled shapes supplied by UnitShapes, with coordinates
 * as fractions of the unit square. The methods keep no state and do not depend on one another,
 * except that Hand runs HandParts twice. Every icon takes its colour from the Ink passed in: Hand
 * asks for two fixed colours, the others use its plain one. Later shapes paint over earlier ones,
 * so order matters only where colours differ, as in Hand.
 */
using static Tarvok.Engine.Raylib.Ui.UnitShapes;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>White single-colour glyphs in the unit square (y down), tinted by the image colour.</summary>
internal static class GlyphIcons
{
    public static void Home(Ink ink)
    {
        var c = ink.Plain;
        Tri(0.5f, 0.08f, 0.04f, 0.5f, 0.96f, 0.5f, c);
        Rect(0.7f, 0.12f, 0.8f, 0.34f, c);
        Rect(0.18f, 0.46f, 0.41f, 0.9f, c);
        Rect(0.59f, 0.46f, 0.82f, 0.9f, c);
        // Joins the two walls only down to 0.62, which leaves the doorway open from there to 0.9.
        Rect(0.41f, 0.46f, 0.59f, 0.62f, c);
    }

    public static void Restart(Ink ink)
    {
        var c = ink.Plain;
        const float cx = 0.5f;
        const float cy = 0.54f;
        // Midway between the ring's radii, (0.22 + 0.36) / 2, so the arrowhead centres on the
        // band.
        const float mid = 0.29f;
        Ring(cx, cy, 0.22f, 0.36f, 0f, 280f, c);
        float a = 280f * MathF.PI / 180f;
        float px = cx + (MathF.Cos(a) * mid);
        float py = cy + (MathF.Sin(a) * mid);
        // The tangent at the ring's end, towards growing angles; at 280 degrees it is about (0.98,
        // 0.17), rightwards and slightly down.
        float tx = -MathF.Sin(a);
        float ty = MathF.Cos(a);
        float nx = MathF.Cos(a);
        float ny = MathF.Sin(a);
        // The base sits 0.02 behind the ring's end to overlap it, and reaches 0.17 either side of
        // a band only 0.07 either side.
        Tri(px + (tx * 0.2f), py + (ty * 0.2f), px + (nx * 0.17f) - (tx * 0.02f), py + (ny * 0.17f) - (ty * 0.02f), px - (nx * 0.17f) - (tx * 0.02f), py - (ny * 0.17f) - (ty * 0.02f), c);
    }

    public static void Skip(Ink ink)
    {
        var c = ink.Plain;
        Tri(0.08f, 0.2f, 0.08f, 0.8f, 0.46f, 0.5f, c);
        Tri(0.42f, 0.2f, 0.42f, 0.8f, 0.8f, 0.5f, c);
        Round(0.8f, 0.2f, 0.92f, 0.8f, 0.03f, c);
    }

    public static void Gear(Ink ink)
    {
        var c = ink.Plain;
        for (int k = 0; k < 8; k++)
        {
            float angle = k * 45f;
            float r = angle * MathF.PI / 180f;
            // Teeth centred at radius 0.36 straddle the ring's outer edge at 0.35, so no gap
            // shows.
            Turned(0.5f + (MathF.Cos(r) * 0.36f), 0.5f + (MathF.Sin(r) * 0.36f), 0.2f, 0.17f, angle, c);
        }

        Ring(0.5f, 0.5f, 0.13f, 0.35f, 0f, 360f, c);
    }

    public static void Play(Ink ink) => Tri(0.26f, 0.12f, 0.26f, 0.88f, 0.88f, 0.5f, ink.Plain);

    public static void Arrow(Ink ink)
    {
        var c = ink.Plain;
        Round(0.1f, 0.4f, 0.6f, 0.6f, 0.05f, c);
        Tri(0.5f, 0.14f, 0.5f, 0.86f, 0.92f, 0.5f, c);
    }

    public static void Check(Ink ink)
    {
        var c = ink.Plain;
        Stroke(0.16f, 0.52f, 0.4f, 0.76f, 0.17f, c);
        Stroke(0.4f, 0.76f, 0.86f, 0.26f, 0.17f, c);
    }

    public static void Cross(Ink ink)
    {
        var c = ink.Plain;
        Stroke(0.2f, 0.2f, 0.8f, 0.8f, 0.17f, c);
        Stroke(0.8f, 0.2f, 0.2f, 0.8f, 0.17f, c);
    }

    public static void Video(Ink ink)
    {
        var c = ink.Plain;
        Round(0.05f, 0.24f, 0.66f, 0.76f, 0.1f, c);
        Tri(0.6f, 0.5f, 0.95f, 0.22f, 0.95f, 0.78f, c);
    }

    // A pointing hand: the outline pass draws every part a little larger in dark ink first.
    public static void Hand(Ink ink)
    {
        // All dark parts must precede the white ones, or outlines would cut across the joined
        // fingers.
        HandParts(ink.Hex(0x2B2B3A), 0.035f);
        HandParts(ink.Hex(0xFFFFFF), 0f);
    }

    private static void HandParts(Raylib_cs.Color c, float e)
    {
        Round(0.4f - e, 0.05f - e, 0.58f + e, 0.64f + e, 0.09f + e, c);
        Round(0.3f - e, 0.44f - e, 0.84f + e, 0.95f + e, 0.15f + e, c);
        // A stroke's width spans both sides, so it grows by twice e: 0.16 becomes 0.23 for the
        // outline.
        Stroke(0.36f, 0.74f, 0.17f, 0.53f, 0.16f + (2 * e), c);
        Circle(0.66f, 0.5f, 0.085f + e, c);
        Circle(0.77f, 0.55f, 0.075f + e, c);
    }
}
