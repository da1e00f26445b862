namespace Tarvok.Game.Level.Design;

/// <summary>The progression of generated levels: one new idea at a time, then levels that mix it with what came before.</summary>
public static class LevelSchedule
{
    /// <summary>The last level number; the builder never reads a higher one.</summary>
    public const int LastLevel = 50;

    private const Feature Early = Feature.Basics | Feature.Multiplier | Feature.Percent | Feature.Trap | Feature.Hostage;

    // Level that introduces each later idea, in order.
    private static readonly (int Level, Feature Idea)[] Introductions =
    [
        (12, Feature.Teleport),
        (16, Feature.RoadSwitch),
        (20, Feature.TrapSwitch),
        (24, Feature.Lightning),
        (28, Feature.Poison),
        (31, Feature.Antidote),
    ];

    /// <summary>The ideas a level may use and the one it brings: the early ones, then each introduced at its level or before.</summary>
    public static (Feature Palette, Feature NewIdea) Ideas(int level, Feature early, IReadOnlyList<(int Level, Feature Idea)> introductions)
    {
        ArgumentNullException.ThrowIfNull(introductions);
        var palette = early;
        var newIdea = Feature.None;
        foreach (var (from, idea) in introductions)
        {
            if (level >= from)
            {
                palette |= idea;
            }

            if (level == from)
            {
                newIdea = idea;
            }
        }

        return (palette, newIdea);
    }

    /// <summary>The brief of a generated level (from <see cref="HandmadeLevels.Count"/> to <see cref="LastLevel"/>).</summary>
    public static LevelBrief For(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, HandmadeLevels.Count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LastLevel);
        var (palette, newIdea) = Ideas(level, Early, Introductions);

        bool princess = level % 3 == 1;
        int rows = level < 12 ? 5 : level < 30 ? 5 + (level % 2) : 6;
        int minLosing = level < 15 ? 1 : level < 35 ? 2 : 3;
        int low = level < 16 ? 10 : level < 31 ? 10 : 15;
        int high = level < 16 ? 20 : level < 31 ? 30 : 40;
        return new LevelBrief(level, palette, newIdea, princess, rows, minLosing, low, high);
    }
}
