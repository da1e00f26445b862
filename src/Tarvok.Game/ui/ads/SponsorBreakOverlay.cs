using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>
/// The sponsor breaks drawn over everything: a countdown, a tip, and the way out. A rewarded break pays once its
/// countdown has run out, whether collected or closed; closing it earlier forfeits the reward. An interstitial can be
/// skipped once its shorter countdown ends. Also shows the sponsor strip at the bottom of the play screen.
/// </summary>
public sealed class SponsorBreakOverlay : IAdPresenter
{
    /// <summary>Real seconds a rewarded break runs before the reward can be collected.</summary>
    public const float RewardedSeconds = 5f;

    /// <summary>Real seconds an interstitial runs before it can be skipped.</summary>
    public const float InterstitialSeconds = 2f;

    private readonly SponsorBreakView view;
    private AdBreak? current;
    private float remaining;
    private float length;
    private int shownSecond = -1;
    private int breaks;

    /// <summary>An overlay over built widgets.</summary>
    public SponsorBreakOverlay(SponsorBreakView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        this.view = view;
        view.closeBtn.OnClick += CloseRewarded;
        view.claimBtn.OnClick += Claim;
        view.skipBtn.OnClick += Skip;
    }

    /// <summary>The height of the sponsor strip in design units.</summary>
    public float BannerHeight => UiTheme.BannerHeight;

    /// <summary>True once the countdown of the break on screen is over.</summary>
    public bool CanLeave => current is not null && remaining <= 0f;

    /// <summary>The widgets.</summary>
    public SponsorBreakView View => view;

    /// <summary>Builds the overlay canvases under <paramref name="root"/> (a non-UI transform) or at the scene root.</summary>
    public static SponsorBreakOverlay Build(Scene scene, Transform? root = null) => new(SponsorBreakView.Build(scene, root));

    /// <inheritdoc/>
    public bool IsReady(AdKind kind) => true;

    /// <inheritdoc/>
    public void Load(AdKind kind)
    {
    }

    /// <inheritdoc/>
    public void Present(AdBreak adBreak)
    {
        ArgumentNullException.ThrowIfNull(adBreak);
        current = adBreak;
        bool rewarded = adBreak.Kind == AdKind.Rewarded;
        length = rewarded ? RewardedSeconds : InterstitialSeconds;
        remaining = length;
        shownSecond = -1;
        view.tip.Value = SponsorTips.For(breaks++);
        view.title.Value = rewarded ? "SPONSOR BREAK · REWARD" : "SPONSOR BREAK";
        view.note.Value = rewarded ? "Close now and the reward is lost." : "You can skip when the timer ends.";
        view.closeBtn.SceneObject.SetActive(rewarded);
        view.claimBtn.SceneObject.SetActive(false);
        view.skipBtn.SceneObject.SetActive(false);
        view.progress.FillAmount = 0f;
        view.root.SetActive(true);
        ShowCountdown();
    }

    /// <inheritdoc/>
    public void Tick(float realSeconds)
    {
        var adBreak = current;
        if (adBreak is null)
        {
            return;
        }

        if (adBreak.IsOver)
        {
            Close();
            return;
        }

        if (!adBreak.IsShown)
        {
            adBreak.Shown();
            return;
        }

        if (remaining <= 0f)
        {
            return;
        }

        remaining = Math.Max(0f, remaining - realSeconds);
        view.progress.FillAmount = length <= 0f ? 1f : 1f - (remaining / length);
        ShowCountdown();
        if (remaining > 0f)
        {
            return;
        }

        bool rewarded = adBreak.Kind == AdKind.Rewarded;
        view.claimBtn.SceneObject.SetActive(rewarded);
        view.skipBtn.SceneObject.SetActive(!rewarded);
        view.note.Value = rewarded ? "Your reward is ready!" : "Thanks for watching.";
    }

    /// <inheritdoc/>
    public void ShowBanner(int type, int location) => view.strip.SetActive(true);

    /// <inheritdoc/>
    public void HideBanner() => view.strip.SetActive(false);

    /// <summary>Leaves a rewarded break: no reward before its countdown has run out, the reward after.</summary>
    public void CloseRewarded()
    {
        if (current is { Kind: AdKind.Rewarded })
        {
            End(rewardEarned: CanLeave);
        }
    }

    /// <summary>Collects the reward of a rewarded break whose countdown is over.</summary>
    public void Claim()
    {
        if (CanLeave)
        {
            End(rewardEarned: true);
        }
    }

    /// <summary>Skips an interstitial whose countdown is over.</summary>
    public void Skip()
    {
        if (CanLeave)
        {
            End(rewardEarned: false);
        }
    }

    // The overlay goes first, so whatever the callbacks open is not drawn under it.
    private void End(bool rewardEarned)
    {
        var adBreak = current;
        if (adBreak is null)
        {
            return;
        }

        Close();
        adBreak.Finish(rewardEarned);
    }

    private void Close()
    {
        current = null;
        view.root.SetActive(false);
    }

    private void ShowCountdown()
    {
        int second = (int)MathF.Ceiling(remaining);
        if (second == shownSecond)
        {
            return;
        }

        shownSecond = second;
        view.countdown.Value = second > 0 ? second.ToString(CultureInfo.InvariantCulture) : string.Empty;
        view.done.SceneObject.SetActive(second <= 0);
    }
}
