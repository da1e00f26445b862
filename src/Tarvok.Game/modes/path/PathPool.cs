using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Modes.Path;

/// <summary>Spawns and gives back the path board's objects through the "BoardNodePool" pool.</summary>
internal static class PathPool
{
    /// <summary>An instance of the named template at the given place, with no parent.</summary>
    /// <exception cref="KeyNotFoundException">The pool holds no template of that name.</exception>
    /// <exception cref="InvalidOperationException">There is no pool, or the template is at its instance cap.</exception>
    public static Transform Spawn(string template, Vector3 position, Quaternion rotation)
    {
        var pool = Pool() ?? throw new InvalidOperationException($"There is no pool to spawn '{template}' from.");
        return pool.Spawn(template, position, rotation, null)
            ?? throw new InvalidOperationException($"The pool gave no instance of '{template}': it is at its instance cap.");
    }

    /// <summary>Gives an instance back; an object the pool does not hold (a template's own child) is switched off instead.</summary>
    public static void Despawn(Transform instance)
    {
        var pool = Pool();
        if (pool is not null && pool.IsSpawned(instance))
        {
            pool.Despawn(instance);
            return;
        }

        instance.SceneObject.SetActive(false);
    }

    private static SpawnPool? Pool() => PoolManager.Instance?.pool(PoolName.BoardNodePool);
}
