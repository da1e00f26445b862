/*
 * Checks which element a pointer ray finds and when an element counts as visible. UiKit.Scene
 * gives a scene with one canvas, UiKit.Box adds boxes that rays can hit, and UiKit.At turns design
 * units measured from the canvas centre into the window point that Raycast takes. The first test
 * changes one thing per row, while the others cover clipping by a mask, rotation and the
 * conditions that hide an element. A ray that finds nothing gives null.
 */
using System.Numerics;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Tests.UI;

public sealed class HitTestTests
{
    // Back and Front overlap at the centre; Other is a second canvas over the same spot.
    [Theory]
    [InlineData("as built", "Front")]
    [InlineData("back moved last", "Back")]
    [InlineData("front not a target", "Back")]
    [InlineData("front switched off", "Back")]
    [InlineData("front image disabled", "Back")]
    [InlineData("group lets rays through", "Back")]
    [InlineData("group faded out still blocks", "Front")]
    [InlineData("child over front", "Child")]
    [InlineData("other canvas above", "Other")]
    [InlineData("other canvas below", "Front")]
    [InlineData("other canvas disabled", "Front")]
    [InlineData("backdrop canvas with a higher order", "Front")]
    [InlineData("nothing left", null)]
    public void The_topmost_raycast_target_wins(string setup, string? expected)
    {
        var (scene, _, canvas) = UiKit.Scene();
        var back = UiKit.Box("Back", canvas.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var front = UiKit.Box("Front", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        // Order -5 puts this canvas beneath the main one, so its box loses until a case raises the
        // order.
        var other = UiElements.CreateCanvas(scene, "OtherCanvas", -5);
        UiKit.Box("Other", other.Transform, Vector2.Zero, new Vector2(100f, 100f));
        // "as built" has no case and keeps the starting state, where Front wins over Back because
        // it is the later sibling.
        switch (setup)
        {
            case "back moved last":
                back.RectTransform.SetAsLastSibling();
                break;
            case "front not a target":
                front.RaycastTarget = false;
                break;
            case "front switched off":
                front.SceneObject.SetActive(false);
                break;
            case "front image disabled":
                front.Enabled = false;
                break;
            case "group lets rays through":
                // The group sits on Front itself, so Front drops out of the test and the ray goes
                // on to Back.
                front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "group faded out still blocks":
                // Alpha affects drawing and visibility but not blocking, so a fully faded Front
                // still takes the hit.
                front.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case "child over front":
                UiKit.Box("Child", front.Transform, Vector2.Zero, new Vector2(50f, 50f));
                break;
            case "other canvas above":
                other.SortingOrder = 5;
                break;
            case "other canvas below":
                break;
            case "other canvas disabled":
                other.SortingOrder = 5;
                other.Enabled = false;
                break;
            case "backdrop canvas with a higher order":
                other.SortingOrder = 5;
                // A canvas that is not an overlay ranks below the overlay canvases whatever its
                // order, so 5 does not help it here.
                other.Overlay = false;
                break;
            case "nothing left":
                canvas.SceneObject.SetActive(false);
                other.SceneObject.SetActive(false);
                break;
        }

        var hit = scene.Ui.Raycast(UiKit.At(0f, 0f));

        Assert.Equal(expected, hit?.Name);
    }

    [Fact]
    public void A_mask_clips_hits_to_its_rectangle_and_a_group_above_blocks_the_whole_subtree()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var viewport = UiElements.CreateRect("Viewport", canvas.Transform);
        viewport.SizeDelta = new Vector2(200f, 200f);
        viewport.SceneObject.AddComponent<RectMask>();
        // Page spans x 50 to 250 while the mask spans -100 to 100. A ray at 80 is inside both; one
        // at 180 is inside Page but clipped away.
        UiKit.Box("Page", viewport.Transform, new Vector2(150f, 0f), new Vector2(200f, 200f));

        Assert.Equal("Page", scene.Ui.Raycast(UiKit.At(80f, 0f))?.Name);
        Assert.Null(scene.Ui.Raycast(UiKit.At(180f, 0f)));

        // The group is on the parent, so the point that hit Page a moment ago must now find
        // nothing.
        viewport.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Null(scene.Ui.Raycast(UiKit.At(80f, 0f)));
    }

    [Fact]
    public void A_turned_element_is_hit_inside_its_turned_shape_only()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var bar = UiKit.Box("Bar", canvas.Transform, Vector2.Zero, new Vector2(400f, 40f));
        // After a quarter turn the bar covers x -20 to 20 and y -200 to 200. The point (0, 180) is
        // inside it, while (180, 0) would hit the unturned shape alone.
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        Assert.Equal("Bar", scene.Ui.Raycast(UiKit.At(0f, 180f))?.Name);
        Assert.Null(scene.Ui.Raycast(UiKit.At(180f, 0f)));
    }

    [Fact]
    public void Visibility_and_screen_points_follow_activity_alpha_and_the_window()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var box = UiKit.Box("Box", canvas.Transform, new Vector2(100f, -200f), new Vector2(80f, 60f));

        Assert.True(scene.Ui.IsVisible(box.SceneObject));
        UiKit.AssertPoint(UiKit.At(100f, -200f), scene.Ui.ScreenPointOf(box.SceneObject));

        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Assert.False(scene.Ui.IsVisible(box.SceneObject));
        // Each condition is undone before the next one is tried, so a false result has a single
        // cause; the later check for true confirms that the box really is restored.
        group.Alpha = 1f;

        // The canvas is 720 design units wide, so 2000 from the centre lies far outside the
        // window.
        box.RectTransform.AnchoredPosition = new Vector2(2000f, 0f);
        Assert.False(scene.Ui.IsVisible(box.SceneObject));
        box.RectTransform.AnchoredPosition = Vector2.Zero;

        box.Transform.LocalScale = Vector3.Zero;
        Assert.False(scene.Ui.IsVisible(box.SceneObject));
        box.Transform.LocalScale = Vector3.One;

        canvas.Enabled = false;
        Assert.False(scene.Ui.IsVisible(box.SceneObject));
        canvas.Enabled = true;
        Assert.True(scene.Ui.IsVisible(box.SceneObject));

        box.SceneObject.SetActive(false);
        Assert.False(scene.Ui.IsVisible(box.SceneObject));
    }
}
