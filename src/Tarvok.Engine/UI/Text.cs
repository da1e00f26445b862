using System.Numerics;
using Tarvok.Engine.Core;

namespace Tarvok.Engine.UI;

/// <summary>A text in the element's rectangle: size in design units, alignment, bold face, outline and shadow, wrap and best fit.</summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;

    /// <summary>The text shown; "\n" starts a new line.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    /// <summary>Line height in design units.</summary>
    public float Size { get; set; } = 36f;

    /// <summary>Placement of the lines inside the rectangle.</summary>
    public UiAlignment Alignment { get; set; } = UiAlignment.Center;

    /// <summary>The heavy face (default) or the plain one.</summary>
    public bool Bold { get; set; } = true;

    /// <summary>Outline colour; transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in design units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Drop-shadow colour; transparent for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Drop-shadow offset in design units (y up, so (0, -3) drops below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -3f);

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks the size (down to <see cref="MinSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size best fit may use.</summary>
    public float MinSize { get; set; } = 10f;

    /// <summary>Distance between line tops as a multiple of the size.</summary>
    public float LineSpacing { get; set; } = 1.05f;

    /// <summary>Texts do not catch the pointer unless asked to, so labels never block the board.</summary>
    public override bool RaycastTarget { get; set; }

    /// <inheritdoc/>
    internal override void AddLook(ref HashCode hash)
    {
        base.AddLook(ref hash);
        hash.Add(value);
        hash.Add(Size);
        hash.Add(Alignment);
        hash.Add(Bold);
        hash.Add(OutlineColor);
        hash.Add(OutlineWidth);
        hash.Add(ShadowColor);
        hash.Add(ShadowOffset);
        hash.Add(Wrap);
        hash.Add(BestFit);
        hash.Add(MinSize);
        hash.Add(LineSpacing);
    }
}
