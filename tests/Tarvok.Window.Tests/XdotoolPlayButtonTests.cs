using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Ui;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>Real X pointer events, sent by xdotool to the window titled "Tarvok", press the home screen's play button, read the first lesson and tap a node.</summary>
/// <remarks>Alone on the display: a click lands on whichever window lies under the pointer.</remarks>
[Collection(WindowCollection.Name)]
public sealed class XdotoolPlayButtonTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void Zero_length_clicks_press_the_play_button_read_the_lesson_and_move_the_army()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var script = folder.File("watch.script");

        // The script presses nothing: it only waits for what the real clicks cause.
        File.WriteAllText(script, "timeout 90\nexpect-log home: menu open, Tutorial\nwait 1\nexpect-log home: start level 0 of mode 4\nexpect-log gamePlay: run to node\n");
        var (x, y) = PlayButtonPoint();
        var (node, lessonSteps) = FirstMove();
        using var game = LiveGame.Start("--script", script, "--save-dir", folder.File("save"), "--width", "540", "--height", "960");

        Assert.True(game.WaitFor("script: line 4: expect-log", Limit), "The home menu never opened.\n" + game.Output);
        string window = game.Window();
        game.Click(window, x, y);
        Assert.True(game.WaitFor("home: start level 0 of mode 4", Limit), $"The click at ({x}, {y}) did not start the level.\n" + game.Output);

        // Each tap in the middle of the screen reads one step of the lesson on.
        for (int step = 0; step < lessonSteps; step++)
        {
            Thread.Sleep(2500);
            game.Click(window, Width / 2, Height / 2);
            Assert.True(game.WaitFor("tutorial: lesson 0 step " + step.ToString(CultureInfo.InvariantCulture), Limit), "The lesson did not go on.\n" + game.Output);
        }

        Thread.Sleep(1500);
        game.Click(window, node.X, node.Y);

        Assert.True(game.Process.WaitForExit(Limit), $"The game did not end after the tap at ({node.X}, {node.Y}) in window {window}.\n" + game.Output);
        game.Process.WaitForExit();
        Assert.True(game.Process.ExitCode == 0, $"Tap at ({node.X}, {node.Y}) in window {window}.\n" + game.Output);
    }

    // Where the play button's centre lies in a window of the test's size, from the same home layout the game builds.
    private static (int X, int Y) PlayButtonPoint()
    {
        var scene = new Scene();
        scene.Screen.Width = Width;
        scene.Screen.Height = Height;
        var home = HomeMenu.Build(scene);
        new HeadlessHost(scene).Step();
        var point = scene.Ui.ScreenPointOf(home.tarvokBtn!.SceneObject);
        return ((int)point.X, (int)point.Y);
    }

    // Where the first node the tutorial's army can go to lies in a window of the test's size, and how many taps its lesson takes, from the same build the game makes.
    private static ((int X, int Y) Node, int LessonSteps) FirstMove()
    {
        using var session = PlaySession.Open(1, ContentStore.BesideExecutable());
        session.Scene.Screen.Width = Width;
        session.Scene.Screen.Height = Height;
        session.StartLevel(0, 4);
        Assert.True(session.Moves.WaitUntilReady());
        int steps = session.Log.Count(l => l.StartsWith("tutorial: lesson 0 step ", StringComparison.Ordinal));
        var from = (NodeCircle)session.Moves.Board!.currNode!;
        var point = session.Scene.MainCamera!.WorldToScreenPoint(NodeGeometry.TapPoint(from.listConnect[0]));
        return (((int)point.X, (int)point.Y), steps);
    }
}
