using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The start panel: the play button, with the tutorial dimming behind it and the pointing hand beside it.</summary>
internal static class HomeStartPanel
{
    public static void Build(UIController controller, Transform menu)
    {
        var panel = UiElements.CreateStretched("PanelStart", menu);
        controller.panelStart = panel.SceneObject;

        // Drawn before the play button, so the button stands out of the dimming; it never catches the pointer.
        var dim = UiKit.Fill("BGmask", panel.Transform, UiTheme.Dim.WithAlpha(0.45f));
        dim.RaycastTarget = false;
        controller.BGmask = dim.Transform;
        controller.mask = dim.Transform;

        var play = UiKit.Button("tarvokBtn", panel.Transform, ButtonKind.Reward, "PLAY", Sprites.Play, new Vector2(460f, 120f));
        play.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -44f), new Vector2(460f, 120f));
        if (UiKit.Caption(play) is { } caption)
        {
            caption.Size = 60f;
        }

        controller.tarvokBtn = play;

        var hand = UiKit.Icon("hand", panel.Transform, Sprites.Hand, Tarvok.Engine.Core.Color.White, 120f);
        hand.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(190f, -120f), new Vector2(120f, 120f));
        hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f);
        hand.SceneObject.AddComponent<PulseHint>();
        controller.hand = hand.Transform;
    }
}
