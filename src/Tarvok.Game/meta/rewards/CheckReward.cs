using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Meta;

/// <summary>The bonus panel: a coin bonus counts into a total, which is paid at once; a rewarded ad pays three times the total more.</summary>
public sealed class CheckReward : RewardScreen
{
    /// <summary>Placement of the bonus ad.</summary>
    public const string AdPlacement = "GetCoin";

    /// <summary>Analytics event and reason of the bonus ad.</summary>
    public const string AdEvent = "watch_ad_to_get_coin";

    private float countTime = -1f;
    private float skipIn = -1f;

    /// <summary>Three times more for an ad.</summary>
    public ButtonController? watchAdsButton { get; set; }

    /// <summary>The title.</summary>
    public SceneObject? winTitle { get; set; }

    /// <summary>"+" and the bonus left to count.</summary>
    public Text? bonusCoinDisplay { get; set; }

    /// <summary>"+" and the total counted so far.</summary>
    public Text? totalCoinDisplay { get; set; }

    /// <summary>The bonus.</summary>
    public int bonusCoin { get; private set; }

    /// <summary>The bonus shown while counting down.</summary>
    public float temp { get; private set; }

    /// <summary>The total shown while counting up.</summary>
    public int havestCoin { get; private set; }

    /// <summary>Bonus and harvest together: what the panel pays.</summary>
    public int totalCoin { get; private set; }

    /// <summary>Seconds of the fade.</summary>
    public float duration { get; set; } = 2f;

    /// <summary>What the ad pays.</summary>
    public int adRewardBonus { get; private set; }

    /// <summary>The panel's fade.</summary>
    public CanvasGroup? canvasGroup { get; set; }

    /// <summary>True once faded in.</summary>
    public bool faded { get; private set; }

    /// <summary>True once the ad has paid.</summary>
    public bool isWatchAd { get; private set; }

    /// <summary>Fills the panel and pays the total at once.</summary>
    public void SetReward(int bonusCoin, int havestCoin)
    {
        this.bonusCoin = bonusCoin;
        totalCoin = bonusCoin + havestCoin;
        Set(bonusCoinDisplay, "+" + Text(totalCoin));
        Set(totalCoinDisplay, "+ 0");
        adRewardBonus = totalCoin * 3;
        if (watchAdsButton is not null && watchAdsButton.Transform.ChildCount > 0 && watchAdsButton.Transform.GetChild(0).GetComponent<Text>() is { } offer)
        {
            offer.Value = "+" + Text(adRewardBonus);
        }

        Coins.Add(totalCoin, string.Empty);
    }

    /// <summary>The ad: three times the total more, paid once.</summary>
    public void WatchAdsToGetBonus()
    {
        if (isWatchAd)
        {
            return;
        }

        AnalyticsHelper.logEvent(AdEvent);
        AdSteps.OfferReward(AdPlacement, () =>
        {
            isWatchAd = true;
            Coins.Add(adRewardBonus, AdEvent);
            adRewardBonus += totalCoin;
            int shown = adRewardBonus;
            Invoke(() => Set(totalCoinDisplay, "+" + Text(shown)), 0.5f);
            continueButton?.SceneObject.SetActive(true);
            skipButton?.SceneObject.SetActive(false);
            watchAdsButton?.SceneObject.SetActive(false);
        });
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        isWatchAd = false;
        faded = false;
        countTime = -1f;
        skipIn = -1f;
        continueButton?.SceneObject.SetActive(false);
        skipButton?.SceneObject.SetActive(false);
        canvasGroup?.Alpha = 0f;
        if (watchAdsButton is not null)
        {
            watchAdsButton.SceneObject.SetActive(true);
            watchAdsButton.CallFunc = WatchAdsToGetBonus;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        float dt = Scene.Time.DeltaTime;
        if (!faded)
        {
            float alpha = Math.Min(1f, (canvasGroup?.Alpha ?? 1f) + (dt / Math.Max(0.01f, duration)));
            canvasGroup?.Alpha = alpha;
            if (alpha < 1f && canvasGroup is not null)
            {
                return;
            }

            faded = true;
            countTime = 0f;
            skipIn = 2f;
        }

        Count(dt);
        if (skipIn > 0f)
        {
            skipIn -= dt;
            if (skipIn <= 0f && !isWatchAd)
            {
                skipButton?.SceneObject.SetActive(true);
            }
        }
    }

    private void Count(float dt)
    {
        if (countTime < 0f || countTime >= 2f)
        {
            return;
        }

        countTime += dt;
        float t = Math.Min(countTime, 1f);
        havestCoin = (int)(totalCoin * t);
        temp = (int)(bonusCoin * (1f - t));
        Set(bonusCoinDisplay, "+" + Text((int)temp));
        if (!isWatchAd)
        {
            Set(totalCoinDisplay, "+" + Text(havestCoin));
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }


}
