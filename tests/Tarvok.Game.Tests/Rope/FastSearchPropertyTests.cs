/*
 * Draws random layouts with CsCheck and holds the game's grid and search to the answers of
 * LiteralGridSearch. Check lays one Layout out in a fresh GridWorld, compares the cells, then runs
 * both searches for each probe on the same node array. Positions are drawn as fractions of the
 * grid's rectangle, and Layout.Point turns them into world points.
 */
using System.Numerics;
using CsCheck;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>The fast grid build and A* against the literal ones on random grids, walls and ropes: the same cells and the same paths, every time.</summary>
public sealed class FastSearchPropertyTests
{
    /// <summary>
    /// Runs past 0 and 1 so that points also fall outside the grid: on a width of 10, 1.2 lies 7
    /// from the centre, 2 beyond the edge.
    /// </summary>
    private static readonly Gen<Vector2> Fraction = Gen.Select(Gen.Float[-0.2f, 1.2f], Gen.Float[-0.2f, 1.2f], (x, z) => new Vector2(x, z));

    /// <summary>
    /// Turn 3 gives an arbitrary yaw taken from the position. A wall is 1 high and a cell's sphere
    /// has radius 0.5, so a lift beyond 1 either way leaves the cell untouched.
    /// </summary>
    private static readonly Gen<WallShape> Walls = Gen.Select(
        Fraction, Gen.Float[0.2f, 5f], Gen.Float[0.2f, 5f], Gen.Int[0, 3], Gen.Float[-1.2f, 1.2f],
        (at, width, depth, turn, lift) => new WallShape(at, new Vector2(width, depth), turn switch { 0 => 0f, 1 => 90f, 2 => 45f, _ => at.X * 360f }, lift));

    private static readonly Gen<(Vector2 A, Vector2 B)> Bars = Gen.Select(Fraction, Fraction);

    /// <summary>
    /// The extra half unit of width brings in ties when cells are counted: 4.5 gives 4 columns and
    /// 5.5 gives 6.
    /// </summary>
    private static readonly Gen<Layout> Layouts = Gen.Select(
        Gen.Int[1, 28], Gen.Int[1, 28], Gen.Float[-30f, 30f], Gen.Float[-30f, 30f], Walls.Array[0, 14], Bars.Array[0, 5], Gen.Select(Fraction, Fraction).Array[1, 8],
        (width, depth, cx, cz, walls, bars, probes) => new Layout(width + (cx > 0 ? 0.5f : 0f), depth, new Vector3(cx, 0f, cz), walls, bars, probes));

    [Fact]
    public void Fast_build_and_search_match_the_literal_ones_on_random_layouts()
    {
        Layouts.Sample(Check, iter: 400);
    }

    private static void Check(Layout layout)
    {
        var world = new GridWorld();
        foreach (var wall in layout.Walls)
        {
            var at = layout.Point(wall.At) + new Vector3(0f, wall.Lift, 0f);
            world.Wall(at, new Vector3(wall.Size.X, 1f, wall.Size.Y), wall.Yaw);
        }

        foreach (var (a, b) in layout.Bars)
        {
            world.RopeBar(layout.Point(a), layout.Point(b));
        }

        // The colliders have to be in place by now, because the build reads them.
        var grid = world.Cover(layout.Centre, layout.Width, layout.Depth);
        var size = new Vector2(layout.Width, layout.Depth);
        // Radius and mask come from the built grid, so both builds ask the same question of the
        // same scene.
        var literal = LiteralGridSearch.Build(world.Scene.Physics, layout.Centre, size, grid.fNodeRadius, grid.WallMask);
        Assert.Equal(literal.GetLength(0), grid.iGridSizeX);
        Assert.Equal(literal.GetLength(1), grid.iGridSizeY);
        foreach (var cell in literal)
        {
            var fast = grid.NodeArray[cell.iGridX, cell.iGridY];
            Assert.True(cell.bIsWall == fast.bIsWall && cell.vPosition == fast.vPosition, $"cell [{cell.iGridX}, {cell.iGridY}] differs");
        }

        // Searches follow one another on the same cells, so costs left by earlier searches are in play, as in a pass.
        foreach (var (from, to) in layout.Probes)
        {
            var start = layout.Point(from);
            var target = layout.Point(to);
            // An empty list that serves as a marker. If the target is not reached, the path must
            // remain this very object; an empty path from start to itself is a new list, which
            // comparing cells alone could not tell apart.
            var before = new List<Node>();
            grid.FinalPath = before;
            var expected = LiteralGridSearch.FindPath(
                grid.NodeArray,
                LiteralGridSearch.CellOf(grid.NodeArray, layout.Centre, size, start),
                LiteralGridSearch.CellOf(grid.NodeArray, layout.Centre, size, target),
                before);
            bool expectedPoint = LiteralGridSearch.CheckPoint(grid.NodeArray, expected);
            world.Search.FindPath(start, target);
            Assert.Equal(ReferenceEquals(expected, before), ReferenceEquals(grid.FinalPath, before));
            Assert.Equal(Cells(expected), Cells(grid.FinalPath));
            Assert.Equal(expectedPoint, grid.CheckPoint());
        }
    }

    private static List<(int, int)> Cells(List<Node> path) => path.ConvertAll(n => (n.iGridX, n.iGridY));

    private readonly record struct WallShape(Vector2 At, Vector2 Size, float Yaw, float Lift);

    private sealed record Layout(float Width, float Depth, Vector3 Centre, WallShape[] Walls, (Vector2 A, Vector2 B)[] Bars, (Vector2 From, Vector2 To)[] Probes)
    {
        /// <summary>
        /// A fraction of 0.5 is the centre, 0 and 1 are the edges, and the height stays that of the
        /// centre.
        /// </summary>
        public Vector3 Point(Vector2 fraction) =>
            Centre + new Vector3((fraction.X - 0.5f) * Width, 0f, (fraction.Y - 0.5f) * Depth);
    }
}
