using Tarvok.Game.Flow;

namespace Tarvok.Game.Board;

/// <summary>Idle orders, obeyed only while a level is being played so a won or lost board keeps its last animations.</summary>
public sealed partial class StrongHold
{
    private static bool IsPlaying => GameManager.Instance?._gameState == GameState.Playing;

    /// <summary>Heroes and soldiers stand idle.</summary>
    public void OnIdle()
    {
        if (!IsPlaying)
        {
            return;
        }

        foreach (var hero in listHeros)
        {
            hero.OnIdle();
        }

        foreach (var soldier in listArmys)
        {
            soldier.OnIdle();
        }
    }

    /// <summary>Heroes and soldiers that are not moving stand idle.</summary>
    public void OnIdleIfNoRun()
    {
        if (!IsPlaying)
        {
            return;
        }

        foreach (var hero in listHeros)
        {
            if (!hero.isRunning)
            {
                hero.OnIdle();
            }
        }

        foreach (var soldier in listArmys)
        {
            if (!soldier.isRunning)
            {
                soldier.OnIdle();
            }
        }
    }

    /// <summary>Enemies and bosses stand idle.</summary>
    public void OnEnemyIdle()
    {
        if (!IsPlaying)
        {
            return;
        }

        foreach (var enemy in listEnemy)
        {
            enemy.OnIdle();
        }

        foreach (var boss in listBoss)
        {
            boss.OnIdle();
        }
    }
}
