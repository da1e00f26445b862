using System.Collections;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Tweening;
using Tarvok.Game.Characters;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Board;

/// <summary>What the boards do alike: turning to a foe, soldier transfer, poison and lightning, bubbles leaving, the win and the cheering foes.</summary>
public abstract partial class BaseMap
{
    /// <summary>Soldier figures the group takes on before hostage and zero-power nodes alone lift the cap.</summary>
    public const int SoldierCap = 4;

    /// <summary>Template of a soldier figure.</summary>
    public const string ArmyTemplate = "Army";

    /// <summary>Template of the puff left by a fallen figure.</summary>
    public const string DeadFxTemplate = "Dead_FX";

    /// <summary>Seconds the hero and soldiers take to turn to their foe; enemies too.</summary>
    public const float TurnSeconds = 0.05f;

    /// <summary>Seconds a boss takes to turn to the hero.</summary>
    public const float BossTurnSeconds = 0.3f;

    /// <summary>Degrees the attackers aim short of their foe.</summary>
    public const float AimOffset = 3f;

    /// <summary>Seconds after the win before a node's bubbles leave.</summary>
    public const float BubbleHideSeconds = 1.5f;

    /// <summary>After <see cref="BubbleHideSeconds"/> every bubble of the node leaves the board.</summary>
    public void HideBubblesLater(BaseNode note)
    {
        ArgumentNullException.ThrowIfNull(note);
        Invoke(static node => DespawnEveryBubble((BaseNode)node!), note, BubbleHideSeconds);
    }

    private void Won()
    {
        DespawnPoolChildren([ArrowPrefix]);
        PathFlow.GameWin();
    }

    private static void DespawnEveryBubble(BaseNode node)
    {
        foreach (var bubble in node.strongHold.bubbleChat)
        {
            PathPool.Despawn(bubble.Transform);
        }
    }

    /// <summary>The win fanfare, then after <paramref name="time"/> seconds the arrows leave and the level is won.</summary>
    public void WinAfter(float time) => SoundThen("WinningBonus", static map => ((BaseMap)map!).Won(), time);

    /// <summary>Plays <paramref name="sound"/>, then after <paramref name="seconds"/> calls <paramref name="then"/> with this board.</summary>
    protected void SoundThen(string sound, Action<object?> then, float seconds)
    {
        // As a routine would: no sound when the board is off and the call cannot start.
        if (Invoke(then, this, seconds).IsRunning)
        {
            BoardSound.Play(sound);
        }
    }

    /// <summary>The target's soldiers join the group, first to last, while it holds fewer than <see cref="SoldierCap"/> (no cap for a hostage or zero-power node); whether the target had soldiers.</summary>
    protected static bool TakeSoldiers(List<Army> group, BaseNode target)
    {
        var joining = target.strongHold.listArmys;
        if (joining.Count == 0)
        {
            return false;
        }

        bool uncapped = target.typePower == PowerType.Hostage || target.power == 0;
        while (joining.Count > 0 && (group.Count < SoldierCap || uncapped))
        {
            group.Add(joining[0]);
            joining.RemoveAt(0);
        }

        return true;
    }

    /// <summary>A new soldier figure, listed with the board, joins the group at a place and turn.</summary>
    protected void Recruit(Vector3 position, Quaternion rotation, List<Army> group)
    {
        var spawned = SpawnListed(ArmyTemplate, position, rotation);
        if (spawned?.GetComponent<Army>() is not { } soldier)
        {
            return;
        }

        if (spawned.ChildCount > BaseCharacter.MarkerChildIndex)
        {
            spawned.GetChild(BaseCharacter.MarkerChildIndex).SceneObject.SetActive(true);
        }

        soldier.bubchat = null;
        group.Add(soldier);
    }

    /// <summary>
    /// The group's figures turn to their foes and attack; the enemies or bosses turn to the hero. Each hero's turn ends in
    /// <paramref name="heroReady"/>; <paramref name="fightReady"/> runs once, when the first hero faces his foe (at once
    /// for a group without one), however many heroes the group holds.
    /// </summary>
    protected void TurnToFight(StrongHold group, StrongHold foes, Vector3 heroSpot, Action<Hero> heroReady, Action? fightReady = null)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(heroReady);
        var random = Scene.Random;
        BaseCharacter? boss = foes.listBoss.Count > 0 ? foes.listBoss[0] : null;
        foreach (var soldier in group.listArmys)
        {
            var foe = boss ?? PickEnemy(foes, random);
            Turn(soldier, foe, AimOffset, TurnSeconds).OnComplete(static soldier => ((Army)soldier!).OnAttack(), soldier);
        }

