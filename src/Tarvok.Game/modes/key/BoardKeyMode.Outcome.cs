using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Key;

/// <summary>The end of a key level: lost when the hero's power is gone, won when no requirement is left.</summary>
public sealed partial class BoardKeyMode
{
    /// <summary>Seconds from the last requirement to the win.</summary>
    public const float WinDelaySeconds = 0.1f;

    /// <summary>Seconds from a loss to the defeat popup.</summary>
    public const float LoseDelaySeconds = 4f;

    /// <summary>Decides after a resolution: a loss on <paramref name="isDefeat"/>, a win when no requirement is left; only while the level is played.</summary>
    public void onFinishFight(bool isDefeat)
    {
        if (!PathFlow.IsPlaying)
        {
            return;
        }

        if (isDefeat)
        {
            PathFlow.ChangeState(GameState.Lose);
            CelebrateFoes();
            LoseAfterDeath();
            return;
        }

        if (require.listRequire.Count > 0)
        {
            return;
        }

        PathFlow.ChangeState(GameState.Win);
        SoundThen("WinningBonus", static board => ((BoardKeyMode)board!).Won(), WinDelaySeconds);
        CelebrateWin();
    }

    /// <summary>The hero's square loses <paramref name="dmg"/> power; a power of 0 or below ends the level.</summary>
    public void TakeDame(int dmg)
    {
        if (currNodeSquare is not { } curr)
        {
            return;
        }

        curr.power = Board.PowerMerge.Saturate((long)curr.power - dmg);
        onFinishFight(curr.power <= 0);
    }

    /// <summary>The death sound, then after <see cref="LoseDelaySeconds"/> the level is lost.</summary>
    public void LoseAfterDeath() => SoundThen("Death", static _ => PathFlow.GameLose(), LoseDelaySeconds);

    // After the fanfare: the level is won and the hero's group celebrates.
    private void Won()
    {
        PathFlow.GameWin();
        currNodeSquare?.strongHold.OnVictory();
    }
}
