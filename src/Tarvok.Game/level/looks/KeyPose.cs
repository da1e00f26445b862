using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Shows a key's animation states on its pin: lifted while touched, shaking for a moment when a pull is refused, at rest otherwise.</summary>
public sealed class KeyPose : Component
{
    /// <summary>How high a touched pin rises.</summary>
    public const float TouchLift = 0.35f;

    /// <summary>Seconds a refused pin shakes.</summary>
    public const float ShakeSeconds = 0.45f;

    private Animator? animator;
    private Transform? pin;
    private float shakeLeft;
    private string lastState = string.Empty;

    /// <inheritdoc/>
    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        pin = Transform.Find($"{TemplateChildren.KeyBody}/Pin");
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        shakeLeft = 0f;
        lastState = string.Empty;
        if (pin is not null)
        {
            pin.LocalPosition = Vector3.Zero;
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (animator is null || pin is null)
        {
            return;
        }

        var state = animator.CurrentState;
        if (!ReferenceEquals(state, lastState) && state == Board.Key.VibrateState)
        {
            shakeLeft = ShakeSeconds;
        }

        lastState = state;
        if (shakeLeft > 0f)
        {
            shakeLeft -= Scene.Time.DeltaTime;
            float wave = MathF.Sin(shakeLeft * 70f) * 0.18f * (shakeLeft / ShakeSeconds);
            pin.LocalPosition = new Vector3(wave, 0f, wave * 0.5f);
            if (shakeLeft <= 0f)
            {
                animator.Play(Board.Key.IdleState);
            }

            return;
        }

        // The body's y runs along the key, so the lift is along the body's x (the world's up after its turn).
        pin.LocalPosition = state == Board.Key.TouchState ? new Vector3(-TouchLift, 0f, 0f) : Vector3.Zero;
    }
}
