namespace Tarvok.Game.Level.Design;

/// <summary>How a tap ends on a path board.</summary>
public enum MoveOutcome
{
    /// <summary>The tap is not a move: the node is closed, not joined, the hero's own node, or the level is over.</summary>
    Illegal,

    /// <summary>Play goes on.</summary>
    Continue,

    /// <summary>The last requirement was resolved.</summary>
    Win,

    /// <summary>The level is lost.</summary>
    Lose,
}
