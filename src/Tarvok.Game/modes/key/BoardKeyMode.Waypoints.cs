using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Key;

/// <summary>The waypoints of the walks, taken from <see cref="WaypointArrays"/> and given back when the walk is over.</summary>
public sealed partial class BoardKeyMode
{
    // An ally's way to the attacked square, and the square its search stops on.
    private readonly List<NodeSquare> allyWay = [];
    private NodeSquare? allyTarget;
    private Func<NodeSquare, int, bool>? allyStop;

    // The hero group's walk under way; its waypoints go back once no member of the group runs.
    private Vector3[]? heroPath;

    // The same points as the square's getListMove with no reversal, in an array handed out again.
    private static Vector3[] PathOf(NodeSquare from, bool stopBefore)
    {
        var squares = from.listMove;
        var points = WaypointArrays.Rent(Math.Max(0, stopBefore ? squares.Count - 1 : squares.Count));
        for (int k = 0; k < points.Length; k++)
        {
            points[k] = squares[k].Transform.Position + Walk;
        }

        return points;
    }

    private static Vector3[] PointAt(Vector3 at)
    {
        var points = WaypointArrays.Rent(1);
        points[0] = at;
        return points;
    }

    // Along the way, ending a seventh of the distance beyond the attacked square, away from the square the hero attacks from.
    private static void FillAllyPoints(List<NodeSquare> way, NodeSquare target, NodeSquare targetFire, Vector3[] points)
    {
        var t = target.Transform.Position;
        for (int i = 0; i < points.Length - 1; i++)
        {
            points[i] = way[i].Transform.Position + Walk;
        }

        points[^1] = t - ((targetFire.Transform.Position - t) * FightStandShare) + Walk;
    }

    private Vector3[] AllyPath(NodeSquare node, NodeSquare target, NodeSquare targetFire)
    {
        allyTarget = target;
        search.Find(node, allyStop ??= (square, _) => square == allyTarget, allyWay);
        var points = WaypointArrays.Rent(Math.Max(1, allyWay.Count));
        FillAllyPoints(allyWay, target, targetFire, points);
        return points;
    }

    private void EndHeroPath()
    {
        if (heroPath is { } points)
        {
            heroPath = null;
            WaypointArrays.Return(points);
        }
    }
}
