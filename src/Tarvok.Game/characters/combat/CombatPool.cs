using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Characters;

/// <summary>Spawns and gives back combat effects through the scene's "BoardNodePool" pool.</summary>
/// <remarks>A scene without the pool (a single-figure tool or test) instantiates its templates and switches objects off instead.</remarks>
internal static class CombatPool
{
    /// <summary>The scene's pool, or null when it has none.</summary>
    public static SpawnPool? Of(Scene scene) =>
        PoolManager.Instance is { } registry && ReferenceEquals(registry.Scene, scene) && registry.dicPools.Count > 0
            ? registry.pool(PoolName.BoardNodePool)
            : null;

    /// <summary>An instance of the named template at the given place, or null at an instance cap or without such a template.</summary>
    /// <exception cref="KeyNotFoundException">The pool holds no template of that name.</exception>
    public static Transform? Spawn(Scene scene, string template, Vector3 position, Quaternion rotation)
    {
        if (Of(scene) is { } pool)
        {
            return pool.Spawn(template, position, rotation);
        }

        return scene.Templates.Contains(template) ? scene.Instantiate(template, position, rotation).Transform : null;
    }

    /// <summary>Gives an instance back; one the pool does not hold, or holds free already, is left alone.</summary>
    public static void Despawn(Transform instance)
    {
        if (Of(instance.SceneObject.Scene) is { } pool)
        {
            pool.Despawn(instance);
            return;
        }

        instance.SceneObject.SetActive(false);
    }
}
