using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Ui;

/// <summary>The home menu: opening it, the lock marks, the tutorial hand, the mode buttons and the notification line.</summary>
public sealed partial class UIController
{
    /// <summary>The notice of a mode still closed, followed by its unlock level.</summary>
    public const string UnlockNoticePrefix = "This mode will be unlocked at level ";

    /// <summary>The notice of the main table before the tutorial is won.</summary>
    public const string PlayNowNotice = "Click play now!";

    /// <summary>The coin bar: the parent object of the coin text.</summary>
    public SceneObject? CoinBar => coinDisplay?.Transform.Parent?.SceneObject;

    /// <summary>The text of the notification line, or null when there is none.</summary>
    public string? NoticeText => notif_unlockLevel is { ChildCount: > 0 } line ? line.GetChild(0).GetComponent<Engine.UI.Text>()?.Value : null;

    /// <summary>Whether the notification line is shown.</summary>
    public bool IsNoticeShown => notif_unlockLevel is { } line && line.SceneObject.ActiveSelf;

    /// <summary>The notice of an unlocked mode whose board is not built yet.</summary>
    public static string ComingSoonNotice(int menuMode) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase((MenuModes.Title(menuMode) ?? "This mode").ToLowerInvariant()) + " is coming soon!";

    /// <summary>Shows the home menu with the coin bar and the level banner, closing the table and the notice.</summary>
    public void OpenMenuUI(bool isStart)
    {
        SetActive(panelStart, true);
        gameStates = GameStates.MENU;
        SetActive(levelDisplay, true);
        OffNotifUnlockLevel();
        SetActive(menuUI, true);
        SetActive(CoinBar, true);
        SetActive(mainCamera?.SceneObject, true);
        SetActive(settingOption, false);
        SetActive(panelTableLevel, false);

        // Coming back from a popup's home button skips the HUD's refresh, so the label and the locks are brought up to date here too.
        SetText(levelInPlayNow, MenuModes.LevelLabel(GameRes.Level));
        setColorMode();
        SetTutorial(GameRes.Level == 0);
        RefreshCoins();
        Scene.Log.Line($"home: menu open, {levelInPlayNow?.Value ?? MenuModes.LevelLabel(GameRes.Level)}, coins {GameRes.Gold.ToString(CultureInfo.InvariantCulture)}");

        // The play button's level is built into the pool next frame, while the home screen shows, so pressing it is quick.
        Scene.Dispatcher.Enqueue(static () => GameManager.Instance?.WarmUp(GameRes.Level, MenuModes.Main));
    }

    /// <summary>Shows or hides the tutorial dimming and the pointing hand.</summary>
    public void SetTutorial(bool isTut)
    {
        SetActive(BGmask, isTut);
        SetActive(hand, isTut);
    }

    /// <summary>Marks each table button locked (lock badge, its second child, shown) or open, by the main level.</summary>
    public void setColorMode()
    {
        int level = GameRes.Level;
        MarkLocked(btnChooseLevel, MenuModes.IsLockedAt(MenuModes.Main, level));
        MarkLocked(btnModeMove, MenuModes.IsLockedAt(MenuModes.Path, level));
        MarkLocked(btnModeKey, MenuModes.IsLockedAt(MenuModes.Key, level));
        MarkLocked(btnModeRope, MenuModes.IsLockedAt(MenuModes.Rope, level));
        MarkSoon(btnModeMove, MenuModes.Path);
        MarkSoon(btnModeKey, MenuModes.Key);
        MarkSoon(btnModeRope, MenuModes.Rope);
    }

    /// <summary>A mode button: the table (or the mode's tutorial level) once unlocked, else the unlock notice.</summary>
    public void CheckStatusPlay(int level, int mode, int levelActive)
    {
        if (GameRes.Level < levelActive)
        {
            ShowNotice(UnlockNoticePrefix + levelActive.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (!PlayableModes.Contains(mode))
        {
            ShowNotice(ComingSoonNotice(mode));
            return;
        }

        if (level != 0)
        {
            OpenPanelTabLevel(mode);
            return;
        }

        ClickTarvok(0, mode);
    }

    /// <summary>The main table button: the table once the tutorial is won, else "Click play now!".</summary>
    public void CheckStatusPlayTotal(int level, int mode)
    {
        if (level != 0)
        {
            OpenPanelTabLevel(mode);
            return;
        }

        ShowNotice(PlayNowNotice);
    }

    /// <summary>Starts a level from the home screen.</summary>
    public void ClickTarvok(int level, int mode)
    {
        Click();
        SetActive(levelDisplay, false);
        SetActive(CoinBar, false);
        SetActive(menuUI, false);
        LaunchLevel(level, mode);
    }

    /// <summary>Hides the notification line.</summary>
    public void OffNotifUnlockLevel() => SetActive(notif_unlockLevel, false);

    /// <summary>Stores that a level was started from home and hands it to the game flow.</summary>
    internal void LaunchLevel(int level, int menuMode)
    {
        StoredSettings.PlayTarvok = true;
        Scene.Log.Line($"home: start level {level.ToString(CultureInfo.InvariantCulture)} of mode {menuMode.ToString(CultureInfo.InvariantCulture)}");
        HomeFlow.Current?.StartLevel(level, menuMode);
    }

    private static void MarkLocked(Engine.UI.Button? button, bool locked)
    {
        if (button is { Transform.ChildCount: > 1 })
        {
            button.Transform.GetChild(1).SceneObject.SetActive(locked);
        }
    }

    // The third child of a mode button tells that its board is still to come.
    private void MarkSoon(Engine.UI.Button? button, int menuMode)
    {
        if (button is { Transform.ChildCount: > 2 })
        {
            button.Transform.GetChild(2).SceneObject.SetActive(!PlayableModes.Contains(menuMode));
        }
    }

    private void ShowNotice(string text)
    {
        Click();
        Tell(text);
    }

    /// <summary>Shows a line of news on the home menu's notice line, and logs it.</summary>
    public void Tell(string text)
    {
        if (notif_unlockLevel is not { } line)
        {
            return;
        }

        // Hidden first, so showing it again replays its entrance.
        line.SceneObject.SetActive(false);
        if (line.ChildCount > 0 && line.GetChild(0).GetComponent<Engine.UI.Text>() is { } label)
        {
            label.Value = text;
        }

        line.SceneObject.SetActive(true);
        Scene.Log.Line("home: notice " + text);
    }

    // Follows the live coin source, so coins paid while the home is hidden show as soon as it is back.
    private void RefreshCoins()
    {
        var stats = PlayerStats.Instance;
        if (stats != coinSource)
        {
            if (coinSource is not null)
            {
                coinSource.CoinsShown -= ShowCoins;
            }

            coinSource = stats;
            if (stats is not null)
            {
                stats.CoinsShown += ShowCoins;
            }
        }

        if (stats is null)
        {
            ShowCoins(Math.Max(0, GameRes.Gold));
            return;
        }

        stats.UpdateDisplay();
    }
}
