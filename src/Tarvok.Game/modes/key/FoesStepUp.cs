using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Key;

/// <summary>
/// The attacked square's figures step toward the hero: at every member's arrival the group attacks and its enemies
/// face the hero's square. Reused with its waypoint once every member has arrived, so the step allocates nothing.
/// </summary>
/// <remarks>A step cut short leaves the object to the collector.</remarks>
internal sealed class FoesStepUp
{
    [ThreadStatic]
    private static Stack<FoesStepUp>? free;

    private readonly Action arrived;
    private StrongHold? hold;
    private Vector3[] points = [];
    private Vector3 facing;
    private int pending;

    private FoesStepUp()
    {
        arrived = Arrive;
    }

    /// <summary>Walks the enemies and bosses of <paramref name="hold"/> along <paramref name="waypoints"/> from <see cref="WaypointArrays"/>, to face <paramref name="heroSquare"/> on arrival.</summary>
    public static void Start(StrongHold hold, Vector3[] waypoints, Vector3 heroSquare)
    {
        var step = free is { Count: > 0 } pool ? pool.Pop() : new FoesStepUp();
        step.hold = hold;
        step.points = waypoints;
        step.facing = heroSquare;
        step.pending = hold.listBoss.Count + hold.listEnemy.Count;
        hold.AllEnemyMovePathMapKey(waypoints, true, step.arrived);
    }

    private void Arrive()
    {
        var (group, at) = (hold!, facing);
        if (--pending == 0)
        {
            WaypointArrays.Return(points);
            points = [];
            hold = null;
            (free ??= new()).Push(this);
        }

        BoardKeyMode.AttackFacing(group, at);
    }
}
