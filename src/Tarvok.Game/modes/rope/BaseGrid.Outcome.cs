using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The end of a rope level: won when no requirement is left, lost when the hero's power is gone.</summary>
public sealed partial class BaseGrid
{
    /// <summary>Seconds from the last requirement to the win.</summary>
    public const float WinDelaySeconds = 0.1f;

    /// <summary>Seconds from a loss to the defeat popup.</summary>
    public const float LoseDelaySeconds = 3f;

    /// <summary>Templates of the effects the board spawns without listing them.</summary>
    private static readonly string[] UnlistedEffects = ["Dead_FX", "FxPrincess", "FxBossDead", "ArrawHint"];

    /// <summary>While playing: a loss when the hero's power is gone with requirements left, a win when none is left.</summary>
    public void onFinishFight()
    {
        if (!PathFlow.IsPlaying)
        {
            return;
        }

        findCounter = 0;
        if (require.listRequire.Count > 0)
        {
            if ((currNode?.power ?? 0) > 0)
            {
                return;
            }

            PathFlow.ChangeState(GameState.Lose);
            CelebrateFoes(listNodes);
            LoseAfterDeath();
            return;
        }

        foreach (var note in listNodes)
        {
            foreach (var enemy in note.strongHold.listEnemy)
            {
                enemy.setIsRandomMove(false);
            }

            note.strongHold.OnVictory();
            HideBubblesLater(note);
        }

        PathFlow.ChangeState(GameState.Win);
        WinAfter(WinDelaySeconds);
    }

    /// <summary>The lose sound once per level, the death sound, then after <see cref="LoseDelaySeconds"/> the level is lost.</summary>
    public void LoseAfterDeath()
    {
        if (IsActiveAndEnabled && isLose)
        {
            BoardSound.Play("Lose");
            isLose = false;
        }

        SoundThen("Death", static _ => PathFlow.GameLose(), LoseDelaySeconds);
    }

    // Puffs, the princess's and the boss's effects and hint arrows go back with the board.
    private void DespawnEffects() => DespawnPoolChildren(UnlistedEffects);
}
