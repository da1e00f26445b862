/*
 * Turns a resolved merge into labels, effects, sounds and mission counts, without changing any
 * power itself. MergerPower calls PlayMergeFeedback after writing the merged power to the target
 * but before the hand-over, so the group's hero is still found on this node and the foes on the
 * target. The switch picks the feedback by the target's type and sends effects through MergeLook,
 * which places them for the board mode, to MergeEffect, which spawns them. Label text is only set
 * here; CountOnBubble shows it afterwards, when it counts the power up or down.
 */
using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Game.Flow;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Board;

/// <summary>What the player sees and hears when a merge resolves: labels, effects, sounds and mission counts.</summary>
public abstract partial class BaseNode
{
    /// <summary>
    /// Here node is the target's power before the merge, which labels quote, while target.power
    /// already equals merged. That lets changeStatusUI be called without a check in several cases:
    /// it returns by itself when the merged power is zero or less.
    /// </summary>
    private void PlayMergeFeedback(BaseNode target, int mode, int node, int merged)
    {
        var bubble = strongHold.FirstHero?.bubchat;

        // A merge that writes no label of its own must not flash the last one again.
        bubble?.setValueAddText(string.Empty, true);
        var look = new MergeLook(this, target, mode);
        switch (target.typePower)
        {
            case PowerType.army:
                Mission(MissionType.SaveArmy);
                bubble?.setValueAddText(Label("+", node), true);
                look.Effect("FxUpgrade", look.High(army: true), register: true);
                BoardSound.Play("WoohooSoundEffect");
                BoardSound.Play("ConnectAllies");
                changeStatusUI(mode, target);
                break;
            case PowerType.Enemy:
                // A fight needs at least 1 power left: a merged power of 0 is a loss, the same
                // limit FollowUp uses when it reports merged < 1 to the path board.
                if (merged >= 1)
                {
                    bubble?.setValueAddText(Label("+", node), true);
                    BoardSound.Play("Upgrade", 1.5f);
                    changeStatusUI(mode, target);
                    break;
                }

                target.strongHold.AllEnemyStop();
                target.strongHold.OnEnemyIdle();
                BoardSound.Play("Lose");
                look.Effect("FxBossDead", look.Defeat, register: false);
                break;
            case PowerType.Trap:
                look.Effect("FxSpike", look.High(army: false), register: true);
                // Only a survived trap writes a label; on a fall the text stays the empty one set
                // before the switch.
                if (merged < 1)
                {
                    FallOutsideRope(mode, () => { });
                    break;
                }

                bubble?.setValueAddText(Label("-", node), false);
                changeStatusUI(mode, target);
                BoardSound.Play("Manhurt");
                break;
            case PowerType.X:
                Mission(MissionType.PickUpItem);
                bubble?.setValueAddText(Label("x", node), true);
                look.Effect("FxUpgrade", look.High(army: false), register: true);
                BoardSound.Play("Upgrade");
                changeStatusUI(mode, target);
                break;
            case PowerType.Percent:
                Mission(MissionType.Bomb);
                bubble?.setValueAddText(ChangeLabels.PercentOff(node), false);
                look.Effect("FxSpike", look.High(army: false), register: true);
                BoardSound.Play("Manhurt");
                BoardSound.Play("Explosion1", 0.4f);
                changeStatusUI(mode, target);
                break;
            case PowerType.Hostage:
                BoardSound.Play("Upgrade");
                // A hostage node with power 5 adds the label "+5" and a cheer; one with power 0
                // has nothing to add, so it keeps the empty label and counts as the princess
                // rescue instead.
                if (node != 0)
                {
                    bubble?.setValueAddText(Label("+", node), true);
                    BoardSound.Play("WoohooSoundEffect");
                }
                else
                {
                    Mission(MissionType.SavePrincess);
                    look.Effect("FxPrincess", look.High(army: false), register: false);
                }

                changeStatusUI(mode, target);
                break;
            case PowerType.Boss:
                if (merged < 1)
                {
                    BoardSound.Play("LoseWithLaugh");
                    target.strongHold.AllEnemyStop();
                    // The defeat effect is left out on the rope board for a boss, whereas a lost
                    // fight against ordinary enemies plays it in both modes.
                    if (mode != RopeMode)
                    {
                        look.Effect("FxBossDead", look.Defeat, register: false);
                    }

                    target.strongHold.BossWin();
                    break;
                }

                Mission(MissionType.KillBoss);
                bubble?.setValueAddText(Label("-", node), true);
                BoardSound.Play("FinishBeforeTheFight");
                changeStatusUI(mode, target);
                break;
            case PowerType.Poison:
                // Set before the outcome is known, so unlike the trap the loss is labelled even
                // when the poison brings the group down.
                bubble?.setValueAddText(Label("-", node), false);
                look.Effect("PoisonDeath", look.High(army: false), register: true);
                if (merged > 0)
                {
                    changeStatusUI(mode, target);
                    BoardSound.Play("Manhurt");
                    break;
                }

                FallOutsideRope(mode, null);
                break;
            default:
                bubble?.setValueAddText(string.Empty, true);
                changeStatusUI(mode, target);
                break;
        }
    }

    /// <summary>A change label: the sign and the number in decimal.</summary>
    protected static string Label(string sign, int value) => ChangeLabels.Of(sign, value);

    /// <summary>Counts toward the missions of a kind.</summary>
    protected static void Mission(MissionType type) => MissionController.Instance?.VerifyObjForMission(type);

    // The group's defeat sequence; the cries of the fall sound only outside the rope board.
    private void FallOutsideRope(int mode, Action? onFallen)
    {
        // Only the two sounds depend on the mode; OnDefeat below runs on the rope board as well.
        if (mode != RopeMode)
        {
            BoardSound.Play("Manhurt");
            BoardSound.Play("Lose");
        }

        strongHold.OnDefeat(onFallen);
    }

    /// <summary>Spawns and plays a merge effect; with <paramref name="register"/> it is listed with the board.</summary>
    protected static void MergeEffect(BaseNode at, string template, Vector3 position, bool register)
    {
        var spawned = BoardPool.Spawn(at.Scene, template, position, Quaternion.Identity);
        // Without an instance only the look is lost; the merge goes on.
        if (spawned is null)
        {
            return;
        }

        spawned.SceneObject.GetComponentInChildren<ParticleEffect>()?.Play();
        if (register)
        {
            // The board's list is what teardown returns to the pool, so an effect spawned with
            // register false is not given back through it.
            GameManager.Instance?.GameBoard?.listOb4Pool.Add(spawned);
        }
    }

    /// <summary>Where a merge's effects appear, and the spawning of them.</summary>
    private readonly struct MergeLook(BaseNode group, BaseNode target, int mode)
    {
        /// <summary>
        /// Placed at the losing group, not the target: 10 units up on the path board, at the node's
        /// own height on the rope board.
        /// </summary>
        public Vector3 Defeat => group.Transform.Position + new Vector3(0f, mode == RopeMode ? 0f : 10f, 0f);

        public Vector3 High(bool army)
        {
            // For a target at height 0, a soldier merge plays at 14 on the path board and 2 on the
            // rope board; other types use 13 and 1.
            float height = mode == RopeMode ? (army ? 2f : 1f) : (army ? 14f : 13f);
            return target.Transform.Position + new Vector3(0f, height, 0f);
        }

        public void Effect(string template, Vector3 position, bool register) => MergeEffect(target, template, position, register);
    }
}
