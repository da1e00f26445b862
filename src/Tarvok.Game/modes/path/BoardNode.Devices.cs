using System.Collections;
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Routines;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>The special nodes: teleports, road and trap switches, lightning, poison and antidote.</summary>
public sealed partial class BoardNode
{
    /// <summary>Height above a node at which the teleport flashes and the hero reappears.</summary>
    public const float TeleportHeight = 10f;

    /// <summary>Height above a node at which the trap switch's spikes flash.</summary>
    public const float SpikeHeight = 13f;

    /// <summary>Height above a node at which lightning strikes.</summary>
    public const float StrikeHeight = 10f;

    /// <summary>The entry closes and the group reappears on the exit node, whose kind decides the merge.</summary>
    public void Teleport(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var exitHold = target.strongHold.teleport!.ListNodeTeleConn[0];
        var exit = exitHold.GetComponentInParent<NodeCircle>()!;
        target.changeStatus(0);
        cur.strongHold.OnIdle();
        var up = new Vector3(0f, TeleportHeight, 0f);
        var flash = Rotations.FromEuler(-90f, 0f, 0f);
        PlayListed("Teleport", target.Transform.Position + up, flash);
        PlayListed("Teleport", exitHold.Transform.Position + up, flash);
        cur.strongHold.teleToNodeMapRope(exitHold.Transform.Position + up);
        EndResolution(cur, exit);
    }

    /// <summary>The wall goes and every node the switch names opens.</summary>
    public void SwitchRoad(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        var road = target.strongHold.switchRoad!;
        road.DellWall();
        foreach (var hold in road.listRoadConn)
        {
            hold.GetComponentInParent<NodeCircle>()?.changeStatus(1);
        }

        EndResolution(cur, target);
    }

    /// <summary>Every node the switch names loses its traps and becomes an empty node.</summary>
    public void SwitchTrap(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        DisarmTraps(target.strongHold, SpikeHeight, hold =>
        {
            hold.GetComponentInParent<NodeCircle>()?.typePower = PowerType.None;
            hold.listTraps.Clear();
        });

        EndResolution(cur, target);
    }

    /// <summary>The hero calls down the charge of this node on every open enemy and boss node; the strike's damage is the node's power.</summary>
    public void Lightning(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var bubbles = target.strongHold.bubbleChat;
        if (bubbles.Count > 0)
        {
            bubbles[0].SceneObject.SetActive(false);
        }

        cur.strongHold.OnIdle();
        currNode = target;
        StartRoutine(DelayLightning(cur, target, target.power));
        PathFlow.isAllowRun = true;
        currNode.checkArrow();
    }

    /// <summary>The strike: the hero's call, the shock on every open enemy and boss node, then the merge and touch again.</summary>
    public IEnumerator DelayLightning(NodeCircle cur, NodeCircle target, int lightningPower)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        checkTouch = false;
        var hero = cur.strongHold.FirstHero;
        var bolt = RaiseLightning(cur.strongHold, target.strongHold, target.Transform.Position + new Vector3(0f, StrikeHeight, 0f));
        yield return Wait.Seconds(StrikeDelaySeconds);

        BoardSound.Play("Lining", 1f);
        foreach (var node in listNodes)
        {
            if (node.typePower is PowerType.Enemy or PowerType.Boss && node.status() > 0)
            {
                Strike(node, lightningPower, StrikeHeight);
            }
        }

        yield return Wait.Seconds(ShockSeconds);

        foreach (var node in listNodes)
        {
            if (node.typePower is PowerType.Enemy or PowerType.Boss)
            {
                node.strongHold.EnemyEndShock();
            }
        }

        LowerLightning(hero, bolt, cur.Transform.Parent);
        cur.MergerPower(target, 0, true, true);
        checkTouch = true;
    }

    /// <summary>The hero drinks the poison: the marker shows, the node's power is lost now and again on every later move.</summary>
    public void Poison(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.FirstHero?.poisoned?.SetActive(true);
        if (target.strongHold.poison is { } bottle)
        {
            PathPool.Despawn(bottle);
        }

        cur.strongHold.OnIdle();
        isPoisoned = true;
        poisonPower = target.power;
        EndResolution(cur, target);
    }

    /// <summary>The antidote ends the poison; the power is carried over.</summary>
    public void UnPoison(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.FirstHero?.poisoned?.SetActive(false);
        if (target.strongHold.unPoison is { } flask)
        {
            PathPool.Despawn(flask);
        }

        cur.strongHold.OnIdle();
        isPoisoned = false;
        target.strongHold.ShowBuff();
        EndResolution(cur, target);
    }

    /// <summary>At the start of a legal move a poisoned hero loses the poison's power; below zero the group starts to fall.</summary>
    public void CheckIsPoison()
    {
        if (!isPoisoned || currNode is not { } curr)
        {
            return;
        }

        TickPoison(curr, poisonPower);
    }
}
