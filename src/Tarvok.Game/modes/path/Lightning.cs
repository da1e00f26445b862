using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Path;

/// <summary>A lightning effect that stands itself upright above its place when it first starts and leaves 2 s later.</summary>
public sealed class Lightning : Component
{
    /// <summary>Seconds of game time before the effect goes back to the pool.</summary>
    public const float LifeSeconds = 2f;

    /// <summary>Local height the effect takes at its start.</summary>
    public const float StartHeight = 16f;

    /// <inheritdoc/>
    protected override void Start()
    {
        Transform.EulerAngles = new Vector3(90f, 0f, 180f);
        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = StartHeight };
        Invoke(Leave, LifeSeconds);
    }

    private void Leave() => PathPool.Despawn(Transform);
}
