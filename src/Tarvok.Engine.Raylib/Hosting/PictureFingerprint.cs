using System.Numerics;
using Tarvok.Engine.Raylib.Rendering;
using Tarvok.Engine.Raylib.Ui;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>
/// A hash of everything a frame would draw: the camera, every gathered shape, world text and playing effect, and the UI
/// as the painter walks it. Two equal fingerprints mean the picture on screen is still right, so the host need not draw.
/// </summary>
internal static class PictureFingerprint
{
    // The painter skips an element this faint with everything under it.
    private const float Invisible = 0.002f;

    /// <summary>The fingerprint of the scene's next picture, its parts written to <paramref name="parts"/>; <paramref name="queue"/> must hold this frame's posed drawables.</summary>
    public static int Of(Scene.Scene scene, RenderQueue queue, PictureParts parts)
    {
        var hash = default(HashCode);
        hash.Add(scene.Screen.Width);
        hash.Add(scene.Screen.Height);
        AddSettings(ref hash, scene.Settings);
        AddWorld(ref hash, scene, queue);
        parts.Start(hash.ToHashCode());
        var canvases = scene.Ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRoot && canvas.Overlay)
            {
                AddNode(ref hash, canvas.Transform, new Walk(1f, Matrix3x2.Identity, 0), parts);
            }
        }

        return hash.ToHashCode();
    }

    private static void AddSettings(ref HashCode hash, Engine.Rendering.SceneSettings settings)
    {
        hash.Add(settings.Background);
        hash.Add(settings.Fog);
        hash.Add(settings.FogColor);
        hash.Add(settings.FogStart);
        hash.Add(settings.FogEnd);
        hash.Add(settings.LightDirection);
        hash.Add(settings.LightColor);
        hash.Add(settings.Ambient);
    }

    private static void AddWorld(ref HashCode hash, Scene.Scene scene, RenderQueue queue)
    {
        var camera = scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        hash.Add(camera.Transform.WorldMatrix);
        hash.Add(camera.Orthographic);
        hash.Add(camera.FieldOfView);
        hash.Add(camera.OrthographicSize);
        hash.Add(camera.NearClip);
        hash.Add(camera.FarClip);
        AddMeshes(ref hash, queue.Meshes);
        AddMeshes(ref hash, queue.OverlayMeshes);

        var texts = queue.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            hash.Add(text.Text);
            hash.Add(text.Color);
            hash.Add(text.Outline);
            hash.Add(text.Size);
            hash.Add(text.Transform.WorldMatrix);
        }

        // A playing effect moves every frame until it has faded out.
        var particles = queue.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var effect = particles[i];
            hash.Add(effect.Elapsed);
            hash.Add(effect.StoppedFor);
            hash.Add(effect.Transform.WorldMatrix);
        }
    }

    private static void AddMeshes(ref HashCode hash, List<MeshRenderer> meshes)
    {
        hash.Add(meshes.Count);
        for (int i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            var material = mesh.SharedMaterial;
            hash.Add(mesh.Transform.WorldMatrix);
            hash.Add(mesh.Shape);
            hash.Add(mesh.SortingOrder);
            hash.Add(material.Color);
            hash.Add(material.Emission);
            hash.Add(material.Unlit);
        }
    }

    // Walks the UI as the painter does, so the parts list exactly the elements it meets.
    private static void AddNode(ref HashCode hash, Transform t, Walk walk, PictureParts parts)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var own = default(HashCode);
        own.Add(t);
        float alpha = walk.Alpha;
        if (UiHandlers.Live<CanvasGroup>(obj) is { } group)
        {
            own.Add(group.Alpha);
            alpha *= group.Alpha;
        }

        var press = walk.Press;
        UiRect? reach = default(UiRect);
        if (alpha > Invisible && obj.GetComponent<RectTransform>() is { } rect)
        {
            var affine = UiPainter.Placed(obj, rect, ref press);
            AddLook(ref own, obj, rect, affine);
            reach = PaintReach.TryOf(obj, affine, rect.Rect, out var painted) ? painted : null;
        }

        int look = own.ToHashCode();
        hash.Add(look);
        parts.Add(t, walk.Depth, look, hash.ToHashCode(), reach);
        if (alpha <= Invisible)
        {
            return;
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            AddNode(ref hash, children[i], new Walk(alpha, press, walk.Depth + 1), parts);
        }
    }

    private static void AddLook(ref HashCode hash, SceneObject obj, RectTransform rect, UiAffine affine)
    {
        hash.Add(affine.Origin);
        hash.Add(affine.AxisX);
        hash.Add(affine.AxisY);
        hash.Add(rect.Rect);
        if (UiHandlers.Live<Button>(obj) is { } button)
        {
            hash.Add(button.VisualScale);
        }

        hash.Add(UiHandlers.Live<RectMask>(obj) is not null);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphic.AddLook(ref hash);
            }
        }
    }

    /// <summary>What the painter carries down the tree: the fade so far, the press scale of the buttons above, and how deep it is.</summary>
    private readonly record struct Walk(float Alpha, Matrix3x2 Press, int Depth);
}
