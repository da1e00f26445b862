namespace Tarvok.Game.Ui;

/// <summary>What the HUD and the result popups ask of the game flow and the home menu; the game's controllers answer it.</summary>
public interface IGameFlow
{
    /// <summary>The name of the current board mode ("Default", "Rope" or "Key"), for the win reward's reason text.</summary>
    string BoardModeName { get; }

    /// <summary>Whether a level is being played with nothing resolving, so it may pause.</summary>
    bool CanPause { get; }

    /// <summary>Counts the level as passed and starts the next one.</summary>
    void SkipLevel();

    /// <summary>Restarts the level; with <paramref name="checkState"/> only while it is still being played.</summary>
    void Restart(bool checkState);

    /// <summary>Starts the next level of the same menu mode.</summary>
    void clickNext();

    /// <summary>Returns to the home scene.</summary>
    void OnHome();

    /// <summary>Stops the win confetti.</summary>
    void StopFxWin();

    /// <summary>Starts the home menu's scene transition.</summary>
    void PlaySceneTransition();
}
