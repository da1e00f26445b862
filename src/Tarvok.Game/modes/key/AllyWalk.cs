using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Key;

/// <summary>
/// An ally group's walk to the attacked square: its first arrival while the board is on the same level has the group
/// join the fight there. Reused with its waypoints once every member has arrived, so the walk allocates nothing.
/// </summary>
/// <remarks>A walk cut short leaves the object and its waypoints to the collector.</remarks>
internal sealed class AllyWalk
{
    [ThreadStatic]
    private static Stack<AllyWalk>? free;

    private readonly Action arrived;
    private BoardKeyMode? board;
    private StrongHold? hold;
    private NodeSquare? attacked;
    private Vector3[] points = [];
    private int run;
    private int pending;
    private bool joined;

    private AllyWalk()
    {
        arrived = Arrive;
    }

    /// <summary>Walks the enemies and bosses of <paramref name="hold"/> along <paramref name="waypoints"/> from <see cref="WaypointArrays"/>.</summary>
    public static void Start(BoardKeyMode board, StrongHold hold, NodeSquare attacked, Vector3[] waypoints)
    {
        var walk = free is { Count: > 0 } pool ? pool.Pop() : new AllyWalk();
        walk.board = board;
        walk.hold = hold;
        walk.attacked = attacked;
        walk.points = waypoints;
        walk.run = board.levelRun;
        walk.pending = hold.listBoss.Count + hold.listEnemy.Count;
        walk.joined = false;
        hold.AllEnemyMovePathMapKey(waypoints, true, walk.arrived);
    }

    private void Arrive()
    {
        var (onBoard, group, square) = (board!, hold!, attacked!);
        bool join = !joined && run == onBoard.levelRun;
        joined |= join;
        if (--pending == 0)
        {
            WaypointArrays.Return(points);
            points = [];
            board = null;
            hold = null;
            attacked = null;
            (free ??= new()).Push(this);
        }

        if (join)
        {
            onBoard.AllyArrived(group, square);
        }
    }
}
