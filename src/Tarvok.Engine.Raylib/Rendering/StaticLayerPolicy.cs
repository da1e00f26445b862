using Tarvok.Engine.Raylib.Hosting;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// Decides whether the renderer keeps a static layer: TARVOK_STATIC_LAYER=on|off wins, otherwise only software
/// rasterisers do, where every pixel of every frame costs CPU time. A multisampled window never does, since the layer
/// cannot be copied into it.
/// </summary>
public static class StaticLayerPolicy
{
    /// <summary>The environment variable that forces the layer on or off.</summary>
    public const string Variable = "TARVOK_STATIC_LAYER";

    /// <summary>Whether to keep the layer for a window whose GL renderer is <paramref name="renderer"/>.</summary>
    public static bool Use(string? setting, string? renderer, bool multisampled) =>
        !multisampled && (MsaaPolicy.Forced(setting) ?? MsaaPolicy.IsSoftware(renderer));
}
