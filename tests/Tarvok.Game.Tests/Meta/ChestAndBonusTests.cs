/*
 * Walks the reward rooms from the chest room to the bonus panel, using a headless ad presenter
 * that grants its reward by default. Keys are put in the store first, then RewardRooms.Then either
 * opens the chest room or calls its callback directly. The tests track when gold is paid and when
 * that callback finally runs.
 */
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Meta;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Meta;

[Collection(GameStaticsCollection.Name)]
public sealed class ChestAndBonusTests
{
    [Fact]
    public void Nine_chests_open_with_three_keys_then_two_per_ad_and_the_bonus_pays_what_it_shows()
    {
        using var world = new MetaWorld();
        world.Store.SetInt(StoreKeys.ChestKeys, 4);
        bool left = false;

        RewardRooms.Then(() => left = true);
        var room = RewardRooms.Instance!.chestRoom!;
        world.Session.Run(2);
        // Entering the room with four keys takes three of them, which leaves one.
        Assert.Equal(1, RewardRooms.Keys);

        var openedPerRound = new List<int>();
        for (int round = 0; round < 4; round++)
        {
            // Tries all the cells each round and counts successes, so the count equals the
            // openings available: 3, then 2 after each ad, nine in total.
            openedPerRound.Add(room.cells.Count(c => c.TryOpen()));
            // The fourth round empties the room, so no further ad is offered after it.
            if (round < 3)
            {
                Assert.True(room.getMoreKeysButton!.SceneObject.ActiveSelf);
                Assert.True(room.skipButton!.SceneObject.ActiveSelf);
                room.WatchAdToGetMoreKeys();
                world.Session.Run(1);
            }
        }

        Assert.Equal([3, 2, 2, 2], openedPerRound);
        Assert.Equal((false, false, true), (room.getMoreKeysButton!.SceneObject.ActiveSelf, room.skipButton!.SceneObject.ActiveSelf, room.continueButton!.SceneObject.ActiveSelf));
        var item = room.cells.Where(c => c.itemName.Length > 0).ToList();
        Assert.All(room.cells.Except(item), c => Assert.InRange(c.coinReward, 100, 149));
        // Gold must equal the coin chests alone; cells that gave an item add nothing.
        Assert.Equal(room.cells.Except(item).Sum(c => c.coinReward), GameRes.Gold);
        Assert.All(item, c => Assert.True(DataHats.IsUnlockHat(ChestPanelController.HatIndex(c.itemName)!.Value)));

        int beforeBonus = GameRes.Gold;
        room.continueButton.Click();
        var bonus = RewardRooms.Instance.bonusPanel!;
        // The bonus is already paid when the panel appears, before any button on it is pressed.
        Assert.Equal(beforeBonus + (9 * RewardRooms.ChestBonus), GameRes.Gold);
        world.Session.Run(5);
        // Time passing does not close the panel; the callback waits for the clicks below.
        Assert.False(left);
        bonus.continueButton!.Click();
        bonus.skipButton!.Click();
        Assert.True(left);
    }

    /// <summary>
    /// 30 plus 70 pays 100 at once, and the ad adds 300 for a total of 400. The second request must
    /// change nothing, neither gold nor the single analytics event.
    /// </summary>
    [Fact]
    public void The_bonus_panel_pays_the_sum_at_once_and_three_times_more_for_one_ad()
    {
        using var world = new MetaWorld();
        var bonus = RewardRooms.Instance!.bonusPanel!;
        bonus.SceneObject.SetActive(true);

        bonus.SetReward(30, 70);
        Assert.Equal(100, GameRes.Gold);
        Assert.Equal("+300", bonus.watchAdsButton!.Transform.GetChild(0).GetComponent<Text>()!.Value);
        world.Session.Run(3);
        bonus.WatchAdsToGetBonus();
        world.Session.Run(1);
        bonus.WatchAdsToGetBonus();
        world.Session.Run(1);

        Assert.Equal(400, GameRes.Gold);
        Assert.Equal("+400", bonus.totalCoinDisplay!.Value);
        Assert.True(bonus.continueButton!.SceneObject.ActiveSelf);
        Assert.Equal(["watch_ad_to_get_coin"], world.Analytics.Where(n => n == "watch_ad_to_get_coin"));
    }

    /// <summary>
    /// Two keys are one short, so the callback runs before Then returns and the chest room stays
    /// hidden.
    /// </summary>
    [Fact]
    public void Fewer_than_three_keys_go_straight_on()
    {
        using var world = new MetaWorld();
        world.Store.SetInt(StoreKeys.ChestKeys, 2);
        bool left = false;

        RewardRooms.Then(() => left = true);

        Assert.True(left);
        Assert.False(RewardRooms.Instance!.chestRoom!.SceneObject.ActiveSelf);
    }
}
