using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>Placeholder until the object pool lands: spawns combat effects by template name and gives them back by switching them off.</summary>
internal static class CombatPool
{
    /// <summary>Whether there is a pool to give objects back to.</summary>
    public static bool Exists(Scene scene) => scene.Find("BoardNodePool", includeInactive: true) is not null;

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

    /// <summary>Gives an instance back; true when a pool took it.</summary>
    public static bool Despawn(Transform instance)
    {
        instance.SceneObject.SetActive(false);
        return true;
    }
}
