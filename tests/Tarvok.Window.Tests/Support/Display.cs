namespace Tarvok.Window.Tests.Support;

/// <summary>Whether an X display (real or virtual) is there for windows to open on.</summary>
public static class Display
{
    /// <summary>Skip reason for tests that open a window, or null when a display is set.</summary>
    public static string? SkipReason =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No DISPLAY: window tests run under Xvfb."
            : null;
}

/// <summary>A fact that opens a window, skipped when there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Sets the skip reason from the environment.</summary>
    public WindowFactAttribute()
    {
        Skip = Display.SkipReason!;
    }
}

/// <summary>A theory that opens a window, skipped when there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    /// <summary>Sets the skip reason from the environment.</summary>
    public WindowTheoryAttribute()
    {
        Skip = Display.SkipReason!;
    }
}
