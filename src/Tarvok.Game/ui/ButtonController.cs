using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>A press button: it acts on pointer down (not on release), darkens while held, and pulses when it plays an ad.</summary>
public sealed class ButtonController : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds of one pulse of an ad button, out and back.</summary>
    public const float PulseSeconds = 1.2f;

    /// <summary>Scale at the top of a pulse.</summary>
    public const float PulseScale = 1.1f;

    private Tween pulse;

    /// <summary>Tint the image while pressed.</summary>
    public bool isChangeColor { get; set; } = true;

    /// <summary>The action run on press, set by the owning panel.</summary>
    public Action? CallFunc { get; set; }

    /// <summary>The image on the button's own object, taken at start.</summary>
    public Image? buttonImage { get; private set; }

    /// <summary>The image colour at rest.</summary>
    public Color defaultColor { get; set; } = Color.White;

    /// <summary>The tint while pressed.</summary>
    public Color colorChange { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>Normal or ad button.</summary>
    public ButtonType buttonType { get; set; }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData data)
    {
        if (isChangeColor && buttonImage is not null)
        {
            buttonImage.Color = defaultColor * colorChange;
        }

        CallFunc?.Invoke();
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData data) => RestoreColor();

    /// <inheritdoc/>
    protected override void Start()
    {
        buttonImage = GetComponent<Image>();
        if (isChangeColor && buttonImage is not null)
        {
            defaultColor = buttonImage.Color;
            colorChange = new Color(0.8f, 0.8f, 0.8f, 1f);
        }

        if (buttonType == ButtonType.ADs)
        {
            pulse = Transform.ScaleTo(PulseScale, PulseSeconds / 2f).SetLoops(-1, LoopMode.Yoyo).SetEase(Ease.InOutSine);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => RestoreColor();

    /// <inheritdoc/>
    protected override void OnDestroy() => pulse.Kill();

    private void RestoreColor()
    {
        if (isChangeColor && buttonImage is not null)
        {
            buttonImage.Color = defaultColor;
        }
    }
}
