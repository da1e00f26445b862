namespace Tarvok.Game.Services;

/// <summary>The kinds of full-screen sponsor break.</summary>
public enum AdKind
{
    /// <summary>Watched to the end for a reward.</summary>
    Rewarded,

    /// <summary>Between two actions, skippable, pays nothing.</summary>
    Interstitial,
}
