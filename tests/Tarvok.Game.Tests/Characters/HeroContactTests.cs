/*
 * Moves a hero through trigger colliders and checks what the contact does to the board, the node
 * or the trap. Each test first makes a CountingBoard the game's board, then spawns the hero six
 * units before the obstacle and sends it to a point six units beyond. CountingBoard records the
 * nodes handed to TakeDame and TakePoison, which shows both the kind of contact and how often it
 * happened.
 */
using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Level;
using Tarvok.Game.Tests.Board;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Characters;

[Collection(GameStaticsCollection.Name)]
public sealed class HeroContactTests
{
    [Fact]
    public void A_trap_node_collider_takes_its_toll_once()
    {
        using var game = new PooledBoard();
        var board = UseCountingBoard(game);
        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), new Vector3(0f, 10f, -6f));
        var node = TrapNode(game, "Trap", new Vector3(0f, 10f, 0f));

        // The path runs from z = -6 to z = 6, straight through the box around z = 0.
        hero.move(new Vector3(0f, 10f, 6f), 0f, false, null);
        game.Seconds(2);

        Assert.Same(node, Assert.Single(board.Damages));
        // With its collider off, the node can make no second contact.
        Assert.False(node.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_poison_collider_poisons_once()
    {
        using var game = new PooledBoard();
        var board = UseCountingBoard(game);
        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), new Vector3(0f, 10f, -6f));
        // Only the tag differs from the damage test, so the tag alone decides that the board gets
        // TakePoison and not TakeDame.
        var node = TrapNode(game, Hero.PoisonTag, new Vector3(0f, 10f, 0f));

        hero.move(new Vector3(0f, 10f, 6f), 0f, false, null);
        game.Seconds(2);

        Assert.Same(node, Assert.Single(board.Poisons));
        Assert.Empty(board.Damages);
    }

    /// <summary>
    /// With status 1 the trap goes inactive and the hurt sound plays; with status 0 it stays and is
    /// silent. Neither case reaches the board's TakeDame.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void An_armed_trap_object_springs_and_leaves_the_board(int status, bool staysOnBoard)
    {
        using var game = new PooledBoard();
        var board = UseCountingBoard(game);
        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), new Vector3(0f, 0f, -6f));
        var trap = game.Spawn<BaseTrap>("Obstacle_1", Vector3.Zero);
        trap.status = status;

        hero.move(new Vector3(0f, 0f, 6f), 0f, false, null);
        game.Seconds(2);

        Assert.Equal(staysOnBoard, trap.SceneObject.ActiveSelf);
        Assert.Equal(!staysOnBoard, game.Played("Manhurt"));
        Assert.Empty(board.Damages);
    }

    private static CountingBoard UseCountingBoard(PooledBoard game)
    {
        var board = game.Scene.CreateObject("CountingBoard").AddComponent<CountingBoard>();
        // This must happen before the hero moves, or the contact would not be reported to the
        // counting board.
        game.Game.GameBoard = board;
        return board;
    }

    private static NodeCircle TrapNode(PooledBoard game, string tag, Vector3 at)
    {
        var obj = game.Scene.CreateObject("TrapNode");
        obj.Tag = tag;
        obj.Transform.Position = at;
        game.Scene.CreateObject("StrongHold", obj.Transform).AddComponent<StrongHold>();
        var node = obj.AddComponent<NodeCircle>();
        // The box reaches one unit each way from the node, and as a trigger it reports the hero
        // without blocking the way.
        obj.AddComponent(new BoxCollider { Size = new Vector3(2f), IsTrigger = true });
        return node;
    }

    /// <summary>A board that records what the hero walked into.</summary>
    public sealed class CountingBoard : BaseMap
    {
        /// <summary>
        /// A list keeps repeats, so a second toll from the same node would show up and fail the
        /// single-entry check.
        /// </summary>
        public List<BaseNode> Damages { get; } = [];

        public List<BaseNode> Poisons { get; } = [];

        /// <summary>
        /// Only records the node and leaves out the base behaviour, so no board rule can disturb
        /// the contact under test.
        /// </summary>
        public override void TakeDame(BaseNode target) => Damages.Add(target);

        public override void TakePoison(BaseNode target) => Poisons.Add(target);
    }
}
