using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Objects a board spawns during play, listed so the level's teardown takes them back, and the pool's loose children it gives back by name.</summary>
public abstract partial class BaseMap
{
    /// <summary>Name of the scene object that holds the pool's instances.</summary>
    public const string PoolRootName = "BoardNodePool";

    /// <summary>Name prefix of the hint arrows among the pool's instances.</summary>
    public const string ArrowPrefix = "ArrawHint";

    private readonly List<Transform> poolChildren = [];

    /// <summary>Spawns a template listed with the board; a template the pool lacks, or has no free instance of, costs the look only.</summary>
    protected Transform? SpawnListed(string template, Vector3 position, Quaternion rotation)
    {
        Transform? spawned;
        try
        {
            spawned = BoardPool.Spawn(Scene, template, position, rotation);
        }
        catch (KeyNotFoundException)
        {
            Scene.Log.Line($"No template named '{template}'.");
            return null;
        }

        if (spawned is not null)
        {
            listOb4Pool.Add(spawned);
        }

        return spawned;
    }

    /// <summary>Spawns a listed effect and plays it.</summary>
    protected void PlayListed(string template, Vector3 position, Quaternion rotation) =>
        SpawnListed(template, position, rotation)?.GetComponent<ParticleEffect>()?.Play();

    /// <summary>Gives back the pool's instances whose names begin with one of <paramref name="prefixes"/>: markers, hands and leftover effects, found by name; free ones are already off.</summary>
    protected void DespawnPoolChildren(ReadOnlySpan<string> prefixes)
    {
        var root = Scene.Find(PoolRootName, includeInactive: true);
        if (root is null)
        {
            return;
        }

        poolChildren.Clear();
        foreach (var child in root.Transform.Children)
        {
            foreach (var prefix in prefixes)
            {
                if (child.Name.StartsWith(prefix, StringComparison.Ordinal))
                {
                    poolChildren.Add(child);
                    break;
                }
            }
        }

        foreach (var child in poolChildren)
        {
            BoardPool.Despawn(child);
        }

        poolChildren.Clear();
    }
}
