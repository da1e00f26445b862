namespace Tarvok.Game.Level.Design;

/// <summary>Why a move lost the level.</summary>
public enum LossReason
{
    /// <summary>Not lost.</summary>
    None,

    /// <summary>The merge left the group with power 0 or less (a lost battle, a trap, a boss, poison).</summary>
    Defeat,

    /// <summary>Requirements remain but no joined node is open.</summary>
    Stuck,

    /// <summary>The poison taken at the start of a move pushed the power below 0 and the group fell.</summary>
    PoisonCollapse,
}
