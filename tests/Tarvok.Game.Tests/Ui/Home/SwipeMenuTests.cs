/*
 * Drives SwipeMenu with simulated drags and arrow calls, then checks the page it settles on, the
 * strip's position and which arrows show. The nested Strip builds the scene, the menu, its two
 * arrows and a headless host, and tests act through it and run time on until a slide is over.
 * SwipeMenu.currentPage is static and outlives a test, so Strip sets it before the menu goes
 * active.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

[Collection(GameStaticsCollection.Name)]
public sealed class SwipeMenuTests
{
    /// <summary>
    /// Window width in pixels and also the width of one page: turning a page moves the strip by
    /// this much.
    /// </summary>
    private const int Width = 540;

    /// <summary>
    /// Fractions of the width, positive leftwards: 0.25 of 540 is 135 px and turns page 1 to 2,
    /// while 0.19 (about 103 px) does not. The last two rows pull past an end, where the page stays
    /// the same but the strip still slides back to rest.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0.10f, 1, false)]
    [InlineData(1, 3, 0.19f, 1, false)]
    [InlineData(1, 3, 0.25f, 2, true)]
    [InlineData(2, 3, -0.30f, 1, true)]
    [InlineData(1, 3, -0.30f, 1, true)]
    [InlineData(3, 3, 0.40f, 3, true)]
    public void A_released_drag_turns_the_page_only_past_the_threshold(int page, int pages, float fraction, int expectedPage, bool slides)
    {
        var strip = new Strip(page, pages);
        float restX = strip.Menu.Transform.Position.X;
        float dragged = fraction * Width;

        strip.Drag(dragged);

        Assert.Equal(expectedPage, SwipeMenu.currentPage);
        if (!slides)
        {
            // A short swipe leaves the strip where the drag ended.
            Assert.Equal(restX - dragged, strip.Menu.Transform.Position.X, 0.5f);
            Assert.False(strip.Menu.IsSliding);
            return;
        }

        // Longer than the half-second slide. From page 1 to 2 the strip ends at restX - 540; where
        // the turn was refused, expectedPage equals page and it ends at restX again.
        strip.Host.RunSeconds(0.6);
        float expectedX = restX - ((expectedPage - page) * Width);
        Assert.Equal(expectedX, strip.Menu.Transform.Position.X, 0.5f);
        Assert.Equal(expectedX, strip.Menu.panelLocation.X, 0.5f);
        Assert.False(strip.Menu.IsSliding);
    }

    /// <summary>
    /// The last row has a single page, which is both first and last, so neither arrow shows.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false, true)]
    [InlineData(2, 3, true, true)]
    [InlineData(3, 3, true, false)]
    [InlineData(1, 1, false, false)]
    public void The_arrows_show_only_where_there_is_a_page_to_go_to(int page, int pages, bool left, bool right)
    {
        var strip = new Strip(page, pages);

        Assert.Equal(left, strip.Left.ActiveSelf);
        Assert.Equal(right, strip.Right.ActiveSelf);
    }

    [Fact]
    public void The_arrows_slide_a_page_at_a_time_and_refuse_to_pass_the_ends()
    {
        var strip = new Strip(1, 2);
        float restX = strip.Menu.Transform.Position.X;

        strip.Menu.NextPage();
        strip.Host.RunSeconds(0.6);
        // Already on page 2 of 2, so this call has to leave both the page and the strip where they
        // are.
        strip.Menu.NextPage();
        strip.Host.RunSeconds(0.6);

        Assert.Equal(2, SwipeMenu.currentPage);
        Assert.Equal(restX - Width, strip.Menu.Transform.Position.X, 0.5f);

        // Two calls with no time run between them: the second must neither go below page 1 nor
        // push the strip past its rest position.
        strip.Menu.PrevPage();
        strip.Menu.PrevPage();
        strip.Host.RunSeconds(0.6);
        Assert.Equal(1, SwipeMenu.currentPage);
        Assert.Equal(restX, strip.Menu.Transform.Position.X, 0.5f);
    }

    [Fact]
    public void A_slide_eases_in_and_out_over_half_a_second()
    {
        var strip = new Strip(1, 2);
        float restX = strip.Menu.Transform.Position.X;
        strip.Menu.NextPage();

        // Half of the slide's time. An ease that is even at both ends is halfway there, so the
        // strip should be about 270 px along and still moving.
        strip.Host.RunSeconds(0.25);

        Assert.Equal(restX - (Width * 0.5f), strip.Menu.Transform.Position.X, 12f);
        Assert.True(strip.Menu.IsSliding);
        // Input outside the two edges is clamped: -1 gives 0 and 3 gives 1, so a slide that
        // overruns its time cannot overshoot.
        Assert.Equal(0f, SwipeMenu.SmoothStep(0f, 1f, -1f));
        Assert.Equal(0.5f, SwipeMenu.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(1f, SwipeMenu.SmoothStep(0f, 1f, 3f));
    }

    /// <summary>A three-window-wide strip filling a 540-pixel window, with its two arrows.</summary>
    private sealed class Strip
    {
        public Strip(int page, int pages)
        {
            var scene = new Scene();
            scene.Screen.Width = Width;
            scene.Screen.Height = 960;
            Host = new HeadlessHost(scene);
            var canvas = UiElements.CreateCanvas(scene, "Canvas");
            var panel = UiElements.CreateImage("Pages", canvas.Transform, Tarvok.Engine.Core.Color.White);
            panel.RectTransform.Stretch();
            // Kept inactive until the fields below are filled, so that the menu first goes live
            // with its page count, arrows and current page in place.
            panel.SceneObject.SetActive(false);
            Right = Arrow(canvas.Transform, "Right", new Vector2(1f, 0f));
            Left = Arrow(canvas.Transform, "Left", new Vector2(0f, 0f));
            Menu = panel.SceneObject.AddComponent<SwipeMenu>();
            Menu.totalPages = pages;
            Menu.rightButton = Right;
            Menu.leftButton = Left;
            SwipeMenu.currentPage = page;
            panel.SceneObject.SetActive(true);
            // Tests read the rest position and the arrows right after construction, so the first
            // frames have to run here.
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public SwipeMenu Menu { get; }

        public SceneObject Left { get; }

        public SceneObject Right { get; }

        /// <summary>Presses in the middle of the window and drags left by the distance (right when negative), then releases.</summary>
        public void Drag(float leftwards)
        {
            // Starts at (270, 480). Dragging by 135 ends at x = 135, and the halfway point makes
            // the pointer travel in two moves instead of one jump.
            var start = new Vector2(Width / 2f, 480f);
            var end = start - new Vector2(leftwards, 0f);
            Host.Input.Press(start).Drag(Vector2.Lerp(start, end, 0.5f), end).Release();
            Host.RunFrames(4);
        }

        // In the bottom corners, clear of the press in the middle.
        private static SceneObject Arrow(Transform parent, string name, Vector2 corner)
        {
            var image = UiElements.CreateImage(name, parent, Tarvok.Engine.Core.Color.White);
            image.RectTransform.Place(corner, Vector2.Zero, new Vector2(80f, 80f));
            image.SceneObject.AddComponent<ButtonController>();
            return image.SceneObject;
        }
    }
}
