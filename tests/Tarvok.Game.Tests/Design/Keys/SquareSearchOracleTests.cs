using CsCheck;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Tests.Design.Keys;

/// <summary>The board's linear search against the path-guarded search it replaces, on random boards sparse and dense.</summary>
public class SquareSearchOracleTests
{
    // Joins per square: any number of any squares (repeats and self-joins included) on small boards, at most two on large ones,
    // where the path-guarded search would otherwise take too long to serve as the oracle.
    private static readonly Gen<Board> Boards =
        from size in Gen.Int[1, 40]
        from joins in Gen.Int[0, size - 1].Array[0, size <= 9 ? size + 2 : 2].Array[size]
        from stops in Gen.Int[0, 99].Array[size]
        from stopPercent in Gen.Int[0, 60]
        from start in Gen.Int[0, size - 1]
        from notTheStart in Gen.Bool
        select new Board(joins, [.. stops.Select(s => s < stopPercent)], start, notTheStart);

    [Fact]
    public void The_linear_search_finds_the_same_path_as_the_path_guarded_one()
    {
        Boards.Sample(
            board =>
            {
                var search = new SquareSearch<int>(square => board.Joins[square]);
                var path = new List<int>();

                search.Find(board.Start, board.Stops, path);

                return path.SequenceEqual(LiteralSquareSearch.Find(board.Joins, board.Start, board.Stops));
            },
            iter: 3000,
            print: board => board.ToString());
    }

    [Fact]
    public void On_a_dense_board_with_no_stop_the_linear_search_enters_each_square_once()
    {
        var joins = DenseBoards.Layered(layers: 8, width: 5);
        var search = new SquareSearch<int>(square => joins[square]);
        var path = new List<int>();

        bool found = search.Find(0, (_, _) => false, path);

        Assert.False(found);
        Assert.Empty(path);
        Assert.Equal(joins.Length - 4, search.Visits);
    }

    /// <summary>A board for the search: joins by square index, which squares stop it, the start, and whether the start may stop it.</summary>
    public sealed record Board(int[][] Joins, bool[] StopsAt, int Start, bool NotTheStart)
    {
        /// <summary>The stop test: the square and the length of the path ending on it.</summary>
        public bool Stops(int square, int pathCount) => StopsAt[square] && (!NotTheStart || pathCount >= 2);

        /// <inheritdoc/>
        public override string ToString() =>
            $"start {Start}{(NotTheStart ? " (not a stop)" : string.Empty)}, stops [{string.Join(",", Enumerable.Range(0, StopsAt.Length).Where(i => StopsAt[i]))}], "
            + $"joins {string.Join(" ", Joins.Select((j, i) => $"{i}>{string.Join(",", j)}"))}";
    }
}
