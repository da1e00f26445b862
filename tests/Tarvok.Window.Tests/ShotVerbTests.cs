using Tarvok.Demo;
using Tarvok.Engine.Scene;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The executable's screenshot verb and its command line, run as a separate process.</summary>
public sealed class ShotVerbTests
{
    [WindowFact]
    public void Shot_writes_a_png_of_the_requested_size_showing_the_board()
    {
        using var folder = new TempFolder();
        var path = folder.File("nested/demo.png");

        var result = GameProcess.Run("shot", "--out", path, "--frames", "12", "--width", "360", "--height", "640");

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains(path, result.Output, StringComparison.Ordinal);
        var png = Png.Load(path);
        Assert.Equal((360, 640), (png.Width, png.Height));

        // The corners show the sky; a node's face shows where the camera puts it.
        Assert.InRange(Png.Distance(png.At(2, 2), DemoScene.Sky), 0, 4);
        Assert.InRange(Png.Distance(png.At(png.Width - 3, 2), DemoScene.Sky), 0, 4);
        var scene = new Scene();
        scene.Screen.Width = 360;
        scene.Screen.Height = 640;
        var demo = DemoScene.Build(scene);
        for (int node = 0; node < demo.Nodes.Count; node++)
        {
            var at = demo.Camera.WorldToScreenPoint(demo.NodeProbe(node));
            var pixel = png.At(at.X, at.Y);
            Assert.True(Png.Distance(pixel, DemoScene.Sky) > 40, $"Node {node} at {at} shows the sky ({pixel}).");
            Assert.True(Png.Brightness(pixel) > 170, $"Node {node} at {at} is not its pale face ({pixel}).");
        }
    }

    [Theory]
    [InlineData]
    [InlineData("shot", "--out", "never.png")]
    public void Without_a_display_the_game_says_so_and_exits_instead_of_crashing(params string[] args)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var result = GameProcess.Run(withoutDisplay: true, args);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("DISPLAY is not set", result.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--help" }, 0, "Usage: Tarvok")]
    [InlineData(new[] { "dance" }, 2, "Unknown verb 'dance'")]
    [InlineData(new[] { "shot" }, 2, "shot needs --out FILE")]
    [InlineData(new[] { "shot", "--out", "x.png", "--frames", "0" }, 2, "--frames needs a whole number")]
    public void Command_line_answers_with_usage_and_exit_code(string[] args, int exitCode, string text)
    {
        var result = GameProcess.Run(args);

        Assert.Equal(exitCode, result.ExitCode);
        Assert.Contains(text, result.Output + result.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage: Tarvok", result.Output + result.Errors, StringComparison.Ordinal);
    }
}
