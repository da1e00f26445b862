/*
 * Plays one full round through the built game: home menu, tutorial, win popup and home again, with
 * all input sent as taps at screen points. The constructor builds the game on a headless host,
 * with timers tied to that host and an ad presenter that has no ad ready. Time moves only when the
 * test runs frames or seconds, or waits for a condition with a limit.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Threading;
using Tarvok.Game.Audio;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

[Collection(GameStaticsCollection.Name)]
public sealed class HomeRoundTripTests : IDisposable
{
    private readonly Scene scene = new();
    private readonly HeadlessHost host;
    private readonly VirtualTimerSource timers;
    private readonly TarvokGame game;

    public HomeRoundTripTests()
    {
        host = new HeadlessHost(scene);
        timers = new VirtualTimerSource(host);
        // Replaced before the build, so the game starts with a new switch and not one left by an
        // earlier test.
        AudioSwitch.Current = new AudioSwitchFlag();
        game = TarvokGame.Build(scene, new GameOptions { Timers = timers, AdPresenter = new HeadlessAdPresenter(HeadlessAdOutcome.NotReady) });
        host.RunFrames(3);
    }

    [Fact]
    public void Winning_the_tutorial_and_coming_home_shows_level_1_open_tables_and_200_coins()
    {
        var home = game.Home;
        Assert.Equal("Tutorial", home.levelInPlayNow!.Value);

        Tap(home.tarvokBtn!.SceneObject);
        Assert.False(WorldShown(home.menuUI));
        host.RunSeconds(2.5);
        ReadLesson();
        TapNode(1);
        // The button can be found only once the popup exists, and the limit of 20 turns a missing
        // win into a failure instead of an endless wait.
        Assert.True(host.RunUntil(() => scene.Find("nextBtn") is not null, 20), "The win popup never came.");
        Assert.Equal(200, GameRes.Gold);

        Tap(scene.Find("nextBtn")!);
        // The home button may exist before it can be seen, so the wait also asks for visibility
        // before the tap.
        Assert.True(host.RunUntil(() => scene.Find("homeBtn") is { } b && scene.Ui.IsVisible(b), 10));
        Tap(scene.Find("homeBtn")!);
        Assert.True(host.RunUntil(() => WorldShown(home.menuUI), 10), "The home menu did not come back.");

        Assert.Equal("Level 1", home.levelInPlayNow.Value);
        Assert.Equal("200", home.coinDisplay!.Value);
        Assert.True(WorldShown(home.CoinBar));
        Assert.False(HomeWorld.LockShown(home.btnChooseLevel));
        Assert.False(WorldShown(home.hand));
        Assert.Equal(1, GameRes.Level);
    }

    public void Dispose()
    {
        // The game goes first because it was built on these timers.
        game.Dispose();
        timers.Dispose();
    }

    private static bool WorldShown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    private static bool WorldShown(Transform? t) => t is { SceneObject.ActiveInHierarchy: true };

    private void Tap(SceneObject target)
    {
        host.Input.Tap(scene.Ui.ScreenPointOf(target));
        host.RunFrames(2);
    }

    // The tutorial's lesson takes three taps before the board takes one.
    private void ReadLesson()
    {
        for (int i = 0; i < 3; i++)
        {
            host.Input.Tap(new Vector2(scene.Screen.Width * 0.5f, scene.Screen.Height * 0.5f));
            host.RunFrames(2);
        }
    }

    private void TapNode(int id)
    {
        // Single makes the test fail when no active node has the id, or more than one.
        var node = scene.FindObjectsOfType<BaseNode>().Single(n => n.nodeId == id && n.IsActiveAndEnabled);
        // The node stands in the world and not on a canvas, so its tap point goes through the
        // camera to become a screen point.
        var at = scene.MainCamera!.WorldToScreenPoint(Tarvok.Game.Level.NodeGeometry.TapPoint(node));
        host.Input.Tap(new Vector2(at.X, at.Y));
        host.RunFrames(2);
    }
}
