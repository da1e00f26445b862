using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>Answers the HUD, the result popups and the home menu with the game's own controllers.</summary>
public sealed class GameFlowBridge : IGameFlow, IHomeFlow
{
    /// <inheritdoc/>
    public string BoardModeName => ModeName(GameManager.Instance?.gameMode ?? GameMode.Default);

    /// <inheritdoc/>
    public bool CanPause => GameManager.Instance is { _gameState: GameState.Playing, isAllowRun: true, GameBoard: not null } manager
        && manager.SceneObject.ActiveInHierarchy
        && GameMaster.Instance?.tarvokGame is { ActiveSelf: true };

    /// <summary>Makes this bridge the flow the UI and the home menu call.</summary>
    public static GameFlowBridge Install()
    {
        var bridge = new GameFlowBridge();
        GameFlow.Current = bridge;
        HomeFlow.Current = bridge;
        return bridge;
    }

    /// <inheritdoc/>
    public void SkipLevel() => GameManager.Instance?.SkipLevel();

    /// <inheritdoc/>
    public void Restart(bool checkState) => GameManager.Instance?.Restart(checkState);

    /// <inheritdoc/>
    public void clickNext() => GameManager.Instance?.clickNext();

    /// <inheritdoc/>
    public void OnHome() => GameManager.Instance?.OnHome();

    /// <inheritdoc/>
    public void StopFxWin() => GameManager.Instance?.StopFxWin();

    /// <inheritdoc/>
    public void PlaySceneTransition() => UIController.Instance?.PlaySceneTransition();

    /// <inheritdoc/>
    public void StartLevel(int level, int menuMode)
    {
        GameMaster.Instance?.StartGameTarvok();
        GameManager.Instance?.StartGame(level, menuMode, false);
    }

    // The name kept by the runtime, so asking for it every win makes no new string.
    private static string ModeName(GameMode mode) => Enum.GetName(mode) ?? mode.ToString();
}
