using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Ui;

/// <summary>Rocks the gift box from side to side while its animator is in the shaking state.</summary>
public sealed class GiftBoxShake : Component
{
    /// <inheritdoc/>
    protected override void Update()
    {
        var animator = GetComponent<Animator>();
        float angle = animator?.CurrentState == MissionPanel.ShakeState ? 12f * MathF.Sin(animator.StateTime * 40f) : 0f;
        Transform.LocalRotation = Rotations.FromEuler(0f, 0f, angle);
    }
}
