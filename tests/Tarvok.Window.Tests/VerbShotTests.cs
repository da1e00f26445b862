/*
 * Runs the shot verb as a separate game process and judges it by its exit code, its error text and
 * the picture it writes. The picture test shoots one level twice, before and after a move, and
 * counts the changed pixels around two nodes. ScreenPoint finds those pixels by starting the same
 * level in a headless session at the picture's size, so the two must frame the board alike.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>"shot" of a path level: at its start, and a while after moves played through the real input.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbShotTests : IDisposable
{
    /// <summary>
    /// Width and Height must equal the --width and --height text that Shoot passes, or ScreenPoint
    /// gives pixels that miss the nodes in the picture.
    /// </summary>
    private const int Width = 360;
    private const int Height = 640;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void After_a_move_the_group_has_left_its_node_and_stands_on_the_one_tapped()
    {
        var start = Shoot("start.png", "--mode", "path", "--level", "1");
        var moved = Shoot("moved.png", "--mode", "path", "--level", "1", "--moves", "1", "--after", "3");

        // The hero's group stands on node 0 at the start and on node 1 once it has walked there and taken the army.
        var from = ScreenPoint(1, 0);
        var to = ScreenPoint(1, 1);
        // Both nodes are checked, since a change at node 1 alone would also pass if the group were
        // still drawn on node 0.
        Assert.True(start.CountChanged(moved, from.X, from.Y, 24) > 40, "Node 0 looks the same after the group left it.");
        Assert.True(start.CountChanged(moved, to.X, to.Y, 24) > 40, "Node 1 looks the same after the group reached it.");
    }

    [WindowFact]
    public void A_move_to_a_node_the_level_lacks_is_refused_with_exit_2()
    {
        // Node 9 is a well-formed id, so it can be refused only against the level's own nodes,
        // unlike the malformed moves in the theory below.
        var result = GameProcess.Run("shot", "--level", "1", "--moves", "9", "--out", folder.File("never.png"), "--width", "360", "--height", "640");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("has no node 9", result.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(folder.File("never.png")));
    }

    /// <summary>
    /// Each row gives the expected reason, then the whole command line. The values -1 and 601 lie
    /// just outside the range of 0 to 600, and "1;2" has the wrong separator.
    /// </summary>
    [Theory]
    [InlineData("--moves and --after go with shot of a --level", "shot", "--moves", "1", "--out", "x.png")]
    [InlineData("--moves and --after go with shot of a --level", "--level", "1", "--after", "2")]
    [InlineData("--frames goes with neither --moves nor --after", "shot", "--level", "1", "--moves", "1", "--frames", "9", "--out", "x.png")]
    [InlineData("--moves taps path nodes or pulls keys only", "shot", "--mode", "main", "--level", "1", "--moves", "1", "--out", "x.png")]
    [InlineData("--after needs seconds from 0 to 600", "shot", "--level", "1", "--after", "-1", "--out", "x.png")]
    [InlineData("--moves needs node ids", "shot", "--level", "1", "--moves", "1;2", "--out", "x.png")]
    [InlineData("--moves needs rope drops R:E:P", "shot", "--mode", "rope", "--level", "0", "--moves", "0:2:1", "--out", "x.png")]
    [InlineData("--after needs seconds from 0 to 600", "shot", "--level", "1", "--after", "601", "--out", "x.png")]
    public void Bad_shot_options_exit_2_before_any_window_opens(string reason, params string[] args)
    {
        // Without a display a window could not open, so getting the expected reason shows that the
        // options were checked first.
        var result = GameProcess.Run(withoutDisplay: true, args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(reason, result.Errors, StringComparison.Ordinal);
    }

    private Png Shoot(string name, params string[] args)
    {
        var path = folder.File(name);
        var result = GameProcess.Run([.. new[] { "shot" }, .. args, "--out", path, "--width", "360", "--height", "640"]);
        // The exit code is checked before the picture is loaded, so a failed run shows the game's
        // own errors and not a missing file.
        Assert.True(result.ExitCode == 0, result.Errors);
        return Png.Load(path);
    }

    private static Vector2 ScreenPoint(int level, int nodeId)
    {
        using var session = PlaySession.Open(seed: 1);
        // The size is set before the level starts, so both the start of the level and the
        // projection below work at the picture's size.
        session.Scene.Screen.Width = Width;
        session.Scene.Screen.Height = Height;
        session.StartLevel(level, 1);
        var board = Assert.IsAssignableFrom<BaseBoard>(session.Game.Board);
        // Single fails on a missing id and on a duplicate one, so the point can belong to one node
        // only.
        var node = Assert.Single(board.listNodes, n => n.nodeId == nodeId);
        var at = session.Scene.MainCamera!.WorldToScreenPoint(Game.Level.NodeGeometry.TapPoint(node));
        return new Vector2(at.X, at.Y);
    }
}
