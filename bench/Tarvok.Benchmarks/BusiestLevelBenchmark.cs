using BenchmarkDotNet.Attributes;
using Tarvok.Engine.Content;
using Tarvok.Game.Flow;

namespace Tarvok.Benchmarks;

/// <summary>One frame of the shipped path level with the most nodes and figures, in play past the touch delay.</summary>
[MemoryDiagnoser]
public class BusiestLevelBenchmark
{
    private const int PathMenuMode = 1;

    private PlaySession session = null!;

    /// <summary>The level measured, found among the shipped levels at setup.</summary>
    public int Level { get; private set; }

    /// <summary>Builds the busiest level from the home screen and waits until it takes taps.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Level = PlaySessionLevels.Busiest(ContentStore.BesideExecutable()) ?? throw new InvalidOperationException("No shipped path level.");
        session = PlaySession.Open(seed: 1);
        session.StartLevel(Level, PathMenuMode);
        if (!session.Moves.WaitUntilReady() || session.Moves.Board is null)
        {
            throw new InvalidOperationException($"Level {Level} did not come into play:\n{string.Join('\n', session.Log)}");
        }

        // Past the entrance tweens, so the frames measured are the steady frames of play.
        session.Run(2);
    }

    /// <summary>Takes the game down.</summary>
    [GlobalCleanup]
    public void Cleanup() => session.Dispose();

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => session.Host.Step();
}
