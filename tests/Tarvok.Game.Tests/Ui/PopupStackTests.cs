/*
 * Checks how popups are stacked, covered by the overlay, cached, hidden and called back. PopupA
 * and PopupB have a 0.3 s hide clip, while PopupC is registered without one and closes at once.
 * Tests show and hide through each popup's static Instance, run the host short of or past the
 * clip, and compare popupStacks (top first), cachePopup and the drawing order (back to front).
 */
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class PopupStackTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one starts with
    /// a new world and the constructor registers the popups in it again.
    /// </summary>
    private readonly UiWorld world = new();

    public PopupStackTests()
    {
        world.AddPopup<PopupA>(hideSeconds: 0.3f);
        world.AddPopup<PopupB>(hideSeconds: 0.3f);
        world.AddPopup<PopupC>();
    }

    [Fact]
    public void A_popup_opened_without_overlay_replaces_the_open_one_after_its_hide_clip()
    {
        var a = PopupA.Instance;
        a.Show();
        world.Host.Step();

        var b = PopupB.Instance;
        b.Show(overlay: false);

        // The stack changes within the call, but on screen PopupB has to wait until the clip of
        // PopupA is over.
        Assert.Equal([b], world.Popups.popupStacks);
        Assert.False(a.isShowed);
        Assert.False(b.SceneObject.ActiveSelf);

        // 0.25 s is short of the 0.3 s clip; the further 0.1 s passes it and swaps the two.
        world.Host.RunSeconds(0.25);
        Assert.False(b.SceneObject.ActiveSelf);

        world.Host.RunSeconds(0.1);
        Assert.True(b.SceneObject.ActiveSelf);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(["Transparent", "PopupB"], world.DrawOrder());
    }

    [Fact]
    public void A_popup_opened_with_overlay_sits_over_the_open_one_with_the_overlay_between()
    {
        var a = PopupA.Instance;
        a.Show();
        var b = PopupB.Instance;
        b.Show(overlay: true);

        Assert.Equal(a.mSortOrder + 1, b.mSortOrder);
        Assert.Equal([b, a], world.Popups.popupStacks);
        Assert.Equal(["PopupA", "Transparent", "PopupB"], world.DrawOrder());
        // The overlay must sit directly beneath the top popup, so that it covers PopupA but not
        // PopupB.
        Assert.Equal(b.Transform.SiblingIndex - 1, world.Overlay.Transform.SiblingIndex);
    }

    [Fact]
    public void Hiding_moves_the_overlay_below_the_next_popup_and_away_after_the_last()
    {
        var a = PopupA.Instance;
        a.Show();
        var b = PopupB.Instance;
        b.Show(overlay: true);

        b.Hide();
        // Checked with no time run since Hide: the overlay moves when hiding starts, not when the
        // clip of PopupB ends.
        Assert.Equal(a.Transform.SiblingIndex - 1, world.Overlay.Transform.SiblingIndex);
        Assert.True(world.Overlay.ActiveSelf);

        world.Host.RunSeconds(0.5);
        Assert.Equal(["Transparent", "PopupA"], world.DrawOrder());

        a.Hide();
        // The clip of PopupA has only begun, yet with no other popup open the overlay goes at
        // once.
        Assert.False(world.Overlay.ActiveSelf);
    }

    [Fact]
    public void The_overlay_goes_away_with_the_last_popup_even_when_cached_popups_remain_under_the_parent()
    {
        // Leaves PopupC cached but still a child of the parent, so a count of children would
        // suggest that something is open. The overlay has to go by the popups that are really
        // open.
        PopupC.Instance.Show();
        PopupC.Instance.Hide();
        PopupA.Instance.Show();
        PopupB.Instance.Show(overlay: true);
        Assert.True(world.Popups.parent!.ChildCount >= 4);

        PopupB.Instance.Hide();
        PopupA.Instance.Hide();

        Assert.False(world.Overlay.ActiveSelf);
    }

    [Fact]
    public void The_hide_callback_runs_once_after_the_clip_with_the_popup_already_closed()
    {
        var a = PopupA.Instance;
        a.Show();
        bool activeWhenCalled = true;
        int calls = 0;
        a.Hide(() =>
        {
            calls++;
            activeWhenCalled = a.SceneObject.ActiveSelf;
        });

        // Short of the clip, so the popup is still in the stack and the callback has not run. At
        // 0.4 s the clip is over, and the popup must be inactive before the callback is called.
        world.Host.RunSeconds(0.2);
        Assert.Equal(0, calls);
        Assert.Contains(a, world.Popups.popupStacks);

        world.Host.RunSeconds(0.2);
        Assert.Equal(1, calls);
        Assert.False(activeWhenCalled);
        Assert.Empty(world.Popups.popupStacks);
    }

    [Fact]
    public void With_time_scale_zero_a_popup_with_a_hide_clip_closes_and_calls_back_at_once()
    {
        var a = PopupA.Instance;
        a.Show();
        world.Host.Step();
        // A clip that runs on scaled time makes no progress at scale 0, so waiting for it would
        // keep the popup open and its callback pending while the game is paused.
        world.Scene.Time.TimeScale = 0f;

        bool called = false;
        a.Hide(() => called = true);

        Assert.True(called);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Empty(world.Popups.popupStacks);
    }

    [Fact]
    public void A_popup_hidden_twice_keeps_the_first_callback_and_runs_it_once()
    {
        var a = PopupA.Instance;
        a.Show();
        var calls = new List<string>();
        a.Hide(() => calls.Add("first"));
        a.Hide(() => calls.Add("second"));

        world.Host.RunSeconds(1);

        Assert.Equal(["first"], calls);
        // A single cache entry shows that the second Hide did not close the popup a second time.
        Assert.Single(world.Popups.cachePopup);
    }

    [Fact]
    public void A_cached_popup_is_kept_once_and_leaves_the_cache_when_shown_again()
    {
        var c = PopupC.Instance;
        c.Show();
        c.Hide();
        // Showing takes the popup out of the cache and hiding puts it back, so two rounds must
        // leave one entry and not two.
        c.Show();
        c.Hide();

        Assert.Equal([c], world.Popups.cachePopup);
        Assert.False(c.SceneObject.ActiveSelf);

        c.Show();
        Assert.Empty(world.Popups.cachePopup);
        Assert.Equal([c], world.Popups.popupStacks);
        Assert.Same(c, PopupC.Instance);
    }

    [Fact]
    public void A_popup_without_cache_is_destroyed_when_closed_and_made_anew()
    {
        // A world of its own, because the constructor registered PopupC with caching. Instance is
        // static and names no world, so the checks rely on it working with this newer one.
        var world2 = new UiWorld();
        world2.AddPopup<PopupC>(cache: false);
        var first = PopupC.Instance;
        first.Show();
        first.Hide();

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Empty(world2.Popups.cachePopup);
        Assert.NotSame(first, PopupC.Instance);
    }

    [Fact]
    public void A_popup_shown_twice_is_reshown_on_top_and_never_pushed_twice()
    {
        var a = PopupA.Instance;
        a.Show();
        var b = PopupB.Instance;
        b.Show(overlay: true);

        // PopupA is already open underneath. Showing it again moves it to the top with a higher
        // sort order than PopupB, and the stack keeps its two entries.
        a.Show(overlay: true);

        Assert.Equal([a, b], world.Popups.popupStacks);
        Assert.True(a.mSortOrder > b.mSortOrder);
        Assert.Equal(["PopupB", "Transparent", "PopupA"], world.DrawOrder());
        Assert.Contains("mysdk: popup Reshow PopupA", world.Log);
    }

    [Fact]
    public void Showing_a_popup_again_while_its_hide_clip_plays_keeps_it_open()
    {
        var a = PopupA.Instance;
        a.Show();
        a.Hide();
        world.Host.RunSeconds(0.1);

        // 0.1 s into the 0.3 s clip. The second that follows runs well past the clip's end, so a
        // close still pending from Hide would be noticed.
        a.Show();
        world.Host.RunSeconds(1);

        Assert.True(a.isShowed);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal([a], world.Popups.popupStacks);
    }

    [Fact]
    public void Every_step_logs_its_framework_line()
    {
        var c = PopupC.Instance;
        c.Show();
        c.Hide();

        // Create lines are filtered out and the rest must match in order. The Destroy line is
        // logged although PopupC is cached here and its object is kept.
        Assert.Equal(
            ["mysdk: popup Show PopupC", "mysdk: popup hide PopupC", "mysdk: popup Destroy PopupC"],
            world.Log.Where(l => l.StartsWith("mysdk: popup ", StringComparison.Ordinal) && !l.Contains("Create", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_stack_check_and_the_sequence_hide_look_at_the_top()
    {
        PopupA.Instance.Show();
        PopupC.Instance.Show(overlay: true);

        Assert.True(world.Popups.CheckStack(typeof(PopupC)));
        Assert.False(world.Popups.CheckStack(typeof(PopupA)));

        // The first call closes PopupC, which has no clip, so PopupA is on top straight away. With
        // only PopupA left the second call returns false.
        Assert.True(world.Popups.SequenceHidePopup(null));
        Assert.True(world.Popups.CheckStack(typeof(PopupA)));
        Assert.False(world.Popups.SequenceHidePopup(null));
    }

    [Fact]
    public void The_render_camera_follows_the_flag_of_each_call()
    {
        var c = PopupC.Instance;
        c.Show(isRenderCamera: true);
        Assert.True(world.Popups.IsCameraActive);
        Assert.Same(world.Popups.camera, world.Popups.canvas!.WorldCamera);

        // Closing has to undo both halves: the camera is switched off and the canvas lets go of
        // it.
        c.OnCloseClick();
        Assert.False(world.Popups.IsCameraActive);
        Assert.Null(world.Popups.canvas.WorldCamera);
    }
}
