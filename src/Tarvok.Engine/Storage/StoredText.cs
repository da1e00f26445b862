namespace Tarvok.Engine.Storage;

/// <summary>Text a store rewrites in place, so a document stored again and again allocates only when it outgrows its buffer.</summary>
internal sealed class StoredText
{
    private const int MinimumCapacity = 64;

    private char[] chars;
    private int length;
    private string? asString;

    // Room to grow: a document whose numbers gain a digit, play after play, fits without a new buffer.
    public StoredText(ReadOnlySpan<char> text)
    {
        chars = new char[Math.Max(MinimumCapacity, text.Length * 2)];
        Set(text);
    }

    public ReadOnlySpan<char> Chars => chars.AsSpan(0, length);

    /// <summary>Takes the text; false when it was already this text.</summary>
    public bool Set(ReadOnlySpan<char> text)
    {
        if (Chars.SequenceEqual(text))
        {
            return false;
        }

        if (text.Length > chars.Length)
        {
            chars = new char[Math.Max(text.Length, chars.Length * 2)];
        }

        text.CopyTo(chars);
        length = text.Length;
        asString = null;
        return true;
    }

    /// <summary>The text as a string, made on the first read after a change.</summary>
    public override string ToString() => asString ??= new string(Chars);
}
