namespace Tarvok.Game.Services;

/// <summary>
/// When an interstitial may show: from the player's third main level (level 2) on, and not within a gap of real time
/// after the last sponsor break of any kind closed.
/// </summary>
public sealed class InterstitialPacing
{
    /// <summary>The first main level that shows interstitials; levels 0 and 1 show none.</summary>
    public const int DefaultFirstLevel = 2;

    /// <summary>Real seconds after a sponsor break closes before an interstitial may show.</summary>
    public const float DefaultGapSeconds = 120f;

    private double lastClosed = double.NegativeInfinity;

    /// <summary>The first level that shows interstitials.</summary>
    public int FirstLevel { get; set; } = DefaultFirstLevel;

    /// <summary>Real seconds between the close of one interstitial and the next.</summary>
    public float GapSeconds { get; set; } = DefaultGapSeconds;

    /// <summary>
    /// The level an interstitial request belongs to. The win popup asks after the win has already raised the stored
    /// level, so its break belongs to the level just won, one below.
    /// </summary>
    public static int LevelPlayed(int storedLevel, string showWhere) =>
        showWhere == AdPlacements.Win ? Math.Max(0, storedLevel - 1) : storedLevel;

    /// <summary>True when an interstitial for the placement may show at <paramref name="realNow"/>.</summary>
    public bool Allows(int storedLevel, string showWhere, double realNow) =>
        LevelPlayed(storedLevel, showWhere) >= FirstLevel && realNow - lastClosed >= GapSeconds;

    /// <summary>A sponsor break that was on screen has closed.</summary>
    public void Closed(double realNow) => lastClosed = realNow;
}
