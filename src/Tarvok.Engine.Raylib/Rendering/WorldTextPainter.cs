using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tarvok.Engine.Raylib.Text;
using Tarvok.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// Draws world text as flat outlined labels at each text's projected point and size, farthest first. Each label is
/// drawn into a picture when its text, colours or size change, and shown as one quad.
/// </summary>
internal sealed class WorldTextPainter
{
    private static readonly Comparison<Label> FarthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<Label> labels = [];
    private readonly Utf8Cache utf8 = new();
    private readonly ConditionalWeakTable<TextMesh, Picture> pictures = [];

    /// <summary>Draws the texts in screen space; call after the 3D pass, inside BeginDrawing.</summary>
    public void Draw(Camera camera, List<TextMesh> texts)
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
                labels.Add(new Label(text, new Vector2(screen.X, screen.Y), pixels, screen.Z));
            }
        }

        labels.Sort(FarthestFirst);
        var font = Fonts.Bold;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var picture = pictures.GetValue(label.Text, static _ => new Picture());
            if (!picture.Shows(label, utf8))
            {
                picture.Make(font, label, utf8.Get(label.Text.Text));
            }

            picture.Draw(label);
        }
    }

    private readonly record struct Label(TextMesh Text, Vector2 Centre, float Pixels, float Depth);

    /// <summary>One label's outline and fill drawn into a texture, with what it was drawn from.</summary>
    private sealed class Picture
    {
        // A picture stays in use while the label's size is within this factor of the one it was made at.
        private const float SizeSlack = 1.15f;

        private readonly LabelImage image = new();
        private byte[]? madeText;
        private RlColor madeFill;
        private RlColor madeOutline;
        private float madeSize;
        private Vector2 madeFraction;
        private Vector2 extent;
        private float margin;
        private Vector2 lastCentre;

        public bool Shows(in Label label, Utf8Cache utf8)
        {
            if (!image.HasPicture || !ReferenceEquals(madeText, utf8.Get(label.Text.Text))
                || !Same(madeFill, ColorConvert.ToRaylib(label.Text.Color)) || !Same(madeOutline, ColorConvert.ToRaylib(label.Text.Outline))
                || label.Pixels > madeSize * SizeSlack || label.Pixels * SizeSlack < madeSize)
            {
                return false;
            }

            // Come to rest at its own size but between pixels differently: made again, so it lands on whole pixels.
            bool resting = label.Centre == lastCentre;
            lastCentre = label.Centre;
            return !resting || label.Pixels != madeSize || Vector2.DistanceSquared(Fraction(label), madeFraction) < 0.0025f;
        }

        public unsafe void Make(Font font, in Label label, byte[] bytes)
        {
            float size = label.Pixels;
            float spacing = Fonts.Spacing(size);
            var outline = label.Text.Outline;
            float width = outline.A > 0f ? MathF.Max(1f, size * 0.07f) : 0f;
            fixed (byte* p = bytes)
            {
                var text = (sbyte*)p;
                extent = MeasureTextEx(font, text, size, spacing);
                margin = MathF.Ceiling(width) + 2f;
                madeSize = size;
                lastCentre = label.Centre;
                madeFraction = Fraction(label);
                madeText = bytes;
                madeFill = ColorConvert.ToRaylib(label.Text.Color);
                madeOutline = ColorConvert.ToRaylib(outline);
                int w = (int)MathF.Ceiling(extent.X + (2f * margin)) + 1;
                int h = (int)MathF.Ceiling(extent.Y + (2f * margin)) + 1;
                image.Begin(w, h, outline.A > 0f ? madeOutline : madeFill);
                var corner = new Vector2(margin, margin) + madeFraction;
                if (outline.A > 0f)
                {
                    foreach (var direction in OutlineDirections)
                    {
                        DrawTextEx(font, text, corner + (direction * width), size, spacing, madeOutline);
                    }
                }

                DrawTextEx(font, text, corner, size, spacing, madeFill);
                image.End();
            }
        }

        public void Draw(in Label label)
        {
            image.LastShown = LabelImages.Frame;
            float k = label.Pixels / madeSize;
            var corner = label.Centre - (extent * (0.5f * k)) - (new Vector2(margin, margin) * k) - (madeFraction * k);
            var target = Fraction(label) == madeFraction && k == 1f ? Snap(corner) : corner;
            image.Draw(new Rectangle(target.X, target.Y, image.Width * k, image.Height * k), RlColor.White);
        }

        private static bool Same(RlColor a, RlColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

        private static Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

        // Where the label's top left falls between whole pixels.
        private Vector2 Fraction(in Label label)
        {
            var corner = label.Centre - (extent * 0.5f);
            return corner - new Vector2(MathF.Floor(corner.X), MathF.Floor(corner.Y));
        }
    }
}
