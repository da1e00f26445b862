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
    /// <summary>Height above the beaten enemies at which their fall flashes.</summary>
    public const float DeadFxHeight = 10.5f;

    /// <summary>Turns the figures toward each other and starts their attacks; the heroes' attack starts the battle timer.</summary>
    public void Sort4Battle(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var heroSpot = cur.strongHold.FirstHero?.Transform.Position ?? cur.Transform.Position;
        // However many heroes the group holds, one battle starts.
        var battle = NodePairCall.Rent(this, cur, target, static (board, c, t) => ((BoardNode)board).OnBattle((NodeCircle)c, (NodeCircle)t));
        TurnToFight(cur.strongHold, target.strongHold, heroSpot, static hero => hero.OnAttack(), battle);
    }

    /// <summary>The group attacks; the decision comes <see cref="BattleMilliseconds"/> later on the main thread.</summary>
    public void OnBattle(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnAttack();

        // The timer outlives a restart; a board rebuilt meanwhile ignores the stale decision.
        var decide = NodePairCall.Rent(this, cur, target, static (board, c, t) => ((BoardNode)board).OnEndBattle((NodeCircle)c, (NodeCircle)t));
        DelayedStartLauncher.PerformAction(decide, BattleMilliseconds, false);
    }

    /// <summary>Equal or greater enemy power beats the group; otherwise the enemies fall and the group walks onto their node.</summary>
    public void OnEndBattle(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        if (target.power >= cur.power)
        {
            cur.strongHold.OnDefeat(NodePairCall.Rent(this, cur, target, static (board, c, t) => ((BoardNode)board).GroupFell((NodeCircle)c, (NodeCircle)t)));
            return;
        }

        require.listRequire.Remove(target);
        target.strongHold.OnEnemyDefeat(NodePairCall.Rent(this, cur, target, static (board, c, t) => ((BoardNode)board).FoesFell((NodeCircle)c, (NodeCircle)t)));
    }

    private void GroupFell(NodeCircle cur, NodeCircle target)
    {
        SetHealthBar(cur, target, false);
        target.strongHold.OnEnemyIdle();
        BoardSound.Play(Scene.Random.CoinFlip() ? "BoingSoundEffect" : "QuackSoundEffect");
        DespawnAllBubbles();
        cur.MergerPower(target, 0, true, true);

        // The group has fallen: whatever power the merge left (recruits beside the foes add theirs), the level is lost.
        onFinishFight(true);
    }

    private void FoesFell(NodeCircle cur, NodeCircle target)
    {
        // The boss bar tells of a fight; once the fight is won it goes.
        SetHealthBar(cur, target, false);
        if (target.typePower == PowerType.Enemy)
        {
            SpawnListed("FxDeadNew", target.Transform.Position + new Vector3(0f, DeadFxHeight, 0f), Quaternion.Identity);
        }

        AnswerHelp(target);
        WalkOnto(cur, target, ArrivalContent.Battle, static walk => ((BoardNode)walk.Board).Robbed(walk));
    }

    private bool Robbed(GroupWalk walk)
    {
        if (walk.From.strongHold.IsRunning())
        {
            return false;
        }

        RobStrong((NodeCircle)walk.From, (NodeCircle)walk.To);
        return true;
    }

    /// <summary>Opens the boss bar for a fight with <paramref name="nodeTo"/> when <paramref name="setFalse"/> holds, else hides it.</summary>
    public void SetHealthBar(NodeCircle curr, NodeCircle nodeTo, bool setFalse)
    {
        ArgumentNullException.ThrowIfNull(curr);
        ArgumentNullException.ThrowIfNull(nodeTo);
        ShowHealthBar(nodeTo, nodeTo.power, curr.power, setFalse);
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
}
