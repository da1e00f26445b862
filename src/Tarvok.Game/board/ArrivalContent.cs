namespace Tarvok.Game.Board;

/// <summary>What a group meets on the node it moves to: the first content that matches, in the order the node boards examine it.</summary>
public enum ArrivalContent
{
    /// <summary>Enemies or a boss: a fight.</summary>
    Battle,

    /// <summary>Traps.</summary>
    Trap,

    /// <summary>Hostages to free.</summary>
    Hostage,

    /// <summary>An item (multiplier, percentage, crate).</summary>
    Item,

    /// <summary>A teleport.</summary>
    Teleport,

    /// <summary>A road switch.</summary>
    SwitchRoad,

    /// <summary>A trap switch.</summary>
    SwitchTrap,

    /// <summary>A lightning charge.</summary>
    Lightning,

    /// <summary>Poison.</summary>
    Poison,

    /// <summary>An antidote.</summary>
    UnPoison,

    /// <summary>Nothing else: recruits or an empty node.</summary>
    Buff,
}
