using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Rope;

/// <summary>Rope levels in the game flow: the rope theme, the win that raises the rope table, next, skip and home.</summary>
[Collection("Game statics")]
public sealed class RopeFlowTests : IDisposable
{
    private readonly RopeWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AWonRopeLevelRaisesTheRopeTableAndNextStartsTheFollowingRopeLevel()
    {
        GameRes.LevelMapRope = 0;
        world.StartAndWait(0);
        Assert.StartsWith("rope", MapColorChange.Instance!.Current!.Name, StringComparison.Ordinal);
        AssertFramed();

        world.Drop(0, 1, 3);
        Assert.True(world.RunUntilState(GameState.Win));

        // The board's win routine hands over to the game flow a tenth of a second later.
        world.Host.RunSeconds(0.5);
        Assert.Equal(1, GameRes.LevelMapRope);
        Assert.Equal(world.Board.currNode!.strongHold.FirstHero!.Transform.Position, world.Manager.targetWin());

        world.Manager.clickNext();
        world.Drops.WaitUntilReady();
        Assert.Equal(1, world.Game.Home.levelCheck);
        Assert.Equal(MenuModes.Rope, world.Game.Home.mode);
        Assert.Equal(10, world.Cell(1).power);
    }

    [Fact]
    public void ALostRopeLevelCanBeSkippedToTheNextAndHomeTakesTheBoardDown()
    {
        GameRes.LevelMapRope = 1;
        world.StartAndWait(1);
        world.Drop(0, 1, 3);
        Assert.True(world.RunUntilState(GameState.Lose));
        world.Host.RunSeconds(4);

        world.Manager.SkipLevel();
        world.Drops.WaitUntilReady();
        Assert.Equal(2, GameRes.LevelMapRope);
        Assert.Equal(2, world.Game.Home.levelCheck);
        Assert.Equal(3, world.Board.listNodes.Count);

        world.Manager.OnHome();
        world.Host.RunFrames(3);
        Assert.Equal(0, world.ActiveInstances);
        Assert.Equal(GameMode.Default, world.Manager.gameMode);
    }

    // The camera draws in over a rope level until its records fill the view between the HUD's bars, and no nearer.
    private void AssertFramed()
    {
        var camera = world.Game.Camera;
        var grid = world.Board.grid!;
        Assert.True(camera.Transform.Position.Y < world.Manager.posOriginCamera.Y - GameManager.RopeGroundDrop);
        var half = (grid.vGridWorldSize / 2f) - new System.Numerics.Vector2(Modes.Rope.GridArea.Margin);
        var screen = world.Scene.Screen;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, 1f) })
        {
            var at = camera.WorldToScreenPoint(grid.Transform.Position + new System.Numerics.Vector3(x * half.X, 0f, z * half.Y));
            Assert.InRange(at.X, screen.Width * GameManager.RopeSideMargin, screen.Width * (1f - GameManager.RopeSideMargin));
            Assert.InRange(at.Y, screen.Height * GameManager.RopeTopMargin, screen.Height * (1f - GameManager.RopeBottomMargin));
        }
    }

    [Fact]
    public void A_lesson_level_that_lacks_the_rope_of_its_drop_gets_no_hand_and_says_so()
    {
        // This folder's level 1 has one rope; the hand's first drop on level 1 drags the second.
        world.StartAndWait(1);

        Assert.Null(world.Manager._tutObj);
        Assert.Contains("tutorial: rope level 1 has no rope 1 to show; no rope hand", world.Log);
    }
}