        if (boss is null)
        {
            foreach (var enemy in foes.listEnemy)
            {
                TurnToPoint(enemy, heroSpot, 0f, TurnSeconds).OnComplete(static enemy => ((BaseCharacter)enemy!).OnAttack(), enemy);
            }
        }
        else
        {
            foreach (var each in foes.listBoss)
            {
                TurnToPoint(each, heroSpot, 0f, BossTurnSeconds).OnComplete(static boss => ((BaseCharacter)boss!).OnAttack(), each);
            }
        }

        if (group.listHeros.Count == 0)
        {
            fightReady?.Invoke();
            return;
        }

        var turn = FightTurn.Rent(heroReady, fightReady, group.listHeros.Count);
        foreach (var hero in group.listHeros)
        {
            var foe = boss ?? PickEnemy(foes, random);
            Turn(hero, foe, AimOffset, TurnSeconds).OnComplete(FightTurn.HeroTurnEnded, turn.For(hero));
        }
    }

    /// <summary>A poisoned hero loses the poison's power, shown on his bubble; whether the power fell below zero (his group starts to fall).</summary>
    protected static bool TickPoison(BaseNode curr, int poisonPower)
    {
        ArgumentNullException.ThrowIfNull(curr);
        int before = curr.power;
        int after = PowerMerge.Saturate((long)before - poisonPower);
        curr.power = after;
        if (curr.strongHold.FirstHero?.bubchat is { } bubble)
        {
            bubble.setValueAddText(LossText(poisonPower), true);
            bubble.setValue(before, after, after > before);
            bubble.showTextAdd(after > 0);
        }

        if (after >= 0)
        {
            return false;
        }

        curr.strongHold.OnDefeat(null);
        return true;
    }

    /// <summary>Lightning strikes a node: its foes shake, a strike effect plays <paramref name="height"/> above it and its power drops by <paramref name="damage"/>.</summary>
    protected void Strike(BaseNode node, int damage, float height)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.strongHold.EnemyShock();
        // Listed with the board like every other effect it plays, so the next build gives it back.
        PlayListed("Electro_Strike", node.Transform.Position + new Vector3(0f, height, 0f), Quaternion.Identity);
        int before = node.power;
        int after = PowerMerge.Saturate((long)before - damage);
        node.power = after;
        var bubbles = node.strongHold.bubbleChat;
        if (bubbles.Count == 0)
        {
            return;
        }

        var bubble = bubbles[0];
        bubble.setValueAddText(LossText(damage), true);
        bubble.setValue(before, after, false);
        bubble.showTextAdd(true);
    }

    // "-" and the damage: from the number cache for a positive one, so a strike makes no string.
    private static string LossText(int damage) => damage > 0 ? BubbleNumberText.Of(-damage) : "-" + BubbleNumberText.Of(damage);

    /// <summary>Every boss and enemy of the nodes cheers the hero's fall.</summary>
    protected static void CelebrateFoes<T>(List<T> nodes)
        where T : BaseNode
    {
        ArgumentNullException.ThrowIfNull(nodes);
        foreach (var node in nodes)
        {
            foreach (var enemy in node.strongHold.listEnemy)
            {
                enemy.setIsRandomMove(false);
            }

            node.strongHold.BossWin();
        }
    }

    private static BaseCharacter? PickEnemy(StrongHold foes, GameRandom random) =>
        foes.listEnemy.Count > 0 ? foes.listEnemy[random.Range(0, foes.listEnemy.Count)] : null;

    private static Tween Turn(BaseCharacter figure, BaseCharacter? foe, float shortBy, float seconds) =>
        TurnToPoint(figure, foe?.Transform.Position ?? figure.Transform.Position + figure.Transform.Forward, shortBy, seconds);

    /// <summary>Turns a figure to its heading toward a point (0 faces +z, 90 faces +x), <paramref name="shortBy"/> degrees short, over <paramref name="seconds"/>.</summary>
    protected static Tween TurnToPoint(BaseCharacter figure, Vector3 point, float shortBy, float seconds)
    {
        ArgumentNullException.ThrowIfNull(figure);
        float heading = Rotations.Heading(figure.Transform.Position, point);
        return figure.Transform.RotateTo(new Vector3(0f, heading - shortBy, 0f), seconds);
    }
}
