using System.Globalization;

namespace Tarvok.Game.Services;

/// <summary>A log line put together in a reused buffer, so writing it to the console or a file makes no string.</summary>
internal sealed class LineBuilder
{
    private char[] chars = new char[256];
    private int length;

    public ReadOnlySpan<char> Text => chars.AsSpan(0, length);

    public LineBuilder Clear()
    {
        length = 0;
        return this;
    }

    public LineBuilder Append(ReadOnlySpan<char> text)
    {
        Reserve(text.Length);
        text.CopyTo(chars.AsSpan(length));
        length += text.Length;
        return this;
    }

    public LineBuilder Append(char c)
    {
        Reserve(1);
        chars[length++] = c;
        return this;
    }

    public LineBuilder Append(long number)
    {
        // 20 characters hold any long with its sign.
        Reserve(20);
        number.TryFormat(chars.AsSpan(length), out int written, default, CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    private void Reserve(int more)
    {
        if (length + more <= chars.Length)
        {
            return;
        }

        Array.Resize(ref chars, Math.Max(length + more, chars.Length * 2));
    }
}
