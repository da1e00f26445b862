/*
 * Pins the two decisions on multisampling as plain tables, without opening a window: Request says
 * whether to ask for samples, Keep whether an open window goes on using them. In both, a
 * recognised setting beats everything else.
 */
using Tarvok.Engine.Raylib.Hosting;

namespace Tarvok.Window.Tests;

/// <summary>When the window multisamples: the environment setting wins, software rasterisers go without.</summary>
public sealed class RendererMsaaPolicyTests
{
    /// <summary>
    /// The setting is read without regard to case or surrounding spaces, and "0" counts as off. An
    /// unknown word such as "sometimes" leaves the choice to the renderer's name; with no name,
    /// multisampling stays.
    /// </summary>
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 15.0.7, 256 bits)", false)]
    [InlineData(null, "softpipe", false)]
    [InlineData(null, "GDI Generic", false)]
    [InlineData(null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(null, null, true)]
    [InlineData("", "llvmpipe", false)]
    [InlineData("on", "llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData(" ON ", "llvmpipe", true)]
    [InlineData("off", "AMD Radeon RX 6600", false)]
    [InlineData("0", "AMD Radeon RX 6600", false)]
    [InlineData("sometimes", "AMD Radeon RX 6600", true)]
    public void An_open_window_keeps_multisampling_only_off_software_rasterisers_unless_forced(string? setting, string? renderer, bool kept) =>
        Assert.Equal(kept, MsaaPolicy.Keep(setting, renderer));

    /// <summary>
    /// Without a recognised setting, both wanted and device must be true; "on" overrides either
    /// being false.
    /// </summary>
    [Theory]
    [InlineData(true, null, true, true)]
    [InlineData(false, null, true, false)]
    [InlineData(true, "off", true, false)]
    [InlineData(false, "on", true, true)]
    [InlineData(true, "maybe", true, true)]
    [InlineData(true, null, false, false)]
    [InlineData(true, "on", false, true)]
    public void The_window_asks_for_samples_when_wanted_on_a_graphics_device_or_forced(bool wanted, string? setting, bool device, bool requested) =>
        Assert.Equal(requested, MsaaPolicy.Request(wanted, setting, device));
}
