using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Board;

/// <summary>Hides and shows the in-game restart, skip and home buttons; a scene without the HUD is left alone.</summary>
public static class HudButtons
{
    /// <summary>Name of the in-game HUD object.</summary>
    public const string HudName = UIInGame.ObjectName;

    /// <summary>Switches off restart, skip and home, so the player cannot leave while figures move or fight.</summary>
    public static void HideAll(Scene scene)
    {
        if (Hud(scene) is not { } hud)
        {
            return;
        }

        SetActive(hud.restartBtn, false);
        SetActive(hud.skipBtn, false);
        SetActive(hud.homeBtn, false);
    }

    /// <summary>Shows restart and home again, and skip when asked.</summary>
    public static void ShowRestartHome(Scene scene, bool withSkip)
    {
        if (Hud(scene) is not { } hud)
        {
            return;
        }

        SetActive(hud.restartBtn, true);
        SetActive(hud.homeBtn, true);
        if (withSkip)
        {
            SetActive(hud.skipBtn, true);
        }
    }

    private static UIInGame? Hud(Scene scene) => scene.Find(HudName)?.GetComponent<UIInGame>();

    private static void SetActive(Button? button, bool active) => button?.SceneObject.SetActive(active);
}
