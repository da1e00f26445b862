/*
 * Plays small hand-made levels through the real game and compares what is shown with what
 * happened. Each test writes a map to the fixture content, starts it, taps nodes by their id and
 * waits for the move to finish before it reads the HUD, the board or the popup. The number after a
 * node's position is its power and the list after its type holds the nodes it leads to, so these
 * two decide how a tap ends.
 */
using Tarvok.Game.Board;
using Tarvok.Game.Tests.GameScene;
using Tarvok.Game.Ui;
using static Tarvok.Game.Tests.GameScene.FixtureContent;

namespace Tarvok.Game.Tests.Flow;

/// <summary>What the board and the popups say after a fight, a loss or a way back is the true state.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TrueNumbersTests : IDisposable
{
    private const int Level = 20;

    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_boss_bar_goes_once_its_fight_is_won_and_the_level_goes_on()
    {
        world.Content.Write(Level, Map(
            "Defeat the enemies",
            [1, 2],
            Node(0, 0f, -12f, 10, PowerType.Hero, [1], Figure("Hero", 0f, -12f), Bubble(0f, -12f)),
            Node(1, 0f, 0f, 3, PowerType.Boss, [2], Figure("Boss", 0f, 0f), Bubble(0f, 0f)),
            Node(2, 0f, 12f, 2, PowerType.Enemy, [], Figure("Enemy", 0f, 12f), Bubble(0f, 12f))));
        world.Start(Level, 1);
        var bar = world.Game.Hud.Transform.GetChild(Tarvok.Game.Flow.TarvokNames.HudBossBarIndex).SceneObject;

        Assert.True(world.Session.Tap(1));
        // This is read before the move is waited for, since the bar is visible only while the
        // fight is still ahead or under way.
        Assert.True(bar.ActiveSelf);
        Assert.True(world.Session.Moves.WaitForMove());

        // The enemy on node 2 is still standing, so the bar was hidden by the end of the boss
        // fight and not by the end of the level.
        Assert.Equal("playing", world.Session.Result);
        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void Going_back_to_the_start_node_keeps_the_heros_own_bubble()
    {
        // The start node may be entered twice: once left, it stays open for the way back.
        var start = Node(0, 0f, -12f, 10, PowerType.Hero, [1], Figure("Hero", 0f, -12f), Bubble(0f, -12f));
        start.statusNode = 2;
        world.Content.Write(Level, Map(
            "Defeat the enemies",
            [2],
            start,
            Node(1, 10f, 0f, 5, PowerType.army, [0, 2], Figure("Army", 10f, 0f), Bubble(10f, 0f)),
            Node(2, 0f, 12f, 30, PowerType.Enemy, [], Figure("Enemy", 0f, 12f), Bubble(0f, 12f))));
        world.Start(Level, 1);
        Assert.True(world.Session.Tap(1));
        Assert.True(world.Session.Moves.WaitForMove());

        // The log is given as the failure message, because a refused tap by itself returns only
        // false.
        Assert.True(world.Session.Tap(0), string.Join('\n', world.Log));
        Assert.True(world.Session.Moves.WaitForMove());
        world.Session.Run(2);

        // The hero is looked up through the node the board now stands on, so the check follows the
        // way back instead of a reference kept from the start.
        var hero = Assert.IsAssignableFrom<BaseBoard>(world.Game.Board).currNode!.strongHold.FirstHero!;
        Assert.True(hero.bubchat!.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(world.Log, l => l.Contains("Routine not started", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, UIDefeat.NoWayHint)]
    [InlineData(false, UIDefeat.LossHint)]
    public void The_defeat_popup_gives_the_true_reason(bool stuck, string hint)
    {
        world.Content.Write(Level, Map(
            "Defeat the enemies",
            [2],
            Node(0, 0f, -12f, 10, PowerType.Hero, [1, 3], Figure("Hero", 0f, -12f), Bubble(0f, -12f)),
            Node(1, -10f, 0f, 5, PowerType.army, [], Figure("Army", -10f, 0f), Bubble(-10f, 0f)),
            Node(2, 0f, 12f, 3, PowerType.Enemy, [], Figure("Enemy", 0f, 12f), Bubble(0f, 12f)),
            Node(3, 10f, 0f, 30, PowerType.Enemy, [], Figure("Enemy", 10f, 0f), Bubble(10f, 0f))));
        world.Start(Level, 1);

        // Node 1 is an army with no way on, so the hero gets stuck there short of the enemy on
        // node 2. Node 3 holds 30 against the hero's 10, so that fight is lost. Both end as "lose"
        // and only the hint tells them apart.
        Assert.True(world.Session.Tap(stuck ? 1 : 3));
        Assert.True(world.Session.RunUntilOver(30));
        // The popup gets a second to come up after the result is known.
        world.Session.Run(1);

        Assert.Equal("lose", world.Session.Result);
        Assert.Equal(hint, UIDefeat.Instance.hint!.Value);
    }

    [Theory]
    [InlineData(PowerType.TrapNotDestroy, true)]
    [InlineData(PowerType.Trap, false)]
    public void Only_a_trap_that_stays_stays_after_the_hero_passes(PowerType kind, bool stays)
    {
        world.Content.Write(Level, Map(
            "Defeat the enemies",
            [2],
            Node(0, 0f, -12f, 10, PowerType.Hero, [1], Figure("Hero", 0f, -12f), Bubble(0f, -12f)),
            Node(1, 0f, 0f, 3, kind, [2], Figure("Obstacle_1", 0f, 0f), Bubble(0f, 0f)),
            Node(2, 0f, 12f, 30, PowerType.Enemy, [], Figure("Enemy", 0f, 12f), Bubble(0f, 12f))));
        world.Start(Level, 1);
        var node = Assert.IsAssignableFrom<BaseBoard>(world.Game.Board).listNodes.Single(n => n.nodeId == 1);
        // The trap is fetched before the move, so the check afterwards looks at the same object
        // whatever the node's list holds by then.
        var trap = Assert.Single(node.strongHold.listTraps);

        Assert.True(world.Session.Tap(1));
        Assert.True(world.Session.Moves.WaitForMove());

        Assert.Equal(stays, trap.SceneObject.ActiveInHierarchy);
    }
}
