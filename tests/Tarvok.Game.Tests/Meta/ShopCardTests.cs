/*
 * Presses shop cards in a MetaWorld and checks the effects together: gold, unlocks, the worn item,
 * the card's texts, the ads shown and the analytics events. Gold, unlocks and the reached level
 * are set before a card is created, so that the card starts from that state. Two further tests
 * follow a purchase through the save file into a second world, and the worn items onto the hero of
 * a level.
 */
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Meta;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Meta;

[Collection(GameStaticsCollection.Name)]
public sealed class ShopCardTests
{
    // Hat 7 costs 500 coins, hat 4 is unlocked by an ad, hat 6 is offered from level 3.
    private const int CoinHat = 7;
    private const int AdHat = 4;
    /// <summary>
    /// This item needs two things in turn: the level has to be reached, and then an ad has to be
    /// watched.
    /// </summary>
    private const int LevelHat = 6;

    /// <summary>
    /// The rows sit on both sides of the price. With 499 nothing changes, and with exactly 500 the
    /// hat is bought and 0 is left.
    /// </summary>
    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    public void A_coin_item_is_bought_only_when_affordable(int gold, bool bought, int left)
    {
        using var world = new MetaWorld();
        world.Gold = gold;
        var card = world.Card(ShopShelf.Hat, CoinHat);

        world.Press(card);

        Assert.Equal(left, GameRes.Gold);
        Assert.Equal(bought, DataHats.IsUnlockHat(CoinHat));
        // A purchase also puts the hat on. When it is refused, hat 0 stays the worn one.
        Assert.Equal(bought ? CoinHat : 0, DataHats.GetIndexHat());
        Assert.Equal(bought ? BaseSelectInShop.EquipCaption : "GET", card.textSelect!.Value);
        Assert.Equal(bought ? ["use_money_buy_hat_000"] : [], world.Analytics);
    }

    [Fact]
    public void Pressing_an_unlocked_card_wears_and_chooses_it_and_the_chosen_card_moves()
    {
        using var world = new MetaWorld();
        DataHats.UnlockHat(2);
        DataHats.UnlockHat(3);
        // Hat 2 is made the chosen one before either card exists, so pressing hat 3 has a card to
        // take the mark from.
        StoredSettings.CurrentHat = 2;
        var previous = world.Card(ShopShelf.Hat, 2);
        var pressed = world.Card(ShopShelf.Hat, 3);

        world.Press(pressed);

        Assert.Equal((3, 3), (DataHats.GetIndexHat(), StoredSettings.CurrentHat));
        Assert.Equal((StatusBuy.Select, BaseSelectInShop.SelectCaption), (pressed.currentStatusBuy, pressed.textSelect!.Value));
        // This card was not pressed itself; it has to fall back to the equip caption because
        // another one was chosen.
        Assert.Equal((StatusBuy.Unlock, BaseSelectInShop.EquipCaption), (previous.currentStatusBuy, previous.textSelect!.Value));
    }

    /// <summary>
    /// priceChild is the index of the one price display that may be active: 4 while the level is
    /// missing, 2 once the ad is on offer.
    /// </summary>
    [Theory]
    [InlineData(2, 4, false)]
    [InlineData(3, 2, true)]
    public void A_level_item_waits_for_its_level_then_unlocks_with_an_ad(int levelReached, int priceChild, bool unlocked)
    {
        using var world = new MetaWorld();
        GameRes.LevelMapMove = levelReached;
        var card = world.Card(ShopShelf.Hat, LevelHat);

        var price = card.Transform.GetChild(0);
        // The displays are told apart by their child index, so reordering the children of the
        // card's price object changes the expected numbers.
        Assert.Equal([priceChild], Enumerable.Range(0, price.ChildCount).Where(i => price.GetChild(i).SceneObject.ActiveSelf));
        if (!unlocked)
        {
            Assert.Equal("Unlock Lv. 3", card.txtLevelUnlock!.Value);
        }

        world.Press(card);

        Assert.Equal(unlocked, DataHats.IsUnlockHat(LevelHat));
        // Below level 3 the press must not even show an ad. At level 3 exactly one is shown.
        Assert.Equal(unlocked ? 1 : 0, world.Presenter.Presented);
    }

