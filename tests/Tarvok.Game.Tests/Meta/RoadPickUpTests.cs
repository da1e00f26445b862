/*
 * Checks where keys and coins are laid on roads, first on bare coordinates and then by walking a
 * level that collects them.
 */
using System.Numerics;
using Tarvok.Game.Flow;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Meta;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Meta;

[Collection(GameStaticsCollection.Name)]
public sealed class RoadPickUpTests
{
    [Fact]
    public void Keys_lie_on_the_roads_out_of_the_start_and_coins_on_every_other_road_after()
    {
        // Road i runs at x = i from z = 0 to z = 2, so posX tells which road an item lies on and
        // the middle is z = 1.
        var roads = Enumerable.Range(0, 6).Select(i => (new Vector3(i, 0f, 0f), new Vector3(i, 0f, 2f))).ToList();

        var items = RoadPickUps.Place(roads, [true, true, false, false, false, false], 10f);

        // Roads 0 and 1 are flagged and get keys. Of the remaining 2, 3, 4 and 5, coins go to 2
        // and 4.
        Assert.Equal(["Key1", "Key1", "Coin", "Coin"], items.Select(i => i.nameObject));
        Assert.Equal([0f, 1f, 2f, 4f], items.Select(i => i.posX));
        Assert.All(items, i => Assert.Equal((10f, 1f), (i.posY, i.posZ)));
    }

    [Fact]
    public void Walking_a_level_picks_up_its_key_and_the_coins_on_the_way()
    {
        using var world = new MetaWorld();

        world.Session.StartLevel(3, Tarvok.Game.Ui.MenuModes.Path);
        foreach (int node in new[] { 1, 2, 3 })
        {
            Assert.True(world.Session.Tap(node));
        }

        Assert.True(world.Session.RunUntilOver(30));
        Assert.Equal((1, 2), (RewardRooms.Keys, RewardRooms.RoadCoins));
        // Gold has only a lower bound, the two coins, whatever else the level pays.
        Assert.True(GameRes.Gold >= 2);
    }
}
