using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;
using Tarvok.Game.Tests.Rope;

namespace Tarvok.Benchmarks;

/// <summary>
/// The rope grid on 100 x 100 cells with 80 walls and 12 ropes: a rebuild that queries every cell against one that queries only
/// cells near colliders, and eight long searches with the scanned, run-on A* against the heap A* that stops at the end.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class GridSearchBenchmark
{
    private const float Side = 100f;
    private const int Searches = 8;

    private readonly List<(Vector3 From, Vector3 To)> probes = [];
    private Scene scene = null!;
    private Grid grid = null!;
    private Pathfinding search = null!;

    /// <summary>Lays the walls and ropes, builds the grid and picks far-apart reachable pairs; checks both searches agree.</summary>
    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene();
        var random = new Random(11);
        for (int i = 0; i < 80; i++)
        {
            var wall = Place("Wall", TemplateLayers.Wall, RandomPoint(random), random.Next(4) * 45f);
            wall.Transform.LocalScale = new Vector3(0.8f + (random.NextSingle() * 8f), 1f, 0.8f + (random.NextSingle() * 1.5f));
        }

        for (int i = 0; i < 12; i++)
        {
            var a = RandomPoint(random);
            var b = a + new Vector3((random.NextSingle() - 0.5f) * 20f, 0f, (random.NextSingle() - 0.5f) * 20f);
            var along = a - b;
            var bar = Place("Bar", TemplateLayers.Rope, (a + b) / 2f, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI);
            bar.Transform.LocalScale = new Vector3(0.75f, 0.75f, along.Length());
        }

        var obj = scene.CreateObject("Grid");
        grid = obj.AddComponent<Grid>();
        search = obj.AddComponent<Pathfinding>();
        grid.Cover(Vector3.Zero, new Vector2(Side, Side));
        PickProbes(random);
        if (LiteralSearch() != FastSearch())
        {
            throw new InvalidOperationException("the two searches disagree");
        }
    }

    /// <summary>Every cell asked against every collider.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Build")]
    public Node[,] LiteralBuild() => LiteralGridSearch.Build(scene.Physics, Vector3.Zero, grid.vGridWorldSize, grid.fNodeRadius, grid.WallMask);

    /// <summary>Only cells near a collider asked.</summary>
    [Benchmark]
    [BenchmarkCategory("Build")]
    public Node[,] FastBuild()
    {
        grid.CreateGrid();
        return grid.NodeArray;
    }

    /// <summary>Eight searches with the scanned open list, each run until the list is empty; returns the summed path lengths.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Search")]
    public int LiteralSearch()
    {
        int total = 0;
        var cells = grid.NodeArray;
        foreach (var (from, to) in probes)
        {
            var start = LiteralGridSearch.CellOf(cells, Vector3.Zero, grid.vGridWorldSize, from);
            var end = LiteralGridSearch.CellOf(cells, Vector3.Zero, grid.vGridWorldSize, to);
            total += LiteralGridSearch.FindPath(cells, start, end, []).Count;
        }

        return total;
    }

    /// <summary>Eight heap searches stopping at the end; returns the summed path lengths.</summary>
    [Benchmark]
    [BenchmarkCategory("Search")]
    public int FastSearch()
    {
        int total = 0;
        foreach (var (from, to) in probes)
        {
            grid.FinalPath = [];
            search.FindPath(from, to);
            total += grid.FinalPath.Count;
        }

        return total;
    }

    private static Vector3 RandomPoint(Random random) =>
        new((random.NextSingle() - 0.5f) * Side, 0f, (random.NextSingle() - 0.5f) * Side);

    private SceneObject Place(string name, string layer, Vector3 at, float yaw)
    {
        var obj = scene.CreateObject(name);
        obj.Layer = Layers.Define(layer);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    // Pairs at least 60 cells apart that a search connects, so each search crosses most of the grid.
    private void PickProbes(Random random)
    {
        while (probes.Count < Searches)
        {
            var from = RandomPoint(random);
            var to = RandomPoint(random);
            if (Vector3.Distance(from, to) < 60f)
            {
                continue;
            }

            grid.FinalPath = [];
            search.FindPath(from, to);
            if (grid.CheckPoint())
            {
                probes.Add((from, to));
            }
        }
    }
}
