namespace Tarvok.Engine.UI;

/// <summary>What an animation track drives.</summary>
public enum UiProperty
{
    /// <summary>The alpha of the object's CanvasGroup (added when missing).</summary>
    Alpha,

    /// <summary>Uniform x and y local scale.</summary>
    Scale,

    /// <summary>Local scale along x.</summary>
    ScaleX,

    /// <summary>Local scale along y.</summary>
    ScaleY,

    /// <summary>An offset along x added to the anchored position (design units).</summary>
    OffsetX,

    /// <summary>An offset along y added to the anchored position (design units).</summary>
    OffsetY,

    /// <summary>Rotation about the screen axis in degrees, counter-clockwise.</summary>
    Rotation,
}
