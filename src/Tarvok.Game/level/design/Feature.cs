namespace Tarvok.Game.Level.Design;

/// <summary>The ideas a generated level may use, in the order the levels bring them.</summary>
[Flags]
public enum Feature
{
    /// <summary>No idea.</summary>
    None = 0,

    /// <summary>Recruits and enemy groups: the basics every level has.</summary>
    Basics = 1 << 0,

    /// <summary>Multipliers.</summary>
    Multiplier = 1 << 1,

    /// <summary>Percentages (bombs).</summary>
    Percent = 1 << 2,

    /// <summary>Traps.</summary>
    Trap = 1 << 3,

    /// <summary>Hostages.</summary>
    Hostage = 1 << 4,

    /// <summary>Teleports.</summary>
    Teleport = 1 << 5,

    /// <summary>Road switches with their closed nodes.</summary>
    RoadSwitch = 1 << 6,

    /// <summary>Trap switches.</summary>
    TrapSwitch = 1 << 7,

    /// <summary>Lightning charges.</summary>
    Lightning = 1 << 8,

    /// <summary>Poison.</summary>
    Poison = 1 << 9,

    /// <summary>Antidotes.</summary>
    Antidote = 1 << 10,

    /// <summary>Key-mode squares that stay asleep until a key wakes them.</summary>
    Wake = 1 << 11,
}
