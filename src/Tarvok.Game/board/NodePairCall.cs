using Tarvok.Engine.Core;

namespace Tarvok.Game.Board;

/// <summary>
/// A deferred step of a move or fight between two nodes, as one cached delegate: it runs its body only while the board
/// is on the level it was made in, then goes back to the pool, so a fight's timers and callbacks allocate nothing.
/// </summary>
/// <remarks>A call that never comes (a timer dropped by a restart) leaves its object to the collector.</remarks>
internal sealed class NodePairCall
{
    private readonly Action call;
    private BoardRun? run;
    private BaseNode? cur;
    private BaseNode? target;
    private Action<BaseBoard, BaseNode, BaseNode>? body;

    // Made by the free list only; everyone else rents one.
    public NodePairCall()
    {
        call = Call;
    }

    /// <summary>The delegate that runs <paramref name="body"/> with the board and nodes once, if the level is still on.</summary>
    public static Action Rent(BaseBoard board, BaseNode cur, BaseNode target, Action<BaseBoard, BaseNode, BaseNode> body)
    {
        var pending = FreeList<NodePairCall>.Take();
        pending.run = board.CurrentRun;
        pending.cur = cur;
        pending.target = target;
        pending.body = body;
        return pending.call;
    }

    private void Call()
    {
        var (levelRun, from, to, then) = (run!, cur!, target!, body!);
        run = null;
        cur = null;
        target = null;
        body = null;
        FreeList<NodePairCall>.Give(this);
        if (levelRun.IsCurrent)
        {
            then(levelRun.Board, from, to);
        }
    }
}
