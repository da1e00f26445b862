using Tarvok.Game.Flow;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>The two ad rules the UI relies on: a reward pays only on AD_REWARD_OK; an interrupted action goes on after the interstitial.</summary>
public static class AdSteps
{
    /// <summary>Runs <paramref name="then"/> once an interstitial for the placement closes or fails, or at once when none will show.</summary>
    public static void AfterInterstitial(string showWhere, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        var ads = AdsHelper.Instance;
        if (ads is not null && ads.showFull(false, GameRes.Level, showWhere, true, state =>
            {
                if (state is AD_State.AD_CLOSE or AD_State.AD_SHOW_FAIL)
                {
                    then();
                }
            }))
        {
            return;
        }

        then();
    }

    /// <summary>The offer of a reward panel: with no rewarded break ready a load starts and the offer stays; otherwise as <see cref="ForReward"/>.</summary>
    public static void OfferReward(string showWhere, Action onReward)
    {
        var ads = AdsHelper.Instance;
        if (ads is null)
        {
            return;
        }

        if (!ads.isGift4Show(true))
        {
            ads.loadGift4ThisTurn(null);
            return;
        }

        ForReward(showWhere, onReward);
    }

    /// <summary>Shows a rewarded break for the placement and runs <paramref name="onReward"/> only when it pays; false when nothing was shown.</summary>
    public static bool ForReward(string showWhere, Action onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        var ads = AdsHelper.Instance;
        bool paid = false;

        // One ad pays once, whatever a network repeats.
        return ads is not null && ads.showGift(showWhere, state =>
        {
            if (state == AD_State.AD_REWARD_OK && !paid)
            {
                paid = true;
                onReward();
            }
        }) > 0;
    }
}
