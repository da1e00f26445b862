using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Scene;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Level;

/// <summary>Moves a tutorial hand by its animator's state: a tap pokes along the finger, a drag sweeps sideways and back.</summary>
/// <remarks>Looks only: it offsets the hand's children from their rest places.</remarks>
public sealed class HandPoser : Component
{
    /// <summary>Seconds of one poke or one sweep.</summary>
    public const float Period = 1.1f;

    private const float PokeDepth = 0.9f;
    private const float SweepWidth = 2.4f;

    private readonly List<(Transform Part, Vector3 Home)> parts = [];
    private Animator? animator;
    private float time;

    /// <inheritdoc/>
    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        foreach (var child in Transform.Children)
        {
            parts.Add((child, child.LocalPosition));
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => time = 0f;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        time += Scene.Time.DeltaTime;
        float phase = time % Period / Period;
        var offset = animator?.CurrentState == HandTut.DragState
            ? new Vector3(SweepWidth * (MathF.Sin(phase * MathF.Tau) * 0.5f), 0f, 0f)
            : new Vector3(0f, 0f, PokeDepth * MathF.Max(0f, MathF.Sin(phase * MathF.Tau)));
        foreach (var (part, home) in parts)
        {
            part.LocalPosition = home + offset;
        }
    }
}
