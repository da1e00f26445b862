using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>A road switch: stepping on it removes its wall and opens the nodes of <see cref="listRoadConn"/>.</summary>
public sealed class SwitchRoad : Component
{
    /// <summary>The strongholds of the nodes the switch opens.</summary>
    public List<StrongHold> listRoadConn { get; set; } = [];

    /// <summary>The wall that blocks the road until the switch is used.</summary>
    public Transform? wall { get; set; }

    /// <summary>Returns the switch to the pool.</summary>
    public void Release() => PathPool.Despawn(Transform);

    /// <summary>Takes the wall away.</summary>
    public void DellWall()
    {
        if (wall is null)
        {
            return;
        }

        PathPool.Despawn(wall);
    }

    // A switch out of the pool stands with its wall again, back at the switch until the builder places it.
    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (wall is null)
        {
            return;
        }

        wall.SceneObject.SetActive(true);
        wall.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
