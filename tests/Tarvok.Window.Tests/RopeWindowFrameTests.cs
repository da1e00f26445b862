using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Threading;
using Tarvok.Game;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Window.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>A rope level in the real window: frames of a pass with the hero and both enemy groups walking allocate nothing.</summary>
[Collection(WindowCollection.Name)]
public sealed class RopeWindowFrameTests
{
    private const int RopeMenuMode = 2;

    [WindowFact]
    public void Drawn_frames_of_a_rope_pass_with_every_group_walking_allocate_nothing()
    {
        var scene = new Scene(2, new ContentStore(RopeLevels()));
        using var timers = new VirtualTimerSource(scene.Time.RealTime);
        using var game = TarvokGame.Build(scene, new GameOptions { Timers = timers, AdPresenter = new HeadlessAdPresenter() });
        var input = new ScriptedInput();
        using var host = new DesktopHost(scene, RenderProbe.Settings with { TargetFps = 0, VSync = false, FixedFrameSeconds = 1f / 60f }, input);
        host.Open();
        var drops = new PlaySessionRopeMoves(game, input, host.Step);
        host.RunFrames(3);

        // One round first, so the measured round draws and spawns nothing new.
        game.Home.ClickTarvok(2, RopeMenuMode);
        Walk(drops, scene);

        // Each try plays the round on, restarts it and walks from a new pass.
        long allocated = SteadyAllocation.Measure(() => host.RunFrames(30), () =>
        {
            drops.RunOn(15);
            game.Manager.Restart(false);
            Walk(drops, scene);
        });

        Assert.Equal(0, allocated);
        Assert.True(drops.Board!.currNode!.strongHold.IsRunning());
    }

    private static void Walk(PlaySessionRopeMoves drops, Scene scene)
    {
        scene.Random.Reseed(2);
        Assert.True(drops.WaitUntilReady());
        Assert.True(drops.DropNow(new RopeDrop(0, 1, 3)));
        drops.RunGameSeconds(0.25);
    }

    private static string RopeLevels([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "Tarvok.Game.Tests", "Rope", "Levels"));
}
