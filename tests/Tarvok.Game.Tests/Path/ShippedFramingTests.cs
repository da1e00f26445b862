/*
 * Measures shipped path levels in screen pixels: world points go through the main camera and are
 * compared with the HUD's free area, with other nodes' figures or, for the HUD itself, element
 * against element. Each test opens its own session at a given screen size and starts levels
 * through Start. The tests that loop gather their findings in a list and assert at the end, so one
 * run names every offending level or pair instead of stopping at the first.
 */
using System.Numerics;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.PathMode;

/// <summary>Every shipped path level, framed at a portrait and a landscape size, shows all its nodes clear of the HUD.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShippedFramingTests
{
    // A fight hides skip and the first move takes the prompt away, so the boss bar never shows with either.
    private static readonly (string, string)[] NeverTogether = [("HealthBar", "Text"), ("HealthBar", "skipBtn"), ("bgbanner", "HealthBar")];

    /// <summary>
    /// Two portrait shapes and one landscape: 540 by 960 is 9:16, while 720 by 1600 is narrower at
    /// 9:20.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 960, 540 }, { 720, 1600 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_node_with_its_figures_and_bubbles_lies_inside_the_free_area(int width, int height)
    {
        using var session = Open(width, height);
        var outside = new List<string>();
        foreach (int level in Levels())
        {
            // Each level is checked as first started and again after a restart, since both have to
            // end in a good framing.
            foreach (bool restart in new[] { false, true })
            {
                Start(session, level, restart);
                var free = HudFreeArea.Of(session.Scene);
                var camera = session.Scene.MainCamera!;
                var board = Assert.IsAssignableFrom<BaseBoard>(session.Game.Board);
                foreach (var node in board.listNodes)
                {
                    var points = new List<Vector3>();
                    BoardFootprint.AddNode(node, camera.Transform.Right, camera.Transform.Up, points);
                    foreach (var p in points)
                    {
                        var s = camera.WorldToScreenPoint(p);
                        // Half a pixel of slack on each side absorbs rounding: with a free area
                        // starting at x = 20, a point at 19.5 still passes and one at 19.4 does
                        // not.
                        if (s.X < free.X - 0.5f || s.X > free.X + free.Width + 0.5f || s.Y < free.Y - 0.5f || s.Y > free.Y + free.Height + 0.5f)
                        {
                            outside.Add($"level {level}{(restart ? " restarted" : string.Empty)}: node {node.nodeId} reaches ({s.X:0}, {s.Y:0}) outside {free}");
                            // Leaves only the loop over points, so a node is reported once per
                            // start, with its first point outside.
                            break;
                        }
                    }
                }
            }
        }

        Assert.True(outside.Count == 0, string.Join('\n', outside));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_bubble_covers_the_figures_of_another_node(int width, int height)
    {
        using var session = Open(width, height);
        var covering = new List<string>();
        var scratch = new List<Vector3>();
        foreach (int level in Levels())
        {
            Start(session, level, restart: false);
            var camera = session.Scene.MainCamera!;
            var board = Assert.IsAssignableFrom<BaseBoard>(session.Game.Board);
            // Filled for the whole board before any bubble is tested, because a bubble of the
            // first node may cover figures of the last.
            var figures = new List<(BaseNode, UiRect)>();
            foreach (var node in board.listNodes)
            {
                // One list serves all nodes; without clearing it, a node's rectangle would also
                // span the figures of the nodes before it.
                scratch.Clear();
                BoardFootprint.AddFigures(node, camera.Transform.Right, scratch);
                if (scratch.Count > 0)
                {
                    figures.Add((node, BoardFootprint.ScreenRect(camera, scratch)));
                }
            }

            foreach (var node in board.listNodes)
            {
                foreach (var bubble in node.strongHold.bubbleChat.Where(b => b.SceneObject.ActiveInHierarchy))
                {
                    if (BubbleClearance.Covers(bubble, node, camera, figures, scratch))
                    {
                        covering.Add($"level {level}: {bubble.Name} of node {node.nodeId}");
                    }
                }
            }
        }

        Assert.True(covering.Count == 0, string.Join('\n', covering));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_two_HUD_elements_overlap(int width, int height)
    {
        using var session = Open(width, height);
        Start(session, 1, restart: true);
        var hud = session.Game.Hud.Transform;
        var names = HudFreeArea.Top.Concat(HudFreeArea.Bottom).Append(HudFreeArea.Skip).ToList();
        var elements = HudFreeArea.Elements(hud, names).ToList();
        // An element missing from the HUD would otherwise drop out of the comparison unnoticed.
        Assert.Equal(names.Count, elements.Count);

        var overlaps = new List<string>();
        for (int i = 0; i < elements.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no element with itself.
            for (int j = i + 1; j < elements.Count; j++)
            {
                var (a, b) = (elements[i], elements[j]);
                // The table holds each pair in one order only, so both orders are looked up.
                if (NeverTogether.Contains((a.Name, b.Name)) || NeverTogether.Contains((b.Name, a.Name)))
                {
                    continue;
                }

                var ra = session.Scene.Ui.ScreenRectOf(a);
                var rb = session.Scene.Ui.ScreenRectOf(b);
                // An element without width or height takes up no room and cannot overlap.
                if (ra.Width > 0 && rb.Width > 0 && ra.Height > 0 && rb.Height > 0 && ra.Overlaps(rb))
                {
                    overlaps.Add($"{a.Name} {ra} and {b.Name} {rb}".Replace("UiRect ", string.Empty, StringComparison.Ordinal));
                }
            }
        }

        Assert.True(overlaps.Count == 0, string.Join('\n', overlaps));
    }

    [Fact]
    public void A_resized_window_frames_the_board_anew()
    {
        using var session = Open(540, 960);
        Start(session, 18, restart: false);
        var portrait = session.Game.Manager.posOriginCamera;

        session.Scene.Screen.Width = 960;
        session.Scene.Screen.Height = 540;
        session.Run(3);

        // The first check shows that the stored camera position was worked out anew, the second
        // that the camera has actually reached it.
        Assert.NotEqual(portrait, session.Game.Manager.posOriginCamera);
        Assert.Equal(session.Game.Manager.posOriginCamera, session.Scene.MainCamera!.Transform.Position, new NearVectors());
    }

    private static PlaySession Open(int width, int height)
    {
        // The size is set before any level starts, so the first framing already uses it.
        var session = PlaySession.Open(seed: 1);
        session.Scene.Screen.Width = width;
        session.Scene.Screen.Height = height;
        return session;
    }

    private static void Start(PlaySession session, int level, bool restart)
    {
        // The 1 is the menu mode of the path levels.
        session.StartLevel(level, 1);
        if (restart)
        {
            session.Game.Manager.Restart(false);
            session.Host.Step();
        }
    }

    /// <summary>
    /// The second argument of Range is a count, so this gives levels 0 to 50.
    /// </summary>
    private static IEnumerable<int> Levels() => Enumerable.Range(0, 51);

    private sealed class NearVectors : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.05f;

        /// <summary>
        /// Vectors that differ slightly can count as equal, and equal values must share a hash, so
        /// all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
