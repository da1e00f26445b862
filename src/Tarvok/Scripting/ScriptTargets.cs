using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Scripting;

/// <summary>Where a scripted press lands: the centre of a shown, uncovered UI element, or a board node as the main camera shows it.</summary>
public static class ScriptTargets
{
    /// <summary>The window pixel to press for the named UI element, or why there is none yet; <paramref name="bounds"/> is its window rectangle.</summary>
    public static bool TryElementPoint(Scene scene, string name, out Vector2 point, out UiRect bounds, out string reason)
    {
        ArgumentNullException.ThrowIfNull(scene);
        point = default;
        bounds = default;
        var target = scene.Find(name);
        if (target is null)
        {
            reason = $"no active object named '{name}'";
            return false;
        }

        var ui = scene.Ui;
        if (!ui.IsVisible(target))
        {
            reason = $"'{name}' is not visible";
            return false;
        }

        if (UiSystem.EffectiveAlpha(target) < 0.99f)
        {
            reason = $"'{name}' is still fading in";
            return false;
        }

        if (target.GetComponent<Button>() is { IsInteractable: false })
        {
            reason = $"'{name}' is not interactable";
            return false;
        }

        bounds = ui.ScreenRectOf(target);
        point = bounds.Center;
        var hit = ui.Raycast(point);
        if (hit is null || !(hit.Transform.IsChildOf(target.Transform) || target.Transform.IsChildOf(hit.Transform)))
        {
            reason = $"'{name}' is covered by '{hit?.Name ?? "nothing that takes the pointer"}'";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>The window pixel of the live board node with the id, or why it cannot be tapped yet.</summary>
    public static bool TryNodePoint(Scene scene, int nodeId, out Vector2 point, out string reason)
    {
        ArgumentNullException.ThrowIfNull(scene);
        point = default;
        var node = FindNode(scene, nodeId);
        if (node is null)
        {
            reason = $"no active node with id {nodeId}";
            return false;
        }

        // The path board also pauses taps for a moment after each move resolves; a tap then waits rather than being lost.
        if (GameManager.Instance is { } game
            && (!game.IsDelayTouch || !game.isAllowRun || game.gameStatus() != GameState.Playing || IsPausedAfterMove(game)))
        {
            reason = "the board is not taking touches yet";
            return false;
        }

        return TryWorldPoint(scene, Tarvok.Game.Level.NodeGeometry.TapPoint(node), $"node {nodeId}", out point, out reason);
    }

    // The window pixel of a world point, if it is on screen and no UI covers it.
    private static bool TryWorldPoint(Scene scene, Vector3 world, string what, out Vector2 point, out string reason)
    {
        point = default;
        if (scene.MainCamera is not { } camera)
        {
            reason = "no main camera";
            return false;
        }

        var screen = camera.WorldToScreenPoint(world);
        point = new Vector2(screen.X, screen.Y);
        if (screen.Z <= 0f || point.X < 0f || point.Y < 0f || point.X >= scene.Screen.Width || point.Y >= scene.Screen.Height)
        {
            reason = $"{what} is off screen";
            return false;
        }

        if (scene.Ui.Raycast(point) is { } cover)
        {
            reason = $"{what} is covered by '{cover.Name}'";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>The window pixel of the key with the index in the live key board's list, or why it cannot be pulled yet.</summary>
    public static bool TryKeyPoint(Scene scene, int index, out Vector2 point, out string reason)
    {
        ArgumentNullException.ThrowIfNull(scene);
        point = default;
        if (BoardKeyMode.Instance is not { IsActiveAndEnabled: true } board || index < 0 || index >= board.listKeys.Count)
        {
            reason = $"no key {index} on a key board";
            return false;
        }

        var key = board.listKeys[index];
        if (!key.IsActiveAndEnabled)
        {
            reason = $"key {index} is gone";
            return false;
        }

        if (GameManager.Instance is { } game && (!game.IsDelayTouch || !board.checkTouch || game.gameStatus() != GameState.Playing))
        {
            reason = "the board is not taking pulls yet";
            return false;
        }

        return TryWorldPoint(scene, PlaySessionPulls.ClickPoint(key), $"key {index}", out point, out reason);
    }

    // A lesson holds the board in the same way, but it takes the tap itself.
    private static bool IsPausedAfterMove(GameManager game) =>
        game.GameBoard is Tarvok.Game.Modes.Path.BoardNode { checkTouch: false } && TutController.Instance is not { IsHoldingBoard: true };

    private static BaseNode? FindNode(Scene scene, int nodeId)
    {
        foreach (var node in scene.FindObjectsOfType<BaseNode>())
        {
            if (node.nodeId == nodeId && node.IsActiveAndEnabled)
            {
                return node;
            }
        }

        return null;
    }
}
