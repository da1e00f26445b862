using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>The short-lived effect of a beaten boss: it goes away 1.3 s after it appears.</summary>
public sealed class FxBossDead : Component
{
    /// <summary>Game seconds the effect lasts.</summary>
    public const float LifeSeconds = 1.3f;

    // Every activation runs its own timer: a pooled effect is reused, so a one-time timer would leave it up for good.
    /// <inheritdoc/>
    protected override void OnEnable() => Invoke(GoAway, LifeSeconds);

    // A pooled instance goes back to the pool; destroying it would leave a dead entry among the pool's instances in use.
    private void GoAway()
    {
        if (CombatPool.Of(Scene) is { } pool && pool.IsSpawned(Transform))
        {
            pool.Despawn(Transform);
            return;
        }

        Scene.Destroy(SceneObject);
    }
}
