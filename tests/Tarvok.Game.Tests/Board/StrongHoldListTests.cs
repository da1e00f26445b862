/*
 * Guards the ownership of a stronghold's lists. A merge makes two strongholds share the same list
 * objects, while nodes are cleared and used again, so clearing one must not empty what the other
 * still holds. The tests imitate the hand-over by assigning lists directly, call clearWhenNewUse
 * on one side and look at both. The last test covers copies made from a template, which must not
 * share lists with their source.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Tests.Board;

public sealed class StrongHoldListTests
{
    [Fact]
    public void Reusing_a_node_after_a_hand_over_empties_only_its_own_lists()
    {
        var world = new BoardWorld();
        var from = world.Node("NodeCircle001", Vector3.Zero);
        var to = world.Node("NodeCircle002", new Vector3(10f, 0f, 0f));
        var hero = world.Hero(from.strongHold, Vector3.Zero);
        var soldiers = world.Soldiers(from.strongHold, 2, Vector3.Zero);
        var enemy = world.Figure<BaseEnemy>("Enemy001", to.Transform.Position);
        // Goes into the target's own list, which the hand-over below then sets aside. It must not
        // come back when the node returns to that list.
        to.strongHold.listEnemy.Add(enemy);

        // The hand-over of a merge: the target takes the group's very lists.
        to.strongHold.listArmys = from.strongHold.listArmys;
        to.strongHold.listHeros = from.strongHold.listHeros;
        to.strongHold.listEnemy = from.strongHold.listEnemy;

        // At this point the target's lists are the group's lists, so clearing them in place would
        // wipe out the group that still uses them.
        to.clearWhenNewUse();

        Assert.Same(hero, Assert.Single(from.strongHold.listHeros));
        Assert.Equal(soldiers, from.strongHold.listArmys);
        Assert.Empty(to.strongHold.listHeros);
        Assert.Empty(to.strongHold.listEnemy);
        // Clearing has to cut the sharing and not just empty the lists: the target goes back to
        // the list kept in listHerosOrigin, while the group keeps its own.
        Assert.NotSame(from.strongHold.listHeros, to.strongHold.listHeros);
        Assert.Same(to.strongHold.listHerosOrigin, to.strongHold.listHeros);
    }

    [Fact]
    public void Reusing_the_giving_node_leaves_the_lists_the_taker_owns()
    {
        var world = new BoardWorld();
        var from = world.Node("NodeCircle001", Vector3.Zero);
        var to = world.Node("NodeCircle002", new Vector3(10f, 0f, 0f));
        world.Hero(from.strongHold, Vector3.Zero);
        var boss = world.Figure<BaseBoss>("Boss_Doctor001", to.Transform.Position);
        to.strongHold.listBoss.Add(boss);

        // A lost boss fight hands over the group but the boss stays in the target's own list.
        to.strongHold.listHeros = from.strongHold.listHeros;
        // Here the giving node is cleared. Its own hero list must come out empty, while the boss,
        // who was never handed over, stays with the target.
        from.clearWhenNewUse();

        Assert.Same(boss, Assert.Single(to.strongHold.listBoss));
        Assert.Empty(from.strongHold.listHeros);
    }

    [Fact]
    public void Reuse_clears_every_list_and_device()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", Vector3.Zero);
        var hold = node.strongHold;
        world.Hero(hold, Vector3.Zero);
        world.Soldiers(hold, 3, Vector3.Zero);
        hold.listBoss.Add(world.Figure<BaseBoss>("Boss_Doctor001", Vector3.Zero));
        hold.listEnemy.Add(world.Figure<BaseEnemy>("Enemy001", Vector3.Zero));
        hold.listHostage.Add(world.Figure<Hostage>("Army_1001", Vector3.Zero));
        // The same enemy is entered in two lists, so both must be emptied; clearing listEnemy
        // alone would leave it reachable through listChar.
        hold.listChar.Add(hold.listEnemy[0]);
        hold.listTraps.Add(world.Scene.CreateObject("Traps001").AddComponent<BaseTrap>());
        hold.listItems.Add(world.Scene.CreateObject("BoxObject001").AddComponent<BaseItem>());
        // These three are single references and not lists, so they have to be set to null on reuse
        // or the next level would still see the old devices.
        hold.lightning = world.Scene.CreateObject("Lightning001").Transform;
        hold.poison = world.Scene.CreateObject("Toxic001").Transform;
        hold.unPoison = world.Scene.CreateObject("Antidote001").Transform;

        node.clearWhenNewUse();

        // Read through the stronghold taken before the reset, so a node that merely swapped in a
        // new stronghold would not pass.
        Assert.Empty(hold.listHeros);
        Assert.Empty(hold.listArmys);
        Assert.Empty(hold.listBoss);
        Assert.Empty(hold.listEnemy);
        Assert.Empty(hold.listHostage);
        Assert.Empty(hold.listChar);
        Assert.Empty(hold.listTraps);
        Assert.Empty(hold.listItems);
        Assert.Empty(hold.bubbleChat);
        Assert.Null(hold.lightning);
        Assert.Null(hold.poison);
        Assert.Null(hold.unPoison);
    }

    [Fact]
    public void A_copied_stronghold_owns_fresh_lists_of_its_own()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle", Vector3.Zero);
        // The node itself serves as the template, so the copy is made from a stronghold whose
        // lists already exist.
        world.Scene.Templates.Register("NodeCircle", node.SceneObject);

        var copy = world.Scene.Instantiate("NodeCircle", Vector3.One, System.Numerics.Quaternion.Identity).GetComponent<NodeCircle>()!;

        Assert.NotSame(node.strongHold, copy.strongHold);
        // Shared lists would put a hero added to one node into its copy as well.
        Assert.NotSame(node.strongHold.listHeros, copy.strongHold.listHeros);
        // The live list and the one kept for reuse must be the same object in the copy, or its
        // first reset would switch to a different list.
        Assert.Same(copy.strongHold.listHeros, copy.strongHold.listHerosOrigin);
    }
}
