/*
 * Checks board nodes and pooled objects on a PooledBoard, which each test creates and disposes.
 * The first test connects nodes by hand and inspects the arrows that checkArrow takes from the
 * pool. The others spawn templates by name to check their components and types, and return a node
 * to the pool to see that it comes back with fresh state.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Level;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Board;

[Collection(GameStaticsCollection.Name)]
public sealed class ArrowAndTemplateTests
{
    [Fact]
    public void Arrows_point_halfway_to_every_open_neighbour()
    {
        using var game = new PooledBoard();
        var here = game.Node(new Vector3(0f, 0f, 0f), 10, PowerType.Hero);
        var east = game.Node(new Vector3(10f, 0f, 0f), 5, PowerType.Enemy);
        var north = game.Node(new Vector3(0f, 0f, 10f), 5, PowerType.army);
        var closed = game.Node(new Vector3(-10f, 0f, 0f), 5, PowerType.army);
        // Status 0 closes the node, so it stays in listConnect but must get no arrow.
        closed.changeStatus(0);
        here.listConnect.AddRange([east, north, closed]);

        here.checkArrow();

        var arrows = game.Active(NodeCircle.ArrowTemplate);
        Assert.Equal(2, arrows.Count);
        // Halfway from x = 0 to x = 10 is 5, and the arrow floats at height 9.
        BoardWorld.AssertNear(new Vector3(5f, 9f, 0f), arrows[0].Position);
        // Yaw is measured from +Z towards +X, so east is 90 degrees; the arrow is turned back by
        // 13, giving 77.
        Assert.Equal(90f - 13f, arrows[0].EulerAngles.Y, 2);
        BoardWorld.AssertNear(new Vector3(0f, 9f, 5f), arrows[1].Position);
        // North is 0 degrees, and 0 - 13 wraps to 347, so the expected value is wrapped as well.
        Assert.Equal(Rotations.Wrap360(-13f), arrows[1].EulerAngles.Y, 2);
    }

    [Fact]
    public void Pooled_templates_carry_the_board_and_figure_components()
    {
        using var game = new PooledBoard();

        var node = game.Spawn<NodeCircle>(nameof(BoardNodePool.NodeCircle), Vector3.Zero);
        Assert.NotNull(node.strongHold);
        Assert.NotNull(node.strongHold.buffFx);
        // On a new node both names refer to one list, so adding to either changes both.
        Assert.Same(node.strongHold.listHeros, node.strongHold.listHerosOrigin);
        Assert.NotNull(game.Spawn<LineNode>(nameof(BoardNodePool.LineNode), Vector3.Zero).line);
        Assert.NotNull(game.Spawn<BaseTrap>("Traps", Vector3.Zero));
        Assert.NotNull(game.Spawn<BaseItem>("BoxObject", Vector3.Zero));

        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), Vector3.Zero);
        Assert.NotNull(hero.anim);
        Assert.NotNull(hero.poisoned);
        Assert.NotNull(hero.loadWeapon);
        Assert.NotNull(hero.gun);
        Assert.True(hero.speed > 2f);
        Assert.NotNull(hero.GetComponent<CharacterPoser>());

        Assert.NotNull(game.Spawn<Army>("Princess", Vector3.Zero));
        Assert.IsType<Boss_Doctor>(game.Spawn<BaseBoss>("Boss_Doctor", Vector3.Zero));
        // IsType demands the exact class, so this template must hold a plain BaseBoss and not a
        // subclass such as Boss_Doctor.
        Assert.IsType<BaseBoss>(game.Spawn<BaseBoss>("Viking_Boss", Vector3.Zero));
        Assert.IsType<Boss>(game.Spawn<BaseEnemy>("Boss", Vector3.Zero));
        Assert.IsType<ArmyPoison>(game.Spawn<BaseHostage>("PoisonArmy", Vector3.Zero));
        Assert.IsType<Hostage>(game.Spawn<BaseHostage>("Trap_Rocket", Vector3.Zero));
        Assert.NotNull(game.Spawn<BaseEnemy>("Obstacles_8", Vector3.Zero));
    }

    [Fact]
    public void A_reused_node_from_the_pool_starts_with_its_own_empty_lists()
    {
        using var game = new PooledBoard();
        var first = game.Node(Vector3.Zero, 10, PowerType.Hero);
        var second = game.Node(Vector3.UnitX, 5, PowerType.army);
        first.strongHold.listHeros.Add(game.Spawn<Hero>(nameof(BoardNodePool.Hero), Vector3.Zero));
        // Makes both nodes share one list, so resetting the second could damage the first.
        second.strongHold.listHeros = first.strongHold.listHeros;

        game.Pool.Despawn(second.Transform);
        var reused = game.Node(Vector3.UnitZ, 1, PowerType.None);

        // Confirms that the pool handed back the same object; with a new node the checks below
        // would prove nothing.
        Assert.Same(second, reused);
        Assert.Empty(reused.strongHold.listHeros);
        // The hero is still there, so the reused node received a new list; clearing the shared one
        // would have emptied this too.
        Assert.Single(first.strongHold.listHeros);
    }
}
