using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Content;
using Tarvok.Game.Flow;

namespace Tarvok.Benchmarks;

/// <summary>
/// Restarting the busiest shipped path level: the teardown into the pool, the build from it and the first frame.
/// The pool's objects are reused (the window tests guard that), so the cost is the build's own work.
/// </summary>
[MemoryDiagnoser]
public class RestartBenchmark
{
    private const int PathMenuMode = 1;

    private PlaySession session = null!;

    /// <summary>Builds the busiest level once, so the pool holds its objects before the first restart measured.</summary>
    [GlobalSetup]
    public void Setup()
    {
        int level = PlaySessionLevels.Busiest(ContentStore.BesideExecutable()) ?? throw new InvalidOperationException("No shipped path level.");
        session = PlaySession.Open(seed: 1);
        session.StartLevel(level, PathMenuMode);
        session.Run(3);
        session.Game.Manager.Restart(false);
        session.Host.Step();
    }

    /// <summary>Takes the game down.</summary>
    [GlobalCleanup]
    public void Cleanup() => session.Dispose();

    /// <summary>One restart and the frame after it.</summary>
    [Benchmark]
    public void Restart()
    {
        session.Game.Manager.Restart(false);
        session.Host.Step();
    }
}
