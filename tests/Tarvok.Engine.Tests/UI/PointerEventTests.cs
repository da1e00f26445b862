/*
 * Checks the pointer events that elements receive for scripted input, and the button behaviour
 * built on them. The host's input script queues steps such as Press, Drag, Idle and Release, and
 * RunFrames plays them one per frame, with Tap taking two, so the frame count must cover the
 * script. Recorder and ClickOnly write "name:event" entries to a log that several elements can
 * share, which makes the order across elements testable. The last test skips the host and drives
 * the scene's input directly to count allocations.
 */
using System.Numerics;
using Tarvok.Engine.UI;
using SceneGraph = Tarvok.Engine.Scene;
using Tarvok.Engine.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Engine.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run at the same time as each other, which keeps the
/// allocation count below apart from the other tests in that collection.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class PointerEventTests
{
    private sealed class Recorder : SceneGraph.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Settable because AddComponent creates the component; a test then swaps in its own list,
        /// often the same one for several recorders.
        /// </summary>
        public List<string> Log { get; set; } = [];

        public Vector2 DragTotal { get; private set; }

        public void OnPointerDown(PointerEventData data) => Log.Add($"{Name}:down");

        public void OnPointerUp(PointerEventData data) => Log.Add($"{Name}:up");

        public void OnPointerClick(PointerEventData data) => Log.Add($"{Name}:click");

        public void OnPointerEnter(PointerEventData data) => Log.Add($"{Name}:enter");

        public void OnPointerExit(PointerEventData data) => Log.Add($"{Name}:exit");

        public void OnBeginDrag(PointerEventData data) => Log.Add($"{Name}:begin");

        public void OnDrag(PointerEventData data)
        {
            // Summing the deltas shows how much movement the drag reported, which the number of
            // drag entries cannot.
            DragTotal += data.Delta;
            Log.Add($"{Name}:drag");
        }

        public void OnEndDrag(PointerEventData data) => Log.Add($"{Name}:end");
    }

    /// <summary>
    /// Handles clicks but no drag events, so a drag that starts on it has to be taken by an
    /// ancestor.
    /// </summary>
    private sealed class ClickOnly : SceneGraph.Component, IPointerClickHandler
    {
        public List<string> Log { get; set; } = [];

        public void OnPointerClick(PointerEventData data) => Log.Add($"{Name}:click");
    }

    [Fact]
    public void A_tap_delivers_enter_down_up_click_and_a_button_click()
    {
        var (_, host, canvas) = UiKit.Scene();
        var log = new List<string>();
        var box = UiKit.Box("A", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        box.SceneObject.AddComponent<Recorder>().Log = log;
        var button = box.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick += () => clicks++;

        // A tap is a press in one frame and a release in the next, hence two frames. Both the
        // recorder and the button sit on the same object and both must hear the click.
        host.Input.Tap(UiKit.At(0f, 0f));
        host.RunFrames(2);

        Assert.Equal(["A:enter", "A:down", "A:up", "A:click"], log);
        Assert.Equal(1, clicks);
        Assert.True(host.Scene.Input.IsPointerOverUI);
    }

    [Fact]
    public void Releasing_over_another_element_ends_the_press_and_drag_on_the_pressed_one_without_a_click()
    {
        var (_, host, canvas) = UiKit.Scene();
        var log = new List<string>();
        UiKit.Box("A", canvas.Transform, new Vector2(-150f, 0f), new Vector2(100f, 100f)).SceneObject.AddComponent<Recorder>().Log = log;
        UiKit.Box("B", canvas.Transform, new Vector2(150f, 0f), new Vector2(100f, 100f)).SceneObject.AddComponent<Recorder>().Log = log;

        host.Input.Press(UiKit.At(-150f, 0f)).Drag(UiKit.At(150f, 0f)).Release();
        host.RunFrames(3);

        // Hover moves from A to B, but the press and the drag stay with A, which therefore gets up
        // and end although the pointer is over B. There is no click because press and release were
        // over different elements.
        Assert.Equal(["A:enter", "A:down", "A:exit", "B:enter", "A:begin", "A:drag", "A:up", "A:end"], log);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_panel_cancels_the_press_on_the_child()
    {
        var (_, host, canvas) = UiKit.Scene();
        var log = new List<string>();
        var panel = UiKit.Box("Panel", canvas.Transform, Vector2.Zero, new Vector2(600f, 400f));
        var panelRecorder = panel.SceneObject.AddComponent<Recorder>();
        panelRecorder.Log = log;
        var cell = UiKit.Box("Cell", panel.Transform, Vector2.Zero, new Vector2(100f, 100f));
        cell.SceneObject.AddComponent<ClickOnly>().Log = log;
        int clicks = 0;
        cell.SceneObject.AddComponent<Button>().OnClick += () => clicks++;
        var start = UiKit.At(0f, 0f);

        // The 4 pixel move is too small to start a drag. The move to 20 starts it and already
        // reports a drag, and the move to 60 reports the second.
        host.Input.Press(start).Drag(start + new Vector2(4f, 0f), start + new Vector2(20f, 0f), start + new Vector2(60f, 0f)).Release();
        host.RunFrames(5);

        // Hover entries are dropped because this test is about who owns the press and the drag.
        log.RemoveAll(entry => entry.EndsWith(":enter", StringComparison.Ordinal) || entry.EndsWith(":exit", StringComparison.Ordinal));
        // No Cell:click appears, and the button counts none either: once the panel takes the drag,
        // the release no longer completes a click on the cell.
        Assert.Equal(["Panel:begin", "Panel:drag", "Panel:drag", "Panel:end"], log);
        Assert.Equal(0, clicks);
        // The drag reports 16 + 40 = 56 pixels; the first 4, moved before it began, are not
        // included.
        Assert.Equal(new Vector2(56f, 0f), panelRecorder.DragTotal);
    }

    [Fact]
    public void A_small_wobble_under_the_threshold_still_clicks_and_never_drags()
    {
        var (_, host, canvas) = UiKit.Scene();
        var log = new List<string>();
        UiKit.Box("A", canvas.Transform, Vector2.Zero, new Vector2(200f, 200f)).SceneObject.AddComponent<Recorder>().Log = log;
        var start = UiKit.At(0f, 0f);

        // The farthest point is about 6.3 pixels from the start, still short of a drag, so the
        // release counts as a click.
        host.Input.Press(start).Drag(start + new Vector2(3f, 3f), start + new Vector2(6f, 2f)).Release();
        host.RunFrames(4);

        Assert.Equal(["A:enter", "A:down", "A:up", "A:click"], log);
    }

    [Theory]
    [InlineData("interactable", 1)]
    [InlineData("button off", 0)]
    [InlineData("group not interactable", 0)]
    [InlineData("group lets rays through", 0)]
    [InlineData("button disabled", 0)]
    public void Button_clicks_respect_interactable_flags_and_groups(string setup, int expected)
    {
        var (_, host, canvas) = UiKit.Scene();
        var button = UiElements.CreateButton("Btn", canvas.Transform, Core.Color.White, "OK");
        int clicks = 0;
        button.OnClick += () => clicks++;
        switch (setup)
        {
            case "button off":
                button.Interactable = false;
                break;
            case "group not interactable":
                // Both group cases put the group on the canvas, so they show the setting reaching
                // a button further down the tree.
                canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "group lets rays through":
                canvas.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "button disabled":
                button.Enabled = false;
                break;
        }

        host.Input.Tap(UiKit.At(0f, 0f));
        host.RunFrames(2);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_held_button_shrinks_and_darkens_then_recovers_after_release()
    {
        var (_, host, canvas) = UiKit.Scene();
        var button = UiElements.CreateButton("Btn", canvas.Transform, Core.Color.White, "OK");
        var image = (Image)button.TargetGraphic!;

        // The press takes one frame, and the ten idle ones give the shrink time to pass 0.95.
        host.Input.Press(UiKit.At(0f, 0f)).Idle(10);
        host.RunFrames(11);
        Assert.True(button.VisualScale < 0.95f);
        Assert.Equal(button.PressedTint, image.StateTint);

        // After the release the pointer goes to the window's corner, away from the centred button,
        // so the tint can settle at white rather than at a state for a pointer resting on it.
        host.Input.Release().Drag(new Vector2(5f, 5f)).Idle(10);
        host.RunFrames(12);
        Assert.Equal(1f, button.VisualScale);
        Assert.Equal(Core.Color.White, image.StateTint);
    }

    [Fact]
    public void A_click_that_closes_its_own_panel_ends_the_press_cleanly()
    {
        var (scene, host, canvas) = UiKit.Scene();
        var popup = UiKit.Box("Popup", canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
        var close = UiElements.CreateButton("Close", popup.Transform, Core.Color.White, "X");
        // The handler destroys the popup, and the pressed button with it, while the click is still
        // being delivered.
        close.OnClick += () => scene.Destroy(popup.SceneObject);

        // The idle frames run pointer passes after the destruction, so a leftover reference to the
        // button would show up in PointerTarget or IsPointerOverUI.
        host.Input.Tap(UiKit.At(0f, 0f)).Idle(2);
        host.RunFrames(4);

        Assert.True(popup.SceneObject.IsDestroyed);
        Assert.Null(scene.Ui.PointerTarget);
        Assert.False(scene.Input.IsPointerOverUI);
    }

    [Fact]
    public void Pointer_passes_over_a_steady_canvas_allocate_nothing()
    {
        var (scene, _, canvas) = UiKit.Scene();
        var grid = UiElements.CreateRect("Grid", canvas.Transform);
        grid.SizeDelta = new Vector2(700f, 900f);
        grid.SceneObject.AddComponent<GridLayout>().ColumnCount = 4;
        for (int i = 0; i < 24; i++)
        {
            UiElements.CreateButton($"Cell{i}", grid.Transform, Core.Color.White, $"{i + 1}");
        }

        var input = scene.Input;
        // Takes the steps in the order a frame needs: begin, move, press or release, and
        // ProcessPointer last so that it sees the finished input state.
        void Frame(int i)
        {
            input.BeginFrame();
            // The remainders keep x between 40 and 499 and y between 60 and 899, inside the 540 by
            // 960 window, while the pointer wanders over different cells.
            input.MovePointer(new Vector2(40f + (i * 7 % 460), 60f + (i * 13 % 840)));
            // In each run of five frames the button goes down at 0 and up at 3, so hovering,
            // holding and releasing are all exercised.
            if (i % 5 == 0)
            {
                input.Press();
            }
            else if (i % 5 == 3)
            {
                input.Release();
            }

            scene.Ui.ProcessPointer(input);
        }

        // Warm-up: ten press and release cycles let first-use costs, such as growing lists, happen
        // before the count starts.
        for (int i = 0; i < 50; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, SteadyAllocation.Measure(() =>
        {
            // Continues from 50, a multiple of five, so the measured part opens with a press after
            // a completed release.
            for (int i = 50; i < 250; i++)
            {
                Frame(i);
            }
        }));
    }
}
