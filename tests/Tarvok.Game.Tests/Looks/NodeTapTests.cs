/*
 * Projects points on each node and its figures to the screen, casts a ray back through the same
 * pixel, and compares the node that was hit with the one the point came from. DiscPoints and
 * FigurePoints fill a shared list with labelled points, and PartPoints adds one for each mesh
 * part. Failures are collected over all boards and asserted once at the end, so a single run shows
 * every missed tap.
 */
using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Tests.PathMode;

namespace Tarvok.Game.Tests.Looks;

/// <summary>A tap on what the player sees of a path node, its disc or any part of a figure standing on it, finds that node on every shipped board.</summary>
[Collection("Game statics")]
public sealed class NodeTapTests
{
    /// <summary>
    /// Restricts the ray to the node layer, so a collider on another layer cannot be hit in front
    /// of the node.
    /// </summary>
    private static readonly int NodeMask = Layers.Mask(BoardNode.NodeLayer);

    [Fact]
    public void Taps_on_the_disc_and_on_every_figure_part_of_every_shipped_node_find_that_node()
    {
        using var world = new PathWorld(shippedLevels: true);
        var camera = world.Game.Camera;
        var misses = new List<string>();
        var points = new List<(string What, Vector3 At)>();
        // Both ends are included, which makes 51 boards.
        for (int level = 0; level <= 50; level++)
        {
            world.Start(level);
            foreach (var node in BoardNode.Instance!.listNodes)
            {
                // The list is reused; without clearing it, the previous node's points would be
                // tested against this one.
                points.Clear();
                DiscPoints(node, points);
                FigurePoints(node.strongHold, points);
                foreach (var (what, at) in points)
                {
                    var screen = camera.WorldToScreenPoint(at);
                    var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
                    bool hit = world.Scene.Physics.Raycast(ray, float.PositiveInfinity, NodeMask, out var found);
                    // A hit on a collider without a NodeCircle ends up as null, and is reported as
                    // "nothing" just like a ray that hits no collider.
                    var tapped = hit ? found.Collider.GetComponent<NodeCircle>() : null;
                    if (tapped != node)
                    {
                        misses.Add($"level {level} node {node.nodeId} {what}: {(tapped is null ? "nothing" : $"node {tapped.nodeId}")}");
                    }
                }
            }
        }

        Assert.Empty(misses);
    }

    /// <summary>
    /// Takes the centre and four points 0.2 inside the edge, so that they lie on the disc and not
    /// on its border.
    /// </summary>
    private static void DiscPoints(BaseNode node, List<(string, Vector3)> points)
    {
        var top = NodeGeometry.TapPoint(node);
        float rim = (NodeGeometry.TopDiameter * 0.5f) - 0.2f;
        points.Add(("disc centre", top));
        points.Add(("near rim", top + new Vector3(0f, 0f, -rim)));
        points.Add(("far rim", top + new Vector3(0f, 0f, rim)));
        points.Add(("left rim", top + new Vector3(-rim, 0f, 0f)));
        points.Add(("right rim", top + new Vector3(rim, 0f, 0f)));
    }

    private static void FigurePoints(StrongHold hold, List<(string, Vector3)> points)
    {
        foreach (var figure in hold.listHeros)
        {
            PartPoints(figure.SceneObject, points);
        }

        foreach (var figure in hold.listArmys)
        {
            PartPoints(figure.SceneObject, points);
        }

        foreach (var figure in hold.listEnemy)
        {
            PartPoints(figure.SceneObject, points);
        }

        foreach (var figure in hold.listBoss)
        {
            PartPoints(figure.SceneObject, points);
        }

        foreach (var figure in hold.listHostage)
        {
            PartPoints(figure.SceneObject, points);
        }
    }

    /// <summary>
    /// Uses the origin of each part's transform, which need not lie on the visible surface of its
    /// mesh.
    /// </summary>
    private static void PartPoints(SceneObject figure, List<(string, Vector3)> points)
    {
        var parts = new List<MeshRenderer>();
        figure.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            points.Add(($"{figure.Name} {part.Name}", part.Transform.Position));
        }
    }
}
