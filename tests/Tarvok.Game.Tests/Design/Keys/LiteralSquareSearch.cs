namespace Tarvok.Game.Tests.Design.Keys;

/// <summary>The key board's search exactly as first written: depth first over the joins, guarding only the current path.</summary>
/// <remarks>Kept as the oracle for the linear search; its cost grows with the number of simple paths, so only small or sparse boards suit it.</remarks>
public static class LiteralSquareSearch
{
    /// <summary>The path from <paramref name="start"/> to the first square that passes <paramref name="stop"/> (given the square and the path's length), or an empty list.</summary>
    public static List<int> Find(IReadOnlyList<IReadOnlyList<int>> joins, int start, Func<int, int, bool> stop) =>
        Search(joins, start, [], stop);

    private static List<int> Search(IReadOnlyList<IReadOnlyList<int>> joins, int square, List<int> path, Func<int, int, bool> stop)
    {
        path.Add(square);
        if (stop(square, path.Count))
        {
            return path;
        }

        foreach (int next in joins[square])
        {
            if (path.Contains(next))
            {
                continue;
            }

            var found = Search(joins, next, [.. path], stop);
            if (found.Count > 0)
            {
                return found;
            }
        }

        return [];
    }
}
