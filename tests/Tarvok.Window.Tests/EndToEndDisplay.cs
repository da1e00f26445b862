using System.Runtime.InteropServices;

namespace Tarvok.Window.Tests;

/// <summary>
/// Keeps one X connection open for the rest of the test run. An X server without "-noreset" resets when its last client
/// leaves, so a game process that exits while no window is open would make the next window fail to open.
/// </summary>
internal static class EndToEndDisplay
{
    private static readonly Lock Gate = new();
    private static nint held;

    /// <summary>Opens the held connection once; nothing off Linux or without a display.</summary>
    public static void Hold()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        lock (Gate)
        {
            if (held == 0)
            {
                held = XOpenDisplay(0);
            }
        }
    }

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint XOpenDisplay(nint name);
}
