namespace Tarvok.Game.Tests.Design.Keys;

/// <summary>Boards on which the path-guarded search is slow: rows of squares, each joined to every square of the next row.</summary>
public static class DenseBoards
{
    /// <summary>The joins of <paramref name="layers"/> rows of <paramref name="width"/> squares; from square 0 every square but the rest of its row is reached.</summary>
    public static int[][] Layered(int layers, int width)
    {
        var joins = new int[layers * width][];
        for (int square = 0; square < joins.Length; square++)
        {
            int row = square / width;
            joins[square] = row + 1 < layers ? [.. Enumerable.Range((row + 1) * width, width)] : [];
        }

        return joins;
    }
}
