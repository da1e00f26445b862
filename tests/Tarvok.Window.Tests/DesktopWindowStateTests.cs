/*
 * Drives the real window through the window system and waits for it to answer. Key presses come
 * from the xdotool program, moves from Raylib, and both take effect some frames later, so the
 * tests poll through RunUntil instead of reading the state at once. The placement test closes one
 * host and opens another on the same file to see the position survive.
 */
using System.Globalization;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The desktop habits of the window: F11 fills the screen and back, and the window opens where it last stood.</summary>
/// <remarks>Alone on the display: the key goes to whichever window holds the focus.</remarks>
[Collection(WindowCollection.Name)]
public sealed class DesktopWindowStateTests
{
    [WindowFact]
    public void F11_fills_the_screen_and_a_second_F11_gives_the_window_back()
    {
        var scene = new Scene();
        using var host = new DesktopHost(scene, RenderProbe.Settings with { Resizable = true });
        host.Open();
        host.RunFrames(2);
        var windowed = (scene.Screen.Width, scene.Screen.Height);
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var full = (Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        // Guards the waits below: if the window already had the monitor's size, the first wait
        // would succeed without F11 having done anything.
        Assert.NotEqual(full, windowed);

        PressF11(host);
        Assert.True(RunUntil(host, () => (scene.Screen.Width, scene.Screen.Height) == full), $"Still {scene.Screen.Width}x{scene.Screen.Height} after F11; borderless {Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode)}.");

        PressF11(host);
        Assert.True(RunUntil(host, () => (scene.Screen.Width, scene.Screen.Height) == windowed), $"Still {scene.Screen.Width}x{scene.Screen.Height} after the second F11.");
    }

    [WindowFact]
    public void The_window_opens_where_it_stood_when_it_last_closed()
    {
        using var folder = new TempFolder();
        var file = folder.File(WindowPlacement.FileName);
        using (var first = new DesktopHost(new Scene(), RenderProbe.Settings with { Resizable = true }) { PlacementFile = file })
        {
            first.Open();
            Raylib_cs.Raylib.SetWindowPosition(137, 91);
            // The move must have arrived before the block ends, because closing stores the
            // position the window has then; leaving early could store the old one.
            Assert.True(RunUntil(first, () => Raylib_cs.Raylib.GetWindowPosition() == new System.Numerics.Vector2(137, 91)), "The window never moved.");
        }

        var kept = WindowPlacement.Read(file, 1, 1);
        Assert.Equal((137, 91), (kept?.X, kept?.Y));

        using var second = new DesktopHost(new Scene(), RenderProbe.Settings with { Resizable = true }) { PlacementFile = file };
        second.Open();
        Assert.True(RunUntil(second, () => Raylib_cs.Raylib.GetWindowPosition() == new System.Numerics.Vector2(137, 91)), $"Opened at {Raylib_cs.Raylib.GetWindowPosition()}.");
    }

    // The key is held over a few frames: the host reads it from the per-frame key state.
    private static void PressF11(DesktopHost host)
    {
        string pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        // Looks up the windows of this process by its id and takes the last one listed. With no
        // line in the output the index throws, so the test stops before a key is sent to some
        // other window.
        string window = LiveGame.Xdotool("search", "--sync", "--pid", pid).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        LiveGame.Xdotool("mousemove", "--window", window, "--sync", "20", "20");
        LiveGame.Xdotool("windowfocus", "--sync", window);
        LiveGame.Xdotool("keydown", "F11");
        // Frames must run while the key is down or the host would never see it. The result is
        // dropped: the key is released either way, and a press that never arrived shows up in the
        // caller's own wait.
        RunUntil(host, () => Raylib_cs.Raylib.IsKeyDown(Raylib_cs.KeyboardKey.F11));
        LiveGame.Xdotool("keyup", "F11");
    }

    /// <summary>
    /// Runs a frame, then tests the condition, up to 120 times. At least one frame runs even if the
    /// condition already holds, and the 10 ms pauses make a failure take at least 1.2 seconds,
    /// which leaves the window system time to react.
    /// </summary>
    private static bool RunUntil(DesktopHost host, Func<bool> condition)
    {
        for (int i = 0; i < 120; i++)
        {
            host.RunFrames(1);
            if (condition())
            {
                return true;
            }

            Thread.Sleep(10);
        }

        return false;
    }
}
