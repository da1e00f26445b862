/*
 * Checks how tweens are ended and what happens to their handles and callbacks: Kill, Complete,
 * KillAll, destroyed targets, reused slots and exceptions. The tests start tweens in a TweenWorld,
 * interfere at a chosen frame and often run on past the planned end to show that nothing comes
 * later. A handle outlives its tween, so one that has ended must do nothing even when a new tween
 * occupies the same slot. Errors thrown by user code end up in the world's captured log and do not
 * stop the update.
 */
using System.Numerics;
using System.Reflection;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class TweenControlTests
{
    /// <summary>
    /// Gives a test a component other than Transform to use as a tween target.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    [Theory]
    [InlineData(false, 0, 5f)]
    [InlineData(true, 1, 10f)]
    public void Kill_stops_in_place_silently_and_complete_jumps_to_the_end_with_the_callback(bool complete, int callbacks, float x)
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        int completions = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        world.Run(0.5);
        if (complete)
        {
            tween.Complete();
        }
        else
        {
            tween.Kill();
        }

        // Runs past the planned end, so a killed tween that moved on or a completed one that
        // called back twice would show.
        world.Run(1);
        Assert.Equal(callbacks, completions);
        Near.Equal(new Vector3(x, 0, 0), t.Position);
        Assert.False(tween.IsActive);
        Assert.False(world.Scene.Tweens.IsTweening(t));
    }

    /// <summary>
    /// Two of the three tweens belong to hero. KillAll returns how many it ended, and its flag
    /// decides whether their completions run. Counts and activity are checked with no frame in
    /// between, so the tweens must be gone as soon as the call returns.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Kill_all_ends_only_the_tweens_of_that_target(bool complete, int callbacks)
    {
        var world = new TweenWorld();
        var hero = world.Spawn(name: "hero");
        var other = world.Spawn(name: "other");
        int completions = 0;
        hero.MoveTo(new Vector3(5, 0, 0), 1f).OnComplete(() => completions++);
        hero.TurnToward(new Vector3(0, 0, -5), 1f).OnComplete(() => completions++);
        var untouched = other.MoveTo(new Vector3(5, 0, 0), 1f);
        world.Step();
        Assert.True(world.Scene.Tweens.IsTweening(hero));

        Assert.Equal(2, world.Scene.Tweens.KillAll(hero, complete));
        Assert.Equal(callbacks, completions);
        Assert.False(world.Scene.Tweens.IsTweening(hero));
        Assert.True(untouched.IsActive);
        Assert.Equal(1, world.Scene.Tweens.Count);
        Assert.Equal(0, world.Scene.Tweens.KillAll(hero));
    }

    [Fact]
    public void A_move_started_by_a_completion_during_kill_all_with_complete_keeps_running()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        Tween next = default;
        // The completion adds a tween on the same target while KillAll is still at work. The call
        // must end only what existed when it began, or chained moves would be lost.
        t.MoveTo(new Vector3(1, 0, 0), 1f).OnComplete(() => next = t.MoveTo(new Vector3(2, 0, 0), 1f));
        world.Scene.Tweens.KillAll(t, complete: true);
        Assert.True(next.IsActive);
    }

    [Fact]
    public void Destroying_an_object_kills_its_tweens_without_callbacks()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        var marker = t.SceneObject.AddComponent<Marker>();
        int completions = 0;
        var move = t.MoveTo(new Vector3(5, 0, 0), 0.2f).OnComplete(() => completions++);
        // This tween targets a component, not the transform, and must still end with the object
        // that owns the component.
        var count = world.Scene.Tweens.Value(0, 10, 0.2f, _ => { }).SetTarget(marker).OnComplete(() => completions++);
        world.Step();
        world.Scene.Destroy(t.SceneObject);
        world.Step();
        // Both tweens last 0.2 s, so had they survived they would have completed in this run.
        world.Run(1);
        Assert.False(move.IsActive);
        Assert.False(count.IsActive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void An_inactive_object_keeps_tweening_because_pooled_objects_move_while_off()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        bool done = false;
        t.MoveTo(new Vector3(5, 0, 0), 0.5f).OnComplete(() => done = true);
        // Switched off before the first update, so the whole move happens while the object is
        // inactive.
        t.SceneObject.SetActive(false);
        world.Run(0.5);
        Assert.True(done);
        Near.Equal(new Vector3(5, 0, 0), t.Position);
    }

    [Fact]
    public void An_ended_handle_does_not_control_the_tween_that_reuses_its_slot()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        var first = t.MoveTo(new Vector3(1, 0, 0), 0.1f);
        world.Run(0.2);
        Assert.False(first.IsActive);

        bool secondDone = false;
        var second = t.MoveTo(new Vector3(2, 0, 0), 0.5f).OnComplete(() => secondDone = true);
        // Looked up by name, so renaming the private field makes GetField return null and the test
        // fail on the next line.
        var coreField = typeof(Tween).GetField("core", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // Confirms that the slot really was reused; otherwise the stale calls below would prove
        // nothing. The handles must still compare as different although they share this object.
        Assert.Same(coreField.GetValue(first), coreField.GetValue(second));
        Assert.NotEqual(first, second);

        first.Kill();
        first.Complete();
        // If these reached the second tween, the delay of 5 s would keep it from finishing within
        // the 0.5 s run below.
        first.SetDelay(5f).SetLoops(-1).OnComplete(() => throw new InvalidOperationException("stale"));
        Assert.True(second.IsActive);
        world.Run(0.5);
        Assert.True(secondDone);
        Near.Equal(new Vector3(2, 0, 0), t.Position);
    }

    [Fact]
    public void A_default_handle_is_inert()
    {
        Tween none = default;
        none.Kill();
        none.Complete();
        none.SetEase(Ease.OutBack).OnComplete(() => { });
        Assert.False(none.IsActive);
        Assert.Equal(0f, none.Elapsed);
    }

    /// <summary>
    /// A failing callback costs only that call: the tween keeps moving, reaches its end and leaves
    /// the others alone. 0.2 s is four frames, so OnUpdate throws four times, the last frame
    /// included, and OnComplete once after that.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_still_call_back()
    {
        var world = new TweenWorld();
        var a = world.Spawn(name: "a");
        var b = world.Spawn(name: "b");
        int calls = 0;
        var bad = a.MoveTo(Vector3.One, 0.2f).SetEase(Ease.Linear)
            .OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(() => throw new InvalidOperationException("bang"));
        b.MoveTo(Vector3.One, 0.2f).OnComplete(() => calls++);
        world.Run(0.2);
        Assert.Equal(1, calls);
        Assert.False(bad.IsActive);
        Near.Equal(Vector3.One, a.Position);
        Assert.Contains("Tween callback failed: InvalidOperationException: bang", world.Log);
        Assert.Equal(4, world.Log.Count(l => l.EndsWith("boom", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Unlike a failing callback, a failing setter ends the tween at once. That is why 30 frames
    /// produce one log line and not one per frame, and why OnComplete is not called.
    /// </summary>
    [Fact]
    public void A_throwing_setter_ends_its_tween_with_one_log_line()
    {
        var world = new TweenWorld();
        bool completed = false;
        var tween = world.Scene.Tweens.Value(0f, 1f, 1f, _ => throw new ArgumentException("no"))
            .OnComplete(() => completed = true);
        world.Run(1.5);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(["Tween value failed: ArgumentException: no"], world.Log);
    }

    [Fact]
    public void Tweens_made_by_a_callback_start_moving_in_the_next_frame()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        t.LocalMoveX(1, 0.1f).OnComplete(() => t.LocalMoveY(1, 0.1f).SetEase(Ease.Linear));
        // The second frame finishes the x move and creates the y move. The new tween gets no time
        // from that frame, so y is still 0 here and reaches 0.5 one frame later.
        world.Run(0.1);
        Assert.Equal(0f, t.Position.Y);
        world.Step();
        Near.Equal(0.5f, t.Position.Y);
        world.Step();
        Near.Equal(new Vector3(1, 1, 0), t.Position);
    }

    [Fact]
    public void Kill_all_without_a_target_ends_everything()
    {
        var world = new TweenWorld();
        world.Spawn().MoveTo(Vector3.One, 1f);
        // Has no target, so it can only be caught by a call that does not filter by one.
        world.Scene.Tweens.Value(0, 5, 1f, _ => { });
        Assert.Equal(2, world.Scene.Tweens.KillAll());
        Assert.Equal(0, world.Scene.Tweens.Count);
    }
}
