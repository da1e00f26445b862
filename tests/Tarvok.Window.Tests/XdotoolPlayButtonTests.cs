using System.Diagnostics;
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
        using var game = StartGame(script, folder.File("save"), out var output);

        Assert.True(WaitFor(output, "script: line 4: expect-log", Limit), "The home menu never opened.\n" + Text(output));
        string pid = game.Id.ToString(CultureInfo.InvariantCulture);
        string window = Xdotool("search", "--sync", "--pid", pid, "--name", "^Tarvok$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

        // Press and release go out back to back, so both reach the window between two of its frames.
        Click(window, x, y);
        Assert.True(WaitFor(output, "home: start level 0 of mode 4", Limit), $"The click at ({x}, {y}) did not start the level.\n" + Text(output));

        // Each tap in the middle of the screen reads one step of the lesson on.
        for (int step = 0; step < lessonSteps; step++)
        {
            Thread.Sleep(2500);
            Click(window, (Width / 2).ToString(CultureInfo.InvariantCulture), (Height / 2).ToString(CultureInfo.InvariantCulture));
            Assert.True(WaitFor(output, "tutorial: lesson 0 step " + step.ToString(CultureInfo.InvariantCulture), Limit), "The lesson did not go on.\n" + Text(output));
        }

        Thread.Sleep(1500);
        Click(window, node.X, node.Y);

        Assert.True(game.WaitForExit(Limit), $"The game did not end after the tap at ({node.X}, {node.Y}) in window {window}.\n" + Text(output));
        game.WaitForExit();
        Assert.True(game.ExitCode == 0, $"Tap at ({node.X}, {node.Y}) in window {window}.\n" + Text(output));
    }

    private static void Click(string window, string x, string y) =>
        Xdotool("mousemove", "--window", window, "--sync", x, y, "mousedown", "1", "mouseup", "1");

    // Where the first node the tutorial's army can go to lies in a window of the test's size, and how many taps its lesson takes, from the same build the game makes.
    private static ((string X, string Y) Node, int LessonSteps) FirstMove()
    {
        using var session = PlaySession.Open(1, ContentStore.BesideExecutable());
        session.Scene.Screen.Width = Width;
        session.Scene.Screen.Height = Height;
        session.StartLevel(0, 4);
        Assert.True(session.Moves.WaitUntilReady());
        int steps = session.Log.Count(l => l.StartsWith("tutorial: lesson 0 step ", StringComparison.Ordinal));
        var from = (NodeCircle)session.Moves.Board!.currNode!;
        var point = session.Scene.MainCamera!.WorldToScreenPoint(NodeGeometry.TapPoint(from.listConnect[0]));
        return ((((int)point.X).ToString(CultureInfo.InvariantCulture), ((int)point.Y).ToString(CultureInfo.InvariantCulture)), steps);
    }

    // Where the play button's centre lies in a window of the test's size, from the same home layout the game builds.
    private static (string X, string Y) PlayButtonPoint()
    {
        var scene = new Scene();
        scene.Screen.Width = Width;
        scene.Screen.Height = Height;
        var home = HomeMenu.Build(scene);
        new HeadlessHost(scene).Step();
        var point = scene.Ui.ScreenPointOf(home.tarvokBtn!.SceneObject);
        return (((int)point.X).ToString(CultureInfo.InvariantCulture), ((int)point.Y).ToString(CultureInfo.InvariantCulture));
    }

    private static Process StartGame(string script, string save, out List<string> output)
    {
        var lines = new List<string>();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Tarvok.dll"), "--script", script, "--save-dir", save, "--width", "540", "--height", "960" })
        {
            start.ArgumentList.Add(arg);
        }

        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Add(lines, e.Data);
        process.ErrorDataReceived += (_, e) => Add(lines, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        output = lines;
        return process;
    }

    private static void Add(List<string> lines, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }

    private static string Text(List<string> lines)
    {
        lock (lines)
        {
            return string.Join('\n', lines);
        }
    }

    private static bool WaitFor(List<string> lines, string text, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if (Text(lines).Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), "xdotool did not finish");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
        return output;
    }
}
