namespace Tarvok.Game.Services;

/// <summary>How every break of a headless presenter ends.</summary>
public enum HeadlessAdOutcome
{
    /// <summary>Watched to the end; a rewarded break pays.</summary>
    RewardOk,

    /// <summary>Closed before the end; a rewarded break does not pay.</summary>
    ClosedEarly,

    /// <summary>Could not be shown.</summary>
    ShowFail,

    /// <summary>Never ready; nothing is shown.</summary>
    NotReady,
}
