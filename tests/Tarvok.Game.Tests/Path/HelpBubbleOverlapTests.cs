/*
 * Watches the speech bubbles as rectangles on the screen while the hero's group walks through
 * shipped levels. After each tap the board is stepped frame by frame, and Overlap compares the
 * hero's bubble with the help bubbles on all nodes. A second test checks that the help bubble
 * disappears when the group sets off and returns after a restart.
 */
using System.Numerics;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Tests.PathMode;

/// <summary>A hostage's "Help!" bubble and the hero's bubble never cover each other, however the hero comes near.</summary>
[Collection("Game statics")]
public sealed class HelpBubbleOverlapTests
{
    /// <summary>
    /// Each row is a level and the nodes to tap, in playing order. The order matters, since a move
    /// starts from where the one before it ended.
    /// </summary>
    public static TheoryData<int, int[]> Lines => new()
    {
        { 7, [1, 2, 3, 4] },
        { 10, [2, 1, 3, 5, 7, 8] },
        { 16, [2, 5, 8, 7, 9, 10] },
        { 19, [2, 1, 4, 7, 10, 11] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void HeroBubbleNeverOverlapsAHelpBubbleAlongTheWinningLine(int level, int[] line)
    {
        using var world = new PathWorld(shippedLevels: true);
        world.StartAndWait(level);
        var overlaps = new List<string>();
        foreach (int node in line)
        {
            world.Tap(node);
            // A move is watched for at most 360 frames. It ends earlier when the level is decided,
            // or when the board takes touches again and the group may run.
            for (int frame = 0; frame < 60 * 6 && world.Manager._gameState == GameState.Playing && !(world.Board.checkTouch && world.Manager.isAllowRun); frame++)
            {
                world.Host.RunFrames(1);
                if (Overlap(world) is { } seen)
                {
                    overlaps.Add($"move to {node}, frame {frame}: {seen}");
                    // One report for each move is enough. The remaining moves are still played, so
                    // a failure lists all the moves that had an overlap.
                    break;
                }
            }
        }

        Assert.True(overlaps.Count == 0, string.Join('\n', overlaps));
    }

    [Fact]
    public void HelpBubbleGoesAsTheGroupSetsOffAndIsBackAfterARestart()
    {
        using var world = new PathWorld(shippedLevels: true);
        world.StartAndWait(7);
        world.Move(1);
        world.Move(2);
        world.Move(3);
        var help = Assert.Single(world.Node(4).strongHold.bubbleChat, b => b.Name.StartsWith("Bubble_HELP", StringComparison.Ordinal));
        Assert.True(help.SceneObject.ActiveInHierarchy);

        world.Tap(4);
        // Checked directly after the tap and not after the arrival: the bubble has to be gone
        // before the hero comes near it.
        Assert.False(help.SceneObject.ActiveInHierarchy);

        world.Manager.Restart(false);
        world.Host.RunFrames(5);
        // The node and its bubble are looked up again, so the check does not depend on the old
        // bubble object surviving the restart.
        Assert.Contains(world.Node(4).strongHold.bubbleChat, b => b.Name.StartsWith("Bubble_HELP", StringComparison.Ordinal) && b.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Returns a description of the first overlap found, or null when there is none. Null also
    /// covers a board without a hero and a hero whose bubble is missing or hidden.
    /// </summary>
    private static string? Overlap(PathWorld world)
    {
        var camera = world.Scene.MainCamera!;
        // The group changes nodes during play, so the hero is searched for on all of them instead
        // of being remembered.
        var hero = world.Board.listNodes.Select(n => n.strongHold.FirstHero).FirstOrDefault(h => h is not null)?.bubchat;
        if (hero is null || !Shown(hero))
        {
            return null;
        }

        var heroRect = Rect(camera, hero.Transform);
        foreach (var node in world.Board.listNodes)
        {
            foreach (var bubble in node.strongHold.bubbleChat)
            {
                if (bubble != hero && bubble.Name.StartsWith("Bubble_HELP", StringComparison.Ordinal) && Shown(bubble) && Rect(camera, bubble.Transform).Overlaps(heroRect))
                {
                    return $"hero bubble {heroRect} over help bubble of node {node.nodeId} {Rect(camera, bubble.Transform)}";
                }
            }
        }

        return null;
    }

    /// <summary>
    /// An active bubble object is not enough; its first child has to be switched on too. The child
    /// count is tested first so that GetChild(0) is not asked of an empty bubble.
    /// </summary>
    private static bool Shown(BubbleChat bubble) =>
        bubble.SceneObject.ActiveInHierarchy && bubble.Transform.ChildCount > 0 && bubble.Transform.GetChild(0).SceneObject.ActiveSelf;

    /// <summary>
    /// The points are laid out along the camera's right and up axes and then turned into a screen
    /// rectangle. Overlap is thus judged as the player sees it, even for bubbles at different
    /// depths.
    /// </summary>
    private static UiRect Rect(Tarvok.Engine.Rendering.Camera camera, Tarvok.Engine.Scene.Transform bubble)
    {
        var points = new List<Vector3>();
        BoardFootprint.AddBubble(bubble, camera.Transform.Right, camera.Transform.Up, points);
        return BoardFootprint.ScreenRect(camera, points);
    }
}
