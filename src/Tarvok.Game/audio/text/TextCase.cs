namespace Tarvok.Game.Audio;

/// <summary>Applies a <see cref="StateCapText"/> mode to a text.</summary>
public static class TextCase
{
    /// <summary>The text in the given capitalisation; an empty text stays empty.</summary>
    public static string Apply(string text, StateCapText mode)
    {
        if (text.Length == 0)
        {
            return text;
        }

        return mode switch
        {
            StateCapText.FirstCap => UpperFirst(text),
            StateCapText.FirstCapOnly => UpperFirst(text.ToLowerInvariant()),
            StateCapText.AllCap => text.ToUpperInvariant(),
            StateCapText.AllLow => text.ToLowerInvariant(),
            _ => text,
        };
    }

    private static string UpperFirst(string text) =>
        text.Length == 1 ? text.ToUpperInvariant() : char.ToUpperInvariant(text[0]) + text[1..];
}
