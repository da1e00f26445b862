using Tarvok.Engine.Storage;
using Tarvok.Game.Flow;
using Tarvok.Game.Meta;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Meta;

/// <summary>The whole game on its home screen over the shipped content, with recorded service events and a chosen ad outcome.</summary>
public sealed class MetaWorld : IDisposable
{
    public MetaWorld(HeadlessAdOutcome ads = HeadlessAdOutcome.RewardOk, string? saveDir = null)
    {
        Session = PlaySession.Open(1, saveDir: saveDir);
        GameServices.Sink = Events;
        GameRes.Clock = new FixedClock();
        Presenter = new HeadlessAdPresenter(ads);
        AdsHelper.Instance!.Presenter = Presenter;
    }

    public PlaySession Session { get; }

    public HeadlessAdPresenter Presenter { get; }

    public RecordingEventSink Events { get; } = new();

    public IPersistentStore Store => Session.Scene.Store;

    public List<string> Analytics => Events.Names(GameServices.AnalyticsChannel);

    public int Gold
    {
        get => GameRes.Gold;
        set => Store.SetInt(StoreKeys.Gold, value);
    }

    /// <summary>Opens the shop at a card's tab and page and returns the card.</summary>
    public BaseSelectInShop Card(ShopShelf shelf, int index)
    {
        Session.Game.Home.OpenShop();
        var shop = ShopController.Instance!;
        if (shelf == ShopShelf.Weapon)
        {
            shop.ShowWeapons();
        }
        else
        {
            shop.ShowHats();
        }

        var tab = shelf == ShopShelf.Weapon ? shop.shopGun! : shop.shopHat!;
        tab.GetComponent<Tarvok.Game.Ui.ShopPager>()!.ShowCard(index);
        Session.Host.Step();
        var cards = new List<BaseSelectInShop>();
        tab.GetComponentsInChildren(cards, includeInactive: true);
        return cards.Single(c => c.index == index);
    }

    /// <summary>Presses a card's button and lets any ad play out.</summary>
    public void Press(BaseSelectInShop card)
    {
        card.btnSelect!.Click();
        Session.Run(1);
    }

    public void Dispose() => Session.Dispose();
}
