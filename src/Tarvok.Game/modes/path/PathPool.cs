using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Path;

/// <summary>Spawns and gives back the path board's pooled objects by template name.</summary>
/// <remarks>Placeholder until the object pool lands in level/: instances come straight from the scene's templates and giving back switches them off.</remarks>
internal static class PathPool
{
    /// <summary>An instance of the named template at the given place, with no parent.</summary>
    /// <exception cref="KeyNotFoundException">No template of that name.</exception>
    public static Transform Spawn(Scene scene, string template, Vector3 position, Quaternion rotation) =>
        scene.Instantiate(template, position, rotation).Transform;

    /// <summary>Gives an instance back.</summary>
    public static void Despawn(Transform instance) => instance.SceneObject.SetActive(false);
}
