namespace Tarvok.Game.Services;

/// <summary>The <c>showWhere</c> names of the game's ad placements.</summary>
public static class AdPlacements
{
    /// <summary>Rewarded: the HUD skip; skips the level.</summary>
    public const string SkipInGame = "skip_ingame";

    /// <summary>Rewarded: the defeat popup skip; skips the level.</summary>
    public const string Skip = "skip";

    /// <summary>Rewarded: the win popup; coins × 3.</summary>
    public const string WinTarvok = "win_tarvok";

    /// <summary>Rewarded: the bonus panel; a coin bonus.</summary>
    public const string GetCoin = "GetCoin";

    /// <summary>Rewarded: the chest panel; two more keys.</summary>
    public const string GetMoreKey = "GetMoreKey";

    /// <summary>Rewarded: the shop; unlocks the item.</summary>
    public const string BuyHatInAds = "buy_hat_in_ads";

    /// <summary>Rewarded: the shop; unlocks a level-gated item.</summary>
    public const string BuyHatUnlockLevelHat = "buy_hat_unlock_level__hat";

    /// <summary>Rewarded: the home coin offer; adds coins.</summary>
    public const string WatchAdsAddCoin = "watch_ads_add_coin";

    /// <summary>Interstitial: the HUD restart.</summary>
    public const string ResetInGame = "reset_ingame";

    /// <summary>Interstitial: the defeat restart.</summary>
    public const string Lose = "lose";

    /// <summary>Interstitial: the win popup's next.</summary>
    public const string Win = "win";
}
