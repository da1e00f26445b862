using System.Collections;
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Game.Characters;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Board;

/// <summary>What the special nodes do alike on both node boards: poison, lightning, road and trap switches, the teleport's flashes.</summary>
public abstract partial class BaseBoard
{
    /// <summary>Height above a node at which the trap switch's spikes flash.</summary>
    public const float SpikeHeight = 13f;

    /// <summary>Height above a node at which lightning strikes.</summary>
    public const float StrikeHeight = 10f;

    /// <summary>The node the hero's group stands on, whichever board this is.</summary>
    public BaseNode? HeroNode => currNodeSquare is { } square ? square : currNode;

    /// <summary>At the start of a move a poisoned hero loses the poison's power; below zero the group starts to fall.</summary>
    public void CheckIsPoison()
    {
        if (!isPoisoned || HeroNode is not { } curr)
        {
            return;
        }

        TickPoison(curr, poisonPower);
    }

    /// <summary>The hero calls down the charge of <paramref name="target"/>: every enemy and boss node (with <paramref name="openOnly"/>, every open one) loses <paramref name="lightningPower"/>, then <paramref name="after"/> merges.</summary>
    /// <remarks><paramref name="before"/> runs as the call starts, in the routine's first step.</remarks>
    protected IEnumerator CallLightning(BaseNode cur, BaseNode target, int lightningPower, bool openOnly, Action<BaseBoard, BaseNode, BaseNode>? before, Action<BaseBoard, BaseNode, BaseNode> after)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(after);
        return LightningCall.Rent(this, cur, target, lightningPower, openOnly, before, after);
    }

    /// <summary>The lightning hangs over <paramref name="target"/> on the hero's hand: the hero and the bolt, for <see cref="EndStrike"/>.</summary>
    internal (Hero? Hero, Transform? Bolt) RaiseStrike(BaseNode cur, BaseNode target) =>
        (cur.strongHold.FirstHero, RaiseLightning(cur.strongHold, target.strongHold, target.Transform.Position + new Vector3(0f, StrikeHeight, 0f)));

    /// <summary>The strike lands on every enemy and boss node (with <paramref name="openOnly"/>, every open one).</summary>
    internal void StrikeFoes(int lightningPower, bool openOnly)
    {
        BoardSound.Play("Lining", 1f);
        foreach (var node in listNodes)
        {
            if (node.typePower is PowerType.Enemy or PowerType.Boss && (!openOnly || node.status() > 0))
            {
                Strike(node, lightningPower, StrikeHeight);
            }
        }
    }

    /// <summary>The shock ends and the lightning goes.</summary>
    internal void EndStrike(BaseNode cur, Hero? hero, Transform? bolt)
    {
        foreach (var node in listNodes)
        {
            if (node.typePower is PowerType.Enemy or PowerType.Boss)
            {
                node.strongHold.EnemyEndShock();
            }
        }

        LowerLightning(hero, bolt, cur.Transform.Parent);
    }

    /// <summary>The hero drinks the poison: the marker shows, the bottle goes, and every later move costs the node's power.</summary>
    protected void DrinkPoison(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.FirstHero?.poisoned?.SetActive(true);
        if (target.strongHold.poison is { } bottle)
        {
            BoardPool.Despawn(bottle);
        }

        cur.strongHold.OnIdle();
        isPoisoned = true;
        poisonPower = target.power;
    }

    /// <summary>The antidote ends the poison: the marker and the flask go.</summary>
    protected void DrinkAntidote(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.FirstHero?.poisoned?.SetActive(false);
        if (target.strongHold.unPoison is { } flask)
        {
            BoardPool.Despawn(flask);
        }

        cur.strongHold.OnIdle();
        isPoisoned = false;
    }

    /// <summary>The road switch's wall goes and every node it names opens.</summary>
    protected static void OpenRoad(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        var road = target.strongHold.switchRoad!;
        road.DellWall();
        foreach (var hold in road.listRoadConn)
        {
            hold.GetComponentInParent<BaseNode>()?.changeStatus(1);
        }
    }

    /// <summary>Every node the trap switch names loses its bubbles and traps and becomes an empty node.</summary>
    protected void SpringTraps(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        DisarmTraps(target.strongHold, SpikeHeight, hold =>
        {
            hold.GetComponentInParent<BaseNode>()?.typePower = PowerType.None;
            hold.listTraps.Clear();
        });
    }
}
