using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Meta;

/// <summary>One shop tab's stored state and names: hats or weapons. The cards of both tabs run the same rules over their shelf.</summary>
public sealed class ShopShelf
{
    /// <summary>The hat tab.</summary>
    public static readonly ShopShelf Hat = new(
        "hat",
        StoreKeys.CurrentHat,
        DataHats.GetIndexHat,
        DataHats.SetIndexHat,
        DataHats.IsUnlockHat,
        DataHats.UnlockHat,
        content => ShopCatalogueReader.Hats(content).listDataHat);

    /// <summary>The weapon tab.</summary>
    public static readonly ShopShelf Weapon = new(
        "weapon",
        StoreKeys.CurrentGun,
        DataWeapons.GetIndexWeapon,
        DataWeapons.SetIndexWeapon,
        DataWeapons.IsUnlockWeapon,
        DataWeapons.UnlockWeapon,
        content => ShopCatalogueReader.Weapons(content).listDataWeapons);

    private readonly string chosenKey;
    private readonly Func<int> worn;
    private readonly Action<int> wear;
    private readonly Func<int, bool> isUnlocked;
    private readonly Action<int> unlock;
    private readonly Func<ContentStore, IReadOnlyList<IShopItem>> items;

    private ShopShelf(
        string name,
        string chosenKey,
        Func<int> worn,
        Action<int> wear,
        Func<int, bool> isUnlocked,
        Action<int> unlock,
        Func<ContentStore, IReadOnlyList<IShopItem>> items)
    {
        Name = name;
        this.chosenKey = chosenKey;
        this.worn = worn;
        this.wear = wear;
        this.isUnlocked = isUnlocked;
        this.unlock = unlock;
        this.items = items;
    }

    /// <summary>"hat" or "weapon": the press argument and the verbs' tab name.</summary>
    public string Name { get; }

    /// <summary>The item shown as chosen in the list ("currentHat" / "currentGun").</summary>
    public int Chosen
    {
        get => KeyValueStore.Instance().getInt(chosenKey, 0);
        set => KeyValueStore.Instance().setInt(chosenKey, value);
    }

    /// <summary>The item the hero wears.</summary>
    public int Worn
    {
        get => worn();
        set => wear(value);
    }

    /// <summary>The shelf of a tab name, or null.</summary>
    public static ShopShelf? Named(string name) => name == Hat.Name ? Hat : name == Weapon.Name ? Weapon : null;

    /// <summary>True when the item was unlocked.</summary>
    public bool IsUnlocked(int index) => isUnlocked(index);

    /// <summary>Unlocks the item for good.</summary>
    public void Unlock(int index) => unlock(index);

    /// <summary>The catalogue of this tab.</summary>
    public IReadOnlyList<IShopItem> Items(ContentStore content) => items(content);

    /// <summary>The analytics event of an ad unlock, with the worn item's index.</summary>
    public string AdEvent(int wornIndex) => Format("watch_ads_buy_{0}_{1:000}", wornIndex);

    /// <summary>The analytics event of a coin purchase, with the worn item's index.</summary>
    public string CoinEvent(int wornIndex) => Format("use_money_buy_{0}_{1:000}", wornIndex);

    private string Format(string pattern, int wornIndex) => string.Format(CultureInfo.InvariantCulture, pattern, Name, wornIndex);
}
