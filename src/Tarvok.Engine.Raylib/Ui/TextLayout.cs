using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using UiText = Tarvok.Engine.UI.Text;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>A text broken into measured lines at a chosen size; rebuilt only when the text, its settings or its rectangle change.</summary>
internal sealed class TextLayout
{
    // Room for a few lines and one made ahead, so a label first laid out in play makes nothing for its first line.
    private const int ExpectedLines = 4;

    private readonly List<TextLine> lines = new(ExpectedLines);
    private readonly List<TextLine> spare = new(ExpectedLines) { new TextLine() };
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
        // Lines are reused: a counter that changes every frame lays itself out again without allocating.
        spare.AddRange(lines);
        lines.Clear();
        float spacing = Text.Fonts.Spacing(fontSize);
        var rest = source.AsSpan();
        while (true)
        {
            int end = rest.IndexOf('\n');
            var paragraph = end < 0 ? rest : rest[..end];
            if (wrap)
            {
                Wrap(font, paragraph.ToString(), fontSize, spacing);
            }
            else
            {
                AddLine(font, paragraph, fontSize, spacing);
            }

            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
        }
    }

    private void Wrap(Font font, string paragraph, float fontSize, float spacing)
    {
        words.Clear();
        words.AddRange(paragraph.Split(' '));
        var current = new StringBuilder();
        foreach (var word in words)
        {
            string candidate = current.Length == 0 ? word : $"{current} {word}";
            if (current.Length > 0 && AddLineIfWider(font, candidate, current, fontSize, spacing))
            {
                current.Clear().Append(word);
                continue;
            }

            current.Clear().Append(candidate);
        }

        AddLine(font, current.ToString(), fontSize, spacing);
    }

    // Adds the line so far when the candidate would be wider than the rectangle.
    private bool AddLineIfWider(Font font, string candidate, StringBuilder current, float fontSize, float spacing)
    {
        var probe = NextLine();
        probe.Set(candidate);
        bool wider = Measure(font, probe, fontSize, spacing) > width;
        spare.Add(probe);
        if (wider)
        {
            AddLine(font, current.ToString(), fontSize, spacing);
        }

        return wider;
    }

    private void AddLine(Font font, ReadOnlySpan<char> value, float fontSize, float spacing)
    {
        var line = NextLine();
        line.Set(value);
        line.Width = Measure(font, line, fontSize, spacing);
        lines.Add(line);
    }

    private TextLine NextLine()
    {
        if (spare.Count == 0)
        {
            return new TextLine();
        }

        var line = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return line;
    }

    private static unsafe float Measure(Font font, TextLine line, float fontSize, float spacing)
    {
        if (line.IsEmpty)
        {
            return 0f;
        }

        fixed (byte* bytes = line.Bytes)
        {
            return Rl.MeasureTextEx(font, (sbyte*)bytes, fontSize, spacing).X;
        }
    }
}

/// <summary>One laid-out line: its text as zero-terminated UTF-8 for drawing, and its width; rewritten in place when the text changes.</summary>
internal sealed class TextLine
{
    // A caption or a sentence of a popup fits without growing.
    private byte[] bytes = new byte[64];

    /// <summary>UTF-8 bytes with a closing zero; the buffer may run on past the zero.</summary>
    public byte[] Bytes => bytes;

    /// <summary>Whether the line holds no text.</summary>
    public bool IsEmpty => bytes[0] == 0;

    /// <summary>Width at the layout size in design units.</summary>
    public float Width { get; set; }

    /// <summary>Takes the line's text.</summary>
    public void Set(ReadOnlySpan<char> value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        if (count + 1 > bytes.Length)
        {
            bytes = new byte[Math.Max(count + 1, bytes.Length * 2)];
        }

        Encoding.UTF8.GetBytes(value, bytes);
        bytes[count] = 0;
    }
}
