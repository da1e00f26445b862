using System.Collections;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Key;

/// <summary>What the hero's arrival on a square does; every resolution ends with the merge of the square he left into the one he reached.</summary>
public sealed partial class BoardKeyMode
{
    /// <summary>Height above a square at which the teleport flashes and the hero reappears.</summary>
    public const float TeleportHeight = 8.17f;

    /// <summary>After a won fight: the beaten enemies become soldiers of the group.</summary>
    public void RobStrong(NodeSquare cur, NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        BoardSound.Play("WoohooSoundEffect");
        HealthBar.Find(Scene)?.isFighting = false;
        cur.strongHold.OnIdle();
        addArmy(cur, target);
        PathFlow.isAllowRun = true;
        isInBattle = false;
        currNodeSquare = target;
        cur.MergerNodeSquare(target);
        target.strongHold.ShowBuff();
    }

    /// <summary>Soldiers, multipliers, percentages and anything else: soldiers join, the square's own figures leave.</summary>
    public void BuffStrong(NodeSquare cur, NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        Recruit(cur, target);
        target.strongHold.OnMerger();
        target.strongHold.ShowBuff();
        Merge(cur, target);
    }

    /// <summary>Hostages are freed: they leave the board and a soldier joins in their place.</summary>
    public void HostageStrong(NodeSquare cur, NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        FreeHostages(cur, target);
        onFinishFight(false);
        PathFlow.isAllowRun = true;
        currNodeSquare = target;
        target.strongHold.ShowBuff();
        cur.MergerNodeSquare(target);
    }

    /// <summary>Items are picked up: they leave the board.</summary>
    public void ItemStrong(NodeSquare cur, NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        PickUpItems(cur, target);
        PathFlow.isAllowRun = true;
        currNodeSquare = target;
        target.strongHold.ShowBuff();
        cur.MergerNodeSquare(target);
    }

    /// <summary>A trap costs the group its last soldier and springs.</summary>
    public void TrapStrong(NodeSquare cur, NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        delArmy(cur);
        require.listRequire.Remove(target);
        PathFlow.isAllowRun = true;
        currNodeSquare = target;
        target.strongHold.trapEfect();
        cur.MergerNodeSquare(target);
        target.strongHold.listTraps = Spares.Traps();
    }

    /// <summary>The hero drinks the poison: every later move costs the square's power.</summary>
    public void Poison(NodeSquare cur, NodeSquare target)
    {
        DrinkPoison(cur, target);
        currNodeSquare = target;
        cur.MergerNodeSquare(target);
        PathFlow.isAllowRun = true;
    }

    /// <summary>The antidote ends the poison.</summary>
    public void UnPoison(NodeSquare cur, NodeSquare target)
    {
        DrinkAntidote(cur, target);
        PathFlow.isAllowRun = true;
        currNodeSquare = target;
        target.strongHold.ShowBuff();
        cur.MergerNodeSquare(target);
    }

    /// <summary>The teleport square is left empty; the group reappears on the exit square, whose content the merge resolves.</summary>
    public void Teleport(NodeSquare cur, NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        target.typePower = PowerType.None;
        cur.strongHold.OnIdle();
        var exit = TeleportGroup(cur, target, TeleportHeight) as NodeSquare ?? target;
        if (exit.strongHold.listArmys.Count > 0 && !IsRevisit(cur, exit))
        {
            // The exit's soldiers join the group as recruits do and the rest leave, so none stay behind looking
            // untaken; the merge counts their power.
            addArmy(cur, exit);
            exit.strongHold.OnMerger();
        }

        currNodeSquare = exit;
        cur.MergerNodeSquare(exit);
        PathFlow.isAllowRun = true;
    }

    /// <summary>The wall goes and every square the switch names becomes active.</summary>
    public void SwitchRoad(NodeSquare cur, NodeSquare target)
    {
        OpenRoad(cur, target);
        Merge(cur, target);
    }

    /// <summary>Every square the switch names loses its traps and becomes empty.</summary>
    public void SwitchTrap(NodeSquare cur, NodeSquare target)
    {
        SpringTraps(cur, target);
        Merge(cur, target);
    }

    /// <summary>The hero calls down the charge of the square on every enemy and boss square of the board.</summary>
    public void Lightning(NodeSquare cur, NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        currNodeSquare = target;
        StartLightning(cur, target, DelayLightning(cur, target, target.power));
        PathFlow.isAllowRun = true;
    }

    /// <summary>The strike on every enemy and boss square, reachable or not, then the merge.</summary>
    public IEnumerator DelayLightning(NodeSquare cur, NodeSquare target, int lightningPower) =>
        CallLightning(cur, target, lightningPower, openOnly: false, before: null, static (_, from, to) => ((NodeSquare)from).MergerNodeSquare((NodeSquare)to));

    // The first content that matches picks the handler; fights are started before it is asked.
    private static ArrivalContent Arrival(NodeSquare target)
    {
        var content = target.strongHold.FirstContent();
        StrongHold.CheerArrival(content, target.power);
        return content;
    }

    private void Resolve(ArrivalContent content, NodeSquare cur, NodeSquare target)
    {
        switch (content)
        {
            case ArrivalContent.Trap:
                TrapStrong(cur, target);
                break;
            case ArrivalContent.Hostage:
                HostageStrong(cur, target);
                break;
            case ArrivalContent.Item:
                ItemStrong(cur, target);
                break;
            case ArrivalContent.Teleport:
                Teleport(cur, target);
                break;
            case ArrivalContent.SwitchRoad:
                SwitchRoad(cur, target);
                break;
            case ArrivalContent.SwitchTrap:
                SwitchTrap(cur, target);
                break;
            case ArrivalContent.Lightning:
                Lightning(cur, target);
                break;
            case ArrivalContent.Poison:
                Poison(cur, target);
                break;
            case ArrivalContent.UnPoison:
                UnPoison(cur, target);
                break;
            default:
                BuffStrong(cur, target);
                break;
        }
    }

    private void Merge(NodeSquare cur, NodeSquare target)
    {
        PathFlow.isAllowRun = true;
        currNodeSquare = target;
        cur.MergerNodeSquare(target);
    }
}
