namespace Tarvok.Game.Services;

/// <summary>A presenter without a screen: each break shows on the next tick and ends after a fixed real time, the same way every time.</summary>
public sealed class HeadlessAdPresenter(HeadlessAdOutcome outcome = HeadlessAdOutcome.RewardOk, float breakSeconds = 0f) : IAdPresenter
{
    private AdBreak? pending;
    private float elapsed;

    /// <summary>How every break ends.</summary>
    public HeadlessAdOutcome Outcome { get; set; } = outcome;

    /// <summary>Real seconds a shown break stays up.</summary>
    public float BreakSeconds { get; set; } = breakSeconds;

    /// <summary>Breaks presented so far.</summary>
    public int Presented { get; private set; }

    /// <summary>Preloads asked for so far.</summary>
    public int Loads { get; private set; }

    /// <summary>True while the banner is up.</summary>
    public bool BannerShown { get; private set; }

    /// <inheritdoc/>
    public bool IsReady(AdKind kind) => Outcome != HeadlessAdOutcome.NotReady;

    /// <inheritdoc/>
    public void Load(AdKind kind) => Loads++;

    /// <inheritdoc/>
    public void Present(AdBreak adBreak)
    {
        Presented++;
        pending = adBreak;
        elapsed = 0f;
    }

    /// <inheritdoc/>
    public void Tick(float realSeconds)
    {
        var current = pending;
        if (current is null)
        {
            return;
        }

        if (Outcome is HeadlessAdOutcome.ShowFail or HeadlessAdOutcome.NotReady)
        {
            pending = null;
            current.Fail();
            return;
        }

        if (!current.IsShown)
        {
            current.Shown();
            return;
        }

        elapsed += realSeconds;
        if (elapsed < BreakSeconds)
        {
            return;
        }

        pending = null;
        current.Finish(rewardEarned: Outcome == HeadlessAdOutcome.RewardOk);
    }

    /// <inheritdoc/>
    public void ShowBanner(int type, int location) => BannerShown = true;

    /// <inheritdoc/>
    public void HideBanner() => BannerShown = false;
}
