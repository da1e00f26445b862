using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Path;

/// <summary>A lightning strike effect: it stands upright at its height when it comes out of the pool and goes back 2 s later.</summary>
/// <remarks>The set-up runs at every activation, not only the first, so a reused strike leaves again too.</remarks>
public sealed class Lightning : Component
{
    /// <summary>Seconds of game time before the effect goes back to the pool.</summary>
    public const float LifeSeconds = 2f;

    /// <summary>Local height the effect takes.</summary>
    public const float StartHeight = 16f;

    /// <summary>The effect's turn, degrees about x, y and z.</summary>
    public static readonly Vector3 UprightEuler = new(90f, 0f, 180f);

    private Action? leave;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Transform.EulerAngles = UprightEuler;
        Transform.LocalPosition = Transform.LocalPosition with { Y = StartHeight };
        Invoke(leave ??= Leave, LifeSeconds);
    }

    private void Leave() => PathPool.Despawn(Transform);
}
