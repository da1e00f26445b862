using System.Numerics;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Board;

/// <summary>Group orders: each applies one figure operation to the named members, in list order.</summary>
public sealed partial class StrongHold
{
    /// <summary>Stops every boss and enemy of the node at once.</summary>
    public void AllEnemyStop()
    {
        foreach (var boss in listBoss)
        {
            boss.StopMove();
        }

        foreach (var enemy in listEnemy)
        {
            enemy.StopMove();
        }
    }

    /// <summary>The heroes and soldiers attack.</summary>
    public void OnAttack()
    {
        foreach (var hero in listHeros)
        {
            hero.OnAttack();
        }

        foreach (var soldier in listArmys)
        {
            soldier.OnAttack();
        }
    }

    /// <summary>The enemies stop wandering and attack; the bosses attack.</summary>
    public void OnEnemyAttack()
    {
        foreach (var enemy in listEnemy)
        {
            enemy.setIsRandomMove(false);
            enemy.OnAttack();
        }

        foreach (var boss in listBoss)
        {
            boss.OnAttack();
        }
    }

    /// <summary>The heroes and soldiers of this node leave the board: they merge into the arriving group.</summary>
    public void OnMerger()
    {
        foreach (var hero in listHeros)
        {
            hero.OnMerger();
        }

        foreach (var soldier in listArmys)
        {
            soldier.OnMerger();
        }
    }

    /// <summary>The bosses celebrate; the enemies hide their marker and celebrate.</summary>
    public void BossWin()
    {
        foreach (var boss in listBoss)
        {
            boss.BossWin();
        }

        foreach (var enemy in listEnemy)
        {
            if (enemy.Transform.ChildCount > BaseCharacter.MarkerChildIndex)
            {
                enemy.Transform.GetChild(BaseCharacter.MarkerChildIndex).SceneObject.SetActive(false);
            }

            enemy.BossWin();
        }
    }

    /// <summary>The enemies stop wandering and shake under the lightning.</summary>
    public void EnemyShock()
    {
        foreach (var enemy in listEnemy)
        {
            enemy.setIsRandomMove(false);
            enemy.Play(CharacterStates.Shock);
        }
    }

    /// <summary>The enemies recover from the lightning: they wander again and stand idle.</summary>
    public void EnemyEndShock()
    {
        foreach (var enemy in listEnemy)
        {
            enemy.setIsRandomMove(true);
            enemy.OnIdle();
        }
    }

    /// <summary>Every trap of the node springs and leaves the board.</summary>
    public void trapEfect()
    {
        foreach (var trap in listTraps)
        {
            trap.effect();
        }
    }

    /// <summary>Plays the node's buff effect.</summary>
    public void ShowBuff() => buffFx?.Play();

    /// <summary>Binds the node's first bubble to its first boss and its first enemy, measured afresh.</summary>
    public void SetBubble()
    {
        if (bubbleChat.Count == 0)
        {
            return;
        }

        var bubble = bubbleChat[0];
        if (listBoss.Count > 0)
        {
            listBoss[0].bubchat = bubble;
            listBoss[0].delPosBub = Vector3.Zero;
        }

        if (listEnemy.Count > 0)
        {
            listEnemy[0].bubchat = bubble;
            listEnemy[0].delPosBub = Vector3.Zero;
        }
    }

    /// <summary>True while any soldier or hero is moving.</summary>
    public bool IsRunning()
    {
        foreach (var hero in listHeros)
        {
            if (hero.isRunning)
            {
                return true;
            }
        }

        foreach (var soldier in listArmys)
        {
            if (soldier.isRunning)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when any soldier or hero has left the board.</summary>
    public bool IsDefeat()
    {
        foreach (var hero in listHeros)
        {
            if (!hero.SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        foreach (var soldier in listArmys)
        {
            if (!soldier.SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True while any enemy or boss is moving.</summary>
    public bool EnemyIsRunning()
    {
        foreach (var enemy in listEnemy)
        {
            if (enemy.isRunning)
            {
                return true;
            }
        }

        foreach (var boss in listBoss)
        {
            if (boss.isRunning)
            {
                return true;
            }
        }

        return false;
    }
}