    [Theory]
    [InlineData(HeadlessAdOutcome.RewardOk, true)]
    [InlineData(HeadlessAdOutcome.ClosedEarly, false)]
    [InlineData(HeadlessAdOutcome.ShowFail, false)]
    [InlineData(HeadlessAdOutcome.NotReady, false)]
    public void An_ad_item_unlocks_only_when_the_ad_pays(HeadlessAdOutcome outcome, bool unlocked)
    {
        using var world = new MetaWorld(outcome);
        var card = world.Card(ShopShelf.Hat, AdHat);

        world.Press(card);
        // After a paid ad the second press meets an unlocked card and must not record a second
        // event. After an ad that did not pay, it shows that trying again gives nothing away
        // either.
        world.Press(card);

        Assert.Equal(unlocked, DataHats.IsUnlockHat(AdHat));
        Assert.Equal(unlocked ? ["watch_ads_buy_hat_000"] : [], world.Analytics);
    }

    [Fact]
    public void A_weapon_card_shows_the_worn_weapon_as_chosen_and_choosing_stores_it_for_the_list()
    {
        using var world = new MetaWorld();
        DataWeapons.UnlockWeapon(1);
        // The worn index is set before the card is created, and the card has to show it as chosen
        // without a press.
        DataWeapons.SetIndexWeapon(1);
        var worn = world.Card(ShopShelf.Weapon, 1);
        Assert.Equal(StatusBuy.Select, worn.currentStatusBuy);

        var free = world.Card(ShopShelf.Weapon, 0);
        world.Press(free);

        Assert.Equal((0, 0), (DataWeapons.GetIndexWeapon(), StoredSettings.CurrentGun));
        Assert.True(DataWeapons.IsUnlockWeapon(0));
    }

    [Fact]
    public void A_purchase_reaches_the_save_file_in_one_write_with_its_unlock()
    {
        var folder = Directory.CreateTempSubdirectory("tarvok-shop-").FullName;
        try
        {
            // The first world is closed before the second opens the same folder, so the values
            // checked below come from the save: 500 coins spent down to 0, and hat 7 both unlocked
            // and worn.
            using (var world = new MetaWorld(saveDir: folder))
            {
                world.Gold = 500;
                world.Press(world.Card(ShopShelf.Hat, CoinHat));
            }

            using var reopened = new MetaWorld(saveDir: folder);
            Assert.Equal((0, true, CoinHat), (GameRes.Gold, DataHats.IsUnlockHat(CoinHat), DataHats.GetIndexHat()));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(Tarvok.Game.Ui.MenuModes.Path)]
    [InlineData(Tarvok.Game.Ui.MenuModes.Key)]
    public void The_hero_of_a_level_wears_the_worn_hat_and_holds_the_worn_weapon(int menuMode)
    {
        using var world = new MetaWorld();
        // Neither item is unlocked here; the hero follows the worn indexes alone. They are set
        // before the level starts, because the hero is dressed from them.
        DataHats.SetIndexHat(CoinHat);
        DataWeapons.SetIndexWeapon(5);

        world.Session.StartLevel(1, menuMode);
        world.Session.Run(0.5);

        var hero = world.Session.Scene.FindObjectOfType<Tarvok.Game.Characters.Hero>()!;
        // Single also rules out a second model left at the same point. The hat model carries the
        // index in its name, 7 here, and weapon 5 is the Sniper.
        Assert.Equal("hat_7", Assert.Single(Children(hero.Transform.Find("Model/HatPoint")!)));
        Assert.Equal("Sniper", Assert.Single(Children(hero.Transform.Find("Model/WeaponPoint")!)));
        Assert.Equal("Sniper", hero.gun!.Name);
    }

    /// <summary>
    /// Lists direct children only; parts deeper inside a hat or weapon model do not count.
    /// </summary>
    private static List<string> Children(Tarvok.Engine.Scene.Transform t) =>
        [.. Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject.Name)];
}
