using Tarvok.Engine.UI;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>The flow controller's hold on the in-game HUD: its buttons, its level label and the first tap on it.</summary>
public sealed partial class GameManager
{
    /// <summary>The HUD of the scene, or null when it has none.</summary>
    private UIInGame? Hud => Scene.Find(UIInGame.ObjectName, includeInactive: true)?.GetComponent<UIInGame>();

    /// <summary>Shows restart and home from level 1 of the main progression on, and the level label.</summary>
    private void ShowHudForStart()
    {
        if (GameRes.Level >= 1)
        {
            SetHudButton(HudButton.Restart, true);
            SetHudButton(HudButton.Home, true);
        }

        SetLevelLabel(true);
    }

    /// <summary>Hides the HUD's restart and home buttons.</summary>
    private void HideRestartHome()
    {
        SetHudButton(HudButton.Restart, false);
        SetHudButton(HudButton.Home, false);
    }

    private void SetHudButton(HudButton which, bool shown)
    {
        var hud = Hud;
        if (hud is null)
        {
            return;
        }

        Button? button = which switch
        {
            HudButton.Home => hud.homeBtn,
            HudButton.Restart => hud.restartBtn,
            _ => hud.skipBtn,
        };
        button?.SceneObject.SetActive(shown);
    }

    private void SetLevelLabel(bool shown)
    {
        var label = Hud?.level;
        if (label is not null)
        {
            label.Enabled = shown;
        }
    }

    /// <summary>The first press on the HUD of a level logs "play" and takes the level label away.</summary>
    private void CheckFirstTap()
    {
        var input = Scene.Input;
        if (!isFirstTap || !input.PointerDown || !input.IsPointerOverUI)
        {
            return;
        }

        isFirstTap = false;
        SetLogAnalytics("play");
        SetLevelLabel(false);
    }

    private enum HudButton
    {
        Home,
        Restart,
        Skip,
    }
}
