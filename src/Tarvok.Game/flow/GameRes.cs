using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>Progress and currencies, read and written straight through the store; nothing is cached.</summary>
public sealed partial class GameRes
{
    private static Scene? scene;

    private GameRes()
    {
    }

    /// <summary>Wall clock of the level timestamps; tests give a fixed one.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>When the current level started, in wall-clock milliseconds; 0 before the first start.</summary>
    public static long timeStartGame { get; private set; }

    /// <summary>When the current level ended, in milliseconds; 0 while it runs.</summary>
    public static long timeEndGame { get; private set; }

    /// <summary>Play time of the current level in milliseconds as last logged; 0 at every level start.</summary>
    public static long duarationPlayLv { get; set; }

    /// <summary>Main progression: the level reached, i.e. the next level to play.</summary>
    public static int Level
    {
        get => Store.getInt(StoreKeys.Level, 0);
        set => Store.setInt(StoreKeys.Level, value);
    }

    /// <summary>Path-level table: level reached.</summary>
    public static int LevelMapMove
    {
        get => Store.getInt(StoreKeys.LevelMapMove, 0);
        set => Store.setInt(StoreKeys.LevelMapMove, value);
    }

    /// <summary>Rope-level table: level reached.</summary>
    public static int LevelMapRope
    {
        get => Store.getInt(StoreKeys.LevelMapRope, 0);
        set => Store.setInt(StoreKeys.LevelMapRope, value);
    }

    /// <summary>Key-level table: level reached.</summary>
    public static int LevelMapKey
    {
        get => Store.getInt(StoreKeys.LevelMapKey, 0);
        set => Store.setInt(StoreKeys.LevelMapKey, value);
    }

    /// <summary>The larger of the path and rope table levels; the key table and the main progression do not count.</summary>
    public static int LevelCheck => Math.Max(LevelMapMove, LevelMapRope);

    private static KeyValueStore Store => KeyValueStore.Instance();

    /// <summary>Reads and writes the scene's store from now on, and runs delayed currency changes on its routines.</summary>
    public static void Attach(Scene target)
    {
        ArgumentNullException.ThrowIfNull(target);
        scene = target;
        KeyValueStore.Use(target.Store);
    }

    /// <summary>Marks the start of a level.</summary>
    public static void startLevel()
    {
        timeStartGame = NowMilliseconds();
        timeEndGame = 0;
        duarationPlayLv = 0;
    }

    /// <summary>Marks the end of a level; without a start there is no end either.</summary>
    public static void endLevel() => timeEndGame = timeStartGame < 1 ? 0 : NowMilliseconds();

    /// <summary>Wall-clock milliseconds since 1970.</summary>
    public static long NowMilliseconds() => Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
