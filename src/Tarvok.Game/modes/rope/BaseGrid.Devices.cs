using System.Collections;
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Routines;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The devices and charges of a cell: trap switch, antidote, lightning and teleport.</summary>
public sealed partial class BaseGrid
{
    private Action<StrongHold>? trapsEmptied;
    private bool striking;
    private bool reopenAfterStrike;

    /// <summary>Every cell the switch names loses its traps, becomes empty and no longer hurts on contact.</summary>
    public void SwitchTrap(GridNote cur, GridNote target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        DisarmTraps(target.strongHold, 0f, trapsEmptied ??= EmptyTraps);
        cur.MergerPower(target, BaseNode.RopeMode, true, true);
        PathFlow.isAllowRun = true;
    }

    private void EmptyTraps(StrongHold hold)
    {
        if (hold.GetComponentInParent<GridNote>() is { } cell)
        {
            cell.typePower = PowerType.None;
            cell.GetComponent<BoxCollider>()?.Enabled = false;
        }

        hold.listTraps = Spares.Traps();
    }

    /// <summary>The antidote ends the poison; the power is carried over.</summary>
    public void UnPoison(GridNote cur, GridNote target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.FirstHero?.poisoned?.SetActive(false);
        cur.strongHold.OnIdle();
        isPoisoned = false;
        PathFlow.isAllowRun = true;
        target.strongHold.ShowBuff();
        cur.MergerPower(target, BaseNode.RopeMode, true, true);
    }

    /// <summary>The hero calls down the cell's charge on every enemy and boss cell; the strike's damage is the cell's power.</summary>
    public void Lightning(GridNote cur, GridNote target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var bubbles = target.strongHold.bubbleChat;
        if (bubbles.Count > 0)
        {
            bubbles[0].SceneObject.SetActive(false);
        }

        cur.strongHold.OnIdle();

        // The input stays closed until the strike is over, so no fight starts on powers the strike is about to change.
        striking = true;
        StartRoutine(DelayLightning(cur, target, target.power));
        cur.MergerPower(target, BaseNode.RopeMode, true, true);
    }

    /// <summary>The strike: the hero's call, the shock on every enemy and boss cell, then the gun comes back.</summary>
    public IEnumerator DelayLightning(GridNote cur, GridNote target, int lightningPower)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var hero = cur.strongHold.FirstHero;
        var bolt = RaiseLightning(cur.strongHold, target.strongHold, target.Transform.Position);
        yield return StrikeDelayWait;

        BoardSound.Play("Lining", 1f);
        foreach (var node in listNodes)
        {
            if (node.typePower is PowerType.Enemy or PowerType.Boss)
            {
                Strike(node, lightningPower, 0f);
            }
        }

        yield return ShockWait;

        foreach (var node in listNodes)
        {
            if (node.typePower is PowerType.Enemy or PowerType.Boss)
            {
                node.strongHold.EnemyEndShock();
            }
        }

        LowerLightning(hero, bolt, cur.Transform.Parent);
        striking = false;
        if (reopenAfterStrike)
        {
            reopenAfterStrike = false;
            ReopenInput();
        }
    }

    /// <summary>The entry flashes, the group reappears on the exit cell and merges into it.</summary>
    public void Teleport(GridNote cur, GridNote target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        target.typePower = PowerType.None;
        cur.strongHold.OnIdle();
        if (TeleportGroup(cur, target, 0f) is not GridNote exit)
        {
            return;
        }

        cur.MergerPower(exit, BaseNode.RopeMode, true, true);
        PathFlow.isAllowRun = true;
        exit.typePower = PowerType.None;
    }
}
