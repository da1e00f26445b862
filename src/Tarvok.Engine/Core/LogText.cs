using System.Globalization;
using System.Text;

namespace Tarvok.Engine.Core;

/// <summary>Makes any text fit one line of a log or an error stream: control characters escaped, length cut.</summary>
public static class LogText
{
    /// <summary>Characters kept of a text before it is cut.</summary>
    public const int MaxLength = 2000;

    /// <summary><paramref name="text"/> on one line: newlines and other control characters as escapes, at most <paramref name="maxLength"/> characters of it kept.</summary>
    public static string OneLine(string? text, int maxLength = MaxLength)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        int kept = Math.Min(text.Length, maxLength);
        if (kept == text.Length && !HasControl(text))
        {
            return text;
        }

        var line = new StringBuilder(kept + 32);
        for (int i = 0; i < kept; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\n':
                    line.Append("\\n");
                    break;
                case '\r':
                    line.Append("\\r");
                    break;
                case '\t':
                    line.Append("\\t");
                    break;
                default:
                    if (char.IsControl(c))
                    {
                        line.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        line.Append(c);
                    }

                    break;
            }
        }

        if (kept < text.Length)
        {
            line.Append(CultureInfo.InvariantCulture, $"… ({text.Length - kept} more characters)");
        }

        return line.ToString();
    }

    private static bool HasControl(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }

        return false;
    }
}
