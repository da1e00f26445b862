/*
 * Resolves the hero's arrival on a key-mode square: it computes the new power, plays the matching
 * feedback, makes the square the hero's and hands the turn on. MergerNodeSquare runs on the square
 * whose group moves and takes the reached square as its argument. PowerMerge supplies the number,
 * and PlayKeyFeedback picks label, sound, effect and mission by the kind that stood there. That
 * kind is overwritten during the merge, so feedback has to come first, then the hand-over, then
 * the hero's bubble, and the board's continuation last.
 */
using System.Numerics;
using Tarvok.Game.Meta;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Board;

/// <summary>The key-mode merge: the hero's new power from what the reached square held, the hand-over, and how the turn goes on.</summary>
public sealed partial class NodeSquare
{
    /// <summary>Seconds before the hero walks on by himself after a merge.</summary>
    public const float WalkOnSeconds = 0.2f;

    // Heights over the reached square of the merge effects.
    private const float ArmyFxHeight = 11.5f;
    private const float FxHeight = 10.5f;
    private const float DefeatFxHeight = 7.5f;


    /// <summary>Merges the hero's group, standing on this square, into <paramref name="target"/>, the square it reached; afterwards <paramref name="target"/>'s power is the hero's.</summary>
    public void MergerNodeSquare(NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(target);
        int before = power;
        int own = target.power;
        // Enemies and bosses fight with their whole alliance, so the sum over listAlly counts;
        // other kinds count only the square's own number. Enemies of 4 and 3 meet a hero of 10 as
        // 7 and leave him with 17.
        int against = target.typePower is PowerType.Enemy or PowerType.Boss ? target.getSumPower() : own;
        int merged = PowerMerge.NewPower(target.typePower, before, against);
        // Must run before typePower becomes Hero below, because the feedback switches on the old
        // kind.
        PlayKeyFeedback(target, before, own, against, merged);
        target.power = merged;
        foreach (var bubble in target.strongHold.bubbleChat)
        {
            bubble.SceneObject.SetActive(false);
        }

        target.typePower = PowerType.Hero;
        HandOverLists(target, merged);
        // Read from the target's group, since the hand-over has run by now; an inactive hero, or
        // one without a bubble, shows no count.
        if (target.strongHold.FirstHero is { } hero && hero.SceneObject.ActiveInHierarchy && hero.bubchat is { } heroBubble)
        {
            heroBubble.setValue(before, merged, merged - before > 0);
            heroBubble.showTextAdd(true);
        }

        if (BoardKeyMode.Instance is { } board)
        {
            board.ContinueAfterMerge(target, merged);
        }
    }

    /// <summary>
    /// Only shows the result and never changes a power. A missing hero or bubble drops the labels,
    /// while sounds, effects and missions still run.
    /// </summary>
    private void PlayKeyFeedback(NodeSquare target, int before, int own, int against, int merged)
    {
        var bubble = strongHold.FirstHero?.bubchat;
        var at = target.Transform.Position;
        switch (target.typePower)
        {
            case PowerType.army:
                Mission(MissionType.SaveArmy);
                bubble?.setValueAddText(Label("+", own), true);
                MergeEffect(target, "FxUpgrade", Up(at, ArmyFxHeight), register: true);
                BoardSound.Play("ConnectAllies");
                BoardSound.Play("WoohooSoundEffect");
                break;
            case PowerType.Enemy:
                // The same strict test as in PowerMerge: a tie loses, so 10 against 10 gives 0 and
                // no label.
                if (against < before)
                {
                    bubble?.setValueAddText(Label("+", against), true);
                }

                if (merged < 1)
                {
                    BoardSound.Play("Lose");
                    MergeEffect(target, "FxBossDead", Up(BeforeTarget(), DefeatFxHeight), register: false);
                    break;
                }

                BoardSound.Play("Upgrade", 1.5f);
                // Reached only after a win; the defeat branch breaks out earlier and leaves the
                // claimed squares' status alone.
                foreach (var claimed in target.listChanges)
                {
                    claimed.changeStatus(1);
                }

                break;
            case PowerType.Trap:
                MergeEffect(target, "FxSpike", Up(at, FxHeight), register: true);
                BoardSound.Play("Manhurt");
                if (merged < 1)
                {
                    BoardSound.Play("Lose");
                    MergeEffect(target, "FxBossDead", Up(at, DefeatFxHeight), register: false);
                }
                else
                {
                    // The loss is taken from the result: 30 on a trap of 12 leaves 18 and shows
                    // 12.
                    bubble?.setValueAddText(Label("-", before - merged), false);
                }

                break;
            case PowerType.X:
                Mission(MissionType.PickUpItem);
                bubble?.setValueAddText(Label("x", own), true);
                MergeEffect(target, "FxUpgrade", Up(at, FxHeight), register: true);
                BoardSound.Play("Upgrade");
                break;
            case PowerType.Percent:
                Mission(MissionType.Bomb);
                // The number is the share that remains, not the loss: 30 on 50 leaves 15, with
                // fractions cut off.
                bubble?.setValueAddText(ChangeLabels.PercentOff(own), false);
                MergeEffect(target, "FxSpike", Up(at, FxHeight), register: true);
                BoardSound.Play("Explosion1", 0.4f);
                break;
            case PowerType.Hostage:
                BoardSound.Play("Upgrade");
                // Zero marks the princess: the hero's power stays as it was, so no label appears.
                if (own != 0)
                {
                    bubble?.setValueAddText(Label("+", own), true);
                    BoardSound.Play("WoohooSoundEffect");
                    break;
                }

                Mission(MissionType.SavePrincess);
                MergeEffect(target, "FxPrincess", Up(at, FxHeight), register: false);
                break;
            case PowerType.Boss:
                // Bosses subtract, so equal powers give 0 and count as defeat.
                if (merged < 1)
                {
                    BoardSound.Play("LoseWithLaugh");
                    MergeEffect(target, "FxBossDead", Up(BeforeTarget(), DefeatFxHeight), register: false);
                    target.strongHold.BossWin();
                    break;
                }

                Mission(MissionType.KillBoss);
                bubble?.setValueAddText(Label("-", before - merged), true);
                BoardSound.Play("FinishBeforeTheFight");
                break;
            case PowerType.Poison:
                bubble?.setValueAddText(Label("-", own), false);
                MergeEffect(target, "PoisonDeath", Up(at, FxHeight), register: true);
                BoardSound.Play("Manhurt");
                if (merged <= 0)
                {
                    BoardSound.Play("Lose");
                    MergeEffect(target, "FxBossDead", Up(at, DefeatFxHeight), register: false);
                }

                break;
            // Kinds without a case here leave the power unchanged in PowerMerge too, so the label
            // is empty.
            default:
                bubble?.setValueAddText(string.Empty, true);
                break;
        }
    }

    // The square before the reached one on the hero's path, where his group stood for the fight.
    private Vector3 BeforeTarget() => listMove.Count >= 2 ? listMove[^2].Transform.Position : Transform.Position;

    private static Vector3 Up(Vector3 at, float height) => at + new Vector3(0f, height, 0f);
}
