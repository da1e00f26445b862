using System.Numerics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Board;

/// <summary>
/// The world points that outline what a board shows of each node: the node's plate, the figures standing on it and the
/// bubbles over them (square to the camera). The same for every board mode: it reads the nodes and their strongholds.
/// </summary>
public static class BoardFootprint
{
    /// <summary>Radius of a node's plate, in world units.</summary>
    public const float PlateRadius = 2f;

    /// <summary>Half the width of a standing figure, in world units at scale 1.</summary>
    public const float FigureHalfWidth = 0.7f;

    /// <summary>Height of a standing figure, in world units at scale 1.</summary>
    public const float FigureHeight = 2.4f;

    /// <summary>Half the width and half the height of a bubble's balloon, in world units at scale 1 (a boss bubble is larger).</summary>
    public static readonly Vector2 BubbleHalfSize = new(1.45f, 1.0f);

    /// <summary>How much larger a boss's bubble is.</summary>
    public const float BossBubbleScale = 1.3f;

    /// <summary>Adds the outline of one node, seen along <paramref name="right"/> and <paramref name="up"/> (the camera's axes), to <paramref name="points"/>.</summary>
    public static void AddNode(BaseNode node, Vector3 right, Vector3 up, List<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(points);
        var at = node.Transform.Position;
        points.Add(at + new Vector3(PlateRadius, 0f, 0f));
        points.Add(at - new Vector3(PlateRadius, 0f, 0f));
        points.Add(at + new Vector3(0f, 0f, PlateRadius));
        points.Add(at - new Vector3(0f, 0f, PlateRadius));
        var hold = node.strongHold;
        if (hold is null)
        {
            return;
        }

        AddFigures(node, right, points);
        foreach (var bubble in hold.bubbleChat)
        {
            if (bubble.SceneObject.ActiveInHierarchy)
            {
                AddBubble(bubble.Transform, right, up, points);
            }
        }
    }

    /// <summary>Adds the outline of the figures standing on the node (none when it has no stronghold).</summary>
    public static void AddFigures(BaseNode node, Vector3 right, List<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(points);
        if (node.strongHold is not { } hold)
        {
            return;
        }

        AddFigures(hold.listHeros, right, points);
        AddFigures(hold.listArmys, right, points);
        AddFigures(hold.listEnemy, right, points);
        AddFigures(hold.listBoss, right, points);
        AddFigures(hold.listHostage, right, points);
    }

    /// <summary>The outline of every node of the board, seen along the camera's axes.</summary>
    public static List<Vector3> Of(BaseBoard board, Transform camera)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(camera);
        var points = new List<Vector3>(board.listNodes.Count * 16);
        foreach (var node in board.listNodes)
        {
            AddNode(node, camera.Right, camera.Up, points);
        }

        return points;
    }

    /// <summary>The window-pixel rectangle (y down) around the points as the camera shows them.</summary>
    public static UiRect ScreenRect(Camera camera, IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(points);
        var projection = camera.ScreenProjection();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var s = projection.Project(p);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }

        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The four corners of a bubble's balloon square to the camera.</summary>
    public static void AddBubble(Transform bubble, Vector3 right, Vector3 up, List<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(bubble);
        ArgumentNullException.ThrowIfNull(points);
        var half = BubbleHalfSize * (bubble.Name.StartsWith("Bubble_BOSS", StringComparison.Ordinal) ? BossBubbleScale : 1f) * bubble.LossyScale.Y;
        var at = bubble.Position;
        points.Add(at + (right * half.X) + (up * half.Y));
        points.Add(at + (right * half.X) - (up * half.Y));
        points.Add(at - (right * half.X) + (up * half.Y));
        points.Add(at - (right * half.X) - (up * half.Y));
    }

    private static void AddFigures<T>(List<T> figures, Vector3 right, List<Vector3> points)
        where T : Component
    {
        foreach (var figure in figures)
        {
            if (!figure.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var at = figure.Transform.Position;
            float scale = figure.Transform.LossyScale.Y;
            var side = right * (FigureHalfWidth * scale);
            points.Add(at + side);
            points.Add(at - side);
            points.Add(at + side + new Vector3(0f, FigureHeight * scale, 0f));
            points.Add(at - side + new Vector3(0f, FigureHeight * scale, 0f));
        }
    }
}
