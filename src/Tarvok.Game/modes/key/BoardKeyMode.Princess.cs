using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Tweening;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Key;

/// <summary>The princess race: an enemy group that reaches her square walks up to it, attacks, and the level is lost.</summary>
public sealed partial class BoardKeyMode
{
    /// <summary>Milliseconds from the attack on the princess to her fall.</summary>
    public const int PrincessAttackMilliseconds = 1500;

    // The attackers' first sway off their heading to the princess.
    private const float PrincessSwayDegrees = -10f;

    // The group's move completes once per arriving member; the attack and the loss run once for the group.
    private void MarchOnPrincess(NodeSquare curr, NodeSquare princess)
    {
        int run = levelRun;
        bool attacked = false;
        curr.strongHold.AllEnemyMovePathMapKey(curr.getListMove(true, false), true, () =>
        {
            if (attacked || run != levelRun)
            {
                return;
            }

            attacked = true;
            FacePrincess(curr, princess);
        });
    }

    private void FacePrincess(NodeSquare curr, NodeSquare princess)
    {
        var hold = curr.strongHold;
        hold.OnEnemyIdle();
        var at = princess.strongHold.Transform.Position;
        if (curr.typePower == PowerType.Enemy && hold.listEnemy.Count > 0)
        {
            var enemies = hold.listEnemy;
            float heading = Rotations.Heading(enemies[0].Transform.Position, at);
            enemies[0].Transform.RotateTo(new Vector3(0f, heading, 0f), 0.3f).OnComplete(() => AttackPrincess(curr, princess));
            for (int i = 1; i < enemies.Count; i++)
            {
                enemies[i].Transform.RotateTo(new Vector3(0f, heading, 0f), 0.28f);
            }

            foreach (var enemy in enemies)
            {
                FightSway.Start(enemy, heading, PrincessSwayDegrees);
            }

            return;
        }

        if (hold.listBoss.Count > 0)
        {
            TurnToPoint(hold.listBoss[0], at, 0f, 0.3f).OnComplete(() => AttackPrincess(curr, princess));
            return;
        }

        AttackPrincess(curr, princess);
    }

    // Whichever ends the level first decides it: a hero who won or fell meanwhile leaves the princess be, and once
    // she falls nothing the hero does afterwards can win the level.
    private void AttackPrincess(NodeSquare curr, NodeSquare princess)
    {
        if (!PathFlow.IsPlaying)
        {
            return;
        }

        curr.strongHold.OnEnemyAttack();
        BoardSound.Play("Death");
        int run = levelRun;
        DelayedStartLauncher.PerformAction(
            () =>
            {
                if (run != levelRun || !PathFlow.IsPlaying)
                {
                    return;
                }

                PathFlow.ChangeState(GameState.Lose);
                curr.strongHold.OnEnemyIdle();
                BoardSound.Play("Lose");
                princess.strongHold.PrincessOnDefeat(PathFlow.GameLose);
            },
            PrincessAttackMilliseconds,
            false);
    }
}
