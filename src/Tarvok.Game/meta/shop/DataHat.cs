namespace Tarvok.Game.Meta;

/// <summary>One hat of the catalogue.</summary>
public sealed record DataHat(int index, string modelHat, TypeBuy typeBuy, int amountPrice, int indexLevelUnlock) : IShopItem
{
    /// <inheritdoc/>
    public string Model => modelHat;
}
