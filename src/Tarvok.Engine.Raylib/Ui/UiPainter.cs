using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Rlgl = Raylib_cs.Rlgl;
using UiText = Tarvok.Engine.UI.Text;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>Draws the scene's canvases: lowest sorting order first, each tree in hierarchy order, with group alpha, button press scale and masks.</summary>
public static class UiPainter
{
    private static readonly ClipStack Clips = new();

    /// <summary>Draws every overlay canvas of the scene in sorting order; called inside BeginDrawing after the 3D pass.</summary>
    public static void Draw(Scene.Scene scene) => DrawCanvases(scene, overlay: true);

    /// <summary>Draws the canvases that are not overlays (backdrops); called inside BeginDrawing before the 3D pass.</summary>
    public static void DrawBackdrop(Scene.Scene scene) => DrawCanvases(scene, overlay: false);

    private static void DrawCanvases(Scene.Scene scene, bool overlay)
    {
        var ui = scene.Ui;
        ui.UpdateLayout();
        var canvases = ui.Canvases;
        bool began = false;
        for (int i = 0; i < canvases.Count; i++)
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
                began = true;
            }

            DrawNode(canvas.Transform, 1f, Matrix3x2.Identity);
        }

        if (began)
        {
            Rlgl.DrawRenderBatchActive();
            TextPainter.MakePending();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private static void DrawNode(Transform t, float alpha, Matrix3x2 press)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var group = UiHandlers.Live<CanvasGroup>(obj);
        if (group is not null)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0.002f)
        {
            return;
        }

        bool masked = false;
        var rect = obj.GetComponent<RectTransform>();
        if (rect is not null)
        {
            var affine = rect.WindowAffine();
            var local = rect.Rect;
            var button = UiHandlers.Live<Button>(obj);
            if (button is not null && button.VisualScale != 1f)
            {
                press = Matrix3x2.CreateScale(button.VisualScale, affine.Apply(local.Center)) * press;
            }

            affine = new UiAffine(Vector2.Transform(affine.Origin, press), Vector2.TransformNormal(affine.AxisX, press), Vector2.TransformNormal(affine.AxisY, press));
            DrawGraphics(obj, affine, ImagePainter.Flip(local), alpha);
            if (UiHandlers.Live<RectMask>(obj) is not null)
            {
                Clips.Push(affine.Bounds(local));
                masked = true;
            }
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], alpha, press);
        }

        if (masked)
        {
            Clips.Pop();
        }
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
