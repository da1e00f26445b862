namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Decides whether the window multisamples: TARVOK_MSAA=on|off wins, otherwise software rasterisers go without it, since four samples per pixel cost them most of a frame.</summary>
public static class MsaaPolicy
{
    /// <summary>The environment variable that forces multisampling on or off.</summary>
    public const string Variable = "TARVOK_MSAA";

    /// <summary>Whether to ask for a multisampled window before it opens; without a graphics device the buffer would only cost time.</summary>
    public static bool Request(bool wanted, string? setting, bool hasGraphicsDevice = true) => Forced(setting) ?? (wanted && hasGraphicsDevice);

    /// <summary>False on a Linux machine with no GPU render node, where GL can only be a software rasteriser; true elsewhere.</summary>
    public static bool HasGraphicsDevice() =>
        !OperatingSystem.IsLinux()
        || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any());

    /// <summary>Whether an open multisampled window keeps multisampling once its GL renderer is known.</summary>
    public static bool Keep(string? setting, string? renderer) => Forced(setting) ?? !IsSoftware(renderer);

    /// <summary>Whether the GL renderer name belongs to a software rasteriser.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null
        && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase));

    /// <summary>On or off as an on|off switch says, or null when it says neither.</summary>
    internal static bool? Forced(string? setting) => setting?.Trim().ToUpperInvariant() switch
    {
        "ON" or "1" or "TRUE" => true,
        "OFF" or "0" or "FALSE" => false,
        _ => null,
    };
}
