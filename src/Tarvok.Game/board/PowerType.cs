namespace Tarvok.Game.Board;

/// <summary>What stands on a node and how its power number is read; the level files store the number.</summary>
public enum PowerType
{
    /// <summary>Recruits: added to the hero's power.</summary>
    army = 0,

    /// <summary>Enemy group: fought, absorbed when beaten.</summary>
    Enemy = 1,

    /// <summary>Damage: subtracted.</summary>
    Trap = 2,

    /// <summary>Multiplier.</summary>
    X = 3,

    /// <summary>Share in percent of the hero's power that remains.</summary>
    Percent = 4,

    /// <summary>Hostages: added; power 0 marks the princess.</summary>
    Hostage = 5,

    /// <summary>Boss: fought, subtracted when beaten.</summary>
    Boss = 6,

    /// <summary>Empty node; power not used.</summary>
    None = 7,

    /// <summary>The hero's own node.</summary>
    Hero = 8,

    /// <summary>Road switch.</summary>
    SwitchRoad = 9,

    /// <summary>Trap switch.</summary>
    SwitchTrap = 10,

    /// <summary>Lightning charge; power is the strike's damage to enemies.</summary>
    Lightning = 11,

    /// <summary>Teleport entry.</summary>
    Teleport = 12,

    /// <summary>Poison: subtracted now and on every later move.</summary>
    Poison = 13,

    /// <summary>Antidote.</summary>
    Unpoison = 14,

    /// <summary>Trap that stays on the board.</summary>
    TrapNotDestroy = 15,
}
