using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>What the group's arrival on a node does; every resolution ends with the merge and the outcome check.</summary>
public sealed partial class BoardNode
{
    /// <summary>Seconds after a resolution before taps count again.</summary>
    public const float TouchPauseSeconds = 0.4f;

    /// <summary>After a won battle: the beaten enemies become figures of the group.</summary>
    public void RobStrong(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        BoardSound.Play("WoohooSoundEffect");
        cur.changeStatus(cur.status() - 1);
        cur.strongHold.OnIdle();
        addArmy(cur, target);
        isInBattle = false;
        target.strongHold.ShowBuff();
        EndResolution(cur, target);
    }

    /// <summary>Armies, multipliers, percentages and empty nodes: soldiers join, the rest of the node's own group leaves.</summary>
    public void BuffStrong(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        Recruit(cur, target);

        // On a node entered again the figures left standing are the group's own; they stay.
        if (!IsRevisit(cur, target))
        {
            target.strongHold.OnMerger();
        }

        target.strongHold.ShowBuff();
        EndResolution(cur, target);
    }

    /// <summary>Hostages are freed: they leave the board and a soldier joins in their place.</summary>
    public void HostageStrong(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        FreeHostages(cur, target);
        target.strongHold.ShowBuff();
        EndResolution(cur, target);
    }

    /// <summary>Items are picked up: they leave the board.</summary>
    public void ItemStrong(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        PickUpItems(cur, target);
        target.strongHold.ShowBuff();
        EndResolution(cur, target);
    }

    /// <summary>A trap costs the group its last soldier figure; with <paramref name="isDestroy"/> the traps spring and leave the board.</summary>
    public void TrapStrong(NodeCircle cur, NodeCircle target, bool isDestroy)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        delArmy(cur);
        require.listRequire.Remove(target);
        if (isDestroy)
        {
            target.strongHold.trapEfect();
        }

        EndResolution(cur, target);

        // Traps that stay are no longer listed, so the node is not a trap node for a later move.
        target.strongHold.listTraps = Spares.Traps();
    }

    /// <summary>Allows taps again <see cref="TouchPauseSeconds"/> from now.</summary>
    public void DelayTouch() => Invoke(static run => TouchAgain((BoardRun)run!), CurrentRun, TouchPauseSeconds);

    private static void TouchAgain(BoardRun run)
    {
        if (run is { IsCurrent: true, Board: BoardNode board })
        {
            board.checkTouch = true;
        }
    }

    // The common ending: input back on, the group now stands on the target, the merge, the arrows, touch after a pause.
    private void EndResolution(NodeCircle cur, NodeCircle target)
    {
        PathFlow.isAllowRun = true;
        currNode = target;
        cur.MergerPower(target, 0, true, true);
        currNode.checkArrow();
        DelayTouch();
    }
}
