using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Characters;

/// <summary>The board being played: the one active board of the scene (older boards are given back to the pool).</summary>
internal static class ActiveBoard
{
    /// <summary>Lists a spawned effect with the board so its teardown returns it; nothing when no board is active.</summary>
    public static void Register(Scene scene, Transform spawned) => scene.FindObjectOfType<BaseMap>()?.listOb4Pool.Add(spawned);
}
