using Tarvok.Game.Flow;

namespace Tarvok.Game.Ui;

/// <summary>The home menu's own numbering of level tables: titles, unlock levels and the stored level each one has reached.</summary>
public static class MenuModes
{
    /// <summary>Path levels.</summary>
    public const int Path = 1;

    /// <summary>Rope levels.</summary>
    public const int Rope = 2;

    /// <summary>Key levels.</summary>
    public const int Key = 3;

    /// <summary>The main progression.</summary>
    public const int Main = 4;

    /// <summary>Main level from which the path table opens.</summary>
    public const int PathUnlockLevel = 20;

    /// <summary>Main level from which the rope table opens.</summary>
    public const int RopeUnlockLevel = 10;

    /// <summary>Main level from which the key table opens.</summary>
    public const int KeyUnlockLevel = 15;

    /// <summary>Whether the number names one of the four tables.</summary>
    public static bool IsKnown(int mode) => mode is >= Path and <= Main;

    /// <summary>The table title, or null for an unknown mode.</summary>
    public static string? Title(int mode) => mode switch
    {
        Path => "BATTLE",
        Rope => "ROPE RESCUE",
        Key => "PIN PULL",
        Main => "MISSION",
        _ => null,
    };

    /// <summary>The main level at which the table opens; 0 for the main table, which is always open.</summary>
    public static int UnlockLevel(int mode) => mode switch
    {
        Path => PathUnlockLevel,
        Rope => RopeUnlockLevel,
        Key => KeyUnlockLevel,
        _ => 0,
    };

    /// <summary>The stored level reached in the table (the next one to play); 0 for an unknown mode.</summary>
    public static int Reached(int mode) => mode switch
    {
        Path => GameRes.LevelMapMove,
        Rope => GameRes.LevelMapRope,
        Key => GameRes.LevelMapKey,
        Main => GameRes.Level,
        _ => 0,
    };

    /// <summary>Whether the menu button of the table shows its lock badge at the main level: the main table until the tutorial is won, the others below their unlock level.</summary>
    public static bool IsLockedAt(int mode, int mainLevel) => mode == Main ? mainLevel == 0 : mainLevel < UnlockLevel(mode);

    /// <summary>The home label of a level: "Tutorial" for level 0, else "Level " and the number.</summary>
    public static string LevelLabel(int level) => level == 0 ? "Tutorial" : "Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
