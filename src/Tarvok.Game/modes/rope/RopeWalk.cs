using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Modes.Rope;

/// <summary>What a rope-board walk does once its group stands: the board's step for it, or nothing.</summary>
internal enum RopeWalkEnd
{
    /// <summary>Nothing; the walk only gives its waypoints back.</summary>
    None,

    /// <summary>Back at the cell's centre: the input reopens.</summary>
    Center,

    /// <summary>At a beaten group's spot: the next pass.</summary>
    Item,

    /// <summary>On the best cell: its content resolves.</summary>
    Note,

    /// <summary>At the one enemy group: the fight starts.</summary>
    LoneFight,

    /// <summary>An enemy group at the hero: its fight starts.</summary>
    EnemyFight,
}

/// <summary>
/// A walk on the rope board: every member's arrival calls <see cref="Arrived"/>; the first one after which the walking
/// group stands, while the board is on the level the walk began in, runs the board's step. Reused with its waypoints
/// once every member has arrived, so a walk allocates nothing.
/// </summary>
/// <remarks>A walk cut short leaves the object and its waypoints to the collector.</remarks>
internal sealed class RopeWalk
{
    private readonly Action arrived;
    private BaseGrid? board;
    private StrongHold? group;
    private GridNote? note;
    private Vector3[] points = [];
    private RopeWalkEnd end;
    private int run;
    private int pending;
    private int allPower;
    private bool isEndBattle;
    private bool done;

    // Made by the free list only; everyone else rents one.
    public RopeWalk()
    {
        arrived = Arrive;
    }

    /// <summary>What each member's move calls on arrival.</summary>
    public Action Arrived => arrived;

    /// <summary>The hero's group walk along <paramref name="waypoints"/> from <see cref="WaypointArrays"/>, ending with <paramref name="ending"/>.</summary>
    public static RopeWalk OfGroup(BaseGrid board, RopeWalkEnd ending, StrongHold group, Vector3[] waypoints, GridNote? note = null, int allPower = 0) =>
        Rent(board, ending, group, waypoints, Math.Max(1, group.listHeros.Count + group.listArmys.Count), note, allPower, false);

    /// <summary>An enemy group's walk along <paramref name="waypoints"/> to its fight with the hero.</summary>
    public static RopeWalk OfFoes(BaseGrid board, GridNote foe, Vector3[] waypoints, int allPower, bool isEndBattle)
    {
        var hold = foe.strongHold;
        return Rent(board, RopeWalkEnd.EnemyFight, hold, waypoints, hold.listBoss.Count + hold.listEnemy.Count, foe, allPower, isEndBattle);
    }

    private static RopeWalk Rent(BaseGrid board, RopeWalkEnd ending, StrongHold group, Vector3[] waypoints, int arrivals, GridNote? note, int allPower, bool isEndBattle)
    {
        var walk = FreeList<RopeWalk>.Take();
        walk.board = board;
        walk.end = ending;
        walk.group = group;
        walk.points = waypoints;
        walk.note = note;
        walk.allPower = allPower;
        walk.isEndBattle = isEndBattle;
        walk.run = board.levelRun;
        walk.pending = arrivals;
        walk.done = false;
        return walk;
    }

    private void Arrive()
    {
        var (onBoard, walking, target, ending, power, endBattle) = (board!, group!, note, end, allPower, isEndBattle);
        if (ending is RopeWalkEnd.Center or RopeWalkEnd.Note)
        {
            walking.OnIdleIfNoRun();
        }

        bool stands = ending == RopeWalkEnd.EnemyFight ? !walking.EnemyIsRunning() : !walking.IsRunning();
        bool go = !done && run == onBoard.levelRun && stands;
        done |= go;
        if (--pending <= 0)
        {
            WaypointArrays.Return(points);
            points = [];
            board = null;
            group = null;
            note = null;
            FreeList<RopeWalk>.Give(this);
        }

        if (go && ending != RopeWalkEnd.None)
        {
            onBoard.WalkEnded(ending, walking, target, power, endBattle);
        }
    }
}
