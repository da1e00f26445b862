using BenchmarkDotNet.Attributes;
using Tarvok.Game.Modes.Key;
using Tarvok.Game.Tests.Design.Keys;

namespace Tarvok.Benchmarks;

/// <summary>The key board's search on a dense board of 40 squares (8 rows of 5, each square joined to the whole next row) that nothing stops: path-guarded as first written, and linear.</summary>
[MemoryDiagnoser]
public class SquareSearchBenchmark
{
    private readonly int[][] joins = DenseBoards.Layered(layers: 8, width: 5);
    private readonly List<int> path = [];
    private SquareSearch<int> search = null!;

    /// <summary>Makes the linear search once, as the board does.</summary>
    [GlobalSetup]
    public void Setup() => search = new SquareSearch<int>(square => joins[square]);

    /// <summary>The search that guards only the current path: every path from the start is walked.</summary>
    [Benchmark(Baseline = true)]
    public int PathGuarded() => LiteralSquareSearch.Find(joins, 0, (_, _) => false).Count;

    /// <summary>The search that remembers failed squares: each square is entered once.</summary>
    [Benchmark]
    public int Linear()
    {
        search.Find(0, (_, _) => false, path);
        return search.Visits;
    }
}
