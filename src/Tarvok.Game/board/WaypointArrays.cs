using System.Numerics;

namespace Tarvok.Game.Board;

/// <summary>Waypoint arrays by length, handed out again once the walk along them is over, so a walk's path allocates nothing.</summary>
/// <remarks>
/// Figures read the path of their walk by reference for their look-ahead, so an array is given back only when no walk
/// along it still runs. One never given back (a walk cut short) is left to the collector.
/// </remarks>
internal static class WaypointArrays
{
    [ThreadStatic]
    private static List<Stack<Vector3[]>>? free;

    /// <summary>An array of <paramref name="length"/> waypoints, its content left as it was.</summary>
    public static Vector3[] Rent(int length)
    {
        if (length == 0)
        {
            return [];
        }

        return free is { } pools && length < pools.Count && pools[length].Count > 0 ? pools[length].Pop() : new Vector3[length];
    }

    /// <summary>Gives back an array from <see cref="Rent"/> whose walks are over.</summary>
    public static void Return(Vector3[] points)
    {
        if (points.Length == 0)
        {
            return;
        }

        var pools = free ??= [];
        while (pools.Count <= points.Length)
        {
            pools.Add(new Stack<Vector3[]>());
        }

        pools[points.Length].Push(points);
    }
}
