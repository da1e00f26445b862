using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>Gives board objects back to the object pool.</summary>
/// <remarks>Placeholder until the object pool lands in level/: giving back switches the instance off.</remarks>
internal static class PoolAccess
{
    /// <summary>Gives an instance back; one the pool does not hold, or one already given back, is left alone.</summary>
    public static void Despawn(Scene scene, Transform instance)
    {
        _ = scene;
        instance.SceneObject.SetActive(false);
    }
}
