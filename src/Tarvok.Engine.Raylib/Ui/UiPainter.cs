using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;
using UiText = Tarvok.Engine.UI.Text;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Draws the scene's canvases: lowest sorting order first, each tree in hierarchy order, with group alpha, button press scale and masks.</summary>
public static class UiPainter
{
    private const float Invisible = 0.002f;

    private static readonly ClipStack Clips = new();
    private static UiSpan span;
    private static bool drawing;
    private static bool stopped;

    /// <summary>Draws every overlay canvas of the scene in sorting order; called inside BeginDrawing after the 3D pass.</summary>
    public static void Draw(Scene.Scene scene) => Draw(scene, default);

    /// <summary>Draws the part of the overlay canvases that <paramref name="part"/> names, in the same order and look as a whole draw.</summary>
    internal static void Draw(Scene.Scene scene, UiSpan part)
    {
        span = part;
        drawing = part.From is null;
        stopped = false;
        DrawCanvases(scene, overlay: true);
    }

    /// <summary>Draws the canvases that are not overlays (backdrops); called inside BeginDrawing before the 3D pass.</summary>
    public static void DrawBackdrop(Scene.Scene scene)
    {
        span = default;
        drawing = true;
        stopped = false;
        DrawCanvases(scene, overlay: false);
    }

    /// <summary>Where an element is drawn: its own placement under the press scale of the buttons above it; <paramref name="press"/> takes its own button's.</summary>
    internal static UiAffine Placed(SceneObject obj, RectTransform rect, ref Matrix3x2 press)
    {
        var affine = rect.WindowAffine();
        var button = UiHandlers.Live<Button>(obj);
        if (button is not null && button.VisualScale != 1f)
        {
            press = Matrix3x2.CreateScale(button.VisualScale, affine.Apply(rect.Rect.Center)) * press;
        }

        return new UiAffine(Vector2.Transform(affine.Origin, press), Vector2.TransformNormal(affine.AxisX, press), Vector2.TransformNormal(affine.AxisY, press));
    }

    private static void DrawCanvases(Scene.Scene scene, bool overlay)
    {
        var ui = scene.Ui;
        ui.UpdateLayout();
        var canvases = ui.Canvases;
        bool began = false;
        for (int i = 0; i < canvases.Count && !stopped; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot || canvas.Overlay != overlay)
            {
                continue;
            }

            if (!began)
            {
                // Mirrored elements (negative scale) must not be culled.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                if (span.Within is { } within)
                {
                    Clips.Push(within);
                }

                began = true;
            }

            DrawNode(canvas.Transform, 1f, Matrix3x2.Identity);
        }

        if (!began)
        {
            return;
        }

        if (span.Within is not null)
        {
            Clips.Pop();
        }

        Rlgl.DrawRenderBatchActive();
        if (span.Until is null)
        {
            TextPainter.MakePending();
        }

        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawNode(Transform t, float alpha, Matrix3x2 press)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (ReferenceEquals(t, span.Until))
        {
            stopped = true;
            return;
        }

        if (ReferenceEquals(t, span.From))
        {
            drawing = true;
        }

        var group = UiHandlers.Live<CanvasGroup>(obj);
        if (group is not null)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= Invisible)
        {
            return;
        }

        bool masked = false;
        var rect = obj.GetComponent<RectTransform>();
        if (rect is not null)
        {
            var affine = Placed(obj, rect, ref press);
            var local = rect.Rect;
            if (drawing && Reaches(obj, affine, local))
            {
                DrawGraphics(obj, affine, ImagePainter.Flip(local), alpha);
            }

            if (UiHandlers.Live<RectMask>(obj) is not null)
            {
                Clips.Push(affine.Bounds(local));
                masked = true;
            }
        }

        var children = t.Children;
        for (int i = 0; i < children.Count && !stopped; i++)
        {
            DrawNode(children[i], alpha, press);
        }

        if (masked)
        {
            Clips.Pop();
        }
    }

    // Inside a clip, elements that paint wholly outside it are left out before any vertex is made; a text on its way to
    // its picture is still drawn (the clip keeps its pixels), so the picture comes when it would in a whole frame.
    private static bool Reaches(SceneObject obj, UiAffine affine, UiRect local) =>
        span.Within is not { } within || !PaintReach.TryOf(obj, affine, local, out var reach) || reach.Overlaps(within) || !Settled(obj);

    private static bool Settled(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiText { IsActiveAndEnabled: true } text && !TextPainter.IsSettled(text))
            {
                return false;
            }
        }

        return true;
    }

    private static void DrawGraphics(SceneObject obj, UiAffine affine, UiRect local, float alpha)
    {
        bool pushed = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
            {
                continue;
            }

            var ink = Ink.Of(graphic.Color, graphic.StateTint, alpha);
            if (ink.IsInvisible)
            {
                continue;
            }

            if (!pushed)
            {
                PushAffine(affine);
                pushed = true;
            }

            switch (graphic)
            {
                case Image image:
                    ImagePainter.Draw(image, local, ink, affine, Clips);
                    break;
                case UiText text:
                    TextPainter.Draw(text, local, ink, affine);
                    break;
            }
        }

        if (pushed)
        {
            Rlgl.PopMatrix();
        }
    }

    // Local drawing space is the element's own (design units, y down, origin at the pivot); the matrix maps it to window pixels.
    private static unsafe void PushAffine(UiAffine affine)
    {
        float* m = stackalloc float[16];
        m[0] = affine.AxisX.X;
        m[1] = affine.AxisX.Y;
        m[2] = 0f;
        m[3] = 0f;
        m[4] = -affine.AxisY.X;
        m[5] = -affine.AxisY.Y;
        m[6] = 0f;
        m[7] = 0f;
        m[8] = 0f;
        m[9] = 0f;
        m[10] = 1f;
        m[11] = 0f;
        m[12] = affine.Origin.X;
        m[13] = affine.Origin.Y;
        m[14] = 0f;
        m[15] = 1f;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(m);
    }
}
