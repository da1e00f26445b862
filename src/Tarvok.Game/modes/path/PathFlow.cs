using Tarvok.Game.Characters;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Modes.Path;

/// <summary>What the path board and its builder ask of the game flow controller; without a controller nothing is playing and requests are dropped.</summary>
internal static class PathFlow
{
    /// <summary>A flow controller exists and its state is playing.</summary>
    public static bool IsPlaying => GameManager.Instance is { _gameState: GameState.Playing };

    /// <summary>The controller lets the board take input.</summary>
    public static bool isAllowRun
    {
        get => GameManager.Instance?.isAllowRun ?? false;
        set
        {
            if (GameManager.Instance is { } game)
            {
                game.isAllowRun = value;
            }
        }
    }

    /// <summary>The first 2 s of the level are over.</summary>
    public static bool IsDelayTouch => GameManager.Instance?.IsDelayTouch ?? false;

    /// <summary>The hero's group attacks a boss (the camera turns toward it).</summary>
    public static bool isAttackBoss
    {
        set
        {
            if (GameManager.Instance is { } game)
            {
                game.isAttackBoss = value;
            }
        }
    }

    /// <summary>The level being played was started by a restart (the skip button shows).</summary>
    public static bool isRestart => GameManager.Instance?.isRestart ?? false;

    /// <summary>Records the level number built, so a restart builds it again, and the board mode.</summary>
    public static void SetBuilt(int level, GameMode mode = GameMode.Default)
    {
        if (GameManager.Instance is not { } game)
        {
            return;
        }

        game.levelRestart = level;
        game.gameMode = mode;
    }

    /// <summary>Sets the game state.</summary>
    public static void ChangeState(GameState state) => GameManager.Instance?.changeGameStatus(state);

    /// <summary>Hides the rope tutorial hand.</summary>
    public static void HideTut() => GameManager.Instance?.HideTut();

    /// <summary>Shows the rope tutorial hand again.</summary>
    public static void ShowTut() => GameManager.Instance?.showTut();

    /// <summary>Reports the level's boss to the camera.</summary>
    public static void SetPosBos(BaseBoss boss) => GameManager.Instance?.SetPosBos(boss);

    /// <summary>Ends the level as won.</summary>
    public static void GameWin() => GameManager.Instance?.GameWin(0);

    /// <summary>Ends the level as lost.</summary>
    public static void GameLose() => GameManager.Instance?.GameLose();

    /// <summary>Takes the player back to the home screen.</summary>
    public static void BackToHome() => GameMaster.Instance?.OnBackToHome();
}
