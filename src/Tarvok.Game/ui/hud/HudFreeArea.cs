using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The part of the window the HUD leaves to the board: below the top buttons and the title, above the prompt, skip and the sponsor strip.</summary>
public static class HudFreeArea
{
    /// <summary>Window pixels kept clear inside the free area's edges.</summary>
    public const float Margin = 8f;

    /// <summary>The HUD elements at the top of the window, by object name.</summary>
    public static readonly IReadOnlyList<string> Top = ["homeBtn", "restartBtn", "level"];

    /// <summary>The HUD elements at the bottom of the window, by object name; hidden ones count, since they may show at any time during a level.</summary>
    public static readonly IReadOnlyList<string> Bottom = ["bgbanner", "Text", "HealthBar"];

    /// <summary>Skip, which counts only while shown: a level start shows it after a restart, before the board is framed.</summary>
    public const string Skip = "skipBtn";

    /// <summary>The free area in window pixels (y down) of the scene's HUD; the whole window when there is none.</summary>
    public static UiRect Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var screen = scene.Screen;
        float top = 0f;
        float bottom = screen.Height;
        float bannerTop = screen.Height - (UiTheme.BannerHeight * RectTransform.ScaleFactor(screen));
        var hud = scene.Find(UIInGame.ObjectName, includeInactive: true);
        if (hud is not null)
        {
            foreach (var element in Elements(hud.Transform, Top))
            {
                top = MathF.Max(top, scene.Ui.ScreenRectOf(element).Max.Y);
            }

            foreach (var element in Elements(hud.Transform, Bottom))
            {
                bottom = MathF.Min(bottom, scene.Ui.ScreenRectOf(element).Min.Y);
            }

            if (Elements(hud.Transform, [Skip]).FirstOrDefault() is { ActiveSelf: true } skip)
            {
                bottom = MathF.Min(bottom, scene.Ui.ScreenRectOf(skip).Min.Y);
            }
        }

        // The sponsor strip is the ad presenter's own and may come up at any time.
        bottom = MathF.Min(bottom, bannerTop);
        return new UiRect(Margin, top + Margin, screen.Width - (2f * Margin), MathF.Max(1f, bottom - top - (2f * Margin)));
    }

    /// <summary>The named elements below the HUD root, at any depth, shown or not.</summary>
    public static IEnumerable<SceneObject> Elements(Transform root, IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names)
        {
            if (Find(root, name) is { } found)
            {
                yield return found.SceneObject;
            }
        }
    }

    // Nearest first, so the prompt "Text" is found before the caption "Text" inside a button.
    private static Transform? Find(Transform root, string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.TryDequeue(out var next))
        {
            foreach (var child in next.Children)
            {
                if (child.Name == name)
                {
                    return child;
                }

                queue.Enqueue(child);
            }
        }

        return null;
    }
}
