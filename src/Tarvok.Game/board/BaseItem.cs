using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>An item standing on a node or dropped by beaten enemies.</summary>
public class BaseItem : Component
{
    /// <summary>Returns the item to the pool.</summary>
    public void Release() => BoardPool.Despawn(Transform);
}
