using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>
/// Room made at a level start for the busiest moment of its play: the tweens of all its figures walking and turning at
/// once, and soldier lists that can hold every figure, whichever node's list the hero's group ends up on.
/// </summary>
internal static class PlayRoom
{
    public static void Reserve(SceneGraph.Scene scene, BaseMap? board)
    {
        int figures = 0;
        foreach (var spawned in board?.listOb4Pool ?? [])
        {
            if (spawned.SceneObject.GetComponent<BaseCharacter>() is not null)
            {
                figures++;
            }
        }

        scene.Tweens.Reserve(figures);
        foreach (var spawned in board?.listOb4Pool ?? [])
        {
            spawned.SceneObject.GetComponent<BaseNode>()?.strongHold.listArmys.EnsureCapacity(figures);
        }
    }
}
