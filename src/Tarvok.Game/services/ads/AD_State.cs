namespace Tarvok.Game.Services;

/// <summary>What an ad callback reports.</summary>
public enum AD_State
{
    /// <summary>Nothing yet.</summary>
    AD_NONE = 0,

    /// <summary>Preloading failed.</summary>
    AD_LOAD_FAIL = 1,

    /// <summary>Preloaded and ready.</summary>
    AD_LOAD_OK = 2,

    /// <summary>The break could not be shown; nothing follows.</summary>
    AD_SHOW_FAIL = 3,

    /// <summary>The break is on screen.</summary>
    AD_SHOW = 4,

    /// <summary>Shown, but its callbacks were lost.</summary>
    AD_SHOW_MISS_CB = 5,

    /// <summary>A rewarded break ended without earning the reward.</summary>
    AD_REWARD_FAIL = 6,

    /// <summary>A rewarded break earned its reward; the only state that pays.</summary>
    AD_REWARD_OK = 7,

    /// <summary>The break was dismissed; always the last callback of a shown break.</summary>
    AD_CLOSE = 8,
}
