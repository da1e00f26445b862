using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Hides and shows the in-game restart, skip and home buttons; a scene without the HUD is left alone.</summary>
public static class HudButtons
{
    /// <summary>Name of the in-game HUD object.</summary>
    public const string HudName = "UIInGame";

    /// <summary>Switches off restart, skip and home, so the player cannot leave while figures move or fight.</summary>
    public static void HideAll(Scene scene)
    {
        var hud = scene.Find(HudName);
        if (hud is null)
        {
            return;
        }

        SetButton(hud, "restartBtn", false);
        SetButton(hud, "skipBtn", false);
        SetButton(hud, "homeBtn", false);
    }

    /// <summary>Shows restart and home again, and skip when asked.</summary>
    public static void ShowRestartHome(Scene scene, bool withSkip)
    {
        var hud = scene.Find(HudName);
        if (hud is null)
        {
            return;
        }

        SetButton(hud, "restartBtn", true);
        SetButton(hud, "homeBtn", true);
        if (withSkip)
        {
            SetButton(hud, "skipBtn", true);
        }
    }

    private static void SetButton(SceneObject hud, string name, bool active)
    {
        var button = FindBelow(hud.Transform, name);
        button?.SceneObject.SetActive(active);
    }

    private static Transform? FindBelow(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var found = FindBelow(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
