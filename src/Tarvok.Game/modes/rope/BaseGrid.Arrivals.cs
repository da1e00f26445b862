using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The hero's arrival at a cell without foes: hostages, soldiers, devices, charges and items resolve, then the next pass.</summary>
public sealed partial class BaseGrid
{
    /// <summary>Seconds after a resolution before the next pass is asked for.</summary>
    public const float ResolveSeconds = 0.2f;

    /// <summary>The first case that applies resolves the cell.</summary>
    public void OnMoveSuccess(GridNote target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (currNode is not { } cur)
        {
            return;
        }

        var hold = target.strongHold;
        if (hold.listHostage.Count > 0)
        {
            if (IsHostageTutorial())
            {
                PathFlow.ShowTut();
            }

            addArmy(cur, target);
            require.listRequire.Remove(target);
            foreach (var hostage in hold.listHostage)
            {
                hostage.Release();
            }

            hold.listHostage = Spares.Hostages();
            MergeTail(cur, target);
            return;
        }

        if (target.typePower != PowerType.Hostage && hold.listItems.Count > 0)
        {
            require.listRequire.Remove(target);
            foreach (var item in hold.listItems)
            {
                item.Release();
            }

            hold.listItems = Spares.Items();
            MergeTail(cur, target);
            return;
        }

        ResolveOnCell(cur, target);
    }

    /// <summary>Level 1 of the rope table and level 5 of the main progression show the rope hand again at a hostage.</summary>
    public static bool IsHostageTutorial() =>
        UIController.Instance is { } home && ((home.levelCheck == 1 && home.mode == MenuModes.Rope) || (home.levelCheck == 5 && home.mode == MenuModes.Main));

    // Soldiers, switch trap, antidote, lightning, teleport, or nothing at all.
    private void ResolveOnCell(GridNote cur, GridNote target)
    {
        var hold = target.strongHold;
        if (hold.listArmys.Count > 0)
        {
            addArmy(cur, target);
            require.listRequire.Remove(target);
            hold.OnMerger();
            MergeTail(cur, target);
        }
        else if (hold.switchTrap is not null)
        {
            ClearGroupLists(target);
            SwitchTrap(cur, target);
            MoveTail(cur, target, target);
        }
        else if (hold.unPoison is { } antidote)
        {
            PathPool.Despawn(antidote);
            ClearGroupLists(target);
            UnPoison(cur, target);
            ShortTail(cur, target);
        }
        else if (hold.lightning is not null)
        {
            ClearGroupLists(target);
            Lightning(cur, target);
            MoveTail(cur, target, target);
        }
        else if (hold.teleport is { ListNodeTeleConn.Count: > 0 } gate && gate.ListNodeTeleConn[0].GetComponentInParent<GridNote>() is { } exit)
        {
            ClearGroupLists(exit);
            Teleport(cur, target);
            MoveTail(cur, target, exit);
        }
        else
        {
            cur.strongHold.AllOnFront(require.listRequire.Count > 0);
            target.typePower = PowerType.None;
            CheckMoving(ResolveSeconds + PassDelaySeconds);
        }
    }

    private void MergeTail(GridNote cur, GridNote target)
    {
        ClearGroupLists(target);
        cur.MergerPower(target, BaseNode.RopeMode, true, true);
        ShortTail(cur, target);
    }

    private void ShortTail(GridNote cur, GridNote target)
    {
        ClearGroupLists(cur);
        currNode = target;
        target.strongHold.ShowBuff();
        target.strongHold.AllOnFront(require.listRequire.Count > 0);
        target.typePower = PowerType.None;
        CheckMoving(ResolveSeconds + PassDelaySeconds);
    }

    private void MoveTail(GridNote cur, GridNote target, GridNote next)
    {
        ClearGroupLists(cur);
        currNode = next;
        next.strongHold.AllOnFront(require.listRequire.Count > 0);
        target.typePower = PowerType.None;
        CheckMoving(ResolveSeconds + PassDelaySeconds);
    }

    // The cell's soldier and hero lists become lists of its own, no longer the group's.
    private void ClearGroupLists(GridNote cell) => Spares.NewGroupLists(cell.strongHold);
}
