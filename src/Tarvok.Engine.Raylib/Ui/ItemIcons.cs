/*
 * Paints item pictures by stacking flat shapes in coordinates from 0 to 1. SpriteIcons maps sprite
 * names to these methods, and ImagePainter calls the one it finds under a matrix that places the
 * unit square in the element. Later shapes cover earlier ones, so the order of calls inside a
 * method is part of the picture. No state is kept between calls.
 */
using static Tarvok.Engine.Raylib.Ui.UnitShapes;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Coloured item icons in the unit square (y down); the image colour multiplies their own colours.</summary>
internal static class ItemIcons
{
    public static void Coin(Ink ink)
    {
        // The face is smaller than this rim and sits 0.03 higher, which leaves 0.08 of rim at the
        // bottom and only 0.02 at the top, so the coin seems to have thickness.
        Circle(0.5f, 0.5f, 0.48f, ink.Hex(0xC8861A));
        Circle(0.5f, 0.47f, 0.43f, ink.Hex(0xFFC93C));
        Ring(0.5f, 0.47f, 0.29f, 0.34f, 0f, 360f, ink.Hex(0xE9A42A));
        Round(0.44f, 0.31f, 0.56f, 0.63f, 0.05f, ink.Hex(0xE9A42A));
        Ring(0.5f, 0.47f, 0.36f, 0.4f, 200f, 250f, ink.Hex(0xFFFFFF, 0.6f));
    }

    public static void Star(Ink ink)
    {
        // The class name is needed: a bare Star would bind to the enclosing method, which takes
        // only an ink.
        UnitShapes.Star(0.5f, 0.54f, 0.5f, 0.25f, ink.Hex(0xD9901A));
        UnitShapes.Star(0.5f, 0.54f, 0.4f, 0.2f, ink.Hex(0xFFD23F));
    }

    public static void Heart(Ink ink)
    {
        var c = ink.Hex(0xF0445A);
        Circle(0.3f, 0.36f, 0.22f, c);
        Circle(0.7f, 0.36f, 0.22f, c);
        // At y 0.44 the lobes reach out to about 0.095 and 0.905, so the triangle's top corners
        // meet their sides almost without a step.
        Tri(0.09f, 0.44f, 0.91f, 0.44f, 0.5f, 0.9f, c);
        Circle(0.29f, 0.3f, 0.07f, ink.Hex(0xFFFFFF, 0.55f));
    }

    public static void Lock(Ink ink)
    {
        var steel = ink.Hex(0x9AA3B5);
        // With y down, 180 to 360 degrees is the upper half. Its band lies 0.14 to 0.22 from the
        // centre and so lines up with the two legs, whose lower ends the body then covers.
        Ring(0.5f, 0.42f, 0.14f, 0.22f, 180f, 360f, steel);
        Rect(0.28f, 0.42f, 0.36f, 0.52f, steel);
        Rect(0.64f, 0.42f, 0.72f, 0.52f, steel);
        Round(0.2f, 0.48f, 0.8f, 0.93f, 0.09f, ink.Hex(0xF2B632));
        Round(0.2f, 0.86f, 0.8f, 0.93f, 0.03f, ink.Hex(0xD9901A));
        var hole = ink.Hex(0x6B4A12);
        Circle(0.5f, 0.64f, 0.065f, hole);
        Rect(0.47f, 0.66f, 0.53f, 0.8f, hole);
    }

    public static void Key(Ink ink)
    {
        var gold = ink.Hex(0xF2B632);
        Ring(0.28f, 0.5f, 0.08f, 0.21f, 0f, 360f, gold);
        Rect(0.46f, 0.44f, 0.93f, 0.56f, gold);
        Rect(0.74f, 0.56f, 0.82f, 0.72f, gold);
        Rect(0.86f, 0.56f, 0.93f, 0.68f, gold);
    }

