using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Game.Characters;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Board;

/// <summary>What the boards' devices do alike: the trap switch's disarming, the lightning on the hero's hand and the boss bar.</summary>
public abstract partial class BaseMap
{
    /// <summary>Index of the hero child the lightning hangs on.</summary>
    public const int LightningPointIndex = 3;

    /// <summary>Scale of the lightning on the hero's hand.</summary>
    public const float LightningScale = 55.25551f;

    /// <summary>Seconds from the hero's call to the strike.</summary>
    public const float StrikeDelaySeconds = 1f;

    /// <summary>Seconds the struck enemies shake.</summary>
    public const float ShockSeconds = 2.1f;

    internal static readonly Wait StrikeDelayWait = Wait.Seconds(StrikeDelaySeconds);
    internal static readonly Wait ShockWait = Wait.Seconds(ShockSeconds);

    /// <summary>The switch clicks and every stronghold it names loses its bubbles and traps (spikes flash <paramref name="spikeHeight"/> above); <paramref name="emptied"/> then clears each node.</summary>
    protected void DisarmTraps(StrongHold switchHold, float spikeHeight, Action<StrongHold> emptied)
    {
        ArgumentNullException.ThrowIfNull(switchHold);
        ArgumentNullException.ThrowIfNull(emptied);
        BoardSound.Play("ButtonTrigger", 1f);
        var device = switchHold.switchTrap!;
        device.GetComponent<Animator>()?.Play(Modes.Path.SwitchTrap.PressState);
        foreach (var hold in device.listTrapConn)
        {
            foreach (var bubble in hold.bubbleChat)
            {
                PathPool.Despawn(bubble.Transform);
            }

            if (hold.listTraps.Count > 0)
            {
                PlayListed("FxSpike", hold.Transform.Position + new Vector3(0f, spikeHeight, 0f), Quaternion.Identity);
            }

            foreach (var trap in hold.listTraps)
            {
                trap.Release();
            }

            emptied(hold);
        }
    }

    /// <summary>The charge leaves the node, the hero's gun goes and the lightning hangs on his hand while he calls it down.</summary>
    protected Transform? RaiseLightning(StrongHold group, StrongHold charged, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(charged);
        if (charged.lightning is { } charge)
        {
            PathPool.Despawn(charge);
        }

        var hero = group.FirstHero;
        hero?.gun?.SceneObject.SetActive(false);
        var bolt = SpawnListed("Lightning", at, Quaternion.Identity);
        if (hero is not null && bolt is not null && hero.Transform.ChildCount > LightningPointIndex)
        {
            bolt.SetParent(hero.Transform.GetChild(LightningPointIndex), worldPositionStays: false);
            bolt.LocalPosition = Vector3.Zero;
            bolt.LocalRotation = Quaternion.Identity;
            bolt.LocalScale = new Vector3(LightningScale);
        }

        hero?.Play("Thor");
        return bolt;
    }

    /// <summary>The hero's gun comes back and the lightning leaves his hand for the pool.</summary>
    protected static void LowerLightning(Hero? hero, Transform? bolt, Transform? parent)
    {
        hero?.gun?.SceneObject.SetActive(true);
        if (bolt is null)
        {
            return;
        }

        bolt.SetParent(parent, worldPositionStays: true);
        PathPool.Despawn(bolt);
    }

    /// <summary>Opens the boss bar for a fight of <paramref name="heroPower"/> against <paramref name="bossPower"/> when <paramref name="show"/> holds, else hides it.</summary>
    protected void ShowHealthBar(BaseNode foe, int bossPower, int heroPower, bool show)
    {
        ArgumentNullException.ThrowIfNull(foe);
        var bar = HealthBar.Find(Scene);
        if (bar is null)
        {
            return;
        }

        if (!show)
        {
            bar.SceneObject.SetActive(false);
            return;
        }

        var bosses = foe.strongHold.listBoss;
        bar.ShowFight(bossPower, heroPower, bosses.Count > 0 ? bosses[0].Name : string.Empty);
        foreach (var boss in bosses)
        {
            boss.GetComponent<BossHealthBar>()?.Follow(bar);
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
}
