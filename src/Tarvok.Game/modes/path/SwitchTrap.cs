using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>A trap switch: stepping on it disarms the traps of the nodes in <see cref="listTrapConn"/>.</summary>
public sealed class SwitchTrap : Component
{
    /// <summary>Animation state the switch plays when pressed.</summary>
    public const string PressState = "SwichTrap";

    /// <summary>The strongholds whose traps the switch disarms.</summary>
    public List<StrongHold> listTrapConn { get; set; } = [];

    /// <summary>Returns the switch to the pool.</summary>
    public void Release() => PathPool.Despawn(Transform);
}
