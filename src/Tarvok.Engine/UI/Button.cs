using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>A clickable element: raises <see cref="OnClick"/> on a click, darkens and shrinks a little while pressed, grows a little on hover.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float PressedScale = 0.94f;
    private const float HoverScale = 1.04f;
    private const float ScaleSpeed = 30f;

    private Graphic? targetGraphic;
    private bool pressed;
    private bool hovered;

    /// <summary>Raised on each click while the button is interactable.</summary>
    public event Action? OnClick;

    /// <summary>Whether the button reacts; a CanvasGroup above may also switch it off.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state tint; the first graphic on the button's object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= SceneObject.GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>Tint while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while hovered.</summary>
    public Color HoverTint { get; set; } = new(1f, 1f, 1f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.85f);

    /// <summary>The press and hover scale the painter applies to the button and its children (the transform is left alone).</summary>
    public float VisualScale { get; private set; } = 1f;

    /// <summary>Interactable itself and under no CanvasGroup that blocks interaction.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiSystem.GroupsAllowInteraction(SceneObject);

    /// <summary>Clicks the button as the pointer would (does nothing while not interactable).</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            OnClick?.Invoke();
        }
    }

    /// <summary>Forgets every click listener.</summary>
    public void RemoveAllClickListeners() => OnClick = null;

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData data) => pressed = IsInteractable;

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData data) => pressed = false;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData data) => Click();

    /// <inheritdoc/>
    public void OnPointerEnter(PointerEventData data) => hovered = true;

    /// <inheritdoc/>
    public void OnPointerExit(PointerEventData data) => hovered = false;

    /// <inheritdoc/>
    protected internal override void Update()
    {
        bool interactable = IsInteractable;
        float target = !interactable ? 1f : pressed ? PressedScale : hovered ? HoverScale : 1f;
        float step = 1f - MathF.Exp(-ScaleSpeed * Scene.Time.UnscaledDeltaTime);
        VisualScale += (target - VisualScale) * step;
        if (MathF.Abs(target - VisualScale) < 1e-3f)
        {
            VisualScale = target;
        }

        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.StateTint = !interactable ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : Color.White;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
        VisualScale = 1f;
        if (targetGraphic is not null)
        {
            targetGraphic.StateTint = Color.White;
        }
    }
}
