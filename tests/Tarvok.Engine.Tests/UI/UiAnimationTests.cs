/*
 * Checks UiAnimation playing clips on UI elements, and the keyframe tracks and easing curves
 * beneath it. Clips are added by name, started with Play and advanced by running the host for some
 * seconds. Time scale is set to zero in places to tell clips on unscaled time from those on game
 * time.
 */
using System.Numerics;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Tests.UI;

public sealed class UiAnimationTests
{
    [Fact]
    public void A_pop_in_runs_to_its_end_values_while_game_time_is_frozen()
    {
        var (scene, host, canvas) = UiKit.Scene();
        var popup = UiKit.Box("Popup", canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
        var animation = popup.SceneObject.AddComponent<UiAnimation>();
        animation.AddClip(UiClips.PopIn("Show", 0.3f));
        scene.Time.TimeScale = 0f;

        Assert.True(animation.Play("Show"));
        // Fetched after Play because the test never adds a CanvasGroup itself. No frame has run
        // yet, so the values below show that Play applies the clip's start at once.
        var group = popup.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0.6f, popup.Transform.LocalScale.X, 4);

        host.RunSeconds(0.15);
        Assert.True(animation.IsPlayingClip("Show"));
        // A range rather than a number, since the easing may carry the scale past 1 before it
        // settles.
        Assert.InRange(popup.Transform.LocalScale.X, 0.9f, 1.2f);

        // Brings the total to 0.35 seconds, past the 0.3 second clip. The end values are compared
        // exactly because the clip must land on them.
        host.RunSeconds(0.2);
        Assert.False(animation.IsPlaying);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new Vector3(1f, 1f, 1f), popup.Transform.LocalScale);
        Assert.Equal(0.3f, animation.ClipLength("Show"), 4);
    }

    [Fact]
    public void Slides_offset_the_anchored_position_and_return_it_to_rest()
    {
        var (_, host, canvas) = UiKit.Scene();
        var panel = UiKit.Box("Panel", canvas.Transform, new Vector2(10f, 20f), new Vector2(300f, 300f));
        var animation = panel.SceneObject.AddComponent<UiAnimation>();
        animation.AddClip(UiClips.SlideOut("Hide", new Vector2(0f, -900f)));
        animation.AddClip(UiClips.SlideIn("Show", new Vector2(0f, -900f)));

        animation.Play("Hide");
        host.RunSeconds(0.5);
        // Slides are offsets from the resting position: 20 - 900 = -880.
        Assert.Equal(new Vector2(10f, -880f), panel.RectTransform.AnchoredPosition);

        animation.Play("Show");
        // The rest position must still be (10, 20) although the panel now sits at -880. Taking the
        // current position as rest would start this slide at -1780.
        Assert.Equal(new Vector2(10f, -880f), panel.RectTransform.AnchoredPosition);
        host.RunSeconds(0.5);
        Assert.Equal(new Vector2(10f, 20f), panel.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Keyframes_ease_between_values_and_hold_outside_the_clip()
    {
        // The keys are given out of time order, so the track has to sort them before it can
        // interpolate.
        var track = new UiTrack(UiProperty.Rotation, UiEase.Linear, (0.5f, 90f), (0f, 0f), (1f, 30f));

        Assert.Equal(0f, track.Evaluate(-1f));
        // 0.25 is halfway from 0 to 90, giving 45, and 0.75 is halfway from 90 to 30, giving 60.
        // Times before the first key or after the last hold that key's value.
        Assert.Equal(45f, track.Evaluate(0.25f), 3);
        Assert.Equal(60f, track.Evaluate(0.75f), 3);
        Assert.Equal(30f, track.Evaluate(5f));
        Assert.Equal(1f, track.Length);
        Assert.Equal(1f, UiEaseCurves.Evaluate(UiEase.BackOut, 1f), 4);
        // BackOut goes beyond its target on the way and returns to exactly 1 at the end.
        Assert.True(UiEaseCurves.Evaluate(UiEase.BackOut, 0.7f) > 1f);
    }

    [Fact]
    public void Game_time_clips_wait_for_time_and_unknown_clips_are_refused()
    {
        var (scene, host, canvas) = UiKit.Scene();
        var box = UiKit.Box("Box", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var animation = box.SceneObject.AddComponent<UiAnimation>();
        // Puts the clip on game time, so with a time scale of zero two seconds of frames leave it
        // playing.
        animation.UnscaledTime = false;
        animation.AddClip(new UiClip("Spin").Add(UiProperty.Rotation, UiEase.Linear, (0f, 0f), (1f, 90f)));
        scene.Time.TimeScale = 0f;

        animation.Play("Spin");
        host.RunSeconds(2);
        Assert.True(animation.IsPlaying);

        scene.Time.TimeScale = 1f;
        // Slightly more than the one second clip, so that it finishes.
        host.RunSeconds(1.1);
        Assert.False(animation.IsPlaying);
        Assert.Equal(90f, box.Transform.LocalEulerAngles.Z, 2);

        // An unknown name is reported through the return values, false and a length of 0, not by
        // an exception.
        Assert.False(animation.Play("Missing"));
        Assert.Equal(0f, animation.ClipLength("Missing"));
    }
}
