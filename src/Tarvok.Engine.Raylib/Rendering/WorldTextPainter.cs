using System.Numerics;
using Tarvok.Engine.Raylib.Text;
using Tarvok.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Draws world text as flat outlined labels at each text's projected point and size, farthest first.</summary>
internal sealed class WorldTextPainter
{
    private static readonly Comparison<Label> FarthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    // Longer texts than this are encoded into a buffer on the heap; world labels are counts and short words.
    private const int StackBytes = 256;

    // How far a glyph may reach past its advance, in text heights.
    private const float GlyphOverhang = 0.3f;

    // Room for every count and word over the busiest board's figures, so a crowd first seen in play grows nothing.
    private readonly List<Label> labels = new(256);

    /// <summary>Places the texts in screen space for the next <see cref="Draw"/>, farthest first.</summary>
    public void Place(Camera camera, List<TextMesh> texts)
    {
        labels.Clear();
        var up = camera.Transform.Up;
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (string.IsNullOrEmpty(text.Text) || text.Color.A <= 0f)
            {
                continue;
            }

            var position = text.Transform.Position;
            var screen = camera.WorldToScreenPoint(position);
            if (screen.Z <= camera.NearClip)
            {
                continue;
            }

            float worldSize = text.Size * MathF.Abs(text.Transform.LossyScale.Y);
            var top = camera.WorldToScreenPoint(position + (up * worldSize));
            float pixels = Vector2.Distance(new Vector2(screen.X, screen.Y), new Vector2(top.X, top.Y));
            if (pixels >= 1f)
            {
                labels.Add(new Label(text, new Vector2(screen.X, screen.Y), pixels, screen.Z, Measure(text.Text, pixels)));
            }
        }

        labels.Sort(FarthestFirst);
    }

    /// <summary>Draws the placed texts, only those reaching <paramref name="within"/> when given; call after the 3D pass, inside BeginDrawing.</summary>
    public void Draw(PixelBox? within, float scale)
    {
        var font = Fonts.Bold;
        for (int i = 0; i < labels.Count; i++)
        {
            if (within is not { } part || Box(labels[i], scale, part.X1, part.Y1).Overlaps(part))
            {
                DrawLabel(font, labels[i]);
            }
        }
    }

    /// <summary>Compares the placed texts with their looks of the last frame, <paramref name="scale"/> framebuffer pixels to a screen unit.</summary>
    public void Compare(ChangedLooks looks, float scale, int width, int height)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var text = label.Text;
            looks.Text(text, new ChangedLooks.TextLook(text.Text, label.Centre, label.Pixels, text.Color, text.Outline), Box(label, scale, width, height));
        }
    }

    // Glyphs may overhang their advance; the outline goes round them.
    private static PixelBox Box(Label label, float scale, int width, int height)
    {
        var margin = new Vector2(OutlineWidth(label.Pixels) + (GlyphOverhang * label.Pixels));
        var corner = label.Centre - (label.Extent * 0.5f);
        return PixelBox.Round((corner - margin) * scale, (corner + label.Extent + margin) * scale, ChangedLooks.Pad, width, height);
    }

    private static float OutlineWidth(float size) => MathF.Max(1f, size * 0.07f);

    private static unsafe Vector2 Measure(string value, float size)
    {
        int most = MostBytes(value);
        Span<byte> bytes = most <= StackBytes ? stackalloc byte[most] : new byte[most];
        Encode(value, bytes);
        fixed (byte* p = bytes)
        {
            return MeasureTextEx(Fonts.Bold, (sbyte*)p, size, Fonts.Spacing(size));
        }
    }

    private static int MostBytes(string value) => System.Text.Encoding.UTF8.GetMaxByteCount(value.Length) + 1;

    private static void Encode(string value, Span<byte> bytes) => bytes[System.Text.Encoding.UTF8.GetBytes(value, bytes)] = 0;

    private unsafe void DrawLabel(Raylib_cs.Font font, Label label)
    {
        // Encoded afresh each frame onto the stack: a count that changes every frame then makes nothing to keep.
        string value = label.Text.Text;
        int most = MostBytes(value);
        Span<byte> bytes = most <= StackBytes ? stackalloc byte[most] : new byte[most];
        Encode(value, bytes);
        float size = label.Pixels;
        float spacing = Fonts.Spacing(size);
        fixed (byte* p = bytes)
        {
            var text = (sbyte*)p;
            var corner = label.Centre - (label.Extent * 0.5f);
            var outline = label.Text.Outline;
            if (outline.A > 0f)
            {
                float width = OutlineWidth(size);
                var outlineColor = ColorConvert.ToRaylib(outline);
                foreach (var direction in OutlineDirections)
                {
                    DrawTextEx(font, text, corner + (direction * width), size, spacing, outlineColor);
                }
            }

            RlColor fill = ColorConvert.ToRaylib(label.Text.Color);
            DrawTextEx(font, text, corner, size, spacing, fill);
        }
    }

    private readonly record struct Label(TextMesh Text, Vector2 Centre, float Pixels, float Depth, Vector2 Extent);
}
