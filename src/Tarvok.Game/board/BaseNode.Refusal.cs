using Tarvok.Engine.Routines;

namespace Tarvok.Game.Board;

/// <summary>The answer to a refused tap: the node shows its closed look for a moment.</summary>
public abstract partial class BaseNode
{
    /// <summary>Seconds the closed look shows after a refused tap.</summary>
    public const float RefusalFlashSeconds = 0.4f;

    private Routine? refusalFlash;

    /// <summary>Whether the closed look shows now for a refused tap.</summary>
    public bool IsFlashingClosed => refusalFlash is { IsRunning: true };

    /// <summary>Shows the closed look for <see cref="RefusalFlashSeconds"/>, then the node's true look again.</summary>
    public void FlashClosed()
    {
        if (Transform.Find(DisableLineName) is not { } line || IsFlashingClosed)
        {
            return;
        }

        line.SceneObject.SetActive(true);
        refusalFlash = Invoke(() => line.SceneObject.SetActive(_statusNode <= 0), RefusalFlashSeconds);
    }
}
