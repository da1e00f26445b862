using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Content;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Benchmarks;

/// <summary>
/// The busiest shipped rope level in the real window, during a pass with the hero and the enemy groups walking to a fight:
/// one drawn frame (the budget is 16.7 ms for 60 frames a second). Each iteration restarts the level and makes the drop again.
/// Needs a display; on a machine without one run it under xvfb-run.
/// </summary>
[MemoryDiagnoser]
public class RopeWindowFrameBenchmark
{
    private const int RopeLevels = 2;

    private DesktopGame game = null!;
    private int level;
    private List<RopeDrop> lead = [];
    private RopeDrop drop;

    /// <summary>Opens the window on the level and finds a drop that sets enemy groups walking.</summary>
    [GlobalSetup]
    public void Setup()
    {
        level = PlaySessionLevels.Busiest(ContentStore.BesideExecutable(), LevelFileKind.Rope) ?? throw new InvalidOperationException("No shipped rope level.");
        var options = new LaunchOptions { Verb = LaunchVerb.Shot, Level = level, Mode = RopeLevels, Seed = 1 };
        var settings = new WindowSettings { Width = options.Width, Height = options.Height, Resizable = false, VSync = false, TargetFps = 0, FixedFrameSeconds = 1f / 60f };
        game = DesktopGame.OpenForShot(options, settings);
        game.RopeMoves!.WaitUntilReady();
        FindFightDrop();

        // One round first, so the measured rounds reuse what it brought into the pool.
        StartWalk();
        game.RunFrames(600);
    }

    /// <summary>Closes the window.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>The level again from the pool, the winning line played up to the drop that starts a fight, and that drop made.</summary>
    [IterationSetup]
    public void StartWalk()
    {
        game.Game.Scene.Random.Reseed(level);
        game.Game.Manager.Restart(false);
        var drops = game.RopeMoves!;
        drops.PlayAll(lead);
        drops.WaitUntilReady();
        drops.DropNow(drop);
        RunUntilGroupsWalk(drops);
    }

    /// <summary>One frame of the walk, drawn and presented.</summary>
    [Benchmark]
    [InvocationCount(30)]
    public bool Frame() => game.Step();

    // The drop of the winning line after which enemy groups walk to the fight, found headless, and the drops before it.
    private void FindFightDrop()
    {
        using var session = PlaySession.Open(seed: 1, content: ContentStore.BesideExecutable());
        var line = RopeSolver.Solve(session, level)?.Line ?? [];
        session.StartLevel(level, RopeLevels);
        var drops = session.RopeMoves;
        for (int i = 0; i < line.Count; i++)
        {
            drops.WaitUntilReady();
            drops.DropNow(line[i]);
            if (RunUntilGroupsWalk(drops))
            {
                lead = [.. line.Take(i)];
                drop = line[i];
                return;
            }
        }

        throw new InvalidOperationException($"No drop of the winning line of rope level {level} sets an enemy group walking.");
    }

    // The passes a drop sets going, until an enemy group walks to the fight or the board takes a drag again.
    private static bool RunUntilGroupsWalk(PlaySessionRopeMoves drops)
    {
        for (int frame = 0; frame < 1200; frame++)
        {
            if (drops.Board!.listNodes.Any(n => n.strongHold.EnemyIsRunning()))
            {
                drops.RunGameSeconds(0.1);
                return true;
            }

            if (drops.IsReady() || !drops.IsPlaying || !drops.RunGameSeconds(1f / 60f))
            {
                return false;
            }
        }

        return false;
    }
}
