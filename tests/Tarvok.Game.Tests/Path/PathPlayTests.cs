/*
 * Plays whole path levels by tapping nodes in a PathWorld, then reads the board, the manager's
 * state and the captured log. xUnit makes a new instance of the class for each test, so each one
 * gets its own world, and Dispose tears it down so that the next world's singletons register
 * afresh. StartAndWait has to come before a tap that should count, because taps in the first two
 * seconds are ignored. Move waits until the board takes taps again, while a bare Tap returns after
 * two frames and leaves the battle running.
 */
using Tarvok.Game.Board;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Tests.PathMode;

/// <summary>Whole levels played through taps on a virtual clock: fights, the outcome check and the touch delay.</summary>
[Collection("Game statics")]
public sealed class PathPlayTests : IDisposable
{
    private readonly PathWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void FirstFightIsWonAfterTheBattleAndTheEnemiesJoinAsSoldiers()
    {
        world.StartAndWait(1);
        world.Tap(1);

        Assert.Equal(1, world.CountLog("gamePlay: clicked = NodeCircle"));
        Assert.Equal(1, world.CountLog("gamePlay: run to node = NodeCircle"));
        Assert.False(world.Board.checkTouch);
        Assert.False(world.Manager.isAllowRun);

        // The decision waits 2.5 s of wall-clock time; nothing is resolved before.
        world.Host.RunSeconds(2.3);
        // The tap ran two frames of its own, so this is a little past 2.3 s and still short of the
        // decision.
        Assert.Same(world.Node(0), world.Board.currNode);

        Assert.True(world.RunUntilState(GameState.Win));
        var won = world.Node(1);
        Assert.Same(won, world.Board.currNode);
        // The hero's 10 and the enemies' 5 add up to 15.
        Assert.Equal(15, won.power);
        Assert.Equal(0, world.Node(0).status());
        Assert.Empty(world.Board.require.listRequire);
        Assert.Equal(3, won.strongHold.listArmys.Count);
    }

    [Fact]
    public void FreedHostageLeavesTheBoardAndASoldierJoinsInItsPlace()
    {
        world.StartAndWait(19);
        var hostage = world.Node(2).strongHold.listHostage[0];
        world.Move(2);

        var freed = world.Node(2);
        Assert.Same(freed, world.Board.currNode);
        Assert.Equal(14, freed.power);
        Assert.Equal(0, world.Node(0).status());
        Assert.False(hostage.SceneObject.ActiveSelf);
        Assert.Equal(2, freed.strongHold.listArmys.Count);
        Assert.Equal(GameState.Playing, world.Manager._gameState);
    }

    [Fact]
    public void EqualPowerLoses()
    {
        world.StartAndWait(2);
        world.Tap(1);

        Assert.True(world.RunUntilState(GameState.Lose));
        Assert.Equal(0, world.Node(1).power);
        // The warning belongs to the dead end, so a lost fight must leave it hidden.
        Assert.False(world.HudChild("Warning")!.ActiveSelf);
    }

    [Fact]
    public void DeadEndLosesWithTheWarningShownFirst()
    {
        world.StartAndWait(3);
        world.Move(1);

        Assert.Equal(15, world.Node(1).power);
        // Move returns as soon as taps are taken again, so the warning is polled for, and the
        // level must still be playing while it shows.
        Assert.True(world.Host.RunUntil(() => world.HudChild("Warning")!.ActiveSelf, 2));
        Assert.Equal(GameState.Playing, world.Manager._gameState);
        Assert.True(world.RunUntilState(GameState.Lose, 4));
    }

    [Fact]
    public void TapsInTheFirstTwoSecondsAreIgnored()
    {
        // Start leaves the delay running, where StartAndWait would wait it out.
        world.Start(1);
        world.ReadLesson();
        world.Host.RunSeconds(0.5);
        world.Tap(1);
        world.Host.RunSeconds(1);

        Assert.Equal(0, world.CountLog("gamePlay: clicked"));
        Assert.Same(world.Node(0), world.Board.currNode);

        // 0.5 + 1 + 1 s is 2.5 s, past the delay, so the same tap now counts.
        world.Host.RunSeconds(1);
        world.Tap(1);
        Assert.Equal(1, world.CountLog("gamePlay: run to node"));
    }

    [Theory]
    [InlineData(5, 2, "a closed node")]
    [InlineData(5, 0, "the hero's own node")]
    [InlineData(7, 2, "a node no line leads to from the hero's node")]
    public void IllegalTapChangesNothingButHidesTheCaption(int level, int tapped, string why)
    {
        world.StartAndWait(level);
        var caption = world.HudChild("Text")!;
        // Shown by hand, so that hiding it can be observed on each of these levels.
        caption.SetActive(true);

        world.Tap(tapped);
        world.Host.RunSeconds(1);

        Assert.True(world.CountLog("gamePlay: run to node") == 0, why);
        Assert.Same(world.Node(0), world.Board.currNode);
        Assert.True(world.Board.checkTouch);
        Assert.False(caption.ActiveSelf);
    }

    [Fact]
    public void OneLevelEndsOnceEvenWhenTheOutcomeIsCheckedAgain()
    {
        world.StartAndWait(1);
        world.Tap(1);
        Assert.True(world.RunUntilState(GameState.Win));
        Assert.Equal(1, world.Wins);

        // Calls the outcome check directly with both values; the 4 s that follow give a delayed
        // second ending time to show up.
        world.Board.onFinishFight(false);
        world.Board.onFinishFight(true);
        world.Host.RunSeconds(4);

        Assert.Equal(GameState.Win, world.Manager._gameState);
        Assert.Equal(1, world.Wins);
    }

    [Fact]
    public void RestartDuringTheBattleDropsTheStaleDecision()
    {
        world.StartAndWait(1);
        world.Tap(1);
        // One second into the 2.5 s wait the decision is still pending; the 4 s after the restart
        // run well past the moment it was due.
        world.Host.RunSeconds(1);
        world.Manager.Restart(true);
        world.Host.RunSeconds(4);

        Assert.Equal(GameState.Playing, world.Manager._gameState);
        Assert.Same(world.Node(0), world.Board.currNode);
        Assert.Equal(10, world.Node(0).power);
        Assert.Equal(5, world.Node(1).power);
    }

    [Fact]
    public void RebuildingALevelReusesThePooledObjects()
    {
        world.StartAndWait(1);
        int active = world.ActiveInstances;
        // Compared with the count after the restart: an unchanged total means the rebuild made no
        // new instances.
        int made = TotalInstances();

        world.Manager.Restart(true);
        world.Host.RunFrames(2);

        Assert.Equal(active, world.ActiveInstances);
        Assert.Equal(made, TotalInstances());
        Assert.Equal(PowerType.Enemy, world.Node(1).typePower);
    }

    [Fact]
    public void GoingHomeTakesTheMarkersAlong()
    {
        world.StartAndWait(1);
        // Makes sure a marker is out before going home, or the zero below would prove nothing
        // about markers.
        Assert.Contains(world.Pool.TemplatePools, p => p.TemplateName == "FxSword" && p._spawned.Count > 0);

        world.Manager.OnHome();
        world.Host.RunFrames(2);

        Assert.Equal(0, world.ActiveInstances);
    }

    private int TotalInstances()
    {
        int count = 0;
        foreach (var sub in world.Pool.TemplatePools)
        {
            count += sub.totalCount;
        }

        return count;
    }
}
