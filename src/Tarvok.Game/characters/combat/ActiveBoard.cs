using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Characters;

/// <summary>The board being played: the game flow's board, or in a scene without the game flow its one active board.</summary>
internal static class ActiveBoard
{
    /// <summary>Lists a spawned effect with the board so its teardown returns it; nothing when no board is played.</summary>
    public static void Register(Scene scene, Transform spawned)
    {
        var board = GameManager.Instance is { } flow && ReferenceEquals(flow.Scene, scene)
            ? flow.GameBoard
            : scene.FindObjectOfType<BaseMap>();
        board?.listOb4Pool.Add(spawned);
    }
}
