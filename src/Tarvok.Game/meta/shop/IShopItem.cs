namespace Tarvok.Game.Meta;

/// <summary>What hats and weapons have in common in the shop: how they unlock and which model they show.</summary>
public interface IShopItem
{
    /// <summary>Catalogue index.</summary>
    int index { get; }

    /// <summary>How it is unlocked.</summary>
    TypeBuy typeBuy { get; }

    /// <summary>Price in coins or crystals.</summary>
    int amountPrice { get; }

    /// <summary>Level from which a level item is offered.</summary>
    int indexLevelUnlock { get; }

    /// <summary>The model's resource name.</summary>
    string Model { get; }
}
