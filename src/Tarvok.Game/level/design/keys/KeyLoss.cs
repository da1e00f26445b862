namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Why a pull lost the level.</summary>
public enum KeyLoss
{
    /// <summary>Not lost.</summary>
    None,

    /// <summary>A fight, a trap, a boss or poison left the hero with power 0 or less.</summary>
    Defeat,

    /// <summary>The poison taken at the start of a move took the power below 0.</summary>
    PoisonCollapse,

    /// <summary>An enemy group reached the princess.</summary>
    PrincessTaken,
}
