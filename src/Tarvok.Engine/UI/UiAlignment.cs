namespace Tarvok.Engine.UI;

/// <summary>Where content sits inside a rectangle: text lines, grid blocks and stacks.</summary>
public enum UiAlignment
{
    /// <summary>Top left corner.</summary>
    TopLeft,

    /// <summary>Top edge, centred.</summary>
    Top,

    /// <summary>Top right corner.</summary>
    TopRight,

    /// <summary>Left edge, middle.</summary>
    Left,

    /// <summary>Centre.</summary>
    Center,

    /// <summary>Right edge, middle.</summary>
    Right,

    /// <summary>Bottom left corner.</summary>
    BottomLeft,

    /// <summary>Bottom edge, centred.</summary>
    Bottom,

    /// <summary>Bottom right corner.</summary>
    BottomRight,
}

/// <summary>Fractions of free space an alignment puts before the content.</summary>
public static class UiAlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centred, 1 for right.</summary>
    public static float HorizontalFactor(this UiAlignment alignment) => (int)alignment % 3 * 0.5f;

    /// <summary>0 for top, 0.5 for middle, 1 for bottom (measured downward from the top).</summary>
    public static float FromTopFactor(this UiAlignment alignment) => (int)alignment / 3 * 0.5f;
}
