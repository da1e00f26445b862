namespace Tarvok.Game.Meta;

/// <summary>What a shop card shows.</summary>
public enum StatusBuy
{
    /// <summary>The chosen item.</summary>
    Select = 0,

    /// <summary>Locked.</summary>
    Lock = 1,

    /// <summary>Unlocked, can be chosen.</summary>
    Unlock = 2,

    /// <summary>No display change.</summary>
    LevelUnlock = 3,
}
