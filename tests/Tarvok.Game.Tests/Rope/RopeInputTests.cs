/*
 * Drives the rope controller with pointer input on small levels and checks the state a player
 * would see and the state the board keeps. Some tests go through RopeWorld.Drop, which makes a
 * whole drag and then runs the game until input is back or the level ends. Others press, drag and
 * release by hand and step the host between, since selection and colours are read after a frame
 * has run. Across the tests, a rope end's position, its startPoint entry and the status of the
 * pegs have to agree after a drop, whether it was taken or refused.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Rope;
using RopeBar = Tarvok.Game.Modes.Rope.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>The rope input through the pointer: grab an end, drag it over the ground, drop it on a free peg or snap back.</summary>
[Collection("Game statics")]
public sealed class RopeInputTests : IDisposable
{
    private readonly RopeWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(2)] // its own peg is taken
    [InlineData(1)] // the other end's peg
    [InlineData(4)] // a free peg the rope would reach only across a wall
    public void ADropThatCannotTakeSnapsBackAndChangesNothing(int peg)
    {
        // End 1 of rope 0 starts on peg 2, so peg 2 is the place it has to return to for each of
        // the three refused targets.
        world.StartAndWait(0);
        var rope = world.Board.listRopes[0];
        var home = world.Peg(2).Transform.Position;

        Assert.False(world.Drop(0, 1, peg));

        // The visible end and the stored peg are checked apart: an end drawn back in place while
        // startPoint named another peg would mislead the next drag.
        Assert.Equal(home, rope.note[1]!.Position);
        Assert.Same(world.Peg(2).Transform, rope.startPoint[1]);
        // Pegs 1 and 2 hold the two ends and 3 and 4 are free, exactly as before the drag, so peg
        // 2, given up for the drag, is taken again.
        Assert.Equal([NoteLine.Taken, NoteLine.Taken, NoteLine.Free, NoteLine.Free], new[] { 1, 2, 3, 4 }.Select(id => world.Peg(id).status));
        Assert.Equal(RopeBar.NormalColor, rope.meshLine!.Material.Color);
        Assert.Equal(0, world.Input.dropsTaken);
        Assert.Null(world.Input.select);
    }

    [Fact]
    public void WhileDraggedTheEndFollowsThePointerAndPegsAndRopeShowWhatADropWouldDo()
    {
        world.StartAndWait(0);
        var rope = world.Board.listRopes[0];
        var input = world.Host.Input;
        // The press is only queued input here; the step after it lets the controller select the
        // end.
        input.Press(world.Screen(rope.note[1]!.Position));
        world.Host.Step();
        Assert.Same(rope.note[1], world.Input.select);
        // The value is the index of the grabbed end within the rope's note array, not the id of
        // its peg, which is 2.
        Assert.Equal(1, world.Input.preNote);

        // Over the wall-crossing peg 4: the rope turns red, the peg shows free-and-wanted, the end's own peg free.
        input.Drag(world.Screen(world.Peg(4).Transform.Position));
        world.Host.Step();
        Assert.Equal(RopeBar.BlockedColor, rope.meshLine!.Material.Color);
        Assert.Equal(NoteLine.TakenColor, PegColor(4));
        Assert.Equal(NoteLine.FreeColor, PegColor(2));
        // The comparison is to two decimal places, because the position goes from world to screen
        // and back to the ground.
        Assert.Equal(world.Peg(4).Transform.Position.X, rope.note[1]!.Position.X, 2);

        // Over the other end's peg: taken and refused.
        input.Drag(world.Screen(world.Peg(1).Transform.Position));
        world.Host.Step();
        Assert.Equal(NoteLine.RefusedColor, PegColor(1));
        // Moving on restores the colour of the peg left behind, so a single target at a time is
        // marked.
        Assert.Equal(NoteLine.FreeColor, PegColor(4));

        // Over open ground, then back on a peg it can lie to.
        input.Drag(world.Screen(new(0f, 0f, -14f)));
        world.Host.Step();
        Assert.Null(world.Input.resl);
        Assert.Equal(RopeBar.NormalColor, rope.meshLine.Material.Color);
        // Crossing open ground cleared the refusal, so this drop on peg 3 is judged afresh and
        // taken.
        input.Drag(world.Screen(world.Peg(3).Transform.Position)).Release();
        world.Host.RunFrames(2);

        Assert.Equal(1, world.Input.dropsTaken);
        Assert.Same(world.Peg(3).Transform, rope.startPoint[1]);
        Assert.Equal(NoteLine.Free, world.Peg(2).status);
        Assert.Equal(NoteLine.Taken, world.Peg(3).status);
    }

    [Fact]
    public void ASuccessfulDropFreesTheOldPegForTheNextDrop()
    {
        // Level 10 is used because its first drop reaches nothing and leaves the game playing; on
        // a level won by that drop, no second one could follow.
        world.StartAndWait(10);

        Assert.True(world.Drop(0, 1, 3));
        Assert.Equal(NoteLine.Free, world.Peg(2).status);
        // End 0 can move to peg 2 only because the first drop released it; startPoint then reads
        // peg 2 for end 0 and peg 3 for end 1.
        Assert.True(world.Drop(0, 0, 2));

        Assert.Equal(NoteLine.Free, world.Peg(1).status);
        Assert.Equal([world.Peg(2).Transform, world.Peg(3).Transform], world.Board.listRopes[0].startPoint);
    }

    [Fact]
    public void AGrabForgetsThePegOfTheLastDragSoATapPutsTheEndBack()
    {
        world.StartAndWait(0);
        var rope = world.Board.listRopes[0];
        Assert.False(world.Drop(0, 1, 4));
        // A refused drop leaves its target in resl, which sets up the stale value that the next
        // grab has to clear.
        Assert.Same(world.Peg(4), world.Input.resl);

        var input = world.Host.Input;
        input.Press(world.Screen(rope.note[0]!.Position));
        world.Host.Step();
        Assert.Same(rope.note[0], world.Input.select);
        Assert.Null(world.Input.resl);

        // Releasing without a drag finds no target peg. Had peg 4 still been remembered, this tap
        // on end 0 could have been taken as a drop there.
        input.Release();
        world.Host.RunFrames(2);
        Assert.Equal(0, world.Input.dropsTaken);
        Assert.Equal([NoteLine.Taken, NoteLine.Taken, NoteLine.Free, NoteLine.Free], new[] { 1, 2, 3, 4 }.Select(id => world.Peg(id).status));
    }

    [Fact]
    public void WhileTheGroupWalksPressesAreIgnored()
    {
        world.StartAndWait(10);
        // The flag is cleared by hand to stand for a walk in progress, so the refusal does not
        // depend on the timing of a real pass.
        world.Manager.isAllowRun = false;

        Assert.False(world.Drops.DropNow(new RopeDrop(0, 1, 3)));

        Assert.Null(world.Input.select);
        Assert.Equal(NoteLine.Taken, world.Peg(2).status);
    }

    private Engine.Core.Color PegColor(int id) => world.Peg(id).mesh!.Material.Color;
}
