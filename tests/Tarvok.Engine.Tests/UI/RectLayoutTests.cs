/*
 * Checks how a RectTransform's anchors, pivot, position and size become a rectangle in the window.
 * Layout values are in design units with y up, while ScreenRectOf answers in pixels with y down.
 * The canvas is designed for 720 by 1280 and scales by the smaller of the two window ratios,
 * giving 0.75 at 540 by 960. The tests go from single elements to nested and turned ones, then to
 * moves, window resizing and copies.
 */
using System.Numerics;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    // Window size, anchors, pivot, anchored position, size delta → expected window rectangle (pixels, y down).
    public static TheoryData<string, int, int, float[], float[]> Cases => new()
    {
        { "centred box", 540, 960, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f], [232.5f, 442.5f, 75f, 75f] },
        { "bottom-left corner", 540, 960, [0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f], [7.5f, 907.5f, 75f, 37.5f] },
        { "top-right corner", 540, 960, [1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 200f, 100f], [382.5f, 7.5f, 150f, 75f] },
        { "stretched with margins", 540, 960, [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f], [15f, 15f, 510f, 930f] },
        { "bottom strip", 540, 960, [0f, 0f, 1f, 0.1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f], [0f, 864f, 540f, 96f] },
        { "pivot off centre", 540, 960, [0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 100f], [270f, 480f, 75f, 75f] },
        { "double-size window", 1080, 1920, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f], [465f, 885f, 150f, 150f] },
        { "wide window keeps the corner", 800, 960, [1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 200f, 100f], [642.5f, 7.5f, 150f, 75f] },
        { "tall window keeps the bottom", 540, 1200, [0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f], [7.5f, 1147.5f, 75f, 37.5f] },
        { "wide window centre fits", 1280, 960, [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 720f, 1280f], [370f, 0f, 540f, 960f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Element_rectangles_follow_anchors_pivot_and_window(string name, int width, int height, float[] layout, float[] expected)
    {
        var (scene, _, canvas) = UiKit.Scene(width, height);
        var rect = UiElements.CreateRect(name, canvas.Transform);
        // The ten numbers are read in pairs, so a new row must keep this order and length.
        rect.AnchorMin = new Vector2(layout[0], layout[1]);
        rect.AnchorMax = new Vector2(layout[2], layout[3]);
        rect.Pivot = new Vector2(layout[4], layout[5]);
        rect.AnchoredPosition = new Vector2(layout[6], layout[7]);
        rect.SizeDelta = new Vector2(layout[8], layout[9]);

        UiKit.AssertRect(new UiRect(expected[0], expected[1], expected[2], expected[3]), scene.Ui.ScreenRectOf(rect.SceneObject));
    }

    [Fact]
    public void Nested_elements_use_the_parent_rectangle_its_scale_and_its_rotation()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var parent = UiElements.CreateRect("Parent", canvas.Transform);
        parent.Pivot = Vector2.Zero;
        parent.SizeDelta = new Vector2(400f, 300f);
        parent.AnchoredPosition = new Vector2(-200f, -150f);
        var child = UiElements.CreateRect("Child", parent.Transform);
        // Place uses the point as both anchors and pivot, so the child fills the parent's
        // top-right corner: x 100 to 200 and y 50 to 150 from the centre. In pixels that is 270 +
        // 75 = 345 and 480 - 112.5 = 367.5.
        child.Place(Vector2.One, Vector2.Zero, new Vector2(100f, 100f));

        UiKit.AssertRect(new UiRect(345f, 367.5f, 75f, 75f), scene.Ui.ScreenRectOf(child.SceneObject));

        // Scaling works about the pivot, here the bottom-left corner at (-200, -150). The parent's
        // top-right corner moves to the canvas centre, and the child shrinks to 50 units, or 37.5
        // pixels.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        UiKit.AssertRect(new UiRect(232.5f, 480f, 37.5f, 37.5f), scene.Ui.ScreenRectOf(child.SceneObject));

        var turned = UiElements.CreateRect("Turned", canvas.Transform);
        turned.SizeDelta = new Vector2(200f, 100f);
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // A quarter turn swaps the sides: 200 by 100 becomes 75 pixels wide and 150 high, still
        // around the centre.
        UiKit.AssertRect(new UiRect(232.5f, 405f, 75f, 150f), scene.Ui.ScreenRectOf(turned.SceneObject));
    }

    [Fact]
    public void Offsets_and_stretch_set_the_edges_relative_to_the_anchors()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var rect = UiElements.CreateRect("Banner", canvas.Transform);
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0.1f);
        rect.OffsetMin = new Vector2(20f, 10f);
        rect.OffsetMax = new Vector2(-20f, 0f);

        Assert.Equal(new Vector2(20f, 10f), rect.OffsetMin);
        Assert.Equal(new Vector2(-20f, 0f), rect.OffsetMax);
        // The anchors span 720 by 128 units; the offsets take 20 from each side and 10 from the
        // bottom, leaving 680 by 118.
        Assert.Equal(new Vector2(680f, 118f), rect.Size);
        UiKit.AssertRect(new UiRect(15f, 864f, 510f, 88.5f), scene.Ui.ScreenRectOf(rect.SceneObject));

        // Stretch also replaces the strip's anchors with the full parent: the height becomes 1280
        // - 40 - 20 = 1220 units, or 915 pixels.
        rect.Stretch(new UiPadding(10f, 30f, 40f, 20f));
        UiKit.AssertRect(new UiRect(7.5f, 30f, 510f, 915f), scene.Ui.ScreenRectOf(rect.SceneObject));
    }

    [Fact]
    public void Moves_made_to_the_transform_are_taken_into_the_anchored_position()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var rect = UiKit.Box("Box", canvas.Transform, new Vector2(10f, 20f), new Vector2(50f, 50f)).RectTransform;

        // The anchors do not change, so the offset goes straight into the anchored position: (10 +
        // 30, 20 - 5).
        rect.Transform.LocalPosition += new Vector3(30f, -5f, 0f);
        Assert.Equal(new Vector2(40f, 15f), rect.AnchoredPosition);

        // A world move (UI world = window pixels, y up) lands where asked.
        rect.Transform.Position = scene.Ui.WindowToUi(new Vector2(100f, 200f));
        UiKit.AssertPoint(new Vector2(100f, 200f), scene.Ui.ScreenPointOf(rect.SceneObject));

        // Here the move comes right after creation, with no position set and no layout requested
        // before it.
        var fresh = UiElements.CreateRect("Fresh", canvas.Transform);
        fresh.Transform.Position = scene.Ui.WindowToUi(new Vector2(50f, 60f));
        UiKit.AssertPoint(new Vector2(50f, 60f), scene.Ui.ScreenPointOf(fresh.SceneObject));
    }

    [Fact]
    public void A_corner_element_follows_its_corner_when_the_window_is_resized()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var rect = UiElements.CreateRect("Corner", canvas.Transform);
        rect.Place(Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 100f));
        // Lays out at the old size first, so the second pass has to replace results that already
        // exist.
        scene.Ui.UpdateLayout();

        scene.Screen.Width = 1080;
        scene.Screen.Height = 1920;
        scene.Ui.UpdateLayout();

        // The position stays in design units while the scale doubles to 1.5. The right edge is
        // 1080 - 15 = 1065, less a width of 150 gives 915.
        Assert.Equal(new Vector2(-10f, -10f), rect.AnchoredPosition);
        UiKit.AssertRect(new UiRect(915f, 15f, 150f, 150f), scene.Ui.ScreenRectOf(rect.SceneObject));
    }

    [Fact]
    public void A_copy_made_at_a_point_under_another_parent_stays_at_that_point()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var template = UiKit.Box("Gold", canvas.Transform, new Vector2(-200f, 300f), new Vector2(40f, 40f));
        var holder = UiElements.CreateRect("Holder", canvas.Transform);
        // A different anchor, size and offset from the template's parent, so carrying over the
        // template's anchored position would put the copy elsewhere.
        holder.Place(new Vector2(0f, 0f), new Vector2(50f, 50f), new Vector2(300f, 300f));
        var target = scene.Ui.WindowToUi(new Vector2(400f, 700f));

        var copy = scene.Instantiate(template.SceneObject, target, System.Numerics.Quaternion.Identity, holder.Transform);
        scene.Ui.UpdateLayout();

        UiKit.AssertPoint(new Vector2(400f, 700f), scene.Ui.ScreenPointOf(copy));
        // Placing the copy must not write back to the template.
        Assert.Equal(new Vector2(-200f, 300f), template.RectTransform.AnchoredPosition);
    }
}
