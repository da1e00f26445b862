namespace Tarvok.Engine.UI;

/// <summary>How an image shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A horizontal bar.</summary>
    Horizontal,

    /// <summary>A vertical bar.</summary>
    Vertical,

    /// <summary>A clockwise pie from the top.</summary>
    Radial,
}

/// <summary>Which end a fill grows from.</summary>
public enum FillOrigin
{
    /// <summary>Left for horizontal, bottom for vertical, clockwise for radial.</summary>
    Start,

    /// <summary>Right for horizontal, top for vertical, counter-clockwise for radial.</summary>
    End,
}
