using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Ui;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>Real X pointer events, sent by xdotool to the window titled "Tarvok", press the home screen's play button.</summary>
/// <remarks>Alone on the display: a click lands on whichever window lies under the pointer.</remarks>
[Collection(WindowCollection.Name)]
public sealed class XdotoolPlayButtonTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void A_real_mouse_click_on_the_play_button_starts_the_tutorial()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var script = folder.File("watch.script");

        // The script presses nothing: it only waits for the level start the real click causes.
        // The second after the menu opens lets the window settle, so its first slow frames cannot swallow the click.
        File.WriteAllText(script, "timeout 60\nexpect-log home: menu open, Tutorial\nwait 1\nexpect-log home: start level 0 of mode 4\nexpect-log analytics: mode_random_000_start\n");
        var (x, y) = PlayButtonPoint();
        using var game = LiveGame.Start("--script", script, "--save-dir", folder.File("save"), "--width", "540", "--height", "960");

        Assert.True(game.WaitFor("script: line 4: expect-log", Limit), "The home menu never opened.\n" + game.Output);
        string window = game.Window();
        game.Click(window, x, y);

        Assert.True(game.Process.WaitForExit(Limit), $"The game did not end after the click at ({x}, {y}) in window {window}.\n" + game.Output);
        game.Process.WaitForExit();
        Assert.True(game.Process.ExitCode == 0, $"Click at ({x}, {y}) in window {window}.\n" + game.Output);
        Assert.Contains("home: start level 0 of mode 4", game.Output, StringComparison.Ordinal);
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
}
