using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tarvok.Engine.Raylib.Text;
using Tarvok.Engine.UI;
using RayColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;
using UiText = Tarvok.Engine.UI.Text;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Draws a UI text with the TrueType faces in its element's local space (y down): aligned lines, shadow, outline, fill.</summary>
internal static class TextPainter
{
    private static readonly ConditionalWeakTable<UiText, TextLayout> Layouts = [];

    /// <summary>Draws the text into <paramref name="rect"/> (local, y down).</summary>
    public static void Draw(UiText text, UiRect rect, Ink ink)
    {
        if (text.Value.Length == 0 || ink.IsInvisible || rect.Width <= 0f)
        {
            return;
        }

        var font = text.Bold ? Fonts.Bold : Fonts.Regular;
        var layout = Layouts.GetValue(text, static _ => new TextLayout());
        if (!layout.Matches(text, rect.Width, rect.Height))
        {
            layout.Build(text, rect.Width, rect.Height, font);
        }

        float fontSize = layout.FontSize;
        float spacing = Fonts.Spacing(fontSize);
        float lineHeight = fontSize * text.LineSpacing;
        float top = rect.Y + ((rect.Height - layout.BlockHeight) * text.Alignment.FromTopFactor());
        float across = text.Alignment.HorizontalFactor();
        bool shadow = text.ShadowColor.A > 0f;
        bool outline = text.OutlineColor.A > 0f && text.OutlineWidth > 0f;
        var shadowColor = ink.Faded(text.ShadowColor);
        var outlineColor = ink.Faded(text.OutlineColor);
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var at = new Vector2(rect.X + ((rect.Width - line.Width) * across), top + (i * lineHeight));
            if (shadow)
            {
                var offset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y);
                DrawLine(font, line, at + offset, fontSize, spacing, shadowColor);
                if (outline)
                {
                    DrawOutline(font, line, at + offset, fontSize, spacing, text.OutlineWidth, shadowColor);
                }
            }

            if (outline)
            {
                DrawOutline(font, line, at, fontSize, spacing, text.OutlineWidth, outlineColor);
            }

            DrawLine(font, line, at, fontSize, spacing, ink.Plain);
        }
    }

    private static void DrawOutline(Font font, TextLine line, Vector2 at, float fontSize, float spacing, float width, RayColor color)
    {
        int steps = width > 2.5f ? 16 : 8;
        for (int k = 0; k < steps; k++)
        {
            float a = k * MathF.Tau / steps;
            DrawLine(font, line, at + new Vector2(MathF.Cos(a) * width, MathF.Sin(a) * width), fontSize, spacing, color);
        }
    }

    private static unsafe void DrawLine(Font font, TextLine line, Vector2 at, float fontSize, float spacing, RayColor color)
    {
        fixed (byte* bytes = line.Bytes)
        {
            Rl.DrawTextEx(font, (sbyte*)bytes, at, fontSize, spacing, color);
        }
    }
}
