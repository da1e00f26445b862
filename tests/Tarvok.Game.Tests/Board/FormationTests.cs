/*
 * Pins down where a stronghold's figures stand and which way they face after AllOnFront and
 * OnVictory. Group builds a fresh world per test with one hero at HeroAt and a number of soldiers
 * behind him, then a test makes one call and compares positions as offsets from HeroAt. The
 * princess and no-hero cases build their own worlds because they need other figures. The expected
 * places depend on list order, so soldiers must be added in the order they are checked.
 */
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Tests.Board;

public sealed class FormationTests
{
    /// <summary>
    /// No coordinate is zero, so code that placed figures around the world origin instead of the
    /// hero would fail.
    /// </summary>
    private static readonly Vector3 HeroAt = new(3f, 10f, 5f);

    [Fact]
    public void Four_soldiers_snap_into_the_square_around_the_hero()
    {
        // The soldiers start two units behind the hero, at X offsets -2 to 1, so none of them
        // already stands on an expected corner.
        var (hold, _, soldiers) = Group(4);

        hold.AllOnFront(true);

        AssertOffsets(soldiers, (-0.7f, -0.7f), (0.7f, -0.7f), (0.7f, 0.7f), (-0.7f, 0.7f));
    }

    [Fact]
    public void Further_soldiers_follow_the_stepping_rule()
    {
        var (hold, _, soldiers) = Group(8);

        hold.AllOnFront(true);

        // From the fifth soldier on, each place is a step from the one before: Z +1.4, X -4.2, Z
        // +1.4, X -7. The last X is therefore -0.7 - 4.2 - 7 = -11.9.
        AssertOffsets(
            soldiers,
            (-0.7f, -0.7f), (0.7f, -0.7f), (0.7f, 0.7f), (-0.7f, 0.7f),
            (-0.7f, 2.1f), (-4.9f, 2.1f), (-4.9f, 3.5f), (-11.9f, 3.5f));
    }

    [Fact]
    public void One_soldier_keeps_place_and_heading_and_only_the_hero_turns()
    {
        var (hold, hero, soldiers) = Group(1);
        // Vector3 is a value type, so this keeps the starting place even after the soldier's
        // transform changes.
        var place = soldiers[0].Transform.Position;
        var heading = soldiers[0].Transform.Rotation;

        hold.AllOnFront(true);

        Assert.Equal(place, soldiers[0].Transform.Position);
        Assert.Equal(heading, soldiers[0].Transform.Rotation);
        AssertFront(hero);
    }

    [Fact]
    public void Without_finish_the_soldiers_turn_but_stay()
    {
        var (hold, _, soldiers) = Group(3);
        var places = soldiers.ConvertAll(s => s.Transform.Position);

        // The argument decides whether soldiers are moved to their places; false still turns them
        // to the front.
        hold.AllOnFront(false);

        Assert.Equal(places, soldiers.ConvertAll(s => s.Transform.Position));
        soldiers.ForEach(AssertFront);
    }

    /// <summary>
    /// Places alternate sides in list order, with steps of -1, +2, -3, +4 from the soldier before.
    /// An odd count starts at 0 and an even one at 0.5, which keeps the average X at zero: two
    /// soldiers end at 0.5 and -0.5.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, -1f, 1f })]
    [InlineData(2, new[] { 0.5f, -0.5f })]
    [InlineData(5, new[] { 0f, -1f, 1f, -2f, 2f })]
    public void Victory_row_is_centred_on_the_hero(int count, float[] expectedX)
    {
        var (hold, hero, soldiers) = Group(count);

        hold.OnVictory();

        for (int i = 0; i < count; i++)
        {
            var offset = soldiers[i].Transform.Position - HeroAt;
            Assert.Equal(expectedX[i], offset.X, 4);
            Assert.Equal(-0.6f, offset.Z, 4);
        }

        // The dance is read from the hero rather than written out, since the test fixes just its
        // prefix; the soldiers must then show that very state.
        string dance = hero.anim!.CurrentState;
        Assert.StartsWith(CharacterStates.VictoryPrefix, dance);
        Assert.All(soldiers, s => Assert.Equal(dance, s.anim!.CurrentState));
        Assert.All(soldiers, s => Assert.Equal(BaseCharacter.Char_State.Dancing, s.state()));
    }

    [Fact]
    public void The_princess_dances_where_she_stands_and_leaves_the_row_alone()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", HeroAt);
        world.Hero(node.strongHold, HeroAt);
        var first = world.Figure<Army>("Army001", HeroAt + new Vector3(5f, 0f, 5f));
        var princess = world.Figure<Army>("Princess001", HeroAt + new Vector3(-6f, 0f, 2f));
        var third = world.Figure<Army>("Army002", HeroAt + new Vector3(5f, 0f, -5f));
        // The princess sits between the two soldiers so that she uses up index 1 without taking a
        // place in the row.
        node.strongHold.listArmys.AddRange([first, princess, third]);

        node.strongHold.OnVictory();

        Assert.Equal(HeroAt + new Vector3(-6f, 0f, 2f), princess.Transform.Position);
        Assert.Equal(0f, (first.Transform.Position - HeroAt).X, 4);

        // Index 2 steps +2 from the last placed soldier (index 0), not from the princess.
        Assert.Equal(2f, (third.Transform.Position - HeroAt).X, 4);
        Assert.Equal(BaseCharacter.Char_State.Dancing, princess.state());
    }

    [Fact]
    public void Without_a_hero_the_soldiers_dance_in_place()
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", HeroAt);
        var soldiers = world.Soldiers(node.strongHold, 2, HeroAt);
        var places = soldiers.ConvertAll(s => s.Transform.Position);

        // With listHeros empty there is no centre for a row, so the places must stay as they were.
        // The soldiers' dances are checked by prefix and need not match each other.
        node.strongHold.OnVictory();

        Assert.Equal(places, soldiers.ConvertAll(s => s.Transform.Position));
        Assert.All(soldiers, s => Assert.StartsWith(CharacterStates.VictoryPrefix, s.anim!.CurrentState));
    }

    private static (StrongHold Hold, Hero Hero, List<Army> Soldiers) Group(int soldiers)
    {
        var world = new BoardWorld();
        var node = world.Node("NodeCircle001", HeroAt);
        var hero = world.Hero(node.strongHold, HeroAt);
        return (node.strongHold, hero, world.Soldiers(node.strongHold, soldiers, HeroAt));
    }

    private static void AssertOffsets(List<Army> soldiers, params (float X, float Z)[] expected)
    {
        Assert.Equal(expected.Length, soldiers.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            var offset = soldiers[i].Transform.Position - HeroAt;
            Assert.Equal(expected[i].X, offset.X, 4);
            Assert.Equal(0f, offset.Y, 4);
            Assert.Equal(expected[i].Z, offset.Z, 4);
        }
    }

    /// <summary>
    /// The front is a heading of 170 degrees around Y, compared to two decimals because it is read
    /// back as an Euler angle.
    /// </summary>
    private static void AssertFront(BaseCharacter figure) =>
        Assert.Equal(170f, figure.Transform.EulerAngles.Y, 2);
}
