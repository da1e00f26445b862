using Tarvok.Engine.Animation;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>On the first child of a tutorial hand: at each switch-on the animator's "IsDrag" takes <see cref="isDrag"/>, choosing the drag over the tap.</summary>
public sealed class HandTut : Component
{
    /// <summary>The animator parameter that picks the dragging animation.</summary>
    public const string DragParameter = "IsDrag";

    /// <summary>The tapping animation's state.</summary>
    public const string TapState = "Tap";

    /// <summary>The dragging animation's state.</summary>
    public const string DragState = "Drag";

    /// <summary>The hand's animator.</summary>
    public Animator? anim { get; set; }

    /// <summary>True: the dragging animation; false: the tapping one. Read at the next switch-on.</summary>
    public bool isDrag { get; set; }

    /// <inheritdoc/>
    protected override void Awake() => anim ??= GetComponent<Animator>();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (anim is null)
        {
            return;
        }

        anim.SetBool(DragParameter, isDrag);
        anim.Play(isDrag ? DragState : TapState);
    }
}
