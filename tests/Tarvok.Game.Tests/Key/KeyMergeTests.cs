/*
 * Checks the arithmetic and bookkeeping of a hero's square merging into a neighbour, mostly
 * without playing a level. Pair starts a real level and overwrites the hero's square and square 1,
 * after which a test calls MergerNodeSquare directly; the soldier tests use Fill and Spawn to set
 * figure counts before calling addArmy or delArmy. The last test instead drives pulls through the
 * session to see what the hero does after a merge. Each case runs on its own session, disposed
 * afterwards.
 */
using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Tests.KeyMode;

/// <summary>The key merge row by row, soldier caps, and how the turn goes on after a merge.</summary>
[Collection("Game statics")]
public sealed class KeyMergeTests : IDisposable
{
    private const int KeyMenuMode = 3;

    private readonly PlaySession session = PlaySession.Open(seed: 4, new ContentStore(LevelsRoot()));

    public void Dispose() => session.Dispose();

    private BoardKeyMode Board => BoardKeyMode.Instance ?? throw new InvalidOperationException("No key board was built.");

    /// <summary>
    /// Each row gives kind, hero power, target power and result. An enemy must be strictly weaker
    /// to be absorbed: 10 against 7 gives 17, but 5 against 5 gives 0. A boss is subtracted
    /// instead, so 20 against 12 leaves 8. Percent takes that share and truncates toward zero: 50
    /// percent of -7 is -3.5, which becomes -3.
    /// </summary>
    [Theory]
    [InlineData(PowerType.army, 10, 5, 15)]
    [InlineData(PowerType.Enemy, 10, 7, 17)]
    [InlineData(PowerType.Enemy, 5, 5, 0)]
    [InlineData(PowerType.Enemy, 5, 9, 0)]
    [InlineData(PowerType.Trap, 10, 4, 6)]
    [InlineData(PowerType.X, 7, 2, 14)]
    [InlineData(PowerType.Percent, 50, 30, 15)]
    [InlineData(PowerType.Percent, -7, 50, -3)]
    [InlineData(PowerType.Hostage, 9, 0, 9)]
    [InlineData(PowerType.Hostage, 9, 4, 13)]
    [InlineData(PowerType.Boss, 20, 12, 8)]
    [InlineData(PowerType.Boss, 12, 12, 0)]
    [InlineData(PowerType.Poison, 10, 3, 7)]
    [InlineData(PowerType.SwitchRoad, 10, 3, 10)]
    [InlineData(PowerType.Teleport, 10, 3, 10)]
    [InlineData(PowerType.Lightning, 10, 3, 10)]
    [InlineData(PowerType.Unpoison, 10, 3, 10)]
    [InlineData(PowerType.None, 10, 3, 10)]
    public void The_merge_gives_the_new_power_of_every_kind(PowerType kind, int hero, int power, int merged)
    {
        var (left, target) = Pair(hero, kind, power);

        left.MergerNodeSquare(target);

        Assert.Equal(merged, target.power);
        Assert.Equal(PowerType.Hero, target.typePower);
        // The target ends up holding the very same hero list, not a copy, so a later change
        // through either square shows in both.
        Assert.Same(left.strongHold.listHeros, target.strongHold.listHeros);
    }

    [Fact]
    public void An_alliance_is_fought_as_one_and_its_claims_come_back()
    {
        // The target already lists itself as an ally, so adding square 2 makes the foe 3 + 4 = 7.
        // The hero's 10 beats that and becomes 17.
        var (left, target) = Pair(10, PowerType.Enemy, 3, level: 1);
        var ally = Square(2);
        ally.power = 4;
        target.listAlly.Add(ally);
        var claimed = Square(3);
        // Status 0 stands for a claimed square here; winning the fight must set it back to 1.
        claimed.changeStatus(0);
        target.listChanges.Add(claimed);

        left.MergerNodeSquare(target);

        Assert.Equal(17, target.power);
        Assert.Equal(1, claimed.status());
    }

