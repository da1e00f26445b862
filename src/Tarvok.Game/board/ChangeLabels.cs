using System.Globalization;

namespace Tarvok.Game.Board;

/// <summary>
/// The change labels of the bubbles ("+12", "-3", "x2", "-20%"): each is made the first time it shows and kept, and a
/// level start makes those of its nodes, so a merge during play writes no new string.
/// </summary>
internal static class ChangeLabels
{
    private static readonly LabelSet Plus = new("+", string.Empty);
    private static readonly LabelSet Minus = new("-", string.Empty);
    private static readonly LabelSet Times = new("x", string.Empty);
    private static readonly LabelSet Percent = new("-", "%");

    /// <summary>The sign and the number in decimal.</summary>
    public static string Of(string sign, int value) => sign switch
    {
        "+" => Plus.Of(value),
        "-" => Minus.Of(value),
        "x" => Times.Of(value),
        _ => Make(sign, value, string.Empty),
    };

    /// <summary>A percentage taken off: "-" and the number in decimal, then "%".</summary>
    public static string PercentOff(int value) => Percent.Of(value);

    /// <summary>Makes the label a merge into a node of <paramref name="kind"/> and power <paramref name="value"/> shows.</summary>
    public static void Prepare(PowerType kind, int value)
    {
        switch (kind)
        {
            case PowerType.army or PowerType.Enemy or PowerType.Hostage:
                Plus.Of(value);
                break;
            case PowerType.Trap or PowerType.Boss or PowerType.Poison:
                Minus.Of(value);
                break;
            case PowerType.X:
                Times.Of(value);
                break;
            case PowerType.Percent:
                Percent.Of(value);
                break;
        }
    }

    private static string Make(string sign, int value, string suffix) =>
        string.Create(CultureInfo.InvariantCulture, $"{sign}{value}{suffix}");

    /// <summary>The labels of one sign: the small numbers in a table, larger ones (a boss's power) by value.</summary>
    private sealed class LabelSet(string sign, string suffix)
    {
        private const int Small = 256;

        // Levels hold a few large powers each; the limit only stops a long session growing it for ever.
        private const int LargeLimit = 64;

        private readonly string?[] small = new string?[Small];
        private readonly Dictionary<int, string> large = new(LargeLimit);

        public string Of(int value)
        {
            if ((uint)value < Small)
            {
                return small[value] ??= Make(sign, value, suffix);
            }

            if (large.TryGetValue(value, out var text))
            {
                return text;
            }

            if (large.Count >= LargeLimit)
            {
                large.Clear();
            }

            text = Make(sign, value, suffix);
            large[value] = text;
            return text;
        }
    }
}
