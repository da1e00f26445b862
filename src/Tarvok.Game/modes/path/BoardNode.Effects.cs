using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Path;

/// <summary>Objects the board spawns during play; they are listed so the level's teardown takes them back.</summary>
public sealed partial class BoardNode
{
    // A template the pool lacks costs the look only: the move goes on without it.
    private Transform? SpawnListed(string template, Vector3 position, Quaternion rotation)
    {
        Transform spawned;
        try
        {
            spawned = PathPool.Spawn(template, position, rotation);
        }
        catch (KeyNotFoundException)
        {
            Scene.Log.Line($"No template named '{template}'.");
            return null;
        }

        listOb4Pool.Add(spawned);
        return spawned;
    }

    private void PlayListed(string template, Vector3 position, Quaternion rotation) =>
        SpawnListed(template, position, rotation)?.GetComponent<ParticleEffect>()?.Play();
}
