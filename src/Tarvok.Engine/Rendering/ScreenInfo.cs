namespace Tarvok.Engine.Rendering;

/// <summary>The size of the game's viewport in pixels; the host keeps it up to date.</summary>
public sealed class ScreenInfo
{
    /// <summary>Design-space width that screen-space UI is laid out on.</summary>
    public const int DesignWidth = 720;

    /// <summary>Design-space height that screen-space UI is laid out on.</summary>
    public const int DesignHeight = 1280;

    /// <summary>Viewport width in pixels.</summary>
    public int Width { get; set; } = 540;

    /// <summary>Viewport height in pixels.</summary>
    public int Height { get; set; } = 960;

    /// <summary>Width divided by height.</summary>
    public float Aspect => Height == 0 ? 1f : Width / (float)Height;
}
