using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>
/// A group's walk onto a node: when the last member arrives, and the level is still the one it began in, its ending runs
/// once. Reused once every member's arrival has come in, so a move allocates nothing.
/// </summary>
/// <remarks>A walk cut short by a restart never gets all its arrivals; its object is left to the collector.</remarks>
internal sealed class PathWalk
{
    [ThreadStatic]
    private static Stack<PathWalk>? free;

    private readonly Action arrived;
    private Action<PathWalk>? ending;
    private BoardRun? run;
    private StrongHold? group;
    private int pending;
    private bool done;

    private PathWalk()
    {
        arrived = Arrive;
    }

    public BoardNode Board => (BoardNode)run!.Board;

    public NodeCircle From { get; private set; } = null!;

    public NodeCircle To { get; private set; } = null!;

    /// <summary>What the target held, for the ending to resolve.</summary>
    public ArrivalContent Content { get; private set; }

    /// <summary>The status the node left takes, unless the target keeps it.</summary>
    public int StatusAfter { get; private set; }

    /// <summary>Whether the node left keeps its status (a trap that stays), as the target stood when the walk began.</summary>
    public bool KeepsStatus { get; private set; }

    /// <summary>The group walks from <paramref name="from"/> to the centre of <paramref name="to"/>; then <paramref name="ending"/>.</summary>
    public static void Start(BoardNode board, NodeCircle from, NodeCircle to, ArrivalContent content, Action<PathWalk> ending)
    {
        var walk = free is { Count: > 0 } pool ? pool.Pop() : new PathWalk();
        var group = from.strongHold;
        walk.run = board.CurrentRun;
        walk.From = from;
        walk.To = to;
        walk.Content = content;
        walk.StatusAfter = from.status() - 1;
        walk.KeepsStatus = to.typePower == PowerType.TrapNotDestroy;
        walk.ending = ending;
        walk.group = group;

        // An empty group arrives at once, with one call.
        walk.pending = Math.Max(1, group.listHeros.Count + group.listArmys.Count);
        walk.done = false;
        group.MoveToCenter(to, walk.arrived);
    }

    private void Arrive()
    {
        bool last = --pending == 0;
        if (!done && run!.IsCurrent && !group!.IsRunning())
        {
            done = true;
            ending!(this);
        }

        if (!last)
        {
            return;
        }

        ending = null;
        run = null;
        group = null;
        From = null!;
        To = null!;
        (free ??= new()).Push(this);
    }
}
