namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>How the desktop window opens and how its frames are timed.</summary>
public sealed record WindowSettings
{
    /// <summary>Window width in screen pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in screen pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Title bar text.</summary>
    public string Title { get; init; } = "Tarvok";

    /// <summary>Whether the user may resize the window.</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>Four-sample anti-aliasing; see <see cref="MsaaPolicy"/> for when the window goes without.</summary>
    public bool Msaa { get; init; } = true;

    /// <summary>Wait for the display's refresh.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Frame rate cap where the display's refresh rate is unknown (the display's rate caps it otherwise); 0 for no cap.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Use the full pixel density of high-DPI screens.</summary>
    public bool HighDpi { get; init; } = true;

    /// <summary>Keeps the picture under the UI elements that keep changing and draws only those over it; false draws every frame whole.</summary>
    public bool PartialRedraw { get; init; } = true;

    /// <summary>When set, every frame advances by this many seconds instead of the real clock, so runs repeat exactly.</summary>
    public float? FixedFrameSeconds { get; init; }
}
