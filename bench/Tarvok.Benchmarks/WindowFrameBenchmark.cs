using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Content;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok.Benchmarks;

/// <summary>
/// The busiest shipped path level and the busiest key level in the real window: one drawn frame (the budget is 16.7 ms
/// for 60 frames a second), and one restart with the frame after it. Needs a display; on a machine without one run it under xvfb-run.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmark
{
    private const int KeyLevels = 3;

    private DesktopGame game = null!;
    private SpawnPool pool = null!;
    private int level;
    private int madeBeforeRestarts;
    private int restarts;

    /// <summary>The menu mode of the level: 1 the path levels, 3 the key levels.</summary>
    [Params(GameSessions.PathLevels, KeyLevels)]
    public int Mode { get; set; }

    /// <summary>Opens the window on the level and lets it settle past its entrance, its pool filled by one restart.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var kind = Mode == KeyLevels ? LevelFileKind.Key : LevelFileKind.Path;
        level = PlaySessionLevels.Busiest(ContentStore.BesideExecutable(), kind) ?? throw new InvalidOperationException($"No shipped {kind} level.");
        var options = new LaunchOptions { Verb = LaunchVerb.Shot, Level = level, Mode = Mode, Seed = 1 };
        var settings = new WindowSettings { Width = options.Width, Height = options.Height, Resizable = false, VSync = false, TargetFps = 0, FixedFrameSeconds = 1f / 60f };
        game = DesktopGame.OpenForShot(options, settings);
        pool = game.Game.Pools.pool(PoolName.BoardNodePool);
        WaitUntilReady();
        game.Game.Manager.Restart(false);
        WaitUntilReady();
        game.RunFrames(120);
        madeBeforeRestarts = Made();
    }

    /// <summary>Says how many pooled objects the measured restarts made, then closes the window.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        if (restarts > 0)
        {
            Console.WriteLine($"// Level {level}: {restarts} restarts made {Made() - madeBeforeRestarts} new pooled objects ({madeBeforeRestarts} made before them).");
        }

        game.Dispose();
    }

    /// <summary>One frame of the idle level, drawn and presented.</summary>
    [Benchmark]
    public bool Frame() => game.Step();

    /// <summary>The level taken down into the pool, built again from it, and its first frame drawn.</summary>
    [Benchmark]
    public bool Restart()
    {
        restarts++;
        game.Game.Manager.Restart(false);
        return game.Step();
    }

    private void WaitUntilReady()
    {
        if (Mode == KeyLevels)
        {
            game.Pulls!.WaitUntilReady();
            return;
        }

        game.Moves!.WaitUntilReady();
    }

    private int Made() => pool.TemplatePools.Sum(p => p.totalCount);
}
