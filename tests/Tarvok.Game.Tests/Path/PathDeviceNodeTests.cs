/*
 * Plays small boards with one device each and checks power, node status and the objects on the
 * nodes after every step. Tests call Move where the next check needs the move finished, and Tap
 * where they go on to wait for a state themselves. A node's power after a visit is the group's
 * running total, so each expected number builds on the one before it.
 */
using Tarvok.Game.Board;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Tests.PathMode;

/// <summary>Teleports, road and trap switches, lightning, poison and the antidote, played through taps.</summary>
[Collection("Game statics")]
public sealed class PathDeviceNodeTests : IDisposable
{
    private readonly PathWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TeleportClosesTheEntryAndTheExitsArmyJoins()
    {
        world.StartAndWait(4);
        world.Move(1);

        Assert.Same(world.Node(2), world.Board.currNode);
        // Status 0 is a closed node: the entry cannot be used again once the group has gone
        // through.
        Assert.Equal(0, world.Node(1).status());
        Assert.Equal(15, world.Node(2).power);
        var hero = world.Node(2).strongHold.FirstHero!;
        // Only X and Z are compared, as the height is not part of the check. The hero has to stand
        // at the exit itself and not just be listed there.
        Assert.Equal(world.Node(2).Transform.Position.X, hero.Transform.Position.X, 2);
        Assert.Equal(world.Node(2).Transform.Position.Z, hero.Transform.Position.Z, 2);

        world.Tap(3);
        Assert.True(world.RunUntilState(GameState.Win));
        // The group arrives with 15, and node 3 brings it to 27.
        Assert.Equal(27, world.Node(3).power);
    }

    [Fact]
    public void RoadSwitchOpensTheClosedNode()
    {
        world.StartAndWait(5);
        // A closed node is marked twice, by the line object over it and by the wall that belongs
        // to the switch on node 1. Both have to go when the switch is used.
        Assert.True(world.Node(2).Transform.Find(BaseNode.DisableLineName)!.SceneObject.ActiveSelf);
        var wall = world.Node(1).strongHold.switchRoad!.wall!;
        Assert.True(wall.SceneObject.ActiveInHierarchy);

        world.Move(1);

        // Status 1 is an open node, so the tap on node 2 below is accepted.
        Assert.Equal(1, world.Node(2).status());
        Assert.False(world.Node(2).Transform.Find(BaseNode.DisableLineName)!.SceneObject.ActiveSelf);
        Assert.False(wall.SceneObject.ActiveSelf);
        Assert.Equal(10, world.Node(1).power);

        world.Tap(2);
        Assert.True(world.RunUntilState(GameState.Win));
    }

    [Fact]
    public void TrapSwitchDisarmsTheTrapNode()
    {
        world.StartAndWait(6);
        var trap = world.Node(2).strongHold.listTraps[0];

        world.Move(1);

        // Disarming changes the node's kind, empties its trap list and hides the trap, all before
        // the group gets there.
        Assert.Equal(PowerType.None, world.Node(2).typePower);
        Assert.Empty(world.Node(2).strongHold.listTraps);
        Assert.False(trap.SceneObject.ActiveSelf);
        Assert.Equal("SwichTrap", world.Node(1).strongHold.switchTrap!.GetComponent<Engine.Animation.Animator>()!.CurrentState);

        world.Move(2);
        Assert.Equal(20, world.Node(2).power);

        world.Tap(3);
        Assert.True(world.RunUntilState(GameState.Win));
        Assert.Equal(35, world.Node(3).power);
    }

    [Fact]
    public void LightningStrikesOnlyOpenEnemyNodes()
    {
        world.StartAndWait(7);
        var hero = world.Node(0).strongHold.FirstHero!;
        // The hand is found by its child index, so the order of the hero's children matters here.
        var hand = hero.Transform.GetChild(Modes.Path.BoardNode.LightningPointIndex);
        world.Tap(1);

        // The hero calls the strike on arrival; touch stays off until the strike is over.
        Assert.True(world.Host.RunUntil(() => world.Board.currNode == world.Node(1), 5));
        Assert.False(world.Board.checkTouch);
        Assert.Equal("Thor", hero.anim!.CurrentState);
        Assert.Equal(1, hand.ChildCount);
        // The target still has its full 3 while the strike is running; once touch is back it has
        // dropped to -1.
        Assert.Equal(3, world.Node(2).power);
        Assert.True(world.Host.RunUntil(() => world.Board.checkTouch, 5));

        Assert.Equal(-1, world.Node(2).power);
        Assert.Equal(8, world.Node(3).power);
        Assert.Equal(7, world.Node(4).power);
        Assert.Equal(10, world.Node(1).power);
        // The effect hung on the hand has to be removed when the strike is over.
        Assert.Equal(0, hand.ChildCount);

        world.Tap(3);
        Assert.True(world.RunUntilState(GameState.Win));
        // The 10 of the group plus the 8 still on node 3 give 18.
        Assert.Equal(18, world.Node(3).power);
    }

    [Fact]
    public void TrapThatStaysCostsTheLastSoldierButNoPowerAndTheNodeLeftKeepsItsStatus()
    {
        world.StartAndWait(11);
        var trap = world.Node(1).strongHold.listTraps[0];

        world.Move(1);

        // This trap takes a soldier but no power: one soldier is left and the group keeps its 10.
        Assert.Equal(10, world.Node(1).power);
        Assert.Single(world.Node(1).strongHold.listArmys);
        // The node just left keeps status 2; springing the trap does not close it.
        Assert.Equal(2, world.Node(0).status());
        Assert.Empty(world.Node(1).strongHold.listTraps);
        // The trap leaves the node's list but stays visible, unlike one disarmed by a switch,
        // which is hidden.
        Assert.True(trap.SceneObject.ActiveSelf);
        Assert.Equal(GameState.Playing, world.Manager._gameState);

        world.Tap(2);
        Assert.True(world.RunUntilState(GameState.Win));
    }

    [Fact]
    public void PoisonTakesItsPowerOnEveryLaterMoveUntilTheAntidote()
    {
        world.StartAndWait(8);
        // The hero is the same object on every node, so this reference stays good after the moves.
        var hero = world.Node(0).strongHold.FirstHero!;

        world.Move(1);
        Assert.True(world.Board.isPoisoned);
        Assert.Equal(5, world.Board.poisonPower);
        Assert.Equal(15, world.Node(1).power);
        Assert.True(hero.poisoned!.ActiveSelf);

        world.Move(2);
        // The poison takes its 5 on this move, 15 to 10.
        Assert.Equal(10, world.Node(2).power);

        world.Move(3);
        Assert.False(world.Board.isPoisoned);
        Assert.False(hero.poisoned.ActiveSelf);
        // The move to the antidote is still charged, 10 to 5, and only then does the poison end.
        Assert.Equal(5, world.Node(3).power);

        world.Tap(4);
        Assert.True(world.RunUntilState(GameState.Win));
        // Nothing is taken any more: the total rises from 5 to 8.
        Assert.Equal(8, world.Node(4).power);
    }

    [Fact]
    public void PoisonBelowZeroFellsTheGroupOnTheWayAndTheLevelIsLost()
    {
        world.StartAndWait(12);
        world.Move(1);
        Assert.Equal(3, world.Node(1).power);

        world.Tap(2);

        // The poison is charged to the node being left as the group sets off, 3 - 5 = -2. The
        // level is lost later, and node 2 then shows the same -2.
        Assert.Equal(-2, world.Node(1).power);
        Assert.True(world.RunUntilState(GameState.Lose, 10));
        Assert.Equal(-2, world.Node(2).power);
    }
}
