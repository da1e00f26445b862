using Tarvok.Engine.Core;

namespace Tarvok.Engine.UI;

/// <summary>A filled rectangle or a procedural sprite (see <see cref="Sprites"/>), tinted by its colour, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The sprite kind drawn; null or empty for a plain (rounded) rectangle.</summary>
    public string? Sprite { get; set; }

    /// <summary>Corner radius in design units for the plain rectangle and the panel sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline colour; transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in design units, drawn inside the rectangle.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How the fill amount cuts the image.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The end the fill grows from.</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Shown part, 0 to 1 (used when <see cref="FillMethod"/> is not None).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc/>
    internal override void AddLook(ref HashCode hash)
    {
        base.AddLook(ref hash);
        hash.Add(Sprite);
        hash.Add(CornerRadius);
        hash.Add(OutlineColor);
        hash.Add(OutlineWidth);
        hash.Add(FillMethod);
        hash.Add(FillOrigin);
        hash.Add(fillAmount);
    }
}
