/*
 * Checks how the grid turns a list of cells into the points a group walks. ConvertPath first cuts
 * corners, editing the list it is given, then returns positions for the whole path or just a
 * leading part, depending on length and two fight flags. Straight paths isolate the second step,
 * since they have no corner to cut.
 */
using System.Numerics;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>Waypoints of a cell path: the corner pass and the prefix kept for fights.</summary>
public sealed class WaypointTests
{
    private static readonly Grid Grid = new GridWorld().Cover(Vector3.Zero, 30f, 30f);

    /// <summary>
    /// A new list is made on each call, so the in-place edits of ConvertPath do not carry over from
    /// one test to another.
    /// </summary>
    private static List<Node> Path(params (int X, int Y)[] cells) => [.. cells.Select(c => Grid.NodeArray[c.X, c.Y])];

    private static List<Node> Straight(int count) => Path([.. Enumerable.Range(0, count).Select(i => (i, 0))]);

    [Fact]
    public void A_staircase_becomes_a_diagonal_in_place_and_a_second_call_runs_the_pass_again()
    {
        var path = Path((0, 0), (1, 0), (1, 1), (2, 1), (2, 2));

        var points = Grid.ConvertPath(path, false, false, true);

        Assert.Equal([(0, 0), (2, 2)], path.ConvertAll(n => (n.iGridX, n.iGridY)));
        Assert.Equal([Grid.NodeArray[0, 0].vPosition, Grid.NodeArray[2, 2].vPosition], points);

        // The first straight step stays and the rest becomes one diagonal from (1, 0) to (3, 1);
        // the second call finds nothing more to cut.
        var bend = Path((0, 0), (1, 0), (2, 0), (2, 1), (3, 1));
        Grid.ConvertPath(bend, false, false, true);
        Assert.Equal([(0, 0), (1, 0), (3, 1)], bend.ConvertAll(n => (n.iGridX, n.iGridY)));
        Grid.ConvertPath(bend, false, false, true);
        Assert.Equal([(0, 0), (1, 0), (3, 1)], bend.ConvertAll(n => (n.iGridX, n.iGridY)));
    }

    /// <summary>
    /// The rows fit these rules: with no nearest enemy, ten cells are dropped but at least one kept
    /// (20 gives 10, 9 gives 1). With a nearest enemy in battle, up to 10 cells stay whole and
    /// longer paths lose fifteen, again keeping one (20 gives 5, 11 gives 1). With a nearest enemy
    /// outside battle the path is kept whole.
    /// </summary>
    [Theory]
    [InlineData(20, true, true, 5)]
    [InlineData(20, false, true, 20)]
    [InlineData(20, true, false, 10)]
    [InlineData(11, true, true, 1)]
    [InlineData(10, true, true, 10)]
    [InlineData(11, false, false, 1)]
    [InlineData(9, true, false, 1)]
    [InlineData(0, true, true, 0)]
    public void The_prefix_kept_depends_on_the_length_and_the_fight(int cells, bool isBattle, bool isEnemyNearest, int kept)
    {
        var path = Straight(cells);

        var points = Grid.ConvertPath(path, false, isBattle, isEnemyNearest);

        Assert.Equal(kept, points.Length);
        for (int k = 0; k < kept; k++)
        {
            Assert.Equal(path[k].vPosition, points[k]);
        }
    }

    [Fact]
    public void A_reversed_path_starts_from_its_end_and_an_empty_lone_path_gives_the_origin()
    {
        var path = Straight(12);

        var reversed = Grid.ConvertPath(path, true, false, false);

        // Twelve cells less ten leave two, taken from the far end because the path is reversed.
        Assert.Equal([path[11].vPosition, path[10].vPosition], reversed);
        // With these flags at least one point is returned even without cells, and that point is
        // the origin; the zero-cell row above, with a nearest enemy, returns none.
        Assert.Equal([Vector3.Zero], Grid.ConvertPath([], true, true, false));
    }
}
