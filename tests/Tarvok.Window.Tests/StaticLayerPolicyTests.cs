/*
 * Checks, as a plain table without opening a window, how StaticLayerPolicy.Use decides from the
 * setting, the renderer's name and multisampling.
 */
using Tarvok.Engine.Raylib.Rendering;

namespace Tarvok.Window.Tests;

/// <summary>When the renderer keeps a static layer: TARVOK_STATIC_LAYER wins, software rasterisers keep one, a multisampled window never does.</summary>
public sealed class StaticLayerPolicyTests
{
    /// <summary>
    /// " 0 " switches the layer off despite its spaces, and "maybe" does not force it on. The last
    /// row shows multisampling winning even over "on".
    /// </summary>
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", false, true)]
    [InlineData(null, "softpipe", false, true)]
    [InlineData(null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false, false)]
    [InlineData(null, null, false, false)]
    [InlineData("off", "llvmpipe", false, false)]
    [InlineData(" 0 ", "llvmpipe", false, false)]
    [InlineData("on", "AMD Radeon RX 6600", false, true)]
    [InlineData("maybe", "AMD Radeon RX 6600", false, false)]
    [InlineData(null, "llvmpipe", true, false)]
    [InlineData("on", "llvmpipe", true, false)]
    public void The_layer_is_kept_on_software_rasterisers_unless_forced_and_never_in_a_multisampled_window(string? setting, string? renderer, bool multisampled, bool kept) =>
        Assert.Equal(kept, StaticLayerPolicy.Use(setting, renderer, multisampled));
}
