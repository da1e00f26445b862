using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using UiText = Tarvok.Engine.UI.Text;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>A text broken into measured lines at a chosen size; rebuilt only when the text, its settings or its rectangle change.</summary>
internal sealed class TextLayout
{
    private readonly List<TextLine> lines = [];
    private readonly List<string> words = [];
    private string? source;
    private float size;
    private float minSize;
    private float lineSpacing;
    private float width;
    private float height;
    private bool bold;
    private bool wrap;
    private bool bestFit;

    /// <summary>The size the lines were laid out at.</summary>
    public float FontSize { get; private set; }

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Whether the layout still belongs to the text at this rectangle size.</summary>
    public bool Matches(UiText text, float w, float h) =>
        string.Equals(source, text.Value, StringComparison.Ordinal) && size == text.Size && minSize == text.MinSize && lineSpacing == text.LineSpacing
        && width == w && height == h && bold == text.Bold && wrap == text.Wrap && bestFit == text.BestFit;

    /// <summary>Lays the text out for a rectangle of <paramref name="w"/> by <paramref name="h"/> design units.</summary>
    public void Build(UiText text, float w, float h, Font font)
    {
        source = text.Value;
        size = text.Size;
        minSize = text.MinSize;
        lineSpacing = text.LineSpacing;
        width = w;
        height = h;
        bold = text.Bold;
        wrap = text.Wrap;
        bestFit = text.BestFit;

        float fontSize = Math.Max(1f, size);
        float smallest = Math.Max(1f, Math.Min(minSize, fontSize));
        while (true)
        {
            BreakLines(font, fontSize);
            if (!bestFit || fontSize <= smallest || Fits(fontSize))
            {
                break;
            }

            fontSize = Math.Max(smallest, fontSize - Math.Max(1f, fontSize * 0.05f));
        }

        FontSize = fontSize;
    }

    /// <summary>Height of the block of lines at the layout size.</summary>
    public float BlockHeight => lines.Count == 0 ? 0f : FontSize + ((lines.Count - 1) * FontSize * lineSpacing);

    private bool Fits(float fontSize)
    {
        float block = lines.Count == 0 ? 0f : fontSize + ((lines.Count - 1) * fontSize * lineSpacing);
        if (block > height + 0.5f)
        {
            return false;
        }

        foreach (var line in lines)
        {
            if (line.Width > width + 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    private void BreakLines(Font font, float fontSize)
    {
        lines.Clear();
        float spacing = Text.Fonts.Spacing(fontSize);
        foreach (var paragraph in source!.Split('\n'))
        {
            if (!wrap)
            {
                lines.Add(new TextLine(paragraph, Measure(font, paragraph, fontSize, spacing)));
                continue;
            }

            words.Clear();
            words.AddRange(paragraph.Split(' '));
            var current = new StringBuilder();
            foreach (var word in words)
            {
                string candidate = current.Length == 0 ? word : $"{current} {word}";
                if (current.Length > 0 && Measure(font, candidate, fontSize, spacing) > width)
                {
                    string done = current.ToString();
                    lines.Add(new TextLine(done, Measure(font, done, fontSize, spacing)));
                    current.Clear().Append(word);
                    continue;
                }

                current.Clear().Append(candidate);
            }

            string last = current.ToString();
            lines.Add(new TextLine(last, Measure(font, last, fontSize, spacing)));
        }
    }

    private static float Measure(Font font, string value, float fontSize, float spacing) =>
        value.Length == 0 ? 0f : Rl.MeasureTextEx(font, value, fontSize, spacing).X;
}

/// <summary>One laid-out line: its text as zero-terminated UTF-8 for drawing, and its width.</summary>
internal sealed class TextLine
{
    /// <summary>A measured line.</summary>
    public TextLine(string value, float width)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(value) + 1];
        Encoding.UTF8.GetBytes(value, bytes);
        Bytes = bytes;
        Width = width;
    }

    /// <summary>UTF-8 bytes with a closing zero.</summary>
    public byte[] Bytes { get; }

    /// <summary>Width at the layout size in design units.</summary>
    public float Width { get; }
}
