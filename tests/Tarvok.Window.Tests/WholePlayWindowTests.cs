using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The busiest path level played along its solver's line in the real window, every frame drawn: what its first play allocates.</summary>
[Collection(WindowCollection.Name)]
public sealed class WholePlayWindowTests
{
    // About 2.8 KB now, after the home screen warmed the level: the delegates the play's code makes the first time it
    // runs. The renderer's batches and lists, the text labels, the pools, the delayed actions and the lists' comparers
    // are all made before it; made during the play again (16 KB of them before) they would pass the bound, which leaves
    // room for the runtime's own one-off work on a busy machine.
    private const long FirstPlayBoundBytes = 12_000;

    private const int HomeFrames = 120;

    // The background compile of the game's code takes a few seconds; the play starts once it is done, as in the bench.
    private const int MostWarmingFrames = 5_000;

    [WindowFact]
    public void A_first_play_of_the_busiest_path_level_after_the_home_warm_up_allocates_little_on_the_game_thread()
    {
        var options = new LaunchOptions { Verb = LaunchVerb.Shot, Seed = 1 };
        var settings = new WindowSettings { Width = options.Width, Height = options.Height, Resizable = false, VSync = false, TargetFps = 0, FixedFrameSeconds = 1f / 60f };
        using var game = DesktopGame.OpenForShot(options, settings);
        var line = SolverLine.Busiest(LevelFileKind.Path);
        var play = new SolverPlay(game.Game, (ScriptedInput)game.Host.Input, game.Moves!, game.Pulls!, game.RopeMoves!, line);
        Action step = () => game.Step();
        game.RunFrames(2);
        game.Game.Manager.WarmUp(line.Level, line.MenuMode);
        for (int i = 0; i < MostWarmingFrames && CodeWarmer.IsWarming; i++)
        {
            game.Step();
        }

        game.RunFrames(HomeFrames);
        game.Game.Home.ClickTarvok(line.Level, line.MenuMode);
        game.Step();
        play.Begin();

        long before = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        while (!play.IsOver)
        {
            play.Frame(step);
            frames++;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(GameState.Win, game.Game.Manager.gameStatus());
        Assert.True(frames > 1000, $"{frames} frames: the line did not play through.");
        Assert.True(allocated <= FirstPlayBoundBytes, $"{allocated} bytes over {frames} drawn frames of the first play of path level {line.Level}.");
    }
}
