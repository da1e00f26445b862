using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Rope;

/// <summary>Turning a cell path into the waypoints of a group move.</summary>
public sealed partial class Grid
{
    /// <summary>Paths at least this long are cut short before a fight.</summary>
    public const int LongPath = 11;

    /// <summary>Cells a lone fight stops before the end of a long path.</summary>
    public const int LoneFightShortfall = 10;

    /// <summary>
    /// Waypoints for a group move: staircases in <paramref name="finalPath"/> become diagonals (the list is shortened in place),
    /// the points run backwards when <paramref name="isReverse"/>, and a prefix is kept so that fighting groups stop short of each other.
    /// </summary>
    /// <remarks>The array comes from <see cref="WaypointArrays"/>; a walk gives it back once its group stands.</remarks>
    public Vector3[] ConvertPath(List<Node> finalPath, bool isReverse, bool isBattle, bool isEnemyNearest)
    {
        ArgumentNullException.ThrowIfNull(finalPath);
        CutCorners(finalPath);
        int count = finalPath.Count;
        int kept = KeptPoints(count, isBattle, isEnemyNearest);
        var points = WaypointArrays.Rent(kept);
        for (int k = 0; k < kept; k++)
        {
            points[k] = k < count ? finalPath[isReverse ? count - 1 - k : k].vPosition : default;
        }

        return points;
    }

    /// <summary>How many of a path's points a move keeps; a lone fight's short path keeps one point, the origin when the path is empty.</summary>
    public static int KeptPoints(int count, bool isBattle, bool isEnemyNearest)
    {
        if (isEnemyNearest)
        {
            return count >= LongPath && isBattle ? count - 5 - (count / 2) : count;
        }

        return count >= LongPath ? count - LoneFightShortfall : 1;
    }

    // A cell between two that touch only at a corner is dropped; the marks are all made before any cell goes.
    private static void CutCorners(List<Node> path)
    {
        int count = path.Count;
        if (count < 3)
        {
            return;
        }

        Span<bool> marked = count <= 512 ? stackalloc bool[count] : new bool[count];
        for (int i = 0; i + 2 < count; i++)
        {
            var a = path[i];
            var b = path[i + 2];
            if (Math.Abs(a.iGridX - b.iGridX) == 1 && Math.Abs(a.iGridY - b.iGridY) == 1)
            {
                marked[i + 1] = true;
            }
        }

        int write = 0;
        for (int read = 0; read < count; read++)
        {
            if (!marked[read])
            {
                path[write++] = path[read];
            }
        }

        path.RemoveRange(write, count - write);
    }
}
