using Tarvok.Game.Modes.Key;
using Tarvok.Game.Tests.Design.Keys;

namespace Tarvok.Game.Tests.KeyMode;

/// <summary>The key board's search: the first stopping square in join order with its path, the same as the path-guarded search.</summary>
public sealed class SquareSearchTests
{
    // 0 → 1 → 2 → 3 and 0 → 3: the deep square 2 comes first in join order, before the near square 3.
    private static readonly int[][] Chain = [[1, 3], [2], [3], []];

    // Every square joined both ways to every other, so paths loop everywhere.
    private static readonly int[][] Dense = [[1, 2, 3, 4, 5], [0, 2, 3, 4, 5], [0, 1, 3, 4, 5], [0, 1, 2, 4, 5], [0, 1, 2, 3, 5], [0, 1, 2, 3, 4]];

    // One-way joins with cycles and a dead end.
    private static readonly int[][] Loops = [[1, 4], [2], [0, 3], [1], [5, 2], [4]];

    [Theory]
    [InlineData(new[] { 2, 3 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 3 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 0 }, new[] { 0 })]
    [InlineData(new int[0], new int[0])]
    public void The_first_stop_in_join_order_wins_not_the_nearest(int[] stops, int[] path)
    {
        var search = new SquareSearch<int>(s => Chain[s]);
        var found = new List<int>();

        bool any = search.Find(0, (s, _) => stops.Contains(s), found);

        Assert.Equal(path.Length > 0, any);
        Assert.Equal(path, found);
    }

    [Fact]
    public void Remembering_failed_squares_gives_the_path_guarded_answer_for_every_start_and_stop_set()
    {
        foreach (var board in new[] { Chain, Dense, Loops })
        {
            var search = new SquareSearch<int>(s => board[s]);
            var found = new List<int>();
            for (int start = 0; start < board.Length; start++)
            {
                for (int set = 0; set < 1 << board.Length; set++)
                {
                    bool Stop(int s, int count) => (set & (1 << s)) != 0 && (s == start || count >= 2);
                    search.Find(start, Stop, found);

                    Assert.Equal(LiteralSquareSearch.Find(board, start, Stop), found);
                }
            }
        }
    }

    [Fact]
    public void A_dense_board_is_searched_in_time_linear_in_its_joins()
    {
        const int squares = 40;
        var dense = Enumerable.Range(0, squares).Select(s => Enumerable.Range(0, squares).Where(t => t != s).ToArray()).ToArray();
        var search = new SquareSearch<int>(s => dense[s]);

        Assert.False(search.Find(0, (_, _) => false, []));
        Assert.Equal(squares, search.Visits);
    }
}
