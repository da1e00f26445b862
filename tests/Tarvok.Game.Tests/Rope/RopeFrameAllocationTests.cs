using Tarvok.Game.Flow;
using Tarvok.Tests.Support;

namespace Tarvok.Game.Tests.Rope;

/// <summary>Frames of a rope pass, with the hero and every enemy group walking, allocate nothing once one round has been played.</summary>
[Collection("Game statics")]
public sealed class RopeFrameAllocationTests : IDisposable
{
    // Half a second of the walk to the fight, after the pass that started it.
    private const int WalkFrames = 45;

    private readonly RopeWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Frames_of_a_pass_with_every_group_walking_allocate_nothing()
    {
        world.StartAndWait(2);
        StartWalk();

        // Each try plays the round out, starts the level again and walks from a new pass.
        long allocated = SteadyAllocation.Measure(() => world.Host.RunFrames(WalkFrames), () =>
        {
            Assert.True(world.RunUntilState(GameState.Win));
            world.Scene.Random.Reseed(2);
            world.Manager.StartGame(2, RopeWorld.RopeMenuMode, true);
            Assert.True(world.Drops.WaitUntilReady());
            StartWalk();
        });

        Assert.Equal(0, allocated);
        Assert.True(world.Board.currNode!.strongHold.IsRunning());
        Assert.True(world.Cell(2).strongHold.EnemyIsRunning());
    }

    // The drop, then the frames of the pass that sets the groups walking.
    private void StartWalk()
    {
        Assert.True(world.Drops.DropNow(new RopeDrop(0, 1, 3)));
        world.Host.RunSeconds(0.25);
    }
}
