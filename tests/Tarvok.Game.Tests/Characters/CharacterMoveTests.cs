/*
 * Moves figures on a test board and checks duration, callbacks, facing and final position.
 * Straight moves, rope paths and key paths start a tween that advances only as the board world
 * runs frames or seconds. Timing is tested by looking shortly before and shortly after the
 * computed end. Completion clears isRunning and calls the callback, whereas StopMove clears the
 * flag without calling it.
 */
using System.Numerics;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Board;

namespace Tarvok.Game.Tests.Characters;

public sealed class CharacterMoveTests
{
    [Fact]
    public void A_straight_move_runs_for_distance_over_speed_then_faces_front()
    {
        var world = new BoardWorld();
        var hero = world.Figure<Hero>("Hero001", Vector3.Zero, speed: 10f);
        int done = 0;

        // A distance of 20 at speed 10 takes 2 s, so the callback must be missing at 1.9 s and
        // present at 2.1 s.
        hero.move(new Vector3(0f, 0f, 20f), 0f, true, () => done++);

        Assert.True(hero.isRunning);
        Assert.Equal(BaseCharacter.Char_State.Run, hero.state());
        Assert.Equal(CharacterStates.Run, hero.anim!.CurrentState);
        world.Seconds(1.9);
        Assert.Equal(0, done);
        world.Seconds(0.2);

        Assert.Equal(1, done);
        Assert.False(hero.isRunning);
        // Arrival ends the movement but not the Run state; switching to another state is left to
        // the caller. Facing front means a yaw of 170 degrees.
        Assert.Equal(BaseCharacter.Char_State.Run, hero.state());
        Assert.Equal(170f, hero.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// Zero distance gives a move without length, yet it still has to call back and turn the figure
    /// to the front, both within one frame.
    /// </summary>
    [Fact]
    public void A_move_to_the_own_position_completes_at_the_next_tween_update()
    {
        var world = new BoardWorld();
        var hero = world.Figure<Hero>("Hero001", new Vector3(1f, 2f, 3f));
        int done = 0;

        hero.move(new Vector3(1f, 2f, 3f), 0f, false, () => done++);
        world.Frames(1);

        Assert.Equal(1, done);
        Assert.Equal(170f, hero.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_delayed_move_waits_before_it_starts()
    {
        var world = new BoardWorld();
        var soldier = world.Figure<Army>("Army001", Vector3.Zero, speed: 10f);

        // The 0.5 s delay plus 10 / 10 = 1 s of travel ends at 1.5 s. The checks at 0.4 s and 1.6
        // s lie on either side of the wait and the arrival.
        soldier.move(new Vector3(10f, 0f, 0f), 0.5f, true, null);
        world.Seconds(0.4);

        Assert.Equal(Vector3.Zero, soldier.Transform.Position);
        world.Seconds(1.2);
        BoardWorld.AssertNear(new Vector3(10f, 0f, 0f), soldier.Transform.Position);
    }

    /// <summary>
    /// Waypoint i is reported only when the path is locked and point i + 4 exists. Ten points
    /// report 0 to 5, because 5 + 4 = 9 is the last index; five points report just 0, and one point
    /// reports none.
    /// </summary>
    [Theory]
    [InlineData(10, true, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(10, false, new int[0])]
    [InlineData(1, true, new int[0])]
    [InlineData(5, true, new[] { 0 })]
    public void Rope_paths_look_four_ahead_and_report_only_those_waypoints(int count, bool isLock, int[] reported)
    {
        var world = new BoardWorld();
        var hero = world.Figure<Hero>("Hero001", Vector3.Zero, speed: 12f);
        var path = Line(count);
        var seen = new List<int>();
        int done = 0;

        hero.movePath(path, 0f, isLock, false, () => done++, seen.Add);
        // Path length grows with the count, so the waiting time does too. The figure ends on the
        // last point whether or not any waypoint was reported.
        world.Seconds(count + 2);

        Assert.Equal(reported, seen);
        Assert.Equal(1, done);
        Assert.False(hero.isRunning);
        BoardWorld.AssertNear(path[^1], hero.Transform.Position);
    }

    [Fact]
    public void Rope_paths_run_two_units_per_second_slower_than_key_paths()
    {
        var world = new BoardWorld();
        var rope = world.Figure<Hero>("Hero001", Vector3.Zero, speed: 12f);
        var key = world.Figure<Army>("Army001", Vector3.Zero, speed: 12f);
        var path = Line(10);
        bool ropeDone = false;
        bool keyDone = false;

        rope.movePath(path, 0f, true, false, () => ropeDone = true, null);
        key.movePathMapKey(path, 0f, true, false, () => keyDone = true);

        // 10 units: the key path takes 10 / 12 s, the rope path 10 / 10 s.
        world.Seconds(0.9);
        Assert.True(keyDone);
        Assert.False(ropeDone);
        world.Seconds(0.2);
        Assert.True(ropeDone);
    }

    /// <summary>
    /// The figure covers the first unit in 1 / 10 = 0.1 s, so at 0.12 s it has just passed waypoint
    /// 0. Point 4 was straight ahead at (0, 0, 5) when the path started; only reading the array
    /// again at the waypoint turns the figure toward -x.
    /// </summary>
    [Fact]
    public void A_look_ahead_reads_the_array_that_the_caller_changed_after_the_start()
    {
        var world = new BoardWorld();
        var hero = world.Figure<Hero>("Hero001", Vector3.Zero, speed: 12f);
        var path = Line(6);

        hero.movePath(path, 0f, true, false, null, null);
        path[4] = new Vector3(-50f, 0f, 1f);
        world.Seconds(0.12);

        // At waypoint 0 the hero looks at the changed point 4, far to the left.
        Assert.True(hero.Transform.Forward.X < -0.9f);
    }

    [Fact]
    public void StopMove_ends_the_move_without_its_completion()
    {
        var world = new BoardWorld();
        var hero = world.Figure<Hero>("Hero001", Vector3.Zero);
        int done = 0;
        hero.move(new Vector3(30f, 0f, 0f), 0f, true, () => done++);
        world.Seconds(0.5);

        hero.StopMove();
        var stoppedAt = hero.Transform.Position;
        // Waiting on shows that the callback is dropped rather than late, and that the figure
        // stays where it stopped. The Run animation keeps playing, since stopping does not choose
        // another.
        world.Seconds(4);

        Assert.Equal(0, done);
        Assert.False(hero.isRunning);
        Assert.Equal(stoppedAt, hero.Transform.Position);
        Assert.Equal(CharacterStates.Run, hero.anim!.CurrentState);
    }

    /// <summary>
    /// Points lie one unit apart on the z axis and start one unit ahead of the origin, so a figure
    /// at the origin travels exactly count units.
    /// </summary>
    private static Vector3[] Line(int count)
    {
        var path = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            path[i] = new Vector3(0f, 0f, i + 1);
        }

        return path;
    }
}
