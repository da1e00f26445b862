using Tarvok.Engine.Scene;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Flow;

/// <summary>A drop the rope hand shows: the rope, its end and the peg it goes to on the built board.</summary>
public sealed record RopeLesson(RopeDrop Drop, Modes.Rope.Rope Rope, Transform End, NoteLine Peg);

/// <summary>What the rope hand demonstrates on rope levels 0 and 1: the next drop of each level's winning line.</summary>
public static class RopeLessons
{
    private static readonly RopeDrop[] Level0 = [new(0, 0, 3)];
    private static readonly RopeDrop[] Level1 = [new(1, 0, 6), new(0, 0, 3)];

    /// <summary>The winning line of rope level <paramref name="level"/> the hand walks through; empty for levels without a hand.</summary>
    public static IReadOnlyList<RopeDrop> LineOf(int level) => level switch
    {
        0 => Level0,
        1 => Level1,
        _ => [],
    };

    /// <summary>The first drop of the level's line the board has not made, or null when none is left or the board lacks its rope or peg (<paramref name="missing"/> says which).</summary>
    public static RopeLesson? Next(int level, BaseGrid board, out string? missing)
    {
        ArgumentNullException.ThrowIfNull(board);
        missing = null;
        foreach (var drop in LineOf(level))
        {
            if (drop.Rope >= board.listRopes.Count || board.listRopes[drop.Rope] is not { startPoint.Length: 2 } rope || rope.note[drop.End] is not { } end)
            {
                missing = "rope " + drop.Rope.ToString(System.Globalization.CultureInfo.InvariantCulture);
                return null;
            }

            if (board.FindPeg(drop.Peg) is not { } peg)
            {
                missing = "peg " + drop.Peg.ToString(System.Globalization.CultureInfo.InvariantCulture);
                return null;
            }

            if (rope.startPoint[drop.End] != peg.Transform)
            {
                return new RopeLesson(drop, rope, end, peg);
            }
        }

        return null;
    }
}
