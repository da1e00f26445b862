using Tarvok.Engine.Threading;
using Tarvok.Game.Services;

namespace Tarvok.Game;

/// <summary>How the game scene is composed: where it saves, developer mode, the random seed, the timers and the ad presenter.</summary>
public sealed record GameOptions
{
    /// <summary>The save folder (see Tarvok.Engine.Storage.SaveLocation); null keeps the scene's own store.</summary>
    public string? SaveDir { get; init; }

    /// <summary>Developer mode: the keys N, B, R, H and G act.</summary>
    public bool Developer { get; init; }

    /// <summary>Reseeds the scene's random source; null keeps its seed.</summary>
    public int? Seed { get; init; }

    /// <summary>Wall-clock timers of the delayed launcher: virtual timers headless; null makes thread timers the game owns.</summary>
    public ITimerSource? Timers { get; init; }

    /// <summary>Draws the sponsor breaks instead of the on-screen overlay (a headless presenter for scripted runs); null keeps the overlay.</summary>
    public IAdPresenter? AdPresenter { get; init; }

    /// <summary>Whether the developer flag is set by the environment variable TARVOK_DEV=1.</summary>
    public static bool DeveloperFromEnvironment() => Environment.GetEnvironmentVariable("TARVOK_DEV") == "1";
}
