using System.Collections;
using System.Numerics;
using Tarvok.Engine.Routines;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The home controller's panel switches, the scene transition and the small operations scene controls may call.</summary>
public sealed partial class UIController
{
    /// <summary>The curtain's entrance clip.</summary>
    public const string TransitionShowIn = "SceneTransition_ShowIn";

    /// <summary>The curtain's exit clip.</summary>
    public const string TransitionShowOut = "SceneTransition_ShowOut";

    /// <summary>Seconds from the entrance to the exit of the curtain.</summary>
    public const float TransitionHoldSeconds = 1.25f;

    /// <summary>Seconds from the exit to hiding the curtain.</summary>
    public const float TransitionOutSeconds = 1.5f;

    // Made once: the curtain runs at every level start.
    private static readonly Wait TransitionHoldWait = Wait.Seconds(TransitionHoldSeconds);
    private static readonly Wait TransitionOutWait = Wait.Seconds(TransitionOutSeconds);

    private Routine? transition;
    private bool heroAwaitsSettings;

    /// <summary>Whether the transition curtain is up.</summary>
    public bool IsTransitionShown => panelSceneTransition is { ActiveSelf: true };

    /// <summary>The home menu's state as game code sees it: menu or in game.</summary>
    public static GameStates gameStates { get; set; }

    /// <summary>Opens the settings popup; set by the scene composition, which owns that popup.</summary>
    public Action? SettingsOpener { get; set; }

    /// <summary>Shows the curtain, plays its entrance, then its exit after 1.25 s, and hides it 1.5 s later.</summary>
    public void PlaySceneTransition()
    {
        if (panelSceneTransition is null || !IsActiveAndEnabled)
        {
            return;
        }

        transition?.Stop();
        transition = StartRoutine(SceneTransition());
    }

    /// <summary>Opens the shop panel and clears its badge; nothing when the shop is not built.</summary>
    public void OpenShop()
    {
        Click();
        if (panelShop is null)
        {
            return;
        }

        IconNotifShop = 1;
        SetActive(menuUI, false);
        SetActive(panelShop, true);
        if (btnShop is { Transform.ChildCount: > 0 } shop)
        {
            shop.Transform.GetChild(0).SceneObject.SetActive(IconNotifShop != 1);
        }
    }

    /// <summary>Opens the mission panel; nothing when the missions are not built.</summary>
    public void OpenMission()
    {
        Click();
        if (panelMission is null)
        {
            return;
        }

        SetActive(hero, false);
        SetActive(panelMission, true);
    }

    /// <summary>Closes the mission panel.</summary>
    public void CloseMission()
    {
        Click();
        SetActive(hero, true);
        SetActive(panelMission, false);
    }

    /// <summary>Opens the settings popup.</summary>
    public void OpenSettingOptions()
    {
        SetActive(hero, false);
        Click();
        heroAwaitsSettings = true;
        SettingsOpener?.Invoke();
    }

    /// <summary>Opens the coin offer over the home menu.</summary>
    public void OpenCoinOffer()
    {
        Click();
        var screens = ScreenLayer.Ensure(Scene);
        TmpScreen.Register(screens);
        TmpScreen.Instance.Show(isAni: true);
    }

    /// <summary>The in-game state: level banner on, table and menu off.</summary>
    public void OpenIngameUI()
    {
        gameStates = GameStates.INGAME;
        SetActive(levelDisplay, true);
        SetActive(settingOption, false);
        SetActive(menuUI, false);
    }

    /// <summary>Back to the menu state.</summary>
    public static void ReloadMap() => gameStates = GameStates.MENU;

    /// <summary>Stores that the player has started from home.</summary>
    public static void HideTut() => Flow.StoredSettings.PlayTarvok = true;

    /// <summary>Shows the rating prompt.</summary>
    public void PopupRating()
    {
        if (PopupManager.Instance is null)
        {
            Scene.Log.Line("home: no popup manager for the rating prompt");
            return;
        }

        RatePopupCtl.Instance.Show();
    }

    /// <summary>On a squat window, sizes the cells of the mode-button grid ("MainMenu"/"GroupBtUpdate") to the group's height.</summary>
    public void setSafeArea()
    {
        var screen = Scene.Screen;
        if (screen.Width <= 0 || screen.Height / (float)screen.Width >= 1.4f)
        {
            return;
        }

        var group = Transform.Find("MainMenu/GroupBtUpdate");
        var rect = group?.GetComponent<RectTransform>();
        var grid = group?.GetComponent<GridLayout>();
        if (rect is null || grid is null)
        {
            return;
        }

        float height = (rect.AnchorMax.Y - rect.AnchorMin.Y) * screen.Height / (screen.Height / (float)screen.Width);
        float a = height / Scene.Ui.ScaleFactor;
        grid.CellSize = new Vector2(a * 318f / 408f, a);
    }

    // The hero steps aside for the settings popup and comes back once no popup is open any more.
    private void ReturnHeroAfterSettings()
    {
        if (!heroAwaitsSettings || PopupManager.Instance is { popupStacks.Count: > 0 })
        {
            return;
        }

        heroAwaitsSettings = false;
        SetActive(hero, true);
    }

    /// <summary>Placeholder until the cross-promotion service exists: its button stays hidden and a press only logs.</summary>
    private void PromoClick() => Scene.Log.Line("home: promotion");

    private IEnumerator SceneTransition()
    {
        var curtain = panelSceneTransition!;
        curtain.SetActive(true);
        var clips = curtain.GetComponent<UiAnimation>();
        clips?.Play(TransitionShowIn);
        yield return TransitionHoldWait;
        clips?.Play(TransitionShowOut);
        yield return TransitionOutWait;
        curtain.SetActive(false);
        transition = null;
    }
}
