namespace Tarvok.Game.Services;

/// <summary>
/// One sponsor break handed to a presenter. The presenter reports what happens; the break turns that into the
/// callback order the game relies on and ignores reports that come too late or twice.
/// </summary>
public sealed class AdBreak
{
    private readonly AdCallBack? callback;
    private readonly Action<AdBreak> ended;

    internal AdBreak(AdKind kind, string showWhere, AdCallBack? callback, Action<AdBreak> ended)
    {
        Kind = kind;
        ShowWhere = showWhere;
        this.callback = callback;
        this.ended = ended;
    }

    /// <summary>Rewarded, interstitial or app-open.</summary>
    public AdKind Kind { get; }

    /// <summary>The placement that asked for the break.</summary>
    public string ShowWhere { get; }

    /// <summary>True once the break is on screen.</summary>
    public bool IsShown { get; private set; }

    /// <summary>True once the break has ended one way or another.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The break is on screen: <see cref="AD_State.AD_SHOW"/>.</summary>
    public void Shown()
    {
        if (IsOver || IsShown)
        {
            return;
        }

        IsShown = true;
        callback?.Invoke(AD_State.AD_SHOW);
    }

    /// <summary>The break was dismissed; a rewarded one reports whether it earned the reward, then <see cref="AD_State.AD_CLOSE"/>.</summary>
    public void Finish(bool rewardEarned)
    {
        if (IsOver)
        {
            return;
        }

        Shown();
        End();
        if (Kind == AdKind.Rewarded)
        {
            callback?.Invoke(rewardEarned ? AD_State.AD_REWARD_OK : AD_State.AD_REWARD_FAIL);
        }

        callback?.Invoke(AD_State.AD_CLOSE);
    }

    /// <summary>The break could not be shown: <see cref="AD_State.AD_SHOW_FAIL"/>; once shown it ends as dismissed without reward.</summary>
    public void Fail()
    {
        if (IsOver)
        {
            return;
        }

        if (IsShown)
        {
            Finish(rewardEarned: false);
            return;
        }

        End();
        callback?.Invoke(AD_State.AD_SHOW_FAIL);
    }

    // The facade is free for the next break before the last callbacks run, so they may ask for one.
    private void End()
    {
        IsOver = true;
        ended(this);
    }
}
