namespace Tarvok.Game.Level.Design.Keys;

/// <summary>The progression of generated key levels: one new idea at a time, then levels that mix it with what came before.</summary>
public static class KeyLevelSchedule
{
    private const Feature Early = Feature.Basics | Feature.Multiplier;

    // Level that brings each later idea, in order.
    private static readonly (int Level, Feature Idea)[] Introductions =
    [
        (8, Feature.Trap),
        (10, Feature.Percent),
        (12, Feature.Hostage),
        (15, Feature.Wake),
        (18, Feature.Teleport),
        (22, Feature.TrapSwitch),
        (26, Feature.Lightning),
        (30, Feature.Poison),
        (33, Feature.Antidote),
    ];

    /// <summary>The brief of a generated level (from <see cref="KeyHandmadeLevels.Count"/> to <see cref="LevelSchedule.LastLevel"/>).</summary>
    public static KeyLevelBrief For(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, KeyHandmadeLevels.Count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LevelSchedule.LastLevel);
        var (palette, newIdea) = LevelSchedule.Ideas(level, Early, Introductions);

        bool princess = level % 3 == 2;
        int squares = Math.Min(6 + (level / 5), 13);
        int minKeys = level < 20 ? 3 : 4;
        int maxKeys = level < 12 ? 4 : level < 30 ? 6 : 7;
        int minLosing = level < 15 ? 1 : level < 35 ? 2 : 3;
        int low = level < 20 ? 10 : 15;
        int high = level < 20 ? 20 : 40;
        return new KeyLevelBrief(level, palette, newIdea, princess, squares, minKeys, maxKeys, minLosing, low, high);
    }
}
