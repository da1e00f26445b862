using System.Globalization;

namespace Tarvok.Game.Board;

/// <summary>The change labels of the bubbles ("+12", "-3", "x2"): each small one is made the first time it shows and kept.</summary>
internal static class ChangeLabels
{
    private const int Kept = 256;

    // Made on a sign's first label, so the signs a level never shows cost nothing.
    private static string?[]? plus;
    private static string?[]? minus;
    private static string?[]? times;

    /// <summary>The sign and the number in decimal.</summary>
    public static string Of(string sign, int value)
    {
        var kept = sign switch
        {
            "+" => plus ??= new string?[Kept],
            "-" => minus ??= new string?[Kept],
            "x" => times ??= new string?[Kept],
            _ => null,
        };
        if (kept is null || (uint)value >= Kept)
        {
            return Make(sign, value);
        }

        return kept[value] ??= Make(sign, value);
    }

    private static string Make(string sign, int value) => sign + value.ToString(CultureInfo.InvariantCulture);
}
