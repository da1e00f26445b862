using BenchmarkDotNet.Attributes;
using Tarvok.Game.Flow;

namespace Tarvok.Benchmarks;

/// <summary>One frame of the whole game scene sitting on its home screen.</summary>
[MemoryDiagnoser]
public class HomeScreenBenchmark
{
    private PlaySession session = null!;

    /// <summary>Composes the game and lets the home screen settle.</summary>
    [GlobalSetup]
    public void Setup() => session = GameSessions.Home();

    /// <summary>Takes the game down.</summary>
    [GlobalCleanup]
    public void Cleanup() => session.Dispose();

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => session.Host.Step();
}
