using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>A teleport entry: stepping on it puts the group on the node of the first stronghold of <see cref="ListNodeTeleConn"/>.</summary>
public sealed class Teleport : Component
{
    /// <summary>The exit nodes' strongholds; only the first is used.</summary>
    public List<StrongHold> ListNodeTeleConn { get; set; } = [];

    /// <summary>Returns the teleport to the pool.</summary>
    public void Release() => PathPool.Despawn(Transform);
}
