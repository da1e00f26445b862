namespace Tarvok.Game.Level;

/// <summary>The pools of the game, by their position in the pool registry's list.</summary>
public enum PoolName
{
    /// <summary>The one pool of board objects; its scene object is named "BoardNodePool".</summary>
    BoardNodePool = 0,
}
