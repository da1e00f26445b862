using System.Globalization;

namespace Tarvok.Game.Board;

/// <summary>Decimal texts of whole numbers, cached over the usual power range so counting bubbles and draining bars allocate nothing.</summary>
public static class BubbleNumberText
{
    private const int Lowest = -999;
    private const int Highest = 9999;
    private static readonly string?[] Cache = new string?[Highest - Lowest + 1];

    // The numbers a level shows most: made at its start, so counting them out during play makes no string.
    private const int PreparedLowest = -99;
    private const int PreparedHighest = 999;

    /// <summary>Makes the texts of the usual numbers ahead; cheap after the first call.</summary>
    public static void Prepare()
    {
        for (int value = PreparedLowest; value <= PreparedHighest; value++)
        {
            Of(value);
        }
    }

    /// <summary>The number in decimal without separators.</summary>
    public static string Of(int value)
    {
        if (value is < Lowest or > Highest)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        ref string? slot = ref Cache[value - Lowest];
        return slot ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