    /// <summary>
    /// Enemies and soldiers fill the group up to four: 2 + 3 stops at 4, while 2 + 1 gives 3.
    /// Hostages are not held to that limit, so 2 + 6 gives 8.
    /// </summary>
    [Theory]
    [InlineData(4, PowerType.Enemy, 3, 4)]
    [InlineData(2, PowerType.Enemy, 3, 4)]
    [InlineData(2, PowerType.Enemy, 1, 3)]
    [InlineData(2, PowerType.army, 6, 4)]
    [InlineData(2, PowerType.Hostage, 6, 8)]
    public void Soldier_figures_join_up_to_the_cap(int soldiers, PowerType kind, int theirs, int after)
    {
        var (left, target) = Pair(10, kind, 5);
        Fill(left, soldiers);
        // Figures the level itself placed on square 1 would upset the counts, so both lists are
        // emptied first.
        target.strongHold.listArmys.Clear();
        target.strongHold.listEnemy.Clear();
        if (kind == PowerType.Enemy)
        {
            for (int i = 0; i < theirs; i++)
            {
                target.strongHold.listEnemy.Add(Spawn<BaseEnemy>("Enemy"));
            }
        }
        else
        {
            Fill(target, theirs);
        }

        Board.addArmy(left, target);

        Assert.Equal(after, left.strongHold.listArmys.Count);
    }

    [Fact]
    public void A_trap_takes_the_last_soldier()
    {
        var (left, _) = Pair(10, PowerType.Trap, 2);
        Fill(left, 2);
        // Kept before the call, since afterwards the list no longer leads to the removed soldier.
        var last = left.strongHold.listArmys[^1];

        Board.delArmy(left);

        Assert.Single(left.strongHold.listArmys);
        Assert.False(last.SceneObject.ActiveSelf);
    }

    [Fact]
    public void After_a_resource_the_hero_walks_on_by_himself_but_after_a_lone_enemy_he_waits()
    {
        // Level 6: the first key opens a lone enemy group, the second a soldier square behind it.
        session.StartLevel(6, KeyMenuMode);
        // Pulling the rear key first leaves both ways open, so the level is won after the second
        // pull with no further input.
        Assert.True(session.Pulls.WaitUntilReady());
        Assert.True(session.Pulls.PullNow(1));
        Assert.True(session.Pulls.WaitUntilReady());
        Assert.True(session.Pulls.PullNow(0));
        session.RunUntilOver(10);
        Assert.Equal("win", session.Result);

        session.Game.Manager.Restart(false);
        session.Run(0.1);
        // Must follow the restart, which rebuilds the board. With square 2 required, the level is
        // still running after square 1 is taken, as the second pull below needs.
        Board.require.listRequire.Add(Square(2));
        Assert.True(session.Pulls.WaitUntilReady());
        Assert.True(session.Pulls.PullNow(0));
        Assert.True(session.Moves.RunUntil(() => Board.currNodeSquare == Square(1), 10));
        // Half a second gives the hero time to walk on if he were going to.
        session.Run(0.5);
        Assert.Same(Square(1), Board.currNodeSquare);
        Assert.True(session.Pulls.WaitUntilReady());
        Assert.True(session.Pulls.PullNow(1));
        Assert.True(session.Moves.RunUntil(() => Board.currNodeSquare == Square(2), 10));
    }

    // A level built afresh: the hero's square and square 1 with the kind and power asked for.
    private (NodeSquare Left, NodeSquare Target) Pair(int hero, PowerType kind, int power, int level = 6)
    {
        session.StartLevel(level, KeyMenuMode);
        var left = Board.currNodeSquare!;
        left.power = hero;
        var target = Square(1);
        target.typePower = kind;
        target.power = power;
        // Paths left from the build are dropped, and the hero's square gets the two-step path from
        // itself to the target.
        target.listMove.Clear();
        left.listMove.Clear();
        left.listMove.Add(left);
        left.listMove.Add(target);
        return (left, target);
    }

    /// <summary>
    /// Replaces the list instead of adding to it. Earlier figures leave the list but are not
    /// returned to the pool.
    /// </summary>
    private void Fill(NodeSquare square, int soldiers)
    {
        var list = square.strongHold.listArmys;
        list.Clear();
        for (int i = 0; i < soldiers; i++)
        {
            list.Add(Spawn<Army>("Army"));
        }
    }

    /// <summary>
    /// Takes a live figure from the board pool; the template must exist and carry a T, or the
    /// result is null despite the signature.
    /// </summary>
    private T Spawn<T>(string template)
        where T : class =>
        session.Game.Pools.pool(PoolName.BoardNodePool).Spawn(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)!.GetComponent<T>()!;

    private NodeSquare Square(int id) => (NodeSquare)Board.listNodes.Single(n => n.nodeId == id);

    private static string LevelsRoot([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Levels");
}
