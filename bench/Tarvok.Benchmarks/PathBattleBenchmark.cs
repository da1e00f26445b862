using BenchmarkDotNet.Attributes;
using Tarvok.Game.Flow;

namespace Tarvok.Benchmarks;

/// <summary>
/// One frame of a path battle in progress: on level 9 the group takes the shield, then attacks the two enemies of node 3.
/// Every iteration restarts the level and taps into the battle again, and measures frames well inside its 2.5 s.
/// </summary>
[MemoryDiagnoser]
public class PathBattleBenchmark
{
    /// <summary>Frames measured per iteration: 1.6 s of the battle.</summary>
    public const int FramesPerIteration = 96;

    // Battles fought before measuring, so the battle's code has been compiled at full speed (the few iterations of a short job are not enough).
    private const int WarmUpBattles = 40;

    private const int Level = 9;

    private PlaySession session = null!;

    /// <summary>Composes the game and fights the warm-up battles.</summary>
    [GlobalSetup]
    public void Setup()
    {
        session = PlaySession.Open(seed: 1);
        for (int i = 0; i < WarmUpBattles; i++)
        {
            EnterBattle();
            session.Host.RunFrames(FramesPerIteration);
        }
    }

    /// <summary>Takes the game down.</summary>
    [GlobalCleanup]
    public void Cleanup() => session.Dispose();

    /// <summary>Starts the level again and taps into the battle; the figures have turned and attack.</summary>
    [IterationSetup]
    public void EnterBattle()
    {
        if (session.Game.Board is null)
        {
            session.StartLevel(Level, GameSessions.PathLevels);
        }
        else
        {
            session.Game.Manager.Restart(false);
        }

        GameSessions.TapAll(session, 1, 3);
        session.Run(0.3);
    }

    /// <summary>One frame.</summary>
    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public void Frame() => session.Host.Step();
}
