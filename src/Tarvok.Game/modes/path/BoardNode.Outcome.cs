using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>The outcome check after every merge and the delayed win and loss.</summary>
public sealed partial class BoardNode
{
    /// <summary>Seconds from the last requirement to the win.</summary>
    public const float WinDelaySeconds = 0.1f;

    /// <summary>Seconds from a loss to the defeat popup.</summary>
    public const float LoseDelaySeconds = 3f;

    /// <summary>Seconds before the stuck warning shows.</summary>
    public const float WarningDelaySeconds = 0.75f;

    /// <summary>Name of the HUD child that warns of a stuck position.</summary>
    public const string WarningName = "Warning";

    /// <summary>Decides after a merge: a loss on defeat, a win when no requirement is left, a loss with a warning when no way is open.</summary>
    /// <remarks>Once this level's win or loss has started, further checks change nothing, so one level never ends twice.</remarks>
    public void onFinishFight(bool isDefeat)
    {
        if (isOutcomeDecided)
        {
            return;
        }

        if (isDefeat)
        {
            isOutcomeDecided = true;
            BoardSound.Play("Death");
            CelebrateFoes(listNodes);
            LoseAfterDeath(false);
            return;
        }

        if (require.listRequire.Count == 0)
        {
            isOutcomeDecided = true;
            WinAfter(WinDelaySeconds);
            CelebrateWin();

            return;
        }

        if (HasOpenWay())
        {
            return;
        }

        isOutcomeDecided = true;
        CelebrateFoes(listNodes);
        LoseAfterDeath(true);
    }

    /// <summary>The death sound, then the level is lost; with <paramref name="isWarning"/> the stuck warning shows first.</summary>
    public void LoseAfterDeath(bool isWarning)
    {
        if (!isWarning)
        {
            SoundThen("Death", static _ => PathFlow.GameLose(), LoseDelaySeconds);
            return;
        }

        SoundThen("Death", static board => ((BoardNode)board!).WarnThenLose(), WarningDelaySeconds);
    }

    private void WarnThenLose()
    {
        Hud()?.Transform.Find(WarningName)?.SceneObject.SetActive(true);
        Invoke(static _ => PathFlow.GameLose(), null, LoseDelaySeconds);
    }

    private bool HasOpenWay()
    {
        if (currNode is null)
        {
            return false;
        }

        foreach (var next in currNode.listConnect)
        {
            if (next.status() > 0)
            {
                return true;
            }
        }

        return false;
    }
}
