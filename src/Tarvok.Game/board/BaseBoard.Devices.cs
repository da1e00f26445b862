using System.Collections;
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Routines;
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

        int before = curr.power;
        int after = PowerMerge.Saturate((long)before - poisonPower);
        curr.power = after;
        if (curr.strongHold.FirstHero?.bubchat is { } bubble)
        {
            bubble.setValueAddText("-" + BubbleNumberText.Of(poisonPower), true);
            bubble.setValue(before, after, after > before);
            bubble.showTextAdd(after > 0);
        }

        if (after < 0)
        {
            curr.strongHold.OnDefeat(null);
        }
    }

    /// <summary>The hero calls down the charge of <paramref name="target"/>: every enemy and boss node (with <paramref name="openOnly"/>, every open one) loses <paramref name="lightningPower"/>.</summary>
    /// <remarks>The caller merges afterwards.</remarks>
    protected IEnumerator CallLightning(BaseNode cur, BaseNode target, int lightningPower, bool openOnly)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        if (target.strongHold.lightning is { } charge)
        {
            BoardPool.Despawn(charge);
        }

        var hero = cur.strongHold.FirstHero;
        hero?.gun?.SceneObject.SetActive(false);
        var bolt = SpawnListed("Lightning", target.Transform.Position + new Vector3(0f, StrikeHeight, 0f), Quaternion.Identity);
        if (hero is not null && bolt is not null && hero.Transform.ChildCount > LightningPointIndex)
        {
            bolt.SetParent(hero.Transform.GetChild(LightningPointIndex), worldPositionStays: false);
            bolt.LocalPosition = Vector3.Zero;
            bolt.LocalRotation = Quaternion.Identity;
            bolt.LocalScale = new Vector3(LightningScale);
        }

        hero?.Play("Thor");
        yield return Wait.Seconds(StrikeDelaySeconds);

        BoardSound.Play("Lining", 1f);
        foreach (var node in listNodes)
        {
            if (node.typePower is PowerType.Enemy or PowerType.Boss && (!openOnly || node.status() > 0))
            {
                Strike(node, lightningPower);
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

        hero?.gun?.SceneObject.SetActive(true);
        if (bolt is not null)
        {
            bolt.SetParent(cur.Transform.Parent, worldPositionStays: true);
            BoardPool.Despawn(bolt);
        }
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
        BoardSound.Play("ButtonTrigger", 1f);
        cur.strongHold.OnIdle();
        var device = target.strongHold.switchTrap!;
        device.GetComponent<Animator>()?.Play(SwitchTrap.PressState);
        foreach (var hold in device.listTrapConn)
        {
            foreach (var bubble in hold.bubbleChat)
            {
                BoardPool.Despawn(bubble.Transform);
            }

            if (hold.listTraps.Count > 0)
            {
                PlayListed("FxSpike", hold.Transform.Position + new Vector3(0f, SpikeHeight, 0f), Quaternion.Identity);
            }

            foreach (var trap in hold.listTraps)
            {
                trap.Release();
            }

            hold.GetComponentInParent<BaseNode>()?.typePower = PowerType.None;
            hold.listTraps.Clear();
        }
    }

    /// <summary>The teleport flashes at its entry and exit and the group reappears <paramref name="height"/> over the exit; returns the exit node.</summary>
    protected BaseNode? TeleportGroup(BaseNode cur, BaseNode target, float height)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var exitHold = target.strongHold.teleport!.ListNodeTeleConn[0];
        var up = new Vector3(0f, height, 0f);
        var flash = Rotations.FromEuler(-90f, 0f, 0f);
        PlayListed("Teleport", target.Transform.Position + up, flash);
        PlayListed("Teleport", exitHold.Transform.Position + up, flash);
        cur.strongHold.teleToNodeMapRope(exitHold.Transform.Position + up);
        return exitHold.GetComponentInParent<BaseNode>();
    }

    private void Strike(BaseNode node, int damage)
    {
        node.strongHold.EnemyShock();
        // Listed with the board like every other effect it plays, so the next build gives it back.
        PlayListed("Electro_Strike", node.Transform.Position + new Vector3(0f, StrikeHeight, 0f), Quaternion.Identity);
        int before = node.power;
        int after = PowerMerge.Saturate((long)before - damage);
        node.power = after;
        var bubbles = node.strongHold.bubbleChat;
        if (bubbles.Count == 0)
        {
            return;
        }

        var bubble = bubbles[0];
        bubble.setValueAddText("-" + BubbleNumberText.Of(damage), true);
        bubble.setValue(before, after, false);
        bubble.showTextAdd(true);
    }
}
