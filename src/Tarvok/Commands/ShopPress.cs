using Tarvok.Game.Flow;
using Tarvok.Game.Meta;
using Tarvok.Game.Ui;

namespace Tarvok.Commands;

/// <summary>Opens the shop from the home menu at an item's tab and page, and presses that card's button.</summary>
public static class ShopPress
{
    /// <summary>True when the card was found and pressed.</summary>
    public static bool Press(PlaySession session, ShopShelf shelf, int index)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(shelf);
        session.Game.Home.OpenShop();
        var shop = ShopController.Instance;
        if (shop is null)
        {
            return false;
        }

        bool weapons = shelf == ShopShelf.Weapon;
        if (weapons)
        {
            shop.ShowWeapons();
        }
        else
        {
            shop.ShowHats();
        }

        var tab = weapons ? shop.shopGun : shop.shopHat;
        tab?.GetComponent<ShopPager>()?.ShowCard(index);
        session.Host.Step();
        var cards = new List<BaseSelectInShop>();
        tab?.GetComponentsInChildren(cards, includeInactive: true);
        var card = cards.Find(c => c.index == index);
        if (card?.btnSelect is not { } button)
        {
            return false;
        }

        button.Click();
        return true;
    }
}
