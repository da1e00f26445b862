namespace Tarvok.Game.Flow;

/// <summary>The main progression: runs of path and key levels, and which level file each main level plays.</summary>
public static class MainProgression
{
    /// <summary>Main levels above this are replaced by a random level.</summary>
    public const int HighestFixedLevel = 100;

    /// <summary>Key level files above this are replaced by a random one.</summary>
    public const int HighestKeyFile = 50;

    /// <summary>
    /// The board mode and level file of a main level, with integer division truncating toward zero. Levels above 100
    /// become R(21, R(21, 102)); a key file above 50 becomes R(11, 51).
    /// </summary>
    /// <param name="level">The main level.</param>
    /// <param name="numChangeMode">Levels per run of one mode; a stored value below 1 counts as 1.</param>
    /// <param name="numMode">Modes in the rotation; a value below 1 counts as 1.</param>
    /// <param name="random">The game's random source.</param>
    public static LevelRoute Route(int level, int numChangeMode, int numMode, Engine.Core.GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (level > HighestFixedLevel)
        {
            level = random.Range(21, random.Range(21, 102));
        }

        // The run length comes from the store; a zero there must not divide by zero.
        int n = Math.Max(1, numChangeMode);
        int m = Math.Max(1, numMode);
        int a = level - 1;
        bool key = level > 0 && (a / n) % m == 1;
        int idx = (a / (m * n) * n) + (a % n);
        return key ? new LevelRoute(GameMode.Key, KeyFile(idx, random), level) : new LevelRoute(GameMode.Default, idx + 1, level);
    }

    /// <summary>A key level file index, replaced by R(11, 51) when it is above 50.</summary>
    public static int KeyFile(int index, Engine.Core.GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return index > HighestKeyFile ? random.Range(11, HighestKeyFile + 1) : index;
    }
}

/// <summary>The board mode and level file a main level plays, and the main level after any random substitution.</summary>
public readonly record struct LevelRoute(GameMode Mode, int FileLevel, int MainLevel);
