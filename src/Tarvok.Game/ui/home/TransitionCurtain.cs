/*
 * Builds a hidden backdrop with an emblem and title, and registers its entrance and exit clips
 * under the names that UIController's SceneTransition routine plays.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The full-window curtain of the scene transition, on its own canvas above the popups; it never catches the pointer.</summary>
internal static class TransitionCurtain
{
    public static SceneObject Build(Scene scene, Transform? root)
    {
        var canvas = UiElements.CreateCanvas(scene, "SceneTransitionCanvas", UiLayers.Transition, root);
        var curtain = UiKit.Fill("panelSceneTransition", canvas.Transform, UiTheme.Backdrop);
        curtain.RaycastTarget = false;
        var emblem = UiKit.Icon("Emblem", curtain.Transform, Sprites.Sword, UiTheme.Gold, 150f);
        emblem.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(150f, 150f));
        UiKit.PlacedLabel("Title", curtain.Transform, "TARVOK", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(600f, 120f), 104f, UiTheme.Gold);

        var clips = curtain.SceneObject.AddComponent<UiAnimation>();
        clips.UnscaledTime = false;
        clips.AddClip(UiClips.FadeIn(UIController.TransitionShowIn, 0.25f));
        // Alpha falls from 1 at 0 s to 0 at 0.6 s; this must stay within TransitionOutSeconds (1.5
        // s), after which the routine deactivates the curtain.
        clips.AddClip(new UiClip(UIController.TransitionShowOut)
            .Add(UiProperty.Alpha, UiEase.Linear, (0f, 1f), (0.6f, 0f)));
        // Starts inactive because IsTransitionShown reads ActiveSelf; the panel is switched, not
        // its canvas.
        curtain.SceneObject.SetActive(false);
        return curtain.SceneObject;
    }
}
