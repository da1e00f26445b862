namespace Tarvok.Engine.UI;

/// <summary>Inner margins of a layout in design units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same margin on all four sides.</summary>
    public static UiPadding All(float margin) => new(margin, margin, margin, margin);
}
