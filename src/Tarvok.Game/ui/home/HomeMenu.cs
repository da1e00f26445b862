using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the home screen: coin bar, title, next-level banner, play button with the tutorial hand, the four table buttons, the notice line, the level table and the transition curtain.</summary>
public static class HomeMenu
{
    /// <summary>Name of the home canvas object.</summary>
    public const string CanvasName = "HomeCanvas";

    /// <summary>
    /// Builds the home UI under <paramref name="root"/> (a non-UI transform, or the scene root) and returns its live controller.
    /// Set <see cref="UIController.hero"/>, <see cref="UIController.levelInGame"/> and <see cref="UIController.mainCamera"/> before the next frame if the scene has them.
    /// </summary>
    public static UIController Build(Scene scene, Transform? root = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = UiElements.CreateCanvas(scene, CanvasName, UiLayers.Home, root);
        var home = canvas.SceneObject;

        // The controller reads its fields when it is created, so the tree is built switched off.
        home.SetActive(false);
        var controller = home.AddComponent<UIController>();
        var menu = UiElements.CreateStretched("MainMenu", canvas.Transform);
        controller.menuUI = menu.SceneObject;
        controller.levelDisplay = HomeBanner.Build(controller, canvas.Transform);
        HomeStartPanel.Build(controller, menu.Transform);
        HomeModeButtons.Build(controller, menu.Transform);
        controller.notif_unlockLevel = NoticeLine.Build(menu.Transform).Transform;
        HomeTopBar.Build(controller, canvas.Transform, menu.Transform);
        var table = LevelTableView.Build(controller, canvas.Transform);
        controller.panelTableLevel = table;
        controller.settingOption = table;
        controller.panelSceneTransition = TransitionCurtain.Build(scene, root);
        home.SetActive(true);
        return controller;
    }

    /// <summary>A fixed-size element placed at an anchor of the parent.</summary>
    internal static RectTransform Placed(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiElements.CreateRect(name, parent);
        rect.Place(anchor, position, size);
        return rect;
    }
}
