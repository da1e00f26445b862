namespace Tarvok.Game.Level.Design.Keys;

/// <summary>The first stopping square of a depth-first search over the joins, with the path to it; each square is searched once.</summary>
/// <remarks>A square whose search failed cannot succeed when reached again by another path, so it is never searched twice.</remarks>
public static class KeySearch
{
    /// <summary>The path from <paramref name="start"/> (first) to the first square the goal stops at, or an empty list.</summary>
    public static List<int> First(int[][] joins, int start, KeySearchGoal goal, KeyState state)
    {
        ArgumentNullException.ThrowIfNull(joins);
        var path = new List<int>();
        var seen = new bool[joins.Length];
        return Visit(joins, start, start, goal, state, path, seen) ? path : [];
    }

    private static bool Visit(int[][] joins, int square, int start, KeySearchGoal goal, KeyState state, List<int> path, bool[] seen)
    {
        seen[square] = true;
        path.Add(square);
        if (Stops(square, start, goal, state))
        {
            return true;
        }

        foreach (int next in joins[square])
        {
            if (!seen[next] && Visit(joins, next, start, goal, state, path, seen))
            {
                return true;
            }
        }

        path.RemoveAt(path.Count - 1);
        return false;
    }

    private static bool Stops(int square, int start, KeySearchGoal goal, KeyState state) => goal == KeySearchGoal.Hero
        ? KeyRules.HeroStopsAt(state, square)
        : square != start && KeyRules.EnemyStopsAt(state, square);
}
