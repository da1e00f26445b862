using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Level;
using Tarvok.Game.Meta;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>How a level ends and what follows: win, loss, restart, skip, next level, home and the board's teardown.</summary>
public sealed partial class GameManager
{
    private readonly List<BaseEnemy> enemyScratch = [];
    private readonly List<BubbleChat> bubbleScratch = new(64);
    private Action? storeWin;
    private bool winPopupDue;

    // Made once: the win popup's timer is started at every win.
    private Action? showWinPopupNow;

    /// <summary>Ends the level as won; the argument plays no part.</summary>
    public void GameWin(int playerLevel)
    {
        _ = playerLevel;
        LogLevelAttribution(AttributionEventName.LevelPass);
        SetLogAPI("win", LevelPassStatus.Win);
        var audio = AudioManager.Instance;
        audio?.Stop(SoundNames.ActionSound);
        audio?.PlayOneShot("WoohooSoundEffect", 0.7f);
        HideBossBar();
        HideRestartHome();
        _gameState = GameState.Win;
        changeGameStatus(GameState.Win);
        SetLogAnalytics("win");

        // The reward is stored with the level, so a kill before the popup pays it loses neither.
        KeyValueStore.Instance().Together(storeWin ??= StoreWin);
        fxWin?.Play();
        HideBubblesForCloseUp();
        SetLevelLabel(true);
        audio?.PlayOneShot("FireworksApplause", 0.7f);
        ScheduleWinPopup();
        GameRes.endLevel();
    }

    /// <summary>
    /// Builds ahead what a play shows and sends (the pools' owed preloads, the win popup, number and balance texts, the
    /// event names) and room for the colliders of every pooled object, so the play builds none of it; run at every level start and by the warm-up.
    /// </summary>
    public void PrepareForPlay()
    {
        var home = UIController.Instance;
        PrepareForPlay(home?.mode ?? 0, home?.levelCheck ?? 0);
    }

    // The warm-up names the level it builds, as the home controller does not know it yet.
    private void PrepareForPlay(int mode, int level)
    {
        foreach (var pool in PoolManager.Instance?.ListPool ?? [])
        {
            pool.CompletePreloads();
        }

        Scene.Physics.Reserve(Scene.Physics.ColliderCount + PooledInstances());
        UIWin.Prepare();
        PlayTexts.Prepare(GameBoard);
        PlayRoom.Reserve(Scene, GameBoard);
        PreparePlayNames(mode, level);
    }

    /// <summary>Ends the level as lost and opens the defeat popup at once.</summary>
    public void GameLose()
    {
        LogLevelAttribution(AttributionEventName.LevelFail);
        SetLogAPI("lose", LevelPassStatus.Lose);
        MissionController.Instance?.SaveProgress();
        AudioManager.Instance?.Stop(SoundNames.ActionSound);
        HideRestartHome();
        changeGameStatus(GameState.Lose);
        SetLogAnalytics("lose");
        SetLevelLabel(true);
        ShowPopup(PopupKind.Defeat);
        GameRes.endLevel();
    }

    /// <summary>Raises the stored reached level of the menu mode by one, only when the level just played is that level.</summary>
    public void CheckWinNextLevel()
    {
        var home = UIController.Instance;
        if (home is null)
        {
            return;
        }

        int played = home.levelCheck;
        switch (home.mode)
        {
            case 1 when played == GameRes.LevelMapMove:
                GameRes.LevelMapMove = played + 1;
                break;
            case 2 when played == GameRes.LevelMapRope:
                GameRes.LevelMapRope = played + 1;
                break;
            case 3 when played == GameRes.LevelMapKey:
                GameRes.LevelMapKey = played + 1;
                break;
            case 4 when played == GameRes.Level:
                GameRes.Level = played + 1;
                break;
        }
    }

    /// <summary>Stops the enemies' wandering, then restarts the level (with <paramref name="checkState"/> only while it is played).</summary>
    public void Restart(bool checkState)
    {
        setEnemyMove();
        if (checkState && _gameState != GameState.Playing)
        {
            return;
        }

        SetLogAnalytics("restart");
        SetLogAPI("restart_game", LevelPassStatus.PlayAgain);
        var home = UIController.Instance;
        StartGame(home?.levelCheck ?? levelRestart, home?.mode ?? 0, true);
    }

    /// <summary>Starts the next level of the same menu mode.</summary>
    public void clickNext()
    {
        var home = UIController.Instance;
        StartGame((home?.levelCheck ?? 0) + 1, home?.mode ?? 0, false);
    }

