using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;

namespace Tarvok.Game.Ui;

/// <summary>Pulses its object's scale while it is shown, like a finger tapping; used by the tutorial hand.</summary>
public sealed class PulseHint : Component
{
    private Tween pulse;

    /// <summary>Scale at the top of a pulse.</summary>
    public float Scale { get; set; } = 1.15f;

    /// <summary>Seconds from rest to the top.</summary>
    public float HalfPeriod { get; set; } = 0.45f;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        pulse = Transform.ScaleTo(Scale, HalfPeriod).SetLoops(-1, LoopMode.Yoyo).SetEase(Ease.InOutSine).SetUnscaledTime();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        pulse.Kill();
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
