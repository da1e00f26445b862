using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level;

/// <summary>The path-mode level builder: turns the level file of a level number into a live path board.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>Builds path level <paramref name="level"/>; <paramref name="pre"/> (the caller's transform) only gives the scene.</summary>
    /// <returns>The new board, or null when the level cannot be built (the fault is logged and the player is sent home).</returns>
    /// <remarks>Placeholder until the builder is written in this file's partners.</remarks>
    public static BaseBoard? loadMap(int level, Transform pre)
    {
        ArgumentNullException.ThrowIfNull(pre);
        _ = level;
        return null;
    }
}
