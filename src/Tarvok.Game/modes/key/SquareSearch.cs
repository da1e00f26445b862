namespace Tarvok.Game.Modes.Key;

/// <summary>
/// The key board's depth-first search over one-way joins: from a start square it finds the first square, in join
/// order, that passes a stop test, and the path to it (first entry the start).
/// </summary>
/// <remarks>
/// A square is never entered twice on one path. Within one search a square whose search failed is not searched again:
/// everything reachable from it, avoiding the path it was reached by, was tried and nothing stopped, so reaching it by
/// another path cannot succeed either. That gives the answer of the plain path-guarded search in time linear in the
/// joins. The stop test sees the square and the length of the path that ends on it (1 for the start); for every
/// square but the start that length is at least 2, which is all the board's tests ask of it. The search keeps its
/// working sets between calls, so one instance should serve one caller at a time.
/// </remarks>
/// <typeparam name="TSquare">A square: a live square of the board, or an index of a small test board.</typeparam>
public sealed class SquareSearch<TSquare>
    where TSquare : notnull
{
    private readonly Func<TSquare, IReadOnlyList<TSquare>> joins;
    private readonly HashSet<TSquare> onPath;
    private readonly HashSet<TSquare> failed;
    private readonly List<int> nextJoin = [];

    /// <summary>A search over the joins that <paramref name="joins"/> gives for each square, in order.</summary>
    public SquareSearch(Func<TSquare, IReadOnlyList<TSquare>> joins, IEqualityComparer<TSquare>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(joins);
        this.joins = joins;
        onPath = new HashSet<TSquare>(comparer);
        failed = new HashSet<TSquare>(comparer);
    }

    /// <summary>Squares entered by the last search, the start included: a measure of its cost.</summary>
    public int Visits { get; private set; }

    /// <summary>Makes room in the working sets for a board of <paramref name="squares"/> squares, so no search on it grows them.</summary>
    public void Reserve(int squares)
    {
        onPath.EnsureCapacity(squares);
        failed.EnsureCapacity(squares);
        nextJoin.EnsureCapacity(squares);
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the way from <paramref name="start"/> to the first square that passes
    /// <paramref name="stop"/>; leaves it empty when there is none.
    /// </summary>
    /// <param name="start">The square the search starts from; it is tested too.</param>
    /// <param name="stop">The stop test: the square and the number of squares on the path that ends on it.</param>
    /// <param name="path">Cleared, then the path found.</param>
    /// <returns>True when a square stopped the search.</returns>
    public bool Find(TSquare start, Func<TSquare, int, bool> stop, List<TSquare> path)
    {
        ArgumentNullException.ThrowIfNull(stop);
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        onPath.Clear();
        failed.Clear();
        nextJoin.Clear();
        Visits = 0;
        if (Enter(start, stop, path))
        {
            return true;
        }

        while (path.Count > 0)
        {
            var square = path[^1];
            var next = joins(square);
            int i = nextJoin[^1];
            if (i >= next.Count)
            {
                Leave(path);
                failed.Add(square);
                continue;
            }

            nextJoin[^1] = i + 1;
            var candidate = next[i];
            if (onPath.Contains(candidate) || failed.Contains(candidate))
            {
                continue;
            }

            if (Enter(candidate, stop, path))
            {
                return true;
            }
        }

        return false;
    }

    private bool Enter(TSquare square, Func<TSquare, int, bool> stop, List<TSquare> path)
    {
        Visits++;
        path.Add(square);
        onPath.Add(square);
        nextJoin.Add(0);
        return stop(square, path.Count);
    }

    private void Leave(List<TSquare> path)
    {
        onPath.Remove(path[^1]);
        path.RemoveAt(path.Count - 1);
        nextJoin.RemoveAt(nextJoin.Count - 1);
    }
}