    /// <summary>Counts the level as passed and starts the next one.</summary>
    public void SkipLevel()
    {
        setEnemyMove();
        isHaveBoss = false;
        SetLogAnalytics("skip");
        SetLogAPI("skip_level", LevelPassStatus.Skip);
        CheckWinNextLevel();
        var home = UIController.Instance;
        StartGame((home?.levelCheck ?? 0) + 1, home?.mode ?? 0, false);
        SetLevelLabel(true);
    }

    /// <summary>Stops the random wandering of every enemy on every node of the live board.</summary>
    public void setEnemyMove()
    {
        if (GameBoard is Modes.Rope.BaseGrid rope)
        {
            StopWandering(rope.listNodes);
        }
        else if (GameBoard is BaseBoard board)
        {
            StopWandering(board.listNodes);
        }
    }

    private void StopWandering<T>(List<T> nodes)
        where T : BaseNode
    {
        foreach (var node in nodes)
        {
            var hold = node.strongHold;
            if (hold is null)
            {
                continue;
            }

            enemyScratch.Clear();
            enemyScratch.AddRange(hold.listEnemy);
            foreach (var enemy in enemyScratch)
            {
                enemy.setIsRandomMove(false);
            }
        }

        enemyScratch.Clear();
    }

    private void ReturnToPool(SpawnPool? pool, Transform? entry, int index)
    {
        try
        {
            if (entry is null || entry.SceneObject.IsDestroyed)
            {
                throw new InvalidOperationException(entry is null ? "the entry is empty" : $"'{entry.Name}' was destroyed");
            }

            if (pool is null)
            {
                throw new InvalidOperationException($"there is no object pool for '{entry.Name}'");
            }

            pool.Despawn(entry);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            string what = index < 0 ? "the board" : $"entry {index.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
            Scene.Log.Line($"GameManager: could not return {what} to the pool: {e.Message}");
        }
    }

    private static void LogLevelAttribution(AttributionEventName name)
    {
        var home = UIController.Instance;
        string mode = (home?.mode ?? 0) switch
        {
            1 => "move",
            2 => "rope",
            3 => "key",
            _ => "random",
        };
        AttributionHelper.logEvent(name, ServiceParameter.Of("level", home?.levelCheck ?? 0), ("mode", mode));
    }

    /// <summary>The eighth child of the HUD, the boss health bar, goes.</summary>
    private void HideBossBar()
    {
        var hud = Scene.Find(UIInGame.ObjectName);
        if (hud is { Transform.ChildCount: > TarvokNames.HudBossBarIndex })
        {
            hud.Transform.GetChild(TarvokNames.HudBossBarIndex).SceneObject.SetActive(false);
        }
    }

    private static int PooledInstances()
    {
        int count = 0;
        foreach (var pool in PoolManager.Instance?.ListPool ?? [])
        {
            foreach (var template in pool.TemplatePools)
            {
                count += template.totalCount;
            }
        }

        return count;
    }

    private void StoreWin()
    {
        CheckWinNextLevel();
        PendingReward.Hold(UIWin.BaseReward, UIWin.RewardReason);
        MissionController.Instance?.SaveProgress();
    }

    // The win camera sweeps in close over the hero: bubbles that near would fill the view cut off, so they go at once.
    private void HideBubblesForCloseUp()
    {
        bubbleScratch.Clear();
        Scene.FindObjectsOfType(bubbleScratch);
        foreach (var bubble in bubbleScratch)
        {
            bubble.SceneObject.SetActive(false);
        }

        bubbleScratch.Clear();
    }

    private void ScheduleWinPopup()
    {
        winPopupDue = true;
        var launcher = DelayedStartLauncher.Instance;
        if (launcher is null)
        {
            Scene.Log.Line("GameManager: no delayed launcher; the win popup opens at once");
            ShowWinPopupNow();
            return;
        }

        launcher.Launch(showWinPopupNow ??= ShowWinPopupNow, WinPopupDelayMs, false);
    }

    /// <summary>Opens the win popup once per win, and only while the level still stands won: after going home or a new start the timer finds nothing due.</summary>
    private void ShowWinPopupNow()
    {
        if (!winPopupDue || _gameState != GameState.Win)
        {
            return;
        }

        winPopupDue = false;
        ShowPopup(PopupKind.Win);
    }

    /// <summary>A click during the win celebration cuts it short.</summary>
    private void CheckWinSkip()
    {
        if (winPopupDue && Scene.Input.PointerUp)
        {
            ShowWinPopupNow();
        }
    }

    private void ShowPopup(PopupKind kind)
    {
        if (PopupManager.Instance is null)
        {
            Scene.Log.Line($"GameManager: no popup manager for the {kind} popup");
            return;
        }

        if (kind == PopupKind.Win)
        {
            UIWin.Instance.Show();
        }
        else
        {
            UIDefeat.Instance.Show();
        }
    }

    private enum PopupKind
    {
        Win,
        Defeat,
    }
}
