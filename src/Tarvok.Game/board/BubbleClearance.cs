using System.Numerics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.UI;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Board;

/// <summary>
/// Moves a bubble that would cover another node's figures sideways, as seen from the camera, to the nearest place where
/// it covers none; the figures it belongs to follow it at its new offset. The same for every board mode.
/// </summary>
public static class BubbleClearance
{
    /// <summary>World units of one sideways try.</summary>
    public const float Step = 0.5f;

    /// <summary>Tries on each side before a bubble is left where it is.</summary>
    public const int Tries = 16;

    /// <summary>Clears every active bubble of the board; returns how many moved.</summary>
    public static int Apply(BaseBoard board, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(camera);
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var figures = new List<(BaseNode Node, UiRect Rect)>();
        var points = new List<Vector3>();
        foreach (var node in board.listNodes)
        {
            points.Clear();
            BoardFootprint.AddFigures(node, right, points);
            if (points.Count > 0)
            {
                figures.Add((node, BoardFootprint.ScreenRect(camera, points)));
            }
        }

        int moved = 0;
        foreach (var node in board.listNodes)
        {
            foreach (var bubble in node.strongHold.bubbleChat)
            {
                if (bubble.SceneObject.ActiveInHierarchy && Clear(bubble, node, camera, figures, points))
                {
                    moved++;
                }
            }
        }

        return moved;
    }

    /// <summary>Whether the bubble's balloon, seen from the camera, covers figures of a node other than its own.</summary>
    public static bool Covers(BubbleChat bubble, BaseNode own, Camera camera, IReadOnlyList<(BaseNode Node, UiRect Rect)> figures, List<Vector3> scratch)
    {
        ArgumentNullException.ThrowIfNull(bubble);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(figures);
        ArgumentNullException.ThrowIfNull(scratch);
        scratch.Clear();
        BoardFootprint.AddBubble(bubble.Transform, camera.Transform.Right, camera.Transform.Up, scratch);
        var balloon = BoardFootprint.ScreenRect(camera, scratch);
        foreach (var (node, rect) in figures)
        {
            if (node != own && balloon.Overlaps(rect))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Clear(BubbleChat bubble, BaseNode own, Camera camera, List<(BaseNode Node, UiRect Rect)> figures, List<Vector3> scratch)
    {
        if (!Covers(bubble, own, camera, figures, scratch))
        {
            return false;
        }

        var start = bubble.Transform.Position;
        var right = camera.Transform.Right;
        for (int i = 1; i <= Tries; i++)
        {
            foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            {
                bubble.Transform.Position = start + (right * (side * i * Step));
                if (!Covers(bubble, own, camera, figures, scratch))
                {
                    Remeasure(own, bubble);
                    return true;
                }
            }
        }

        bubble.Transform.Position = start;
        return false;
    }

    // The figures carrying the bubble measure their offset to it again at their next frame.
    private static void Remeasure(BaseNode node, BubbleChat bubble)
    {
        var hold = node.strongHold;
        foreach (var figure in hold.listBoss.Cast<BaseCharacter>().Concat(hold.listEnemy).Concat(hold.listHeros).Concat(hold.listArmys).Concat(hold.listHostage))
        {
            if (figure.bubchat == bubble)
            {
                figure.delPosBub = Vector3.Zero;
            }
        }
    }
}
