/*
 * Checks tweens that carry a transform along a list of waypoints: callback order, speed, facing,
 * copying of the input and kills. Each test builds its own TweenWorld, starts a path on a spawned
 * transform and then advances 0.05 s frames with Run or Step before asserting. The exact positions
 * expected depend on times that fall on whole frames and, midway, on linear easing.
 */
using System.Numerics;
using Tarvok.Engine.Tweening;

namespace Tarvok.Engine.Tests.Tweening;

public sealed class PathTweenTests
{
    // From the origin: 3 along x, 4 along z, 3 back along x: 10 units.
    private static readonly Vector3[] Square = [new(3, 0, 0), new(3, 0, 4), new(0, 0, 4)];

    [Fact]
    public void Waypoint_callbacks_come_in_order_once_each_as_the_object_reaches_them()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        var reached = new List<(int Index, Vector3 At)>();
        bool completed = false;
        t.FollowPath(Square, 1f).SetEase(Ease.Linear)
            .OnWaypoint(i => reached.Add((i, t.Position)))
            .OnComplete(() => completed = true);

        // Linear easing covers 10 units in 1 s, so waypoint 0, 3 units along, is reached exactly
        // at 0.3 s, on frame 6. The others fall at 0.7 s and 1 s, also on frames, which is why
        // each recorded position can equal its waypoint.
        world.Run(0.3);
        Assert.Equal([0], reached.Select(r => r.Index));
        world.Run(0.7);
        Assert.Equal([0, 1, 2], reached.Select(r => r.Index));
        Assert.True(completed);
        Near.Equal(Square[0], reached[0].At);
        Near.Equal(Square[1], reached[1].At);
        Near.Equal(Square[2], reached[2].At);
    }

    [Fact]
    public void The_path_runs_at_an_even_speed_across_segments_of_different_lengths()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        t.FollowPath(Square, 1f).SetEase(Ease.Linear);
        world.Run(0.5);
        // Half of 10 units is 5: 3 along x, then 2 of the 4 along z.
        Near.Equal(new Vector3(3, 0, 2), t.Position);
    }

    [Fact]
    public void A_frame_that_passes_several_waypoints_calls_them_all_in_order()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        var reached = new List<int>();
        // 0.04 s is shorter than one 0.05 s frame, so a single step crosses the whole path.
        t.FollowPath(Square, 0.04f).OnWaypoint(reached.Add);
        world.Step();
        Assert.Equal([0, 1, 2], reached);
    }

    [Fact]
    public void Speed_sets_the_duration_from_the_path_length_at_the_start()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        var tween = t.FollowPathAtSpeed(Square, 5f).SetEase(Ease.Linear);
        // 10 units at 5 per second take 2 s, or 40 frames; this runs 39 of them.
        world.Run(1.95);
        Assert.True(tween.IsActive);
        world.Step();
        Assert.False(tween.IsActive);
        Near.Equal(Square[2], t.Position);
    }

    [Fact]
    public void The_waypoints_are_copied_so_later_edits_of_the_array_do_not_bend_the_path()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        // Cloned because Square is shared by the other tests and the edit below would change it
        // for them.
        var points = (Vector3[])Square.Clone();
        t.FollowPath(points, 1f);
        points[2] = new Vector3(-50, 0, 0);
        world.Run(1);
        Near.Equal(Square[2], t.Position);
    }

    [Fact]
    public void Facing_travel_turns_plus_z_along_each_segment_in_full_3d()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        Vector3[] climb = [new(0, 0, 4), new(0, 4, 4)];
        t.FollowPath(climb, 1f, faceTravel: true).SetEase(Ease.Linear);
        // Both segments are 4 long, so 0.25 s is on the first and 0.75 s on the second. At the end
        // no travel is left, and the last heading must remain.
        world.Run(0.25);
        Near.Equal(Vector3.UnitZ, t.Forward);
        world.Run(0.5);
        Near.Equal(Vector3.UnitY, t.Forward);
        world.Run(0.25);
        Near.Equal(Vector3.UnitY, t.Forward);
    }

    [Fact]
    public void A_single_waypoint_already_reached_calls_back_at_the_first_update()
    {
        var world = new TweenWorld();
        var t = world.Spawn(new Vector3(2, 0, 0));
        var reached = new List<int>();
        bool completed = false;
        // The path has length zero, which makes the duration zero too, yet nothing may run inside
        // this call.
        t.FollowPathAtSpeed([new Vector3(2, 0, 0)], 3f).OnWaypoint(reached.Add).OnComplete(() => completed = true);
        Assert.Empty(reached);
        world.Step();
        Assert.Equal([0], reached);
        Assert.True(completed);
    }

    [Fact]
    public void Killing_the_path_from_a_waypoint_callback_stops_later_callbacks()
    {
        var world = new TweenWorld();
        var t = world.Spawn(Vector3.Zero);
        var reached = new List<int>();
        // Declared before the path is built because the callback captures it; the assignment is
        // done by the time Step invokes the callback.
        Tween path = default;
        path = t.FollowPath(Square, 0.04f).OnWaypoint(i =>
        {
            reached.Add(i);
            if (i == 1)
            {
                path.Kill();
            }
        });
        // This one frame passes all three waypoints, so the kill must take effect between
        // callbacks of the same update.
        world.Step();
        Assert.Equal([0, 1], reached);
        Assert.False(path.IsActive);
    }
}
