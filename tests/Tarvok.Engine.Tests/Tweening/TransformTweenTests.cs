/*
 * Checks the tweens that move, turn and scale a transform, along with delays, default easing and
 * update callbacks. Each test spawns objects in a TweenWorld, creates a tween through a Transform
 * method, adjusts it through the returned handle and advances whole frames. Where a midpoint is
 * checked, the ease is known, so the value can be worked out by hand. Start values are read when a
 * tween begins to move, not when it is created, and several tests change the object in between to
 * show this.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class TransformTweenTests
{
    private static readonly Vector3 Start = new(1, 2, 3);

    /// <summary>
    /// The numbers in each row are the expected end value. Relative rows add the argument to the
    /// start: moveRelative goes from (1, 2, 3) by (4, 2, 0) to (5, 4, 3), and scaleRelative from 1
    /// by (2, 3, 4) to (3, 4, 5), so scale is added and not multiplied.
    /// </summary>
    [Theory]
    [InlineData("move", 5f, 2f, 3f)]
    [InlineData("moveRelative", 5f, 4f, 3f)]
    [InlineData("localMove", 6f, 0f, 0f)]
    [InlineData("localX", 5f, 2f, 3f)]
    [InlineData("localY", 1f, 5f, 3f)]
    [InlineData("localZ", 1f, 2f, 5f)]
    [InlineData("scale", 2f, 3f, 4f)]
    [InlineData("scaleRelative", 3f, 4f, 5f)]
    public void Vector_tweens_reach_their_end_and_pass_halfway_at_half_time(string kind, float x, float y, float z)
    {
        var world = new TweenWorld();
        var parent = world.Spawn(new Vector3(10, 0, 0), "parent");
        // Only localMove gets a parent, whose offset of 10 along x would show if the target were
        // taken as a world point.
        var t = world.Spawn(Start, parent: kind == "localMove" ? parent : null);
        Func<Vector3> read = kind.StartsWith("scale", StringComparison.Ordinal) ? () => t.LocalScale : () => t.LocalPosition;
        var before = read();
        var tween = kind switch
        {
            "move" => t.MoveTo(new Vector3(5, 2, 3), 1f),
            "moveRelative" => t.MoveTo(new Vector3(4, 2, 0), 1f).SetRelative(),
            "localMove" => t.LocalMoveTo(new Vector3(6, 0, 0), 1f),
            "localX" => t.LocalMoveX(5, 1f),
            "localY" => t.LocalMoveY(5, 1f),
            "localZ" => t.LocalMoveZ(5, 1f),
            "scale" => t.ScaleTo(new Vector3(2, 3, 4), 1f),
            _ => t.ScaleTo(new Vector3(2, 3, 4), 1f).SetRelative(),
        };
        // The result is ignored, so the setting must reach the running tween through the handle.
        // Linear easing is what makes the halfway value a plain Lerp.
        tween.SetEase(Ease.Linear);
        var end = new Vector3(x, y, z);

        world.Run(0.5);
        Near.Equal(Vector3.Lerp(before, end, 0.5f), read());
        world.Run(0.5);
        Near.Equal(end, read());
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_to_other_tweens()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        t.LocalMoveX(4, 1f).SetEase(Ease.Linear);
        t.LocalMoveY(-2, 0.5f).SetEase(Ease.Linear);
        // The y move ends at 0.5 s while x goes on for another ten frames. If the x move wrote
        // whole vectors, it would overwrite the finished y.
        world.Run(1);
        Near.Equal(new Vector3(4, -2, 0), t.LocalPosition);
    }

    [Fact]
    public void A_world_move_under_a_moving_parent_lands_on_the_world_point()
    {
        var world = new TweenWorld();
        var parent = world.Spawn(Vector3.Zero, "parent");
        var child = world.Spawn(new Vector3(1, 0, 0), parent: parent);
        // Turned after the child was placed, so the child's local and world axes no longer agree
        // when the move begins.
        parent.LocalRotation = Rotations.FromEuler(0, 90, 0);
        child.MoveTo(new Vector3(3, 3, 3), 0.5f);
        world.Run(0.5);
        Near.Equal(new Vector3(3, 3, 3), child.Position);
    }

    /// <summary>
    /// From 350 to 20 degrees is 30 forward through 0, so halfway is 365, that is 5. The long way
    /// back would be 330 degrees and pass through 185.
    /// </summary>
    [Fact]
    public void Turning_to_a_heading_ends_on_that_yaw_the_short_way()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        t.EulerAngles = new Vector3(0, 350, 0);
        t.RotateTo(new Vector3(0, 20, 0), 1f).SetEase(Ease.Linear);
        world.Run(0.5);
        Near.Equal(Rotations.FromEuler(0, 5, 0), t.Rotation);
        world.Run(0.5);
        Near.Equal(Rotations.FromEuler(0, 20, 0), t.Rotation);
    }

    [Fact]
    public void Local_rotation_targets_the_local_angles_under_a_turned_parent()
    {
        var world = new TweenWorld();
        var parent = world.Spawn(name: "parent");
        parent.LocalRotation = Rotations.FromEuler(0, 90, 0);
        var child = world.Spawn(parent: parent);
        child.LocalRotateTo(new Vector3(30, 0, 0), 0.5f);
        world.Run(0.5);
        Near.Equal(Rotations.FromEuler(30, 0, 0), child.LocalRotation);
        // The parent's rotation stands on the left: the local turn applies first, then the
        // parent's.
        Near.Equal(Rotations.FromEuler(0, 90, 0) * Rotations.FromEuler(30, 0, 0), child.Rotation);
    }

    /// <summary>
    /// A full turn ends in the orientation it began with, so blending between start and end
    /// rotations would not move at all. The half-time check catches that by expecting 180 degrees.
    /// The turn multiplies from the left of the tilt, which makes it go about the world's y axis,
    /// not the object's own tilted one.
    /// </summary>
    [Fact]
    public void Relative_rotation_about_world_axes_makes_a_full_turn()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        var tilted = Rotations.FromEuler(90, 0, 0);
        t.Rotation = tilted;
        t.RotateTo(new Vector3(0, 360, 0), 1f).SetRelative().SetEase(Ease.Linear);
        world.Run(0.5);
        Near.Equal(Rotations.FromEuler(0, 180, 0) * tilted, t.Rotation);
        world.Run(0.5);
        Near.Equal(tilted, t.Rotation);
    }

    [Fact]
    public void Turning_toward_a_point_points_plus_z_at_it_from_where_the_turn_began()
    {
        var world = new TweenWorld();
        var t = world.Spawn(new Vector3(1, 0, 1));
        var tween = t.TurnToward(new Vector3(1, 5, 6), 0.5f).SetDelay(0.2f);
        world.Run(0.1);
        // Moved during the 0.2 s delay. The direction must be worked out when the turn starts:
        // from the origin it is (1, 5, 6), whereas from the place of creation it would be (0, 5,
        // 5).
        t.Position = Vector3.Zero;
        world.Run(0.6);
        Assert.False(tween.IsActive);
        var expected = Vector3.Normalize(new Vector3(1, 5, 6));
        Near.Equal(expected, t.Forward);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        int completions = 0;
        t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completions++);
        world.Run(0.25);
        Assert.Equal(Vector3.Zero, t.Position);
        // Still inside the delay, so the move has to run from 2 to 10, with 6 as its midpoint,
        // instead of starting at 0.
        t.Position = new Vector3(2, 0, 0);
        world.Run(0.25);
        Near.Equal(new Vector3(2, 0, 0), t.Position);
        world.Run(0.5);
        Near.Equal(new Vector3(6, 0, 0), t.Position);
        // Total time is now 1.45 s; delay plus duration is 1.5 s, so one frame is missing.
        world.Run(0.45);
        Assert.Equal(0, completions);
        world.Step();
        Assert.Equal(1, completions);
        Near.Equal(new Vector3(10, 0, 0), t.Position);
    }

    [Fact]
    public void A_zero_length_move_completes_on_the_next_tween_update_not_at_once()
    {
        var world = new TweenWorld();
        var t = world.Spawn(new Vector3(1, 1, 1));
        bool done = false;
        // Start and end are equal and the duration is zero, but the tween still stays active until
        // an update, so a callback attached after creation is not missed.
        var tween = t.MoveTo(new Vector3(1, 1, 1), 0f).OnComplete(() => done = true);
        Assert.False(done);
        Assert.True(tween.IsActive);
        world.Step();
        Assert.True(done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_default_ease_applies_to_moves_that_set_none()
    {
        var world = new TweenWorld();
        world.Scene.Tweens.DefaultEase = Ease.InQuad;
        var t = world.Spawn(Vector3.Zero);
        t.MoveTo(new Vector3(4, 0, 0), 1f);
        world.Run(0.5);
        // InQuad squares the progress: 0.5 becomes 0.25, and a quarter of 4 is 1.
        Near.Equal(new Vector3(1, 0, 0), t.Position);
    }

    [Fact]
    public void On_update_runs_once_per_frame_while_the_tween_moves()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        int updates = 0;
        t.ScaleTo(2f, 0.5f).OnUpdate(() => updates++);
        world.Run(1);
        // 0.5 s is 10 frames, the finishing one included; the other 10 frames of the run must add
        // nothing.
        Assert.Equal(10, updates);
    }

    [Fact]
    public void Punching_the_scale_swings_and_comes_back_to_the_start()
    {
        var world = new TweenWorld();
        var t = world.Spawn();
        t.LocalScale = new Vector3(2, 2, 2);
        t.PunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, vibrato: 3);
        float widest = 0f;
        // Nine frames stop at 0.45 s, one short of the end, so the tenth step alone must bring
        // back the exact start.
        for (int i = 0; i < 9; i++)
        {
            world.Step();
            widest = MathF.Max(widest, t.LocalScale.X);
            Assert.Equal(2f, t.LocalScale.Z);
        }

        // Shows that the punch really swung outward by more than 0.2 of its 0.5 strength.
        Assert.True(widest > 2.2f, $"widest {widest}");
        world.Step();
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
    }
}
