using System.Collections;
using Tarvok.Engine.Core;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Board;

/// <summary>
/// A node board's lightning as a routine body: the hero raises the charge, the strike lands after its delay, the shock
/// ends, then the board's merge. Reused once it has run to its end, so a strike makes no routine body; one stopped
/// early is left to the collector.
/// </summary>
internal sealed class LightningCall : IEnumerator
{
    private BaseBoard? board;
    private BaseNode? cur;
    private BaseNode? target;
    private Action<BaseBoard, BaseNode, BaseNode>? before;
    private Action<BaseBoard, BaseNode, BaseNode>? after;
    private Hero? hero;
    private Engine.Scene.Transform? bolt;
    private int power;
    private bool openOnly;
    private int step;

    /// <inheritdoc/>
    public object? Current { get; private set; }

    /// <summary>
    /// The strike of <paramref name="target"/>'s charge by the group on <paramref name="cur"/>; <paramref name="before"/>
    /// runs as it starts and <paramref name="after"/> once the shock has ended.
    /// </summary>
    public static LightningCall Rent(BaseBoard board, BaseNode cur, BaseNode target, int power, bool openOnly, Action<BaseBoard, BaseNode, BaseNode>? before, Action<BaseBoard, BaseNode, BaseNode> after)
    {
        var call = FreeList<LightningCall>.Take();
        (call.board, call.cur, call.target, call.power, call.openOnly) = (board, cur, target, power, openOnly);
        (call.before, call.after, call.step, call.Current) = (before, after, 0, null);
        return call;
    }

    /// <inheritdoc/>
    public bool MoveNext()
    {
        var (onBoard, from, to) = (board!, cur!, target!);
        switch (step++)
        {
            case 0:
                before?.Invoke(onBoard, from, to);
                (hero, bolt) = onBoard.RaiseStrike(from, to);
                Current = BaseMap.StrikeDelayWait;
                return true;
            case 1:
                onBoard.StrikeFoes(power, openOnly);
                Current = BaseMap.ShockWait;
                return true;
            default:
                onBoard.EndStrike(from, hero, bolt);
                after!(onBoard, from, to);
                (board, cur, target, before, after, hero, bolt, Current) = (null, null, null, null, null, null, null, null);
                FreeList<LightningCall>.Give(this);
                return false;
        }
    }

    /// <inheritdoc/>
    public void Reset() => throw new NotSupportedException();
}
