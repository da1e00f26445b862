using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>Owns the routines of delayed currency changes, on its own root object so board teardown never stops them.</summary>
internal sealed class GameResTimer : Component
{
    private const string ObjectName = "GameResTimer";

    /// <summary>The scene's timer, created on first use.</summary>
    public static GameResTimer On(Scene scene)
    {
        var found = scene.Find(ObjectName)?.GetComponent<GameResTimer>();
        return found ?? scene.CreateObject(ObjectName).AddComponent<GameResTimer>();
    }
}
