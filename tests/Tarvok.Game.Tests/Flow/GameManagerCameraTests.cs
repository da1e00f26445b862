/*
 * Follows the main camera through a level: placed at rest by the start, eased home when displaced,
 * swept to the hero after a win and held briefly for a reported boss. Each test starts or wins a
 * level in a whole game world, then steps frames and compares the camera with the manager's own
 * origin and targets. The world is rebuilt for each test and disposed after it.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Tests.GameScene;

namespace Tarvok.Game.Tests.Flow;

/// <summary>The camera: rest pose, the way home, the win sweep toward the hero and the boss report window.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameManagerCameraTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    private Engine.Scene.Transform Camera => world.Session.Scene.MainCamera!.Transform;

    [Fact]
    public void A_level_start_puts_the_camera_at_its_rest_position_and_pitch()
    {
        // Moved and turned away first, so the start has to reset both.
        Camera.Position = new Vector3(5f, 20f, 3f);
        Camera.Rotation = Rotations.FromEuler(10f, 40f, 0f);

        world.Start(0, 1);

        // The rest place is where the board shows inside the HUD's free area.
        Assert.Equal(world.Manager.posOriginCamera, Camera.Position);
        AssertNear(Rotations.FromEuler(GameManager.RestPitch, 0f, 0f), Camera.Rotation);
    }

    [Fact]
    public void Away_from_rest_the_camera_goes_a_tenth_of_the_way_home_each_frame_and_turns_back_to_its_pitch()
    {
        world.Start(0, 1);
        var origin = world.Manager.posOriginCamera;
        Camera.Position = origin + new Vector3(10f, 0f, 0f);
        Camera.Rotation = Rotations.FromEuler(30f, 0f, 0f);

        world.Session.Host.Step();
        // Each frame leaves nine tenths of the offset: 10 becomes 9, then 8.1.
        Assert.Equal(9f, Camera.Position.X - origin.X, 3);
        world.Session.Host.Step();
        Assert.Equal(8.1f, Camera.Position.X - origin.X, 3);

        world.Session.Run(1);
        // At that rate 8.1 falls below 0.05 after 49 more frames.
        Assert.True(Vector3.Distance(Camera.Position, origin) < 0.05f, $"The camera is still at {Camera.Position}.");
        AssertNear(Rotations.FromEuler(GameManager.RestPitch, 0f, 0f), Camera.Rotation);
    }

    [Fact]
    public void After_a_win_the_camera_sweeps_toward_the_hero_and_looks_at_him()
    {
        world.WinFirstFight();
        var origin = world.Manager.posOriginCamera;
        var hero = world.Manager.targetWin();
        Assert.NotEqual(Vector3.Zero, hero);
        Assert.Equal(((BaseBoard)world.Game.Board!).currNode!.strongHold.FirstHero!.Transform.Position, hero);

        world.Session.Run(3);

        Assert.True(Vector3.Distance(Camera.Position, hero) < Vector3.Distance(origin, hero) - 5f, $"The camera stayed at {Camera.Position}.");
        // The camera aims 5 units above the hero's position; a dot product above 0.99 allows about
        // 8 degrees of error.
        var toHero = Vector3.Normalize(hero + new Vector3(0f, 5f, 0f) - Camera.Position);
        Assert.True(Vector3.Dot(Camera.Forward, toHero) > 0.99f, "The camera does not look at the hero.");
    }

    [Fact]
    public void A_reported_boss_takes_touch_away_and_holds_the_camera_for_one_short_window()
    {
        world.Start(2, 1);
        var board = Assert.IsType<BoardNode>(world.Game.Board);
        var boss = board.currNode!.SceneObject.Scene.CreateObject("Boss_Doctor").AddComponent<BaseBoss>();
        boss.Transform.Position = new Vector3(4f, 0f, 9f);

        world.Manager.SetPosBos(boss);
        Assert.False(board.checkTouch);
        Assert.Equal(boss.Transform.Position, world.Manager.posBoss);
        // Touch is blocked at once, but the boss flag rises only in a later frame.
        Assert.False(world.Manager.isHaveBoss);

        var seen = new List<bool>();
        for (int i = 0; i < 20; i++)
        {
            world.Session.Host.Step();
            seen.Add(world.Manager.isHaveBoss);
        }

        Assert.Contains(true, seen);
        Assert.False(world.Manager.isHaveBoss);
        Assert.True(board.checkTouch);
        // The flag is sampled once per frame, so the count is the length of the window: 5 to 7
        // frames of the 20.
        Assert.InRange(seen.Count(s => s), 5, 7);
    }

    /// <summary>
    /// The absolute value is needed because a quaternion and its negative are the same rotation.
    /// The limit of 0.9999 allows about 1.6 degrees.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"Expected {expected}, got {actual}.");
}
