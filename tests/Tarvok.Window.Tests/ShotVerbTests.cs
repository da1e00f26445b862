/*
 * Runs the game as its own process and judges it by exit code, output text and the picture it
 * writes. The level test also opens a PlaySession in this process with the same level and screen
 * size, and uses its camera to find where each node must appear in the picture. The tests of a
 * missing display and of the command line need no window and look only at text and exit codes.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The executable's screenshot verb and its command line, run as a separate process.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShotVerbTests
{
    [WindowFact]
    public void Shot_of_the_first_level_shows_every_node_of_the_board_where_the_camera_puts_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("nested/level0.png");

        // 200 frames: past the scene transition of the level start.
        var result = GameProcess.Run("shot", "--out", path, "--frames", "200", "--width", "360", "--height", "640", "--level", "0");

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains(path, result.Output, StringComparison.Ordinal);
        Assert.Contains("analytics: mode_move_000_start", result.Output, StringComparison.Ordinal);
        var png = Png.Load(path);
        Assert.Equal((360, 640), (png.Width, png.Height));

        // The left edge halfway down shows only ground; each node's pale disc top shows where the camera puts it, in front of the figures.
        var ground = png.At(3, png.Height / 2);
        using var session = PlaySession.Open(seed: 1);
        // The size must equal the --width and --height given above, or the camera would put the
        // nodes at other pixels than the picture has them.
        session.Scene.Screen.Width = 360;
        session.Scene.Screen.Height = 640;
        session.StartLevel(0, 1);
        var board = Assert.IsAssignableFrom<BaseBoard>(session.Game.Board);
        // An empty board would let the loop below pass without checking a single node.
        Assert.NotEmpty(board.listNodes);
        foreach (var node in board.listNodes)
        {
            var probe = Tarvok.Game.Level.NodeGeometry.TapPoint(node) + new Vector3(0f, 0.3f, -1.6f);
            var at = session.Scene.MainCamera!.WorldToScreenPoint(probe);
            var pixel = png.At(at.X, at.Y);
            Assert.True(Distance(pixel, ground) > 40, $"Node {node.nodeId} at {at} shows the ground ({pixel}).");
            Assert.True(Png.Brightness(pixel) > 150, $"Node {node.nodeId} at {at} is not its pale plate ({pixel}).");
        }
    }

    [WindowFact]
    public void Shot_of_the_home_screen_of_a_fresh_save_shows_the_tutorial_banner_over_the_home_ground()
    {
        using var folder = new TempFolder();
        var path = folder.File("home.png");

        var result = GameProcess.Run("shot", "--out", path, "--frames", "30", "--width", "360", "--height", "640");

        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("home: menu open, Tutorial, coins 0", result.Output, StringComparison.Ordinal);
        var png = Png.Load(path);
        Assert.Equal((360, 640), (png.Width, png.Height));
        Assert.True(png.CountDifferent(png.Width / 2f, png.Height / 2f, 60, ColorThemes.Home.Ground, 30) > 100, "The middle of the home screen shows no menu.");
    }

    [Theory]
    [InlineData]
    [InlineData("shot", "--out", "never.png")]
    public void Without_a_display_the_game_says_so_and_exits_instead_of_crashing(params string[] args)
    {
        // On other systems the test returns at once and passes without starting the game.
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
        // Output and errors are searched as one text, so the cases do not fix which stream an
        // answer goes to.
        Assert.Contains(text, result.Output + result.Errors, StringComparison.Ordinal);
        Assert.Contains("Usage: Tarvok", result.Output + result.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The largest difference of the three colour channels, alpha left out. (10, 20, 30) against
    /// (15, 60, 30) gives 40, which is not yet enough for the node check's limit of more than 40.
    /// </summary>
    private static int Distance(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
