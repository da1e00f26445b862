using BenchmarkDotNet.Attributes;
using Tarvok.Game.Flow;

namespace Tarvok.Benchmarks;

/// <summary>One frame of a shipped path level in play and idle: figures posed, enemies wandering, bubbles shown (level 9 has four enemies, a hostage and a boss).</summary>
[MemoryDiagnoser]
public class PathLevelBenchmark
{
    private PlaySession session = null!;

    /// <summary>The path level.</summary>
    [Params(5, 9)]
    public int Level { get; set; }

    /// <summary>Builds the level from the home screen and waits past the touch delay.</summary>
    [GlobalSetup]
    public void Setup() => session = GameSessions.IdleLevel(Level);

    /// <summary>Takes the game down.</summary>
    [GlobalCleanup]
    public void Cleanup() => session.Dispose();

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => session.Host.Step();
}
