using System.Globalization;

namespace Tarvok.Game.Flow;

/// <summary>One rope drop: end <see cref="End"/> of rope <see cref="Rope"/> (its index in the level's ropes) onto the peg with id <see cref="Peg"/>; written "R:E:P".</summary>
public readonly record struct RopeDrop(int Rope, int End, int Peg)
{
    /// <summary>Reads "R:E:P"; false when it is not three whole numbers with an end of 0 or 1.</summary>
    public static bool TryParse(string text, out RopeDrop drop)
    {
        ArgumentNullException.ThrowIfNull(text);
        drop = default;
        var parts = text.Trim().Split(':');
        if (parts.Length != 3
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int rope)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int end)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int peg)
            || end > 1)
        {
            return false;
        }

        drop = new RopeDrop(rope, end, peg);
        return true;
    }

    /// <inheritdoc/>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Rope}:{End}:{Peg}");
}
