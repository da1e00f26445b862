using System.Numerics;
using Tarvok.Engine.Tweening;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Modes.Key;

/// <summary>The fight: the figures turn to each other and attack, and 2.5 s later the hero's power against the alliance's decides.</summary>
public sealed partial class BoardKeyMode
{
    /// <summary>Height over a beaten enemy square of the mark its fall leaves.</summary>
    public const float DeadMarkHeight = 7.8f;

    // Squares whose fight has been decided this level, and whether the hero won it: with an alliance several starts
    // end, only the first decides.
    private readonly Dictionary<NodeSquare, bool> decidedFights = [];

    /// <summary>Turns the figures to each other and starts their attacks; the heroes' attack starts the fight's timer.</summary>
    /// <param name="cur">The hero's square.</param>
    /// <param name="target">The attacked square.</param>
    /// <param name="checkEnd">The hero's own arrival started this fight (not an ally's).</param>
    public void Sort4Battle(NodeSquare cur, NodeSquare target, bool checkEnd)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var group = cur.strongHold;
        var foes = target.strongHold;
        var heroSpot = group.FirstHero?.Transform.Position ?? cur.Transform.Position;
        BaseCharacter? boss = foes.listBoss.Count > 0 ? foes.listBoss[0] : null;
        if (boss is null)
        {
            AimSoldiersAtEnemies(group, foes);
            foreach (var enemy in foes.listEnemy)
            {
                TurnToPoint(enemy, heroSpot, 0f, TurnSeconds);
            }
        }
        else
        {
            foreach (var soldier in group.listArmys)
            {
                TurnToPoint(soldier, boss.Transform.Position, AimOffset, TurnSeconds).OnComplete(static soldier => ((Army)soldier!).OnAttack(), soldier);
            }

            foreach (var each in foes.listBoss)
            {
                TurnToPoint(each, heroSpot, 0f, BossTurnSeconds);
            }
        }

        var aim = boss?.Transform.Position ?? (foes.listEnemy.Count > 0 ? foes.listEnemy[0].Transform.Position : target.Transform.Position);
        foreach (var hero in group.listHeros)
        {
            TurnToPoint(hero, aim, AimOffset, TurnSeconds).OnComplete(HeroAttack.Attack, HeroAttack.Rent(this, hero, cur, target, checkEnd));
        }
    }

    /// <summary>The foes attack; the decision comes <see cref="BattleMilliseconds"/> later on the main thread.</summary>
    public void OnBattle(NodeSquare cur, NodeSquare target, bool checkEnd)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        target.strongHold.OnEnemyAttack();
        var decide = checkEnd
            ? NodePairCall.Rent(this, cur, target, static (board, c, t) => ((BoardKeyMode)board).OnEndBattle((NodeSquare)c, (NodeSquare)t, true))
            : NodePairCall.Rent(this, cur, target, static (board, c, t) => ((BoardKeyMode)board).OnEndBattle((NodeSquare)c, (NodeSquare)t, false));
        DelayedStartLauncher.PerformAction(decide, BattleMilliseconds, false);
    }

    /// <summary>An alliance sum equal to or above the hero's power beats him; otherwise the foes fall and the group walks onto their square.</summary>
    /// <remarks>Only the first end of a square's fight decides it; later ones, from the other starts of an alliance fight, change nothing.</remarks>
    public void OnEndBattle(NodeSquare cur, NodeSquare target, bool checkEnd)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        bool won = cur.power > target.getSumPower();
        if (!decidedFights.TryAdd(target, won))
        {
            return;
        }

        if (!won)
        {
            cur.strongHold.OnDefeat(NodePairCall.Rent(this, cur, target, static (board, c, t) => ((BoardKeyMode)board).HeroFell((NodeSquare)c, (NodeSquare)t)));
            return;
        }

        if (target.typePower == PowerType.Enemy && checkEnd)
        {
            var mark = SpawnListed("FxDeadNew", target.Transform.Position + new Vector3(0f, DeadMarkHeight, 0f), Quaternion.Identity);
            if (mark?.GetComponent<BaseItem>() is { } item)
            {
                target.strongHold.listItems.Add(item);
            }
        }

        cur.typePower = PowerType.None;
        target.strongHold.OnEnemyDefeat(NodePairCall.Rent(this, cur, target, static (board, c, t) => ((BoardKeyMode)board).FoesFell((NodeSquare)c, (NodeSquare)t)));
        require.listRequire.Remove(target);
    }

    private void HeroFell(NodeSquare cur, NodeSquare target)
    {
        SetHealthBar(cur, target, false);
        target.strongHold.OnEnemyIdle();
        BoardSound.Play(Scene.Random.CoinFlip() ? "BoingSoundEffect" : "QuackSoundEffect");
        DespawnAllBubbles();
        cur.MergerNodeSquare(target);
    }

    private void FoesFell(NodeSquare cur, NodeSquare target) =>
        WalkThen(cur, target, PointAt(target.Transform.Position + Walk), ArrivalContent.Battle, static walk => Of(walk).RobStrong((NodeSquare)walk.From, (NodeSquare)walk.To));

    /// <summary>Opens the boss bar for a fight of <paramref name="curr"/>'s power against <paramref name="nodeTo"/>'s alliance when <paramref name="setFalse"/> holds, else hides it.</summary>
    public void SetHealthBar(NodeSquare curr, NodeSquare nodeTo, bool setFalse)
    {
        ArgumentNullException.ThrowIfNull(curr);
        ArgumentNullException.ThrowIfNull(nodeTo);
        ShowHealthBar(nodeTo, nodeTo.getSumPower(), curr.power, setFalse);
    }

    // Soldier i aims at enemy i + 1, wrapping round: the first soldier takes the second enemy when there are two or more.
    private static void AimSoldiersAtEnemies(StrongHold group, StrongHold foes)
    {
        var enemies = foes.listEnemy;
        if (enemies.Count == 0)
        {
            return;
        }

        int i = 0;
        foreach (var soldier in group.listArmys)
        {
            i++;
            if (i > enemies.Count - 1)
            {
                i = 0;
            }

            float heading = Engine.Core.Rotations.Heading(soldier.Transform.Position, enemies[i].Transform.Position);
            FightSway.AttackAfterTurn(soldier, heading, AimOffset, TurnSeconds);
        }
    }
}
