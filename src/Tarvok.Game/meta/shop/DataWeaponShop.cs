namespace Tarvok.Game.Meta;

/// <summary>One weapon of the catalogue.</summary>
public sealed record DataWeaponShop(int index, string modelWeapon, TypeBuy typeBuy, int amountPrice, int indexLevelUnlock) : IShopItem
{
    /// <inheritdoc/>
    public string Model => modelWeapon;
}
