using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Raylib.Text;
using Tarvok.Engine.UI;
using RayColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;
using UiText = Tarvok.Engine.UI.Text;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>
/// Draws a UI text with the TrueType faces in its element's local space (y down): aligned lines, shadow, outline, fill.
/// An outlined or shadowed text is drawn once into a texture after the frame it changed in, and shown as one quad after that.
/// </summary>
internal static class TextPainter
{
    // Labels kept for destroyed texts before one is given to a text laid out differently.
    private const int DeadKept = 64;

    private static readonly Dictionary<UiText, Label> Labels = new(4 * DeadKept, ReferenceEqualityComparer.Instance);
    private static readonly List<Label> All = new(4 * DeadKept);
    private static readonly List<Label> Pending = [];

    // Labels made with the first text drawn, for the home screen's texts and those a play first shows (a boss's health
    // numbers, the win popup's texts), so drawing those makes none; past them a label is made when it is needed.
    private const int SpareLabels = 64;
    private static readonly Stack<Label> Spares = MakeSpares();

    /// <summary>Draws the text into <paramref name="rect"/> (local, y down), which <paramref name="affine"/> maps to the window.</summary>
    public static void Draw(UiText text, UiRect rect, Ink ink, UiAffine affine)
    {
        if (text.Value.Length == 0 || ink.IsInvisible || rect.Width <= 0f)
        {
            return;
        }

        var font = text.Bold ? Fonts.Bold : Fonts.Regular;
        if (!Labels.TryGetValue(text, out var label))
        {
            label = Adopt(text, rect);
        }

        if (!label.Layout.Matches(text, rect.Width, rect.Height))
        {
            label.Layout.Build(text, rect.Width, rect.Height, font);
        }

        var look = TextLook.Of(text, ink);
        if (!look.Shadow && !look.Outline)
        {
            DrawPasses(text, label.Layout, rect, font, ink.Plain, look);
            return;
        }

        var placing = Placing.Of(affine);
        if (label.Shows(look, rect, placing.Scale))
        {
            if (label.Draw(ink, affine, placing))
            {
                return;
            }
        }
        else
        {
            // Drawn as before this once; the picture is made when the frame's canvases are done.
            DrawPasses(text, label.Layout, rect, font, ink.Plain, look);
        }

        // A text that changes every frame (a counter running up) stays drawn in passes; its picture waits until it holds still.
        if (label.Want(look, rect, affine, placing) && !label.Queued)
        {
            label.Queued = true;
            Pending.Add(label);
        }
    }

    /// <summary>
    /// The label of a text drawn for the first time: that of a destroyed text laid out alike (a popup made anew shows the
    /// same texts), so neither the label nor its lines nor its atlas region are made again. Another text gets a new label
    /// while few are kept for destroyed texts, so it takes none a popup's texts will want.
    /// </summary>
    private static Label Adopt(UiText text, UiRect rect)
    {
        Label? alike = null;
        Label? anyDead = null;
        int dead = 0;
        foreach (var label in All)
        {
            if (!label.Text.SceneObject.IsDestroyed)
            {
                continue;
            }

            if (label.Layout.Matches(text, rect.Width, rect.Height))
            {
                alike = label;
                break;
            }

            anyDead ??= label;
            dead++;
        }

        var taken = alike ?? (dead >= DeadKept ? anyDead : null);
        if (taken is null)
        {
            taken = Spares.Count > 0 ? Spares.Pop() : new Label();
            All.Add(taken);
        }
        else
        {
            Labels.Remove(taken.Text);
        }

        taken.Rebind(text);
        Labels.Add(text, taken);
        return taken;
    }

    private static Stack<Label> MakeSpares()
    {
        var spares = new Stack<Label>(SpareLabels);
        for (int i = 0; i < SpareLabels; i++)
        {
            spares.Push(new Label());
        }

        return spares;
    }

