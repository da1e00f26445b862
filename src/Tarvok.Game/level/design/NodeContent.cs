namespace Tarvok.Game.Level.Design;

/// <summary>What stands on a node, as far as the path board's examination order cares.</summary>
[Flags]
public enum NodeContent
{
    /// <summary>Nothing the board examines: the node is resolved as recruits, a multiplier, a share or an empty node.</summary>
    Nothing = 0,

    /// <summary>Enemies or a boss: a battle.</summary>
    Fight = 1 << 0,

    /// <summary>Trap objects.</summary>
    Traps = 1 << 1,

    /// <summary>Hostage figures.</summary>
    Hostages = 1 << 2,

    /// <summary>Items.</summary>
    Items = 1 << 3,

    /// <summary>A teleport entry with an exit.</summary>
    Teleport = 1 << 4,

    /// <summary>A road switch with nodes to open.</summary>
    SwitchRoad = 1 << 5,

    /// <summary>A trap switch with nodes to disarm.</summary>
    SwitchTrap = 1 << 6,

    /// <summary>A lightning charge.</summary>
    Lightning = 1 << 7,

    /// <summary>A poison.</summary>
    Poison = 1 << 8,

    /// <summary>An antidote.</summary>
    Antidote = 1 << 9,
}
