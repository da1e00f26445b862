/*
 * Covers a node's open or closed status, the line object that shows it, and the reset before
 * reuse. The tests work on hand-made nodes from BoardWorld, whose line child starts hidden, and
 * call changeStatus or clearWhenNewUse directly. A status of zero or below counts as closed and
 * shows the line.
 */
using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Tests.Board;

public sealed class NodeStatusTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    public void DisableLine_shows_exactly_when_closed(int status, bool lineShown)
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", Vector3.Zero);

        node.changeStatus(status);

        // The number is stored as given, not reduced to open or closed: -3 comes back as -3.
        Assert.Equal(status, node.status());
        Assert.Equal(lineShown, node.Transform.Find(BaseNode.DisableLineName)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_closed_node_reopened_by_a_switch_hides_its_line_again()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", Vector3.Zero);
        var line = node.Transform.Find(BaseNode.DisableLineName)!.SceneObject;
        // A new node starts open at 1, so the step down below lands on 0 and closes it.
        Assert.Equal(1, node.status());

        node.changeStatus(node.status() - 1);
        Assert.True(line.ActiveSelf);

        node.changeStatus(1);
        Assert.False(line.ActiveSelf);
    }

    [Fact]
    public void A_node_without_the_line_child_still_stores_its_status()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", Vector3.Zero);
        // Removed at once, not at the end of a frame, so changeStatus already finds no line.
        world.Scene.DestroyImmediate(node.Transform.Find(BaseNode.DisableLineName)!.SceneObject);

        node.changeStatus(0);

        Assert.Equal(0, node.status());
    }

    [Fact]
    public void Reuse_empties_the_connections_and_the_stronghold()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", Vector3.Zero);
        var other = world.Node("NodeCircle002", new Vector3(10f, 0f, 0f));
        node.listConnect.Add(other);
        world.Hero(node.strongHold, Vector3.Zero);

        node.clearWhenNewUse();

        Assert.Empty(node.listConnect);
        Assert.Empty(node.strongHold.listHeros);
    }
}
