/*
 * Drives the group movement orders of a strong hold on a simulated board and checks where the
 * members end up and how often the callbacks fire. Each test builds its own BoardWorld, takes the
 * strongHold of a fresh node and fills its lists, either through world.Hero and world.Soldiers or
 * by adding figures directly. It then gives one order. Walks progress only while world.Seconds or
 * world.Frames runs the clock, so the assertions on arrival come after that; the teleport and
 * defeat tests run no time at all. Offsets that may vary are checked as ranges, widened by 1e-3
 * for rounding.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Tests.Board;

public sealed class StrongHoldMoveTests
{
    [Fact]
    public void AllMoveTo_calls_back_once_per_member_and_stops_running_at_the_last()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", new Vector3(0f, 10f, 0f));
        var hold = node.strongHold;
        world.Hero(hold, new Vector3(0f, 10f, 0f));
        world.Soldiers(hold, 3, new Vector3(0f, 10f, 0f));
        int arrivals = 0;
        // Counts the callbacks that still find somebody walking, which shows where in the arrival
        // order the group comes to rest.
        int runningAtArrival = 0;

        hold.AllMoveTo(new Vector3(20f, 3f, 0f), () =>
        {
            arrivals++;
            if (hold.IsRunning())
            {
                runningAtArrival++;
            }
        });

        // Running is reported as soon as the order is given, before any frame has run.
        Assert.True(hold.IsRunning());
        world.Seconds(5);

        Assert.Equal(4, arrivals);
        // One hero and three soldiers give four callbacks. The first three still see a walker,
        // while the fourth finds none, so a member must stop counting as running before its own
        // callback is invoked. Code that waits for the whole group can therefore test IsRunning
        // inside the callback.
        Assert.Equal(3, runningAtArrival);
        Assert.False(hold.IsRunning());
    }

    [Fact]
    public void AllMoveTo_walks_at_height_ten_and_soldiers_stop_short_of_the_hero()
    {
        var world = new BoardWorld();
        var hold = world.Node("NodeCircle001", Vector3.Zero).strongHold;
        var hero = world.Hero(hold, new Vector3(0f, 10f, 0f));
        // The soldier starts straight behind the hero on the X axis, so its pull-back has only an
        // X part. With a target at X 20 it must stop between 19 and 19.55, with Z unchanged.
        var soldier = world.Figure<Army>("Army001", new Vector3(-2f, 10f, 0f));
        hold.listArmys.Add(soldier);

        hold.AllMoveTo(new Vector3(20f, 0f, 0f), null);
        world.Seconds(5);

        // The order asked for height 0, yet the hero arrives at 10: AllMoveTo replaces the Y of
        // its target and keeps only X and Z.
        BoardWorld.AssertNear(new Vector3(20f, 10f, 0f), hero.Transform.Position);

        // Pulled back along the line toward the hero by 0.45 to 1 units.
        var shortfall = new Vector3(20f, 10f, 0f) - soldier.Transform.Position;
        Assert.InRange(shortfall.X, 0.45f - 1e-3f, 1f + 1e-3f);
        Assert.Equal(0f, shortfall.Z, 3);
    }

    [Fact]
    public void A_soldier_standing_on_the_hero_takes_no_offset()
    {
        var world = new BoardWorld();
        var hold = world.Node("NodeCircle001", Vector3.Zero).strongHold;
        world.Hero(hold, new Vector3(0f, 10f, 0f));
        // Soldier and hero share one position, so the line between them has no length and gives no
        // direction to pull back along. The soldier must then land exactly on the target, without
        // an offset or a broken coordinate.
        var soldier = world.Figure<Army>("Army001", new Vector3(0f, 10f, 0f));
        hold.listArmys.Add(soldier);

        hold.AllMoveTo(new Vector3(0f, 10f, 30f), null);
        world.Seconds(5);

        BoardWorld.AssertNear(new Vector3(0f, 10f, 30f), soldier.Transform.Position);
    }

    [Fact]
    public void AllMovePath_takes_each_soldier_offset_off_the_shared_array()
    {
        var world = new BoardWorld();
        var hold = world.Node("NodeCircle001", Vector3.Zero).strongHold;
        var hero = world.Hero(hold, Vector3.Zero);
        var soldiers = new[]
        {
            world.Figure<Army>("Army001", new Vector3(-1f, 0f, 0f)),
            world.Figure<Army>("Army002", new Vector3(-2f, 0f, 0f)),
        };
        hold.listArmys.AddRange(soldiers);
        var path = new[] { new Vector3(10f, 0f, 0f), new Vector3(20f, 0f, 0f) };
        int arrivals = 0;

        // The soldiers' offsets are subtracted in the caller's own array and add up from one
        // soldier to the next. With offsets of 0.5 and 0.8, for example, the soldiers end at 19.5
        // and 18.7, and the last point of path then reads 18.7 instead of 20. The hero still ends
        // at exactly 20. A caller that needs its points afterwards has to keep a copy.
        hold.AllMovePath(path, false, () => arrivals++, null, true);
        world.Seconds(8);

        Assert.Equal(3, arrivals);
        BoardWorld.AssertNear(new Vector3(20f, 0f, 0f), hero.Transform.Position);

        // The first soldier trails by its own offset, the second by both; the array holds the sum.
        float first = 20f - soldiers[0].Transform.Position.X;
        float second = 20f - soldiers[1].Transform.Position.X;
        Assert.InRange(first, 0.45f - 1e-3f, 1f + 1e-3f);
        Assert.InRange(second - first, 0.45f - 1e-3f, 1f + 1e-3f);
        Assert.Equal(soldiers[1].Transform.Position.X, path[^1].X, 3);
    }

    [Fact]
    public void AllMovePathMapKey_shifts_by_side_offsets_between_three_and_seven_tenths()
    {
        var world = new BoardWorld();
        var hold = world.Node("NodeCircle001", Vector3.Zero).strongHold;
        world.Hero(hold, Vector3.Zero);
        var soldier = world.Figure<Army>("Army001", new Vector3(-1f, 0f, 0f));
        hold.listArmys.Add(soldier);
        var path = new[] { new Vector3(0f, 0f, 10f) };

        hold.AllMovePathMapKey(path, false, null);
        world.Seconds(4);

        var offset = new Vector3(0f, 0f, 10f) - soldier.Transform.Position;
        // Only the size of the shift is fixed, not its side, so the absolute value is compared. X
        // and Z are each shifted by 0.3 to 0.7, and the height is left alone.
        Assert.InRange(MathF.Abs(offset.X), 0.3f - 1e-3f, 0.7f + 1e-3f);
        Assert.InRange(MathF.Abs(offset.Z), 0.3f - 1e-3f, 0.7f + 1e-3f);
        Assert.Equal(0f, offset.Y, 4);
    }

    [Fact]
    public void Enemy_paths_start_late_and_report_enemy_running()
    {
        var world = new BoardWorld();
        var hold = world.Node("NodeCircle001", Vector3.Zero).strongHold;
        var boss = world.Figure<BaseBoss>("Boss_Doctor001", Vector3.Zero);
        var enemy = world.Figure<BaseEnemy>("Enemy001", new Vector3(1f, 0f, 0f));
        hold.listBoss.Add(boss);
        hold.listEnemy.Add(enemy);
        int arrivals = 0;

        hold.AllEnemyMovePath([new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 20f)], false, () => arrivals++, null);
        world.Frames(3);
        // After three frames the boss has not moved, but the group already counts as running. The
        // delay before the start is thus part of the run, and a caller polling EnemyIsRunning does
        // not mistake it for an arrival.
        Assert.Equal(Vector3.Zero, boss.Transform.Position);
        Assert.True(hold.EnemyIsRunning());

        world.Seconds(8);
        // One boss and one enemy make two callbacks, so figures from both lists report to the same
        // action.
        Assert.Equal(2, arrivals);
        Assert.False(hold.EnemyIsRunning());
    }

    [Fact]
    public void Teleport_puts_the_hero_down_and_snaps_the_formation()
    {
        var world = new BoardWorld();
        var hold = world.Node("NodeCircle001", Vector3.Zero).strongHold;
        var hero = world.Hero(hold, Vector3.Zero);
        var soldiers = world.Soldiers(hold, 2, Vector3.Zero);
        var exit = new Vector3(30f, 10f, 30f);

        hold.teleToNodeMapRope(exit);

        // No time runs between the order and this check, so the placing has to be immediate rather
        // than a walk.
        Assert.Equal(exit, hero.Transform.Position);
        // The soldiers take fixed places beside the exit according to their order in the list: for
        // an exit at (30, 10, 30) the first stands at (29.3, 10, 29.3) and the second at (30.7,
        // 10, 29.3).
        BoardWorld.AssertNear(exit + new Vector3(-0.7f, 0f, -0.7f), soldiers[0].Transform.Position);
        BoardWorld.AssertNear(exit + new Vector3(0.7f, 0f, -0.7f), soldiers[1].Transform.Position);
    }

    [Fact]
    public void IsDefeat_sees_a_member_that_left_the_board()
    {
        var world = new BoardWorld();
        var hold = world.Node("NodeCircle001", Vector3.Zero).strongHold;
        world.Hero(hold, Vector3.Zero);
        var soldiers = world.Soldiers(hold, 2, Vector3.Zero);
        Assert.False(hold.IsDefeat());

        // The hero and the other soldier are still active, so a single inactive member is enough
        // for IsDefeat to answer true.
        soldiers[1].SceneObject.SetActive(false);

        Assert.True(hold.IsDefeat());
    }
}
