using System.Collections;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Tweening;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Board;

/// <summary>What both node boards do alike when a fight starts or a level ends: the boss bar, the foes' cheer, the victory and the bubbles leaving.</summary>
public abstract partial class BaseBoard
{
    /// <summary>Milliseconds of wall-clock time from the attack to the decision.</summary>
    public const int BattleMilliseconds = 2500;

    /// <summary>Templates of the effects the boards play without listing them with the board.</summary>
    public static readonly string[] UnlistedEffects = ["Dead_FX", "FxPrincess", "FxBossDead"];

    /// <summary>Every boss and enemy of the board cheers the hero's fall.</summary>
    protected void CelebrateFoes()
    {
        foreach (var node in listNodes)
        {
            foreach (var enemy in node.strongHold.listEnemy)
            {
                enemy.setIsRandomMove(false);
            }

            node.strongHold.BossWin();
        }
    }

    /// <summary>Every group of the board celebrates the win, and the bubbles leave a little later.</summary>
    protected void CelebrateWin()
    {
        foreach (var node in listNodes)
        {
            node.strongHold.OnVictory();
            HideBubblesLater(node);
        }
    }
}
