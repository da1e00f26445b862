/*
 * Exercises the path search on a small grid whose walls are given cell by cell. Each search test
 * calls FindPath with world positions, then reads the outcome from the grid: FinalPath holds the
 * cells and CheckPoint tells whether there is a path. A failed search does not touch FinalPath, so
 * the result of an earlier search can pass for a new one unless the grid is created again or the
 * path emptied.
 */
using System.Numerics;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>The search's edge cases: same cell, blocked ends, a way round a wall, and what a failed search leaves.</summary>
public sealed class SearchTests
{
    // A 7 x 5 grid centred at the origin: cell [x, y] is centred at (x - 3, y - 2).
    private static GridWorld Open(params (int X, int Y)[] walls)
    {
        var world = new GridWorld();
        foreach (var (x, y) in walls)
        {
            world.Wall(new Vector3(x - 3f, 0f, y - 2f), new Vector3(0.6f, 1f, 0.6f));
        }

        // The walls are placed before the grid is laid over them, so their cells are known as
        // blocked from the start.
        world.Cover(Vector3.Zero, 7f, 5f);
        return world;
    }

    [Fact]
    public void A_target_in_the_start_cell_gives_an_empty_path_that_counts_as_unreachable()
    {
        var world = Open();

        // The offset stays below half a cell in both directions, so the two different points fall
        // in the same cell [2, 2].
        world.Search.FindPath(world.At(2, 2), world.At(2, 2) + new Vector3(0.3f, 0f, 0.2f));

        Assert.Empty(world.Grid.FinalPath);
        Assert.False(world.Grid.CheckPoint());
    }

    [Fact]
    public void A_blocked_target_is_never_reached_and_the_path_before_the_search_stays()
    {
        var world = Open((5, 2));
        // A non-empty list is planted so the test can tell a path left alone from one replaced by
        // an empty list.
        var earlier = new List<Node> { world.Grid.NodeArray[0, 0] };
        world.Grid.FinalPath = earlier;

        world.Search.FindPath(world.At(0, 2), world.At(5, 2));

        Assert.Same(earlier, world.Grid.FinalPath);
        // This reports the old path, not the failed search; CreateGrid below drops it, and only
        // then does the check turn false.
        Assert.True(world.Grid.CheckPoint());
        world.Grid.CreateGrid();
        Assert.False(world.Grid.CheckPoint());
    }

    [Fact]
    public void A_blocked_start_still_starts_and_the_path_runs_from_the_first_step_to_the_end()
    {
        // The start cell is itself a wall, and the other three close column 1 from row 1 to 3, so
        // the short way runs along row 0. The start is left out of the path and the target is
        // included.
        var world = Open((0, 0), (1, 1), (1, 2), (1, 3));

        world.Search.FindPath(world.At(0, 0), world.At(2, 2));

        var cells = world.Grid.FinalPath.ConvertAll(n => (n.iGridX, n.iGridY));
        Assert.Equal([(1, 0), (2, 0), (2, 1), (2, 2)], cells);
        Assert.True(world.Grid.CheckPoint());
    }

    [Fact]
    public void The_way_round_a_wall_is_a_shortest_one_and_a_sealed_target_is_unreachable()
    {
        var world = Open((3, 0), (3, 1), (3, 2), (3, 3));

        world.Search.FindPath(world.At(1, 0), world.At(5, 0));
        // The only gap is at [3, 4]: four steps up, four across and four down make 12, with the
        // start cell not counted.
        Assert.Equal(12, world.Grid.FinalPath.Count);
        Assert.Equal((5, 0), (world.Grid.FinalPath[^1].iGridX, world.Grid.FinalPath[^1].iGridY));

        var sealedOff = Open((3, 0), (3, 1), (3, 2), (3, 3), (3, 4));
        // The path is emptied first because a failed search would keep whatever was there.
        sealedOff.Grid.FinalPath = [];
        sealedOff.Search.FindPath(sealedOff.At(1, 0), sealedOff.At(5, 0));
        Assert.False(sealedOff.Grid.CheckPoint());
    }

    [Fact]
    public void Neighbours_come_in_the_order_x_plus_x_minus_y_plus_y_minus_and_stay_inside()
    {
        var grid = Open().Grid;

        var inner = grid.GetNeighboringNodes(grid.NodeArray[3, 2]).ConvertAll(n => (n.iGridX, n.iGridY));
        var corner = grid.GetNeighboringNodes(grid.NodeArray[6, 0]).ConvertAll(n => (n.iGridX, n.iGridY));

        Assert.Equal([(4, 2), (2, 2), (3, 3), (3, 1)], inner);
        // The cell [6, 0] lies on the right and lower edges, so x + 1 and y - 1 fall outside and
        // are dropped, while the other two keep their order.
        Assert.Equal([(5, 0), (6, 1)], corner);
    }
}
