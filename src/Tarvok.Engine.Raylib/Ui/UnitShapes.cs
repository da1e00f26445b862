using System.Numerics;
using Raylib_cs;
using RayColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Primitive drawing in the current local space with explicit segment counts, so tiny unit-square icons stay smooth.</summary>
internal static class UnitShapes
{
    private const int CircleSegments = 40;
    private const int CornerSegments = 8;

    /// <summary>A filled axis-aligned rectangle between two corners.</summary>
    public static void Rect(float x0, float y0, float x1, float y1, RayColor color) =>
        Rl.DrawRectangleRec(new Rectangle(x0, y0, x1 - x0, y1 - y0), color);

    /// <summary>A filled rectangle with rounded corners of the given radius.</summary>
    public static void Round(float x0, float y0, float x1, float y1, float radius, RayColor color)
    {
        float w = x1 - x0;
        float h = y1 - y0;
        float half = MathF.Min(w, h) * 0.5f;
        if (half <= 0f)
        {
            return;
        }

        if (radius <= 0f)
        {
            Rect(x0, y0, x1, y1, color);
            return;
        }

        Rl.DrawRectangleRounded(new Rectangle(x0, y0, w, h), MathF.Min(1f, radius / half), CornerSegments, color);
    }

    /// <summary>A rounded outline drawn inside the rectangle.</summary>
    public static void RoundOutline(float x0, float y0, float x1, float y1, float radius, float thickness, RayColor color)
    {
        float w = x1 - x0 - (2 * thickness);
        float h = y1 - y0 - (2 * thickness);
        if (w <= 0f || h <= 0f)
        {
            Round(x0, y0, x1, y1, radius, color);
            return;
        }

        var inner = new Rectangle(x0 + thickness, y0 + thickness, w, h);
        float innerRadius = MathF.Max(0f, radius - thickness);
        if (innerRadius <= 0f)
        {
            Rl.DrawRectangleLinesEx(new Rectangle(x0, y0, x1 - x0, y1 - y0), thickness, color);
            return;
        }

        Rl.DrawRectangleRoundedLinesEx(inner, MathF.Min(1f, innerRadius / (MathF.Min(w, h) * 0.5f)), CornerSegments, thickness, color);
    }

    /// <summary>A filled circle.</summary>
    public static void Circle(float cx, float cy, float radius, RayColor color) =>
        Rl.DrawCircleSector(new Vector2(cx, cy), radius, 0f, 360f, CircleSegments, color);

    /// <summary>A filled pie; angles in degrees, 0 to the right, growing clockwise on screen.</summary>
    public static void Sector(float cx, float cy, float radius, float from, float to, RayColor color) =>
        Rl.DrawCircleSector(new Vector2(cx, cy), radius, from, to, CircleSegments, color);

    /// <summary>A ring or ring arc between two radii.</summary>
    public static void Ring(float cx, float cy, float inner, float outer, float from, float to, RayColor color) =>
        Rl.DrawRing(new Vector2(cx, cy), inner, outer, from, to, CircleSegments, color);

    /// <summary>A filled triangle (any winding; culling is off while the UI draws).</summary>
    public static void Tri(float ax, float ay, float bx, float by, float cx, float cy, RayColor color) =>
        Rl.DrawTriangle(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), color);

    /// <summary>A thick line with round ends.</summary>
    public static void Stroke(float ax, float ay, float bx, float by, float thickness, RayColor color)
    {
        Rl.DrawLineEx(new Vector2(ax, ay), new Vector2(bx, by), thickness, color);
        Circle(ax, ay, thickness * 0.5f, color);
        Circle(bx, by, thickness * 0.5f, color);
    }

    /// <summary>A rectangle of the given size centred on a point and turned by degrees.</summary>
    public static void Turned(float cx, float cy, float w, float h, float degrees, RayColor color) =>
        Rl.DrawRectanglePro(new Rectangle(cx, cy, w, h), new Vector2(w * 0.5f, h * 0.5f), degrees, color);

    /// <summary>A five-pointed star.</summary>
    public static void Star(float cx, float cy, float outer, float inner, RayColor color)
    {
        var center = new Vector2(cx, cy);
        for (int i = 0; i < 10; i++)
        {
            var a = StarPoint(center, i, outer, inner);
            var b = StarPoint(center, i + 1, outer, inner);
            Rl.DrawTriangle(center, a, b, color);
        }
    }

    private static Vector2 StarPoint(Vector2 center, int index, float outer, float inner)
    {
        float angle = (-90f + (36f * index)) * MathF.PI / 180f;
        float radius = index % 2 == 0 ? outer : inner;
        return center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
