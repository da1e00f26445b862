namespace Tarvok.Game.Meta;

/// <summary>How a shop item is unlocked.</summary>
public enum TypeBuy
{
    /// <summary>No cost; also the kind of every item once unlocked.</summary>
    Free = 0,

    /// <summary>Unlocked by one rewarded ad.</summary>
    isAds = 1,

    /// <summary>Bought with crystals.</summary>
    isBuyDiamond = 2,

    /// <summary>Bought with coins.</summary>
    isBuyPrice = 3,

    /// <summary>Offered from a level on, then unlocked by one rewarded ad.</summary>
    isUnlockWithLevel = 4,
}