    /// <summary>Counts the frames that made text pictures; a label shown as its picture may differ by a shade from the label drawn in passes.</summary>
    public static int PicturesMade { get; private set; }

    /// <summary>Makes the pictures of the texts that changed this frame; call with no clip or transform in force.</summary>
    public static void MakePending()
    {
        bool made = false;
        for (int i = 0; i < Pending.Count; i++)
        {
            var label = Pending[i];
            label.Queued = false;
            made |= label.Make();
        }

        if (made)
        {
            LabelAtlas.Publish();
            PicturesMade++;
        }

        Pending.Clear();
    }

    /// <summary>
    /// Whether the text already looks as it will while it holds still: plain, or shown as its picture. One still drawn
    /// in passes makes its picture in a frame or two, once it has been drawn again.
    /// </summary>
    public static bool IsSettled(UiText text)
    {
        bool outlined = text.OutlineColor.A > 0f && text.OutlineWidth > 0f;
        if (text.Value.Length == 0 || (!outlined && text.ShadowColor.A <= 0f))
        {
            return true;
        }

        return Labels.TryGetValue(text, out var label) && label.ShowsPictureOf(text.Value);
    }

    /// <summary>
    /// Where the text paints in its local rectangle <paramref name="rect"/> (y down), with a margin of
    /// <paramref name="margin"/> units; false when it is not laid out for its value and rectangle yet, so it cannot be told.
    /// </summary>
    public static bool TryReach(UiText text, UiRect rect, float margin, out UiRect reach)
    {
        reach = default;
        if (!Labels.TryGetValue(text, out var label) || !label.Layout.Matches(text, rect.Width, rect.Height))
        {
            return false;
        }

        bool outline = text.OutlineColor.A > 0f && text.OutlineWidth > 0f;
        var shadow = text.ShadowColor.A > 0f ? text.ShadowOffset : Vector2.Zero;
        reach = Box(label.Layout, rect, text.Alignment, outline ? text.OutlineWidth : 0f, shadow, margin);
        return true;
    }

    // The box of every line, grown by the outline, the glyphs' overhang and the margin, and stretched by the shadow's offset.
    private static UiRect Box(TextLayout layout, UiRect rect, UiAlignment alignment, float outline, Vector2 shadowOffset, float margin)
    {
        float fontSize = layout.FontSize;
        float top = rect.Y + ((rect.Height - layout.BlockHeight) * alignment.FromTopFactor());
        float across = alignment.HorizontalFactor();
        float left = float.MaxValue;
        float right = float.MinValue;
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            float x = rect.X + ((rect.Width - lines[i].Width) * across);
            left = Math.Min(left, x);
            right = Math.Max(right, x + lines[i].Width);
        }

