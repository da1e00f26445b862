namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>The window's frame rate cap: the display's refresh where it is known, the configured rate where it is not.</summary>
public static class FrameRate
{
    /// <summary>The cap for a configured rate (0 for none) and the display's refresh rate (0 or less when unknown).</summary>
    public static int Cap(int configured, int displayRefresh) => configured <= 0 ? 0 : displayRefresh > 0 ? displayRefresh : configured;
}
