using System.Numerics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the popup canvas with its popup parent, dimming overlay, popup camera and manager.</summary>
public static class PopupLayer
{
    /// <summary>The live popup manager of the scene, built when there is none (from the "Popup/PopupManager" template when registered).</summary>
    public static PopupManager Ensure(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var live = PopupManager.Instance;
        if (live is not null && live.Scene == scene && !live.SceneObject.IsDestroyed)
        {
            return live;
        }

        if (scene.Templates.Contains(PopupManager.ResourceName))
        {
            var made = scene.Instantiate(PopupManager.ResourceName, Vector3.Zero, Quaternion.Identity);
            return made.GetComponent<PopupManager>() ?? throw new InvalidOperationException("mysdk: popup template has no manager");
        }

        return Build(scene);
    }

    /// <summary>A new popup canvas and its manager, under <paramref name="root"/> (a non-UI transform) or at the scene root.</summary>
    public static PopupManager Build(Scene scene, Transform? root = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = UiElements.CreateCanvas(scene, "PopupCanvas", UiLayers.Popups, root);
        var canvasObject = canvas.SceneObject;

        // The manager reads its fields at creation, so the canvas stays off until they are set.
        canvasObject.SetActive(false);
        var parent = UiElements.CreateStretched("Popups", canvas.Transform);
        var overlay = UiKit.Fill("Transparent", parent.Transform, UiTheme.Dim);
        overlay.SceneObject.SetActive(false);

        var cameraObject = scene.CreateObject("PopupCamera", root);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Depth = 100;
        cameraObject.SetActive(false);

        var manager = canvasObject.AddComponent<PopupManager>();
        manager.canvas = canvas;
        manager.parent = parent.Transform;
        manager.transparent = overlay.SceneObject;
        manager.camera = camera;
        canvasObject.SetActive(true);
        return manager;
    }
}
