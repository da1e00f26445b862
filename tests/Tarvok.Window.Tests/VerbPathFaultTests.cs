using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>Two faults of the path board: a node entered again, and taps while the level's end is pending.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbPathFaultTests
{
    // A generous bound: the revisit used to spin for ever inside one frame.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    public static TheoryData<string, int[], int, int> Revisits => new()
    {
        // Level, moves before the revisit, the revisited node, the final move.
        { nameof(VerbLevels.BackToTheStart), [1], 0, 2 },
        { nameof(VerbLevels.BackToAnEmptyArmy), [1, 2], 1, 3 },
    };

    [Theory]
    [MemberData(nameof(Revisits))]
    public async Task A_node_entered_again_keeps_the_group_whole_and_play_goes_on(string level, int[] before, int revisited, int last)
    {
        using var world = VerbSession.OfText(VerbLevels.ByName(level));
        foreach (int id in before)
        {
            world.Move(id);
        }

        var group = world.Board.currNode!.strongHold;
        var hero = group.FirstHero!;
        var soldiers = group.listArmys.ToList();
        var pool = world.Session.Game.Pools.pool(PoolName.BoardNodePool);

        var revisit = Task.Run(() => world.Move(revisited));
        Assert.True(await Task.WhenAny(revisit, Task.Delay(HangGuard)) == revisit, "The move onto the node entered again never finished.");
        await revisit;

        var now = world.Board.currNode!.strongHold;
        Assert.Same(world.Node(revisited), world.Board.currNode);
        Assert.Same(hero, now.FirstHero);
        Assert.True(pool.IsSpawned(hero.Transform) && hero.SceneObject.ActiveInHierarchy, "The hero went back to the pool.");
        Assert.Equal(soldiers, now.listArmys);
        Assert.All(soldiers, s => Assert.True(pool.IsSpawned(s.Transform), $"{s.Name} went back to the pool."));

        world.Move(last);
        Assert.True(world.Session.RunUntilOver(5), world.Dump());
        Assert.Equal("win", world.Session.Result);
    }

    [Theory]
    [InlineData(nameof(VerbLevels.TrapWithAWayOn), 1, 2, false)]
    [InlineData(nameof(VerbLevels.WinWithAWayOn), 1, 2, true)]
    public void Once_the_outcome_is_decided_no_tap_starts_a_move(string level, int decisive, int next, bool touchForcedBack)
    {
        using var world = VerbSession.OfText(VerbLevels.ByName(level));
        var moves = world.Moves;
        Assert.True(moves.Tap(decisive));
        Assert.True(moves.RunUntil(() => world.Board.isOutcomeDecided, 10), world.Dump());
        if (touchForcedBack)
        {
            // The win waits only 0.1 s, less than the touch pause; a routine that turns touch on meanwhile must not matter.
            world.Board.setCheckTouch(true);
        }
        else
        {
            // The loss waits 3 s while the touch pause of 0.4 s runs out: the board looks ready again.
            Assert.True(moves.RunUntil(moves.IsReady, 2), world.Dump());
        }

        Assert.True(moves.IsPlaying);
        Assert.False(moves.TapNow(next));
        Assert.Equal(1, world.Board.movesStarted);
        Assert.Same(world.Node(decisive), world.Board.currNode);
        Assert.Equal(0, world.Session.Log.Count(line => line == "gamePlay: run to node = " + world.Node(next).Name));
        Assert.True(world.Session.RunUntilOver(5), world.Dump());
    }
}
