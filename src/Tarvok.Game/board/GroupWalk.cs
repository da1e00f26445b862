using Tarvok.Engine.Core;

namespace Tarvok.Game.Board;

/// <summary>
/// A group's walk from one node to another: every member's arrival calls <see cref="Arrived"/>, and while the board is on
/// the level the walk began in, its ending is tried until it takes. Reused once every arrival has come in, so a move
/// allocates nothing.
/// </summary>
/// <remarks>A walk cut short (a restart, a killed move) never gets all its arrivals; its object is left to the collector.</remarks>
internal sealed class GroupWalk
{
    private readonly Action arrived;
    private Func<GroupWalk, bool>? tryEnd;
    private Action<GroupWalk>? then;
    private BoardRun? run;
    private int pending;
    private bool done;

    // Made by the free list only; everyone else rents one.
    public GroupWalk()
    {
        arrived = Arrive;
    }

    /// <summary>A step the ending may hand on to, set by <see cref="Rent"/>; the walk itself never calls it.</summary>
    public Action<GroupWalk> Then => then!;

    /// <summary>What each member's move calls on arrival.</summary>
    public Action Arrived => arrived;

    /// <summary>The board the walk runs on.</summary>
    public BaseBoard Board => run!.Board;

    /// <summary>The node the group leaves.</summary>
    public BaseNode From { get; private set; } = null!;

    /// <summary>The node the group walks onto.</summary>
    public BaseNode To { get; private set; } = null!;

    /// <summary>What the target held, for the ending to resolve.</summary>
    public ArrivalContent Content { get; private set; }

    /// <summary>The status the node left takes, as it stood when the walk began less one.</summary>
    public int StatusAfter { get; private set; }

    /// <summary>Whether the node left keeps its status (a trap that stays), as the target stood when the walk began.</summary>
    public bool KeepsStatus { get; private set; }

    /// <summary>
    /// A walk expecting <paramref name="arrivals"/> calls of <see cref="Arrived"/>; at each while the level is on,
    /// <paramref name="tryEnd"/> runs until it returns true (the ending took place).
    /// </summary>
    public static GroupWalk Rent(BaseBoard board, BaseNode from, BaseNode to, ArrivalContent content, int arrivals, Func<GroupWalk, bool> tryEnd, Action<GroupWalk>? then = null)
    {
        var walk = FreeList<GroupWalk>.Take();
        walk.run = board.CurrentRun;
        walk.From = from;
        walk.To = to;
        walk.Content = content;
        walk.StatusAfter = from.status() - 1;
        walk.KeepsStatus = to.typePower == PowerType.TrapNotDestroy;
        walk.tryEnd = tryEnd;
        walk.then = then;
        walk.pending = arrivals;
        walk.done = false;
        return walk;
    }

    private void Arrive()
    {
        bool last = --pending == 0;
        if (!done && run!.IsCurrent)
        {
            done = tryEnd!(this);
        }

        if (!last)
        {
            return;
        }

        tryEnd = null;
        then = null;
        run = null;
        From = null!;
        To = null!;
        FreeList<GroupWalk>.Give(this);
    }
}
