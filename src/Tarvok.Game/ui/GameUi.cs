using Tarvok.Engine.Scene;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>The game's UI in one call: popup and screen layers with every template, the HUD and the sponsor overlay.</summary>
public static class GameUi
{
    /// <summary>Builds the UI; the HUD goes under <paramref name="boardRoot"/>, the layers under <paramref name="uiRoot"/> (both non-UI transforms).</summary>
    public static GameUiParts Build(Scene scene, Transform boardRoot, Transform? uiRoot = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(boardRoot);
        var popups = PopupLayer.Build(scene, uiRoot);
        RegisterPopups(popups);
        popups.SceneObject.AddComponent<EscapeKey>();
        var screens = ScreenLayer.Build(scene, uiRoot);
        RegisterScreens(screens);
        var hud = InGameHudView.Build(boardRoot);
        TutOverlayView.Build(boardRoot);
        var sponsor = SponsorBreakOverlay.Build(scene, uiRoot);
        if (AdsHelper.Instance is { } ads && ads.Scene == scene)
        {
            ads.Presenter = sponsor;
        }

        return new GameUiParts(popups, screens, hud, sponsor);
    }

    /// <summary>Registers the game's popups: win, defeat, settings, the rating prompt and the pause panel.</summary>
    public static void RegisterPopups(PopupManager popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        popups.AddTemplate("UIWin", UIWinView.Build);
        popups.AddTemplate("UIDefeat", UIDefeatView.Build);
        popups.AddTemplate("SettingPopup", SettingPopupLayout.Build);
        popups.AddTemplate("RatePopup", RatePopupCtl.Build);
        popups.AddTemplate("UIPause", UIPauseView.Build);
    }

    /// <summary>Registers the game's screens: the settings panel.</summary>
    public static void RegisterScreens(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        screens.AddTemplate("SettingsPanel", SettingsLayout.Build);
    }
}