        float grow = outline + (fontSize * 0.15f) + margin;
        float shadowX = shadowOffset.X;
        float shadowY = -shadowOffset.Y;
        float x0 = left - grow + Math.Min(0f, shadowX);
        float x1 = right + grow + Math.Max(0f, shadowX);
        float y0 = top - grow + Math.Min(0f, shadowY);
        float y1 = top + layout.BlockHeight + grow + Math.Max(0f, shadowY);
        return new UiRect(x0, y0, x1 - x0, y1 - y0);
    }

    private static void DrawPasses(UiText text, TextLayout layout, UiRect rect, Font font, RayColor fill, in TextLook look)
    {
        float fontSize = layout.FontSize;
        float spacing = Fonts.Spacing(fontSize);
        float lineHeight = fontSize * text.LineSpacing;
        float top = rect.Y + ((rect.Height - layout.BlockHeight) * text.Alignment.FromTopFactor());
        float across = text.Alignment.HorizontalFactor();
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var at = new Vector2(rect.X + ((rect.Width - line.Width) * across), top + (i * lineHeight));
            if (look.Shadow)
            {
                var offset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y);
                DrawLine(font, line, at + offset, fontSize, spacing, TextLook.Unpack(look.ShadowColor));
                if (look.Outline)
                {
                    DrawOutline(font, line, at + offset, fontSize, spacing, text.OutlineWidth, TextLook.Unpack(look.ShadowColor));
                }
            }

            if (look.Outline)
            {
                DrawOutline(font, line, at, fontSize, spacing, text.OutlineWidth, TextLook.Unpack(look.OutlineColor));
            }

            DrawLine(font, line, at, fontSize, spacing, fill);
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

    /// <summary>The colours a text's passes are drawn in, at full opacity (its picture fades as a whole), and the settings that place them.</summary>
    private readonly record struct TextLook(uint Fill, uint ShadowColor, uint OutlineColor, bool Shadow, bool Outline, float OutlineWidth, Vector2 ShadowOffset, float LineSpacing, UiAlignment Alignment)
    {
        public static TextLook Of(UiText text, Ink ink)
        {
            var opaque = ink with { A = ink.A <= 0f ? 0f : 1f };
            return new TextLook(
                Pack(opaque.Plain),
                Pack(opaque.Faded(text.ShadowColor)),
                Pack(opaque.Faded(text.OutlineColor)),
                text.ShadowColor.A > 0f,
                text.OutlineColor.A > 0f && text.OutlineWidth > 0f,
                text.OutlineWidth,
                text.ShadowOffset,
                text.LineSpacing,
                text.Alignment);
        }

        public static RayColor Unpack(uint c) => new((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);

        // Raylib's colour has no equality of its own, and comparing it through object would allocate every frame.
        private static uint Pack(RayColor c) => ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
    }

    /// <summary>Window pixels per design unit of an element, and whether it stands upright at one scale on both axes, so its picture can sit on whole pixels.</summary>
    private readonly record struct Placing(float Scale, bool Snaps)
    {
        public static Placing Of(UiAffine affine)
        {
            float scale = MathF.Max(affine.AxisX.Length(), affine.AxisY.Length());
            bool upright = MathF.Abs(affine.AxisX.Y) < 1e-4f && MathF.Abs(affine.AxisY.X) < 1e-4f
                && MathF.Abs(affine.AxisX.X - scale) < 1e-4f && MathF.Abs(-affine.AxisY.Y - scale) < 1e-4f;
            return new Placing(scale, upright);
        }
    }

    /// <summary>A text's layout and the picture of its passes, with what the picture was made from.</summary>
    private sealed class Label
    {
        // A picture stays in use while the drawing scale is within this factor of the one it was made at.
        private const float ScaleSlack = 1.15f;

        private readonly LabelImage image = new();
        private TextLook madeLook;
        private UiRect madeRect;
        private float madeScale;
        private string? madeValue;
        private float madeSize;
        private Vector2 madeFraction;
        private TextLook wantLook;
        private string? wantValue;
        private float wantSize;
        private UiRect wantRect;
        private UiAffine wantAffine;
        private Placing wantPlacing;
        private UiRect bounds;
        private Vector2 lastCorner;

        private UiText text = null!;

        public TextLayout Layout { get; } = new();

        public bool Queued { get; set; }

        /// <summary>The text the label belongs to.</summary>
        public UiText Text => text;

        /// <summary>Gives the label to a text, or to another one: its layout and atlas region are kept for reuse, its picture is not.</summary>
        public void Rebind(UiText next)
        {
            text = next;
            madeValue = null;
            wantValue = null;
        }

        public bool Shows(in TextLook look, UiRect rect, float scale) =>
            image.HasPicture && look == madeLook && rect == madeRect && string.Equals(madeValue, text.Value, StringComparison.Ordinal) && madeSize == Layout.FontSize
            && scale <= madeScale * ScaleSlack && scale * ScaleSlack >= madeScale;

        /// <summary>Whether the label has a picture of this value.</summary>
        public bool ShowsPictureOf(string value) => image.HasPicture && string.Equals(madeValue, value, StringComparison.Ordinal);

        /// <summary>Notes the picture wanted now; whether the same was wanted last time, so it is worth making.</summary>
        public bool Want(in TextLook look, UiRect rect, UiAffine affine, Placing placing)
        {
            bool steady = look == wantLook && rect == wantRect && string.Equals(wantValue, text.Value, StringComparison.Ordinal) && wantSize == Layout.FontSize;
            wantValue = text.Value;
            wantSize = Layout.FontSize;
            wantLook = look;
            wantRect = rect;
            wantAffine = affine;
            wantPlacing = placing;
            return steady;
        }

        /// <summary>Shows the picture; false when it sits between whole pixels differently from when it was made and has come to rest, so it should be made again.</summary>
        public bool Draw(Ink ink, UiAffine affine, Placing placing)
        {
            var tint = new RayColor((byte)255, (byte)255, (byte)255, (byte)Math.Clamp((int)MathF.Round(ink.A * 255f), 0, 255));
            float scale = madeScale;
            var origin = new Vector2(bounds.X, bounds.Y) - (madeFraction / scale);
            image.Draw(new Rectangle(origin.X, origin.Y, image.Width / scale, image.Height / scale), tint);
            var corner = Corner(affine);
            bool resting = corner == lastCorner;
            lastCorner = corner;
            var fraction = placing.Snaps ? Fraction(corner) : Vector2.Zero;
            return !resting || placing.Scale != madeScale || Vector2.DistanceSquared(fraction, madeFraction) < 0.0025f;
        }

        /// <summary>Makes the picture wanted last; false when none could be made (the text moved on, or it does not fit the atlas).</summary>
        public bool Make()
        {
            var font = text.Bold ? Fonts.Bold : Fonts.Regular;
            if (!Layout.Matches(text, wantRect.Width, wantRect.Height))
            {
                return false;
            }

            float scale = Math.Max(0.05f, wantPlacing.Scale);
            bounds = Bounds(wantRect, wantLook, scale);
            lastCorner = Corner(wantAffine);
            var fraction = wantPlacing.Snaps ? Fraction(lastCorner) : Vector2.Zero;
            int width = (int)MathF.Round(bounds.Width * scale) + 1;
            int height = (int)MathF.Round(bounds.Height * scale) + 1;
            if (!image.Begin(width, height, TextLook.Unpack(wantLook.Outline ? wantLook.OutlineColor : wantLook.ShadowColor)))
            {
                return false;
            }

            Rlgl.PushMatrix();

            // Drawn as far between whole pixels as it sits on screen, so the picture's pixels land on the window's.
            Rlgl.Translatef(fraction.X, fraction.Y, 0f);
            Rlgl.Scalef(scale, scale, 1f);
            Rlgl.Translatef(-bounds.X, -bounds.Y, 0f);
            DrawPasses(text, Layout, wantRect, font, TextLook.Unpack(wantLook.Fill), wantLook);
            Rlgl.PopMatrix();
            image.End();
            madeLook = wantLook;
            madeRect = wantRect;
            madeScale = scale;
            madeFraction = fraction;
            madeValue = text.Value;
            madeSize = Layout.FontSize;
            return true;
        }

        private static Vector2 Fraction(Vector2 corner) => corner - new Vector2(MathF.Floor(corner.X), MathF.Floor(corner.Y));

        private Vector2 Corner(UiAffine affine) => affine.Origin + (affine.AxisX * bounds.X) - (affine.AxisY * bounds.Y);

        // Every line's box, grown by the outline and the shadow's offset, on whole pixels.
        private UiRect Bounds(UiRect rect, in TextLook look, float scale)
        {
            var box = Box(Layout, rect, look.Alignment, look.Outline ? look.OutlineWidth : 0f, look.Shadow ? look.ShadowOffset : Vector2.Zero, 2f / scale);
            float width = MathF.Ceiling(box.Width * scale) / scale;
            float height = MathF.Ceiling(box.Height * scale) / scale;
            return box with { Width = width, Height = height };
        }
    }
}
