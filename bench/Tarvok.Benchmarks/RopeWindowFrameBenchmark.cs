using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Content;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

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
        drop = FindWalkingDrop();

        // One round first, so the measured rounds reuse what it brought into the pool.
        StartWalk();
        game.RunFrames(600);
    }

    /// <summary>Closes the window.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>The level again from the pool, the drop made and the groups set walking.</summary>
    [IterationSetup]
    public void StartWalk()
    {
        game.Game.Scene.Random.Reseed(level);
        game.Game.Manager.Restart(false);
        var drops = game.RopeMoves!;
        drops.WaitUntilReady();
        drops.DropNow(drop);
        drops.RunGameSeconds(0.25);
    }

    /// <summary>One frame of the walk, drawn and presented.</summary>
    [Benchmark]
    [InvocationCount(30)]
    public bool Frame() => game.Step();

    // The first drop, rope by rope and peg by peg, after which an enemy group walks.
    private RopeDrop FindWalkingDrop()
    {
        var board = game.RopeMoves!.Board!;
        var pegs = board.listOb4Pool.Select(t => t.GetComponent<NoteLine>()).OfType<NoteLine>().Select(p => p.id).ToList();
        for (int rope = 0; rope < board.listRopes.Count; rope++)
        {
            for (int end = 0; end < 2; end++)
            {
                foreach (int peg in pegs)
                {
                    drop = new RopeDrop(rope, end, peg);
                    StartWalk();
                    if (game.RopeMoves.Board!.listNodes.Any(n => n.strongHold.EnemyIsRunning()))
                    {
                        return drop;
                    }
                }
            }
        }

        throw new InvalidOperationException($"No drop of rope level {level} sets an enemy group walking.");
    }
}
