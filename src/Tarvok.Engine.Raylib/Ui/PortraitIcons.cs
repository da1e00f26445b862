/*
 * Draws character faces as stacked flat shapes in the unit square, reached through SpriteIcons
 * under the matrix ImagePainter sets. A portrait starts with Frame and then Face, because these
 * discs would cover anything drawn earlier; hair, headgear and features follow. Eyes and Smile
 * hold shared features, and a portrait that needs others draws its own.
 */
using static Tarvok.Engine.Raylib.Ui.UnitShapes;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Round character portraits in the unit square (y down) for the health bar and the shop.</summary>
internal static class PortraitIcons
{
    private const uint Skin = 0xF5C79E;
    private const uint Dark = 0x2B2B3A;

    public static void Hero(Ink ink)
    {
        Frame(ink, 0x3D8BFF);
        Face(ink);
        // The hair's radius is 0.02 larger than the face's, and its flat edge at y 0.5 stays above
        // the eyes.
        Sector(0.5f, 0.5f, 0.29f, 180f, 360f, ink.Hex(0x6B3E1E));
        Rect(0.22f, 0.44f, 0.3f, 0.56f, ink.Hex(0x6B3E1E));
        Rect(0.7f, 0.44f, 0.78f, 0.56f, ink.Hex(0x6B3E1E));
        Eyes(ink);
        Smile(ink);
    }

    public static void Gladiator(Ink ink)
    {
        Frame(ink, 0xE04848);
        Face(ink);
        var steel = ink.Hex(0x9AA3B5);
        Sector(0.5f, 0.52f, 0.31f, 180f, 360f, steel);
        Rect(0.2f, 0.5f, 0.31f, 0.74f, steel);
        Rect(0.69f, 0.5f, 0.8f, 0.74f, steel);
        Rect(0.46f, 0.5f, 0.54f, 0.66f, steel);
        Round(0.43f, 0.06f, 0.57f, 0.3f, 0.05f, ink.Hex(0xFFC93C));
        var c = ink.Hex(Dark);
        // These sit 0.02 further out than those of Eyes, leaving 0.035 clear beside the nose
        // guard, whose edges are at 0.46 and 0.54.
        Circle(0.39f, 0.58f, 0.035f, c);
        Circle(0.61f, 0.58f, 0.035f, c);
        Stroke(0.33f, 0.52f, 0.44f, 0.55f, 0.03f, c);
        Stroke(0.67f, 0.52f, 0.56f, 0.55f, 0.03f, c);
        Stroke(0.43f, 0.72f, 0.57f, 0.72f, 0.03f, c);
    }

    public static void Doctor(Ink ink)
    {
        Frame(ink, 0x39B27A);
        Face(ink);
        var white = ink.Hex(0xF4F6FA);
        Circle(0.26f, 0.5f, 0.09f, white);
        Circle(0.74f, 0.5f, 0.09f, white);
        Ring(0.5f, 0.36f, 0.03f, 0.07f, 0f, 360f, ink.Hex(0xD8DEE8));
        var c = ink.Hex(Dark);
        Ring(0.41f, 0.56f, 0.05f, 0.075f, 0f, 360f, c);
        Ring(0.59f, 0.56f, 0.05f, 0.075f, 0f, 360f, c);
        // Spans exactly the gap between the rims, from 0.41 + 0.075 to 0.59 - 0.075.
        Stroke(0.485f, 0.56f, 0.515f, 0.56f, 0.02f, c);
        Circle(0.41f, 0.56f, 0.025f, c);
        Circle(0.59f, 0.56f, 0.025f, c);
        Smile(ink);
    }

    public static void Gangster(Ink ink)
    {
        Frame(ink, 0x7B5CD6);
        Face(ink);
        var c = ink.Hex(Dark);
        Round(0.28f, 0.14f, 0.72f, 0.42f, 0.08f, c);
        Rect(0.28f, 0.33f, 0.72f, 0.38f, ink.Hex(0xE8454F));
        Round(0.14f, 0.38f, 0.86f, 0.46f, 0.03f, c);
        var shades = ink.Hex(0x111118);
        Round(0.31f, 0.51f, 0.48f, 0.61f, 0.04f, shades);
        Round(0.52f, 0.51f, 0.69f, 0.61f, 0.04f, shades);
        Rect(0.47f, 0.53f, 0.53f, 0.55f, shades);
        Round(0.4f, 0.67f, 0.6f, 0.72f, 0.02f, ink.Hex(0x4A2A14));
    }

    private static void Frame(Ink ink, uint background)
    {
        // Only a border 0.05 wide stays visible once the background disc is drawn over it.
        Circle(0.5f, 0.5f, 0.5f, ink.Hex(0xFFFFFF));
        Circle(0.5f, 0.5f, 0.45f, ink.Hex(background));
    }

    private static void Face(Ink ink) => Circle(0.5f, 0.57f, 0.27f, ink.Hex(Skin));

    private static void Eyes(Ink ink)
    {
        var c = ink.Hex(Dark);
        Circle(0.41f, 0.58f, 0.035f, c);
        Circle(0.59f, 0.58f, 0.035f, c);
    }

    /// <summary>
    /// With y down, 20 to 160 degrees passes through the bottom at 90, so the ends of the mouth
    /// turn up.
    /// </summary>
    private static void Smile(Ink ink) => Ring(0.5f, 0.63f, 0.07f, 0.1f, 20f, 160f, ink.Hex(Dark));
}
