using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Placeholder until the object pool lands: spawns board objects by template name and switches them off when given back.</summary>
internal static class BoardPool
{
    /// <summary>An instance of the named template at the given place, or null when there is no such template.</summary>
    public static Transform? Spawn(Scene scene, string template, Vector3 position, Quaternion rotation)
    {
        if (!scene.Templates.Contains(template))
        {
            scene.Log.Line($"No template named '{template}'.");
            return null;
        }

        return scene.Instantiate(template, position, rotation).Transform;
    }

    /// <summary>Gives an instance back.</summary>
    public static void Despawn(Transform instance) => instance.SceneObject.SetActive(false);
}
