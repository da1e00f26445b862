using System.Globalization;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>A real mouse drag in the window moves a rope end: press on the end, move over the ground, release over a free peg.</summary>
/// <remarks>Alone on the display: the pointer moves whichever window lies under it.</remarks>
[Collection(WindowCollection.Name)]
public sealed class XdotoolRopeDragTests
{
    private const int RopeMenuMode = 2;
    private const int Steps = 6;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void A_real_mouse_drag_of_a_rope_end_onto_a_free_peg_moves_the_rope_and_starts_a_pass()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var (from, to) = DragPoints();
        using var game = LiveGame.Start("--level", "0", "--mode", "rope", "--seed", "1", "--save-dir", folder.File("save"), "--width", "540", "--height", "960");

        Assert.True(game.WaitFor("analytics: mode_rope_000_start", Limit), "The rope level never started.\n" + game.Output);

        // Past the first 2 s of the level, in which the board takes no drag.
        Thread.Sleep(3000);
        var window = game.Window();
        var drag = new List<string> { "mousemove", "--window", window, "--sync", Text(from.X), Text(from.Y), "mousedown", "1", "sleep", "0.2" };
        for (int i = 1; i <= Steps; i++)
        {
            drag.AddRange(["mousemove", "--window", window, Text(from.X + ((to.X - from.X) * i / Steps)), Text(from.Y + ((to.Y - from.Y) * i / Steps)), "sleep", "0.1"]);
        }

        drag.AddRange(["sleep", "0.2", "mouseup", "1"]);
        LiveGame.Xdotool([.. drag]);

        Assert.True(game.WaitFor("enemyNote", TimeSpan.FromSeconds(20)), $"Drag from {from} to {to}.\n" + game.Output);
        Assert.Contains("sss", game.Output, StringComparison.Ordinal);
    }

    // The first winning drop's rope end and peg on a 540 x 960 screen, from the same board and camera the window builds.
    private static ((int X, int Y) From, (int X, int Y) To) DragPoints()
    {
        using var session = PlaySession.Open(seed: 1, VerbRun.Shipped);
        var drop = RopeSolver.Solve(session, 0)!.Line[0];
        session.StartLevel(0, RopeMenuMode);
        Assert.True(session.RopeMoves.WaitUntilReady());
        var board = session.RopeMoves.Board!;
        var camera = session.Scene.MainCamera!;
        var end = camera.WorldToScreenPoint(board.listRopes[drop.Rope].note[drop.End]!.Position);
        var peg = board.listOb4Pool.Select(t => t.GetComponent<Game.Modes.Rope.NoteLine>()).First(p => p?.id == drop.Peg)!;
        var at = camera.WorldToScreenPoint(peg.Transform.Position);
        return (((int)end.X, (int)end.Y), ((int)at.X, (int)at.Y));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
