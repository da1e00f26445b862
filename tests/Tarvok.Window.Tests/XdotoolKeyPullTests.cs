using Tarvok.Game.Flow;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>A real mouse click on a key in the window pulls it: the key board reads the press on the key and its release.</summary>
/// <remarks>Alone on the display: a click lands on whichever window lies under the pointer.</remarks>
[Collection(WindowCollection.Name)]
public sealed class XdotoolKeyPullTests
{
    private const int KeyMenuMode = 3;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void A_real_mouse_click_on_a_key_pulls_it_and_the_hero_sets_off()
    {
        EndToEndDisplay.Hold();
        using var folder = new TempFolder();
        var (x, y) = KeyPoint();
        using var game = LiveGame.Start("--level", "0", "--mode", "key", "--seed", "1", "--save-dir", folder.File("save"), "--width", "540", "--height", "960");

        Assert.True(game.WaitFor("analytics: mode_key_000_start", Limit), "The key level never started.\n" + game.Output);

        // Past the first 2 s of the level, in which a release on a key only shakes it.
        Thread.Sleep(3000);
        game.Click(game.Window(), x, y);

        Assert.True(game.WaitFor("gamePlay: run to node = NodeSquare", TimeSpan.FromSeconds(20)), $"Click at ({x}, {y}).\n" + game.Output);
        Assert.Contains("gamePlay: clicked = Key", game.Output, StringComparison.Ordinal);
    }

    // Where the first key's collider lies on a 540 x 960 screen, from the same board and camera the window builds.
    private static (int X, int Y) KeyPoint()
    {
        using var session = PlaySession.Open(seed: 1, VerbRun.Shipped);
        session.StartLevel(0, KeyMenuMode);
        Assert.True(session.Pulls.WaitUntilReady());
        var key = session.Pulls.Board!.listKeys[0];
        var at = session.Scene.MainCamera!.WorldToScreenPoint(PlaySessionPulls.ClickPoint(key));
        return ((int)at.X, (int)at.Y);
    }
}
