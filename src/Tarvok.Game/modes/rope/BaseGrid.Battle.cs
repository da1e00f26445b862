using System.Collections;
using System.Numerics;
using Tarvok.Engine.Routines;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The fights: the figures face each other, 2 s of wall-clock time later the summed enemy power decides.</summary>
public sealed partial class BaseGrid
{
    /// <summary>Milliseconds of wall-clock time from the attack to the decision.</summary>
    public const int BattleMilliseconds = 2000;

    /// <summary>Seconds from the turn to the attack animations.</summary>
    public const float AttackDelaySeconds = 0.03f;

    /// <summary>Seconds after a won last fight before the next pass is asked for.</summary>
    public const float AfterFightSeconds = 0.1f;

    /// <summary>Seconds after a walk to a beaten group's place before the next pass is asked for.</summary>
    public const float ItemPauseSeconds = 0.3f;

    /// <summary>Height above a beaten enemy at which its fall flashes.</summary>
    public const float DeadFxLift = 0.5f;

    private static readonly Wait AttackDelayWait = Wait.Seconds(AttackDelaySeconds);

    private bool lossStarted;
    private int fightsLeft;

    /// <summary>The figures turn to each other and attack.</summary>
    public void Sort4Battle(GridNote target)
    {
        ArgumentNullException.ThrowIfNull(target);
        UpdateTarget(target);
        StartAttackRound(target);
    }

    /// <summary>Soldiers and heroes turn to the target's boss or a random enemy, the foes to the hero; each hero's attack starts one more attack round.</summary>
    public void UpdateTarget(GridNote target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (currNode is not { } hero)
        {
            return;
        }

        var spot = hero.strongHold.FirstHero?.Transform.Position ?? hero.Transform.Position;
        var group = hero.strongHold;
        TurnToFight(group, target.strongHold, spot, FightCall.HeroAttack(this, target, group.listHeros.Count));
    }

    /// <summary>After a short wait the hero's group and the target's foes attack.</summary>
    public IEnumerator OnBattle(GridNote target)
    {
        ArgumentNullException.ThrowIfNull(target);
        yield return AttackDelayWait;
        AttackRound(target);
    }

    /// <summary>One attack round on <paramref name="target"/> after the short wait, as <see cref="OnBattle"/> runs it, without a routine body of its own.</summary>
    internal void StartAttackRound(GridNote target) => Invoke(FightCall.Run, FightCall.AttackRound(this, target), AttackDelaySeconds);

    /// <summary>The hero's group and the target's foes attack.</summary>
    internal void AttackRound(GridNote target)
    {
        currNode?.strongHold.OnAttack();
        target.strongHold.OnEnemyAttack();
    }

    /// <summary>The hero wins when the summed enemy power is below his (a tie loses); the beaten group joins him, or his group falls and the level is lost.</summary>
    public void WaitEndBattle(int allPower, GridNote target, bool isCheckMove)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (currNode is not { } hero || !PathFlow.IsPlaying)
        {
            return;
        }

        int run = levelRun;
        if (allPower >= hero.power)
        {
            LoseFight(hero, allPower, run);
            return;
        }

        require.listRequire.Remove(target);
        var foes = target.strongHold;
        var pos = foes.listEnemy.Count > 0 ? foes.listEnemy[0].Transform.Position
            : foes.listBoss.Count > 0 ? foes.listBoss[0].Transform.Position
            : target.Transform.Position;
        foes.OnEnemyDefeat(FightCall.Beaten(this, target, pos, isCheckMove));
    }

    /// <summary>Opens the boss bar for a fight with <paramref name="nodeTo"/>, the boss side at <paramref name="allPower"/>, when <paramref name="setFalse"/> holds, else hides it.</summary>
    public void SetHealthBar(GridNote curr, GridNote nodeTo, int allPower, bool setFalse) => ShowHealthBar(nodeTo, allPower, curr.power, setFalse);

    // The 2 s decision runs on the wall-clock timer; a board rebuilt meanwhile ignores it.
    private void StartBattleTimer(int allPower, GridNote target, bool isCheckMove)
    {
        DelayedStartLauncher.PerformAction(FightCall.Decision(this, target, allPower, isCheckMove), BattleMilliseconds, false);
    }

    internal void TakeBeatenGroup(GridNote target, Vector3 pos, bool isCheckMove)
    {
        if (currNode is not { } hero)
        {
            return;
        }

        if (target.typePower == PowerType.Enemy)
        {
            SpawnListed("FxDeadNew", pos + new Vector3(0f, DeadFxLift, 0f), Quaternion.Identity);
        }

        var foes = target.strongHold;
        var first = foes.listEnemy.Count > 0 ? foes.listEnemy[0] : null;
        addArmy(hero, target);
        hero.MergerPower(target, BaseNode.RopeMode, true, false);
        BoardSound.Play("WoohooSoundEffect");
        Spares.NewFoeLists(foes);
        Spares.NewGroupLists(hero.strongHold);
        currNode = target;

        // The next pass waits for the last fight of the pass to end, whichever group that is.
        fightsLeft = Math.Max(0, fightsLeft - 1);
        if (fightsLeft > 0 || !isCheckMove)
        {
            return;
        }

        grid?.CreateGrid();
        GetPath(out _, out var path, enemyNotes, enemyPaths);
        if (first is not null && path.Count > 0)
        {
            GetItem(first.Transform.Position);
            return;
        }

        CheckMoving(AfterFightSeconds + PassDelaySeconds);
    }

    // Several groups share one decision; the hero's fall and the lose routine run once.
    private void LoseFight(GridNote hero, int allPower, int run)
    {
        if (lossStarted)
        {
            return;
        }

        lossStarted = true;

        // The level is decided now; the timers of the other groups find it over.
        PathFlow.ChangeState(GameState.Lose);
        SetHealthBar(hero, hero, allPower, false);
        hero.strongHold.OnDefeat(() =>
        {
            if (run != levelRun)
            {
                return;
            }

            BoardSound.Play(Scene.Random.CoinFlip() ? "BoingSoundEffect" : "QuackSoundEffect");
            foreach (var note in listNodes)
            {
                note.strongHold.AllEnemyStop();
                note.strongHold.BossWin();
                foreach (var bubble in note.strongHold.bubbleChat)
                {
                    PathPool.Despawn(bubble.Transform);
                }
            }

            findCounter = 0;
            LoseAfterDeath();
        });
    }
}