    public static void Gift(Ink ink)
    {
        Rect(0.14f, 0.46f, 0.86f, 0.92f, ink.Hex(0xE8454F));
        Rect(0.08f, 0.32f, 0.92f, 0.48f, ink.Hex(0xC93540));
        var ribbon = ink.Hex(0xFFD23F);
        Rect(0.44f, 0.32f, 0.56f, 0.92f, ribbon);
        Ring(0.37f, 0.23f, 0.035f, 0.1f, 0f, 360f, ribbon);
        Ring(0.63f, 0.23f, 0.035f, 0.1f, 0f, 360f, ribbon);
        Circle(0.5f, 0.3f, 0.055f, ribbon);
    }

    public static void Chest(Ink ink)
    {
        Rect(0.08f, 0.42f, 0.92f, 0.88f, ink.Hex(0x9A5424));
        Round(0.08f, 0.14f, 0.92f, 0.46f, 0.12f, ink.Hex(0xB86B2E));
        var band = ink.Hex(0xE0A030);
        Rect(0.2f, 0.16f, 0.28f, 0.88f, band);
        Rect(0.72f, 0.16f, 0.8f, 0.88f, band);
        Rect(0.08f, 0.42f, 0.92f, 0.47f, ink.Hex(0x6E3A18));
        Round(0.42f, 0.36f, 0.58f, 0.6f, 0.03f, ink.Hex(0xFFD23F));
        Circle(0.5f, 0.46f, 0.028f, ink.Hex(0x6E3A18));
    }

    public static void Crown(Ink ink)
    {
        var gold = ink.Hex(0xFFC93C);
        Tri(0.12f, 0.7f, 0.12f, 0.3f, 0.36f, 0.54f, gold);
        Tri(0.28f, 0.7f, 0.5f, 0.2f, 0.72f, 0.7f, gold);
        Tri(0.88f, 0.7f, 0.88f, 0.3f, 0.64f, 0.54f, gold);
        Rect(0.12f, 0.52f, 0.88f, 0.7f, gold);
        Round(0.1f, 0.66f, 0.9f, 0.84f, 0.03f, ink.Hex(0xE9A42A));
        Circle(0.12f, 0.28f, 0.06f, gold);
        Circle(0.5f, 0.18f, 0.06f, gold);
        Circle(0.88f, 0.28f, 0.06f, gold);
        Circle(0.5f, 0.75f, 0.045f, ink.Hex(0xE8454F));
    }

    public static void Hat(Ink ink)
    {
        Round(0.24f, 0.18f, 0.76f, 0.74f, 0.08f, ink.Hex(0x4A505E));
        Rect(0.24f, 0.58f, 0.76f, 0.67f, ink.Hex(0xE8454F));
        Round(0.04f, 0.68f, 0.96f, 0.8f, 0.06f, ink.Hex(0x3A3F4B));
    }

    public static void Gun(Ink ink)
    {
        var dark = ink.Hex(0x3A3F4B);
        Turned(0.3f, 0.64f, 0.2f, 0.42f, 14f, dark);
        // The half ring ends at y 0.48, under the body that reaches 0.5, so its cut ends are
        // hidden.
        Ring(0.46f, 0.48f, 0.05f, 0.095f, 0f, 180f, dark);
        Round(0.08f, 0.3f, 0.9f, 0.5f, 0.04f, ink.Hex(0x5B6270));
        Rect(0.12f, 0.34f, 0.84f, 0.38f, ink.Hex(0x7D8594));
        Rect(0.86f, 0.32f, 0.9f, 0.48f, ink.Hex(0x2B2F38));
    }

    public static void Sword(Ink ink)
    {
        // Blade, grip and pommel lie on the diagonal x + y = 1. The guard crosses it at a right
        // angle at (0.31, 0.69) and is drawn after blade and grip to hide their joint at (0.3,
        // 0.7).
        Stroke(0.3f, 0.7f, 0.86f, 0.14f, 0.13f, ink.Hex(0xD8DEE8));
        Stroke(0.34f, 0.66f, 0.84f, 0.16f, 0.03f, ink.Hex(0xAEB6C4));
        Stroke(0.3f, 0.7f, 0.16f, 0.84f, 0.08f, ink.Hex(0x7A4A22));
        Stroke(0.2f, 0.58f, 0.42f, 0.8f, 0.08f, ink.Hex(0xE9A42A));
        Circle(0.13f, 0.87f, 0.06f, ink.Hex(0xE9A42A));
    }
}
