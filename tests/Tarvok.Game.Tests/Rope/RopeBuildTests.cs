using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>The rope builder: cells and their triggers, pegs and ropes, the grid over the level, restarts and levels that cannot be built.</summary>
[Collection("Game statics")]
public sealed class RopeBuildTests : IDisposable
{
    private readonly RopeWorld world = new();

    public void Dispose() => world.Dispose();

    private void PlayAndRestart()
    {
        Assert.True(world.Drop(0, 1, 3));
        Assert.True(world.RunUntilState(GameState.Win));
        world.Scene.Random.Reseed(5);
        world.Manager.StartGame(5, RopeWorld.RopeMenuMode, true);
        Assert.True(world.Drops.WaitUntilReady());
    }

    [Fact]
    public void PegsARopeNamesAreTakenTheOthersFreeAndTheRopeLiesBetweenItsPegs()
    {
        world.StartAndWait(0);
        var board = world.Board;

        Assert.Same(board, BoardNodeUtil.baseGrid);
        Assert.Equal(GameMode.Rope, world.Manager.gameMode);
        Assert.Equal([NoteLine.Taken, NoteLine.Taken, NoteLine.Free, NoteLine.Free], new[] { 1, 2, 3, 4 }.Select(id => world.Peg(id).status));
        var rope = Assert.Single(board.listRopes);
        Assert.Equal(world.Peg(1).Transform.Position, rope.note[0]!.Position);
        Assert.Equal(world.Peg(2).Transform.Position, rope.note[1]!.Position);
        Assert.Equal(new Vector3(Modes.Rope.Rope.Thickness, Modes.Rope.Rope.Thickness, 10f), rope.line!.LocalScale);
        Assert.True(board.isLose);
        Assert.False(board.isPoisoned);
        var hero = board.currNode!.strongHold.FirstHero!;
        Assert.Same(board.currNode.strongHold.bubbleChat[0], hero.bubchat);
    }

    [Fact]
    public void TheGridCoversEveryRecordWithAMarginAndTheRopeBlocksTheGate()
    {
        world.StartAndWait(0);
        var grid = world.Board.grid!;

        // Walls centred at x = ±9, the hero's cell at z = -12 and the enemy's bubble at 8.5, four cells beyond each.
        Assert.Equal(new Vector2(26f, 28.5f), grid.vGridWorldSize);
        Assert.Equal(new Vector3(0f, 0f, -1.75f), grid.Transform.Position);
        world.Board.pathfinding!.FindPath(world.Cell(0).Transform.Position, world.Cell(1).Transform.Position);
        Assert.False(grid.CheckPoint());
    }

    [Theory]
    [InlineData(5, 1, "Trap")] // a trap cell
    [InlineData(7, 1, "Trap")] // a percent cell
    [InlineData(15, 1, "Poison")] // a poison cell
    public void TrapPercentAndPoisonCellsAreTaggedTriggersAndOtherCellsHaveNone(int level, int cellId, string tag)
    {
        world.StartAndWait(level);

        var cell = world.Cell(cellId);
        var box = Assert.Single(cell.SceneObject.Components.OfType<BoxCollider>());
        Assert.Equal(tag, cell.SceneObject.Tag);
        Assert.True(box.IsTrigger && box.Enabled);
        Assert.Equal(BoardNodeUtil.TrapCellTrigger, box.Size);
        Assert.All(world.Board.listNodes.Where(n => n != cell), n => Assert.DoesNotContain(n.SceneObject.Components.OfType<BoxCollider>(), b => b.Enabled));
    }

    [Fact]
    public void RestartsAfterTheWinningDropMakeNoNewPooledObject()
    {
        world.StartAndWait(5);

        // The first rounds bring every template the level spawns into the pool; the same draws every round.
        for (int round = 0; round < 2; round++)
        {
            PlayAndRestart();
        }

        int pooled = world.PooledInstances;
        for (int round = 0; round < 2; round++)
        {
            PlayAndRestart();
            Assert.Equal(pooled, world.PooledInstances);
        }

        Assert.Single(world.Cell(1).SceneObject.Components.OfType<BoxCollider>());
        Assert.Equal([NoteLine.Taken, NoteLine.Taken, NoteLine.Free], new[] { 1, 2, 3 }.Select(id => world.Peg(id).status));
        Assert.Equal(5, world.Board.currNode!.power);
    }

    [Theory]
    [InlineData(3)] // a rope names a peg the file does not have
    [InlineData(8)] // a rope names one peg
    [InlineData(12)] // the hero has no bubble: found only once everything is placed
    public void ALevelThatCannotBeBuiltIsReportedAndThePlayerGoesHomeWithNothingInUse(int level)
    {
        world.Game.Home.ClickTarvok(level, RopeWorld.RopeMenuMode);
        world.Host.RunFrames(3);

        Assert.Contains(world.Log, line => line.StartsWith($"Level file 'MapRopes/Map {level}'", StringComparison.Ordinal));
        Assert.Null(world.Manager.GameBoard);
        Assert.Null(BoardNodeUtil.baseGrid);
        Assert.True(world.Game.HomeRoot.ActiveSelf);
        Assert.Equal(0, world.ActiveInstances);
    }
}
