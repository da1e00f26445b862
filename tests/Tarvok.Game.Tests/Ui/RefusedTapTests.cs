/*
 * Plays a small level in which node 2 can be reached from the hero only by way of node 1. It taps
 * node 2 first, watches the disabled look go on and off, then takes the legal move. The level is
 * written to the world's content before Start loads it.
 */
using Tarvok.Game.Board;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Tests.GameScene;
using static Tarvok.Game.Tests.GameScene.FixtureContent;

namespace Tarvok.Game.Tests.Ui;

/// <summary>A tap the game refuses answers with a sign of why.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RefusedTapTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_node_with_no_way_from_the_hero_flashes_its_closed_look_for_a_moment()
    {
        world.Content.Write(20, Map(
            "Defeat the enemies",
            [1, 2],
            Node(0, 0f, -12f, 10, PowerType.Hero, [1], Figure("Hero", 0f, -12f), Bubble(0f, -12f)),
            Node(1, -10f, 0f, 3, PowerType.Enemy, [2], Figure("Enemy", -10f, 0f), Bubble(-10f, 0f)),
            Node(2, 10f, 12f, 2, PowerType.Enemy, [], Figure("Enemy", 10f, 12f), Bubble(10f, 12f))));
        world.Start(20, 1);
        var far = Assert.IsAssignableFrom<BaseBoard>(world.Game.Board).listNodes.Single(n => n.nodeId == 2);
        var look = far.Transform.Find(BaseNode.DisableLineName)!.SceneObject;
        // Without this wait a refusal could mean that the board was not ready, and not that the
        // path was missing.
        Assert.True(world.Session.Moves.WaitUntilReady());

        Assert.False(world.Session.Moves.TapNow(2));
        Assert.True(look.ActiveSelf);
        world.Session.Run(BaseNode.RefusalFlashSeconds + 0.1);

        Assert.False(look.ActiveSelf);
        // Node 1 is next to the hero, so this shows that a refused tap does not block the moves
        // after it.
        Assert.True(world.Session.Tap(1));
    }
}
