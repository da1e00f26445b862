using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Modes.Key;

/// <summary>
/// An enemy group's walk into a fight: an ally group's to the attacked square, whose first arrival while the board is on
/// the same level joins the fight there, or the attacked square's own step toward the hero, where every arrival attacks.
/// Reused with its waypoints once every member has arrived, so the walk allocates nothing.
/// </summary>
/// <remarks>A walk cut short leaves the object and its waypoints to the collector.</remarks>
internal sealed class FoesWalk
{
    private readonly Action arrived;
    private BoardKeyMode? board;
    private StrongHold? hold;
    private NodeSquare? attacked;
    private Vector3[] points = [];
    private Vector3 heroSquare;
    private int run;
    private int pending;
    private bool joined;

    // Made by the free list only; everyone else rents one.
    public FoesWalk()
    {
        arrived = Arrive;
    }

    /// <summary>The ally group <paramref name="hold"/> walks <paramref name="waypoints"/> from <see cref="WaypointArrays"/> to join the fight on <paramref name="attacked"/>.</summary>
    public static void Ally(BoardKeyMode board, StrongHold hold, NodeSquare attacked, Vector3[] waypoints) =>
        Start(board, hold, attacked, waypoints, default);

    /// <summary>The attacked group <paramref name="hold"/> steps along <paramref name="waypoints"/> and, at each arrival, attacks facing <paramref name="heroSquare"/>.</summary>
    public static void StepUp(BoardKeyMode board, StrongHold hold, Vector3[] waypoints, Vector3 heroSquare) =>
        Start(board, hold, null, waypoints, heroSquare);

    private static void Start(BoardKeyMode board, StrongHold hold, NodeSquare? attacked, Vector3[] waypoints, Vector3 heroSquare)
    {
        var walk = FreeList<FoesWalk>.Take();
        walk.board = board;
        walk.hold = hold;
        walk.attacked = attacked;
        walk.points = waypoints;
        walk.heroSquare = heroSquare;
        walk.run = board.levelRun;
        walk.pending = hold.listBoss.Count + hold.listEnemy.Count;
        walk.joined = false;
        hold.AllEnemyMovePathMapKey(waypoints, true, walk.arrived);
    }

    private void Arrive()
    {
        var (onBoard, group, square, facing) = (board!, hold!, attacked, heroSquare);
        bool join = square is not null && !joined && run == onBoard.levelRun;
        joined |= join;
        if (--pending == 0)
        {
            WaypointArrays.Return(points);
            points = [];
            board = null;
            hold = null;
            attacked = null;
            FreeList<FoesWalk>.Give(this);
        }

        if (square is null)
        {
            BoardKeyMode.AttackFacing(group, facing);
        }
        else if (join)
        {
            onBoard.AllyArrived(group, square);
        }
    }
}
