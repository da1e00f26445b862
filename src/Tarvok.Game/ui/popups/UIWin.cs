using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>
/// The win popup: pays the level reward, offers three times as much more for a rewarded ad, and leads to the next level
/// through an interstitial (skipped once the reward ad was watched). Not cached: a new popup object is made for every
/// win, so the base reward paid in its start step is paid at every win.
/// </summary>
public sealed class UIWin : SingletonPopup<UIWin>
{
    /// <summary>The base reward of a win.</summary>
    public const int BaseReward = 200;

    /// <summary>The analytics event of a watched reward ad.</summary>
    public const string RewardEvent = "watch_ads_reward_coin";

    /// <summary>What the video offer line says once the bonus is paid.</summary>
    public const string BonusPaidText = "3× bonus collected!";

    private bool counting;
    private float countTime;
    private bool awaitingInterstitial;
    private readonly Action payBase;

    /// <summary>A popup that is made anew for every win.</summary>
    public UIWin()
    {
        isCache = false;
        payBase = PayBase;
    }

    /// <summary>The level reward; counts up after the ad reward.</summary>
    public Text? moneyText { get; set; }

    /// <summary>The bonus offered for watching the ad.</summary>
    public Text? moneyRewardText { get; set; }

    /// <summary>Next level.</summary>
    public Button? nextBtn { get; set; }

    /// <summary>Watch an ad for the bonus.</summary>
    public Button? rewardBtn { get; set; }

    /// <summary>Back home.</summary>
    public Button? closeBtn { get; set; }

    /// <summary>Base reward; set when the popup starts.</summary>
    public int goldReward { get; set; }

    /// <summary>Bonus factor.</summary>
    public int rewardX { get; set; } = 3;

    /// <summary>The number shown while counting.</summary>
    public int havestCoin { get; private set; }

    /// <summary>An interstitial is still due before the next level.</summary>
    public bool checkAds { get; private set; }

    /// <summary>Where the coins start from; no behaviour attached.</summary>
    public Transform? posStartCoin { get; set; }

    /// <summary>True while the reward count runs.</summary>
    public bool IsCounting => counting;

    /// <summary>The reward reason text: "UIWin " and the board mode.</summary>
    public static string RewardReason => RewardReasons.For(GameFlow.Current?.BoardModeName ?? "Default");

    /// <summary>Builds the popup ahead, hidden, so that a win shows it without building anything; run at every level start and from the warm-up.</summary>
    public static void Prepare()
    {
        if (PopupManager.Instance?.Knows<UIWin>() != true)
        {
            return;
        }

        _ = Instance;
        _ = RewardReason;
    }

    /// <summary>Watches a rewarded ad; when it pays, adds the bonus, counts the shown number up and hides the reward button.</summary>
    public void OnReward()
    {
        AdSteps.ForReward(AdPlacements.WinTarvok, PayBonus);
    }

    /// <summary>Goes to the next level once the popup has hidden, after an interstitial unless the reward ad was watched.</summary>
    public void OnNext()
    {
        if (awaitingInterstitial)
        {
            return;
        }

        if (!checkAds)
        {
            HideThen(GoNext);
            return;
        }

        awaitingInterstitial = true;
        AdSteps.AfterInterstitial(AdPlacements.Win, () =>
        {
            awaitingInterstitial = false;
            HideThen(GoNext);
        });
    }

    /// <summary>Goes home once the popup has hidden.</summary>
    public override void OnCloseClick()
    {
        if (awaitingInterstitial)
        {
            return;
        }

        HideThen(() => Meta.RewardRooms.Then(() =>
        {
            var flow = GameFlow.Current;
            flow?.StopFxWin();
            flow?.OnHome();
        }));
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        checkAds = true;
        awaitingInterstitial = false;
        if (RatingRule.ShouldAsk(GameRes.LevelCheck))
        {
            ReviewPrompt.Open(Scene);
        }
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        nextBtn?.OnClick += OnNext;
        rewardBtn?.OnClick += OnReward;
        closeBtn?.OnClick += OnCloseClick;
        goldReward = BaseReward;
        SetText(moneyText, goldReward.ToString(CultureInfo.InvariantCulture));
        SetText(moneyRewardText, (goldReward * rewardX).ToString(CultureInfo.InvariantCulture));
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        goldReward = BaseReward;
        KeyValueStore.Instance().Together(payBase);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!counting)
        {
            return;
        }

        countTime += Scene.Time.UnscaledDeltaTime;
        float t = Math.Min(countTime, 1f);
        int from = goldReward;
        int to = goldReward * (rewardX + 1);
        int shown = (int)(from + ((to - from) * t));
        if (shown != havestCoin)
        {
            havestCoin = shown;
            SetText(moneyText, "+" + havestCoin.ToString(CultureInfo.InvariantCulture));
        }

        if (countTime >= 1f)
        {
            counting = false;
        }
    }

    private static void AddCoins(int coins)
    {
        var stats = PlayerStats.Instance;
        if (stats is not null)
        {
            stats.AddCoins(coins, RewardReason, true);
            return;
        }

        GameRes.AddGold(coins, RewardReason, true);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    // Three chest keys open the chest room on the way out, whichever way the player leaves.
    private static void GoNext() => Meta.RewardRooms.Then(() =>
    {
        var flow = GameFlow.Current;
        flow?.StopFxWin();
        flow?.clickNext();
    });

    private void PayBase()
    {
        AddCoins(goldReward);
        PendingReward.Clear();
    }

    private void PayBonus()
    {
        var audio = AudioManager.Instance;
        audio?.PlayOneShot("SurpriseBoxUP", 1f);
        audio?.PlayOneShot("CoinsAdd", 1f);
        AddCoins(goldReward * rewardX);
        havestCoin = goldReward;
        countTime = 0f;
        counting = true;
        AnalyticsHelper.logEvent(RewardEvent);
        rewardBtn?.SceneObject.SetActive(false);
        // The video offer line turns into the thanks once the bonus is paid.
        if (rewardBtn?.Transform.Parent?.Find("RewardHint")?.GetComponent<Text>() is { } hint)
        {
            hint.Value = BonusPaidText;
            hint.Color = UiTheme.Gold;
        }
        checkAds = false;
    }

    private void HideThen(Action then)
    {
        if (GameFlow.Current is null)
        {
            Scene.Log.Line("mysdk: popup " + Name + " has no game flow to go on with");
        }

        Hide(then);
    }
}
