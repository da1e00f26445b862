namespace Tarvok.Game.Services;

/// <summary>What the TARVOK_ADS setting asks of the sponsor breaks.</summary>
public enum AdsSetting
{
    /// <summary>Breaks show; the default.</summary>
    On,

    /// <summary>No break is ever ready: every request returns nothing and no callback runs.</summary>
    Off,

    /// <summary>Every break fails to show: each request reports <see cref="AD_State.AD_SHOW_FAIL"/> and nothing else.</summary>
    Fail,
}
