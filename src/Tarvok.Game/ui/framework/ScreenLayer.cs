using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the screen canvas with its screen parent and manager.</summary>
public static class ScreenLayer
{
    /// <summary>The live screen manager of the scene, built when there is none (from the "Screen/ScreenManager" template when registered).</summary>
    public static ScreenManager Ensure(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var live = ScreenManager.Instance;
        if (live is not null && live.Scene == scene && !live.SceneObject.IsDestroyed)
        {
            return live;
        }

        if (scene.Templates.Contains(ScreenManager.ResourceName))
        {
            var made = scene.Instantiate(ScreenManager.ResourceName, Vector3.Zero, Quaternion.Identity);
            return made.GetComponent<ScreenManager>() ?? throw new InvalidOperationException("mysdk: Screen template has no manager");
        }

        return Build(scene);
    }

    /// <summary>A new screen canvas and its manager, under <paramref name="root"/> (a non-UI transform) or at the scene root.</summary>
    public static ScreenManager Build(Scene scene, Transform? root = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = UiElements.CreateCanvas(scene, "ScreenCanvas", UiLayers.Screens, root);
        var canvasObject = canvas.SceneObject;
        canvasObject.SetActive(false);
        var parent = UiElements.CreateStretched("Screens", canvas.Transform);
        var manager = canvasObject.AddComponent<ScreenManager>();
        manager.canvas = canvas;
        manager.parent = parent.Transform;
        canvasObject.SetActive(true);
        return manager;
    }
}
