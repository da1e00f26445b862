using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Tweening;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Modes.Path;

/// <summary>The battle: the figures turn to each other and attack, and 2.5 s of wall-clock time later the powers decide.</summary>
public sealed partial class BoardNode
{
    /// <summary>Milliseconds of wall-clock time from the attack to the decision.</summary>
    public const int BattleMilliseconds = 2500;

    /// <summary>Seconds the hero and soldiers take to turn to their foe; enemies too.</summary>
    public const float TurnSeconds = 0.05f;

    /// <summary>Seconds a boss takes to turn to the hero.</summary>
    public const float BossTurnSeconds = 0.3f;

    /// <summary>Degrees the attackers aim short of their foe.</summary>
    public const float AimOffset = 3f;

    /// <summary>Height above the beaten enemies at which their fall flashes.</summary>
    public const float DeadFxHeight = 10.5f;

    /// <summary>Turns the figures toward each other and starts their attacks; the heroes' attack starts the battle timer.</summary>
    public void Sort4Battle(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var group = cur.strongHold;
        var foes = target.strongHold;
        var random = Scene.Random;
        var heroSpot = group.FirstHero?.Transform.Position ?? cur.Transform.Position;
        BaseCharacter? boss = foes.listBoss.Count > 0 ? foes.listBoss[0] : null;
        foreach (var soldier in group.listArmys)
        {
            var foe = boss ?? PickEnemy(foes, random);
            Turn(soldier, foe, AimOffset, TurnSeconds).OnComplete(soldier.OnAttack);
        }

        if (boss is null)
        {
            foreach (var enemy in foes.listEnemy)
            {
                TurnToPoint(enemy, heroSpot, 0f, TurnSeconds).OnComplete(enemy.OnAttack);
            }
        }
        else
        {
            foreach (var each in foes.listBoss)
            {
                TurnToPoint(each, heroSpot, 0f, BossTurnSeconds).OnComplete(each.OnAttack);
            }
        }

        int run = levelRun;
        foreach (var hero in group.listHeros)
        {
            var foe = boss ?? PickEnemy(foes, random);
            Turn(hero, foe, AimOffset, TurnSeconds).OnComplete(() =>
            {
                hero.OnAttack();
                if (run == levelRun)
                {
                    OnBattle(cur, target);
                }
            });
        }
    }

    /// <summary>The group attacks; the decision comes <see cref="BattleMilliseconds"/> later on the main thread.</summary>
    public void OnBattle(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnAttack();
        int run = levelRun;

        // The timer outlives a restart; a board rebuilt meanwhile ignores the stale decision.
        DelayedStartLauncher.PerformAction(
            () =>
            {
                if (run == levelRun)
                {
                    OnEndBattle(cur, target);
                }
            },
            BattleMilliseconds,
            false);
    }

    /// <summary>Equal or greater enemy power beats the group; otherwise the enemies fall and the group walks onto their node.</summary>
    public void OnEndBattle(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        int run = levelRun;
        if (target.power >= cur.power)
        {
            cur.strongHold.OnDefeat(() =>
            {
                if (run != levelRun)
                {
                    return;
                }

                SetHealthBar(cur, target, false);
                target.strongHold.OnEnemyIdle();
                BoardSound.Play(Scene.Random.CoinFlip() ? "BoingSoundEffect" : "QuackSoundEffect");
                DespawnAllBubbles();
                cur.MergerPower(target, 0, true, true);
            });
            return;
        }

        require.listRequire.Remove(target);
        target.strongHold.OnEnemyDefeat(() =>
        {
            if (run != levelRun)
            {
                return;
            }

            // The boss bar tells of a fight; once the fight is won it goes.
            SetHealthBar(cur, target, false);
            if (target.typePower == PowerType.Enemy)
            {
                SpawnListed("FxDeadNew", target.Transform.Position + new Vector3(0f, DeadFxHeight, 0f), Quaternion.Identity);
            }

            var group = cur.strongHold;
            bool robbed = false;
            group.MoveToCenter(target, () =>
            {
                if (robbed || run != levelRun || group.IsRunning())
                {
                    return;
                }

                robbed = true;
                RobStrong(cur, target);
            });
        });
    }

    /// <summary>Opens the boss bar for a fight with <paramref name="nodeTo"/> when <paramref name="setFalse"/> holds, else hides it.</summary>
    public void SetHealthBar(NodeCircle curr, NodeCircle nodeTo, bool setFalse)
    {
        ArgumentNullException.ThrowIfNull(curr);
        ArgumentNullException.ThrowIfNull(nodeTo);
        var bar = HealthBar.Find(Scene);
        if (bar is null)
        {
            return;
        }

        if (!setFalse)
        {
            bar.SceneObject.SetActive(false);
            return;
        }

        var bosses = nodeTo.strongHold.listBoss;
        bar.ShowFight(nodeTo.power, curr.power, bosses.Count > 0 ? bosses[0].Name : string.Empty);
    }

    // The group stands where it is: no walk before a battle.
    private void EnterBattle(NodeCircle curr, NodeCircle target)
    {
        BoardSound.Play("BattleCrowd", 0.4f);
        foreach (var enemy in target.strongHold.listEnemy)
        {
            enemy.setIsRandomMove(false);
        }

        if (target.strongHold.listBoss.Count > 0)
        {
            Scene.Log.Line("attack boss");
            PathFlow.isAttackBoss = true;
            SetHealthBar(curr, target, true);
            HealthBar.Find(Scene)?.isFighting = true;
        }

        Sort4Battle(curr, target);
    }

    private static BaseCharacter? PickEnemy(StrongHold foes, GameRandom random) =>
        foes.listEnemy.Count > 0 ? foes.listEnemy[random.Range(0, foes.listEnemy.Count)] : null;

    private static Tween Turn(BaseCharacter figure, BaseCharacter? foe, float shortBy, float seconds) =>
        TurnToPoint(figure, foe?.Transform.Position ?? figure.Transform.Position + figure.Transform.Forward, shortBy, seconds);

    // The heading toward a point: 0 faces +z, 90 faces +x.
    private static Tween TurnToPoint(BaseCharacter figure, Vector3 point, float shortBy, float seconds)
    {
        float heading = Rotations.Heading(figure.Transform.Position, point);
        return figure.Transform.RotateTo(new Vector3(0f, heading - shortBy, 0f), seconds);
    }

    private void DespawnAllBubbles()
    {
        foreach (var node in listNodes)
        {
            foreach (var bubble in node.strongHold.bubbleChat)
            {
                PathPool.Despawn(bubble.Transform);
            }
        }
    }
}
