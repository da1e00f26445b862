using System.Collections;
using System.Globalization;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>
/// The coin-offer screen: more coins for a rewarded ad, with coins flying to the balance as it counts up.
/// Next and tap-to-play close the screen, so the offer never leaves the player stuck.
/// </summary>
public sealed class TmpScreen : SingletonScreen<TmpScreen>
{
    /// <summary>The ad placement and reason text of the coin offers.</summary>
    public const string GoldPlacement = "watch_ads_add_coin";

    /// <summary>Coins of the small offer.</summary>
    public const int MoreGoldCoins = 1000;

    /// <summary>Coins of the big ad offer.</summary>
    public const int WatchAdsGoldCoins = 1600;

    /// <summary>Gold icons that fly per reward.</summary>
    public const int FlyingCoins = 5;

    private Routine? reveal;

    /// <summary>The coin balance.</summary>
    public Text? goldText { get; set; }

    /// <summary>Goes on (closes the screen).</summary>
    public Button? buttonNext { get; set; }

    /// <summary>1600 coins for an ad.</summary>
    public Button? buttonWatchAdsGold { get; set; }

    /// <summary>Goes on without watching (closes the screen).</summary>
    public Button? buttonTapToPlay { get; set; }

    /// <summary>1000 coins for an ad.</summary>
    public Button? buttonMoreGold { get; set; }

    /// <summary>The coin board.</summary>
    public Button? buttonGoldBoard { get; set; }

    /// <summary>The shop button; hidden while the shop is not built.</summary>
    public Button? buttonShop { get; set; }

    /// <summary>The skin button; only logs.</summary>
    public Button? buttonSkin { get; set; }

    /// <summary>Where the won coins appear.</summary>
    public Transform? goldAppear { get; set; }

    /// <summary>Where the coins fly to (the coin board).</summary>
    public Transform? goldEnd { get; set; }

    /// <summary>Holds the flying icons.</summary>
    public Transform? heartCoinContain { get; set; }

    /// <summary>Points at the next button on the second level.</summary>
    public Transform? hand { get; set; }

    /// <summary>Makes one flying coin under a parent.</summary>
    public Func<Transform, Image>? goldTemplate { get; set; }

    /// <summary>The balance the count shows now.</summary>
    public int ShownGold { get; private set; }

    /// <summary>Registers the screen's template with the manager, once.</summary>
    public static void Register(ScreenManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        foreach (var template in manager.templates)
        {
            if (template.ScreenType == typeof(TmpScreen))
            {
                return;
            }
        }

        manager.AddTemplate(nameof(TmpScreen), TmpScreenView.Build);
    }

    /// <summary>Asks for a rewarded ad and, when it pays, adds the coins and flies them to the balance.</summary>
    public void OfferGold(int coins) => AdSteps.ForReward(GoldPlacement, () => RewardGold(coins));

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGold(GameRes.Gold);
        reveal?.Stop();
        reveal = StartRoutine(RevealButtons());
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        Wire(buttonMoreGold, () => OfferGold(MoreGoldCoins));
        Wire(buttonWatchAdsGold, () => OfferGold(WatchAdsGoldCoins));
        Wire(buttonSkin, () => Scene.Log.Line("TmpScreen: skin"));
        Wire(buttonNext, Leave);
        Wire(buttonTapToPlay, Leave);
    }

    private static void Wire(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick += action;
        }
    }

    private static void SetShown(Button? button, bool shown) => button?.SceneObject.SetActive(shown);

    private void Leave() => Hide();

    private void ShowGold(int value)
    {
        ShownGold = value;
        if (goldText is not null)
        {
            goldText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private IEnumerator RevealButtons()
    {
        int level = GameRes.Level;
        hand?.SceneObject.SetActive(false);
        if (level % 5 == 2)
        {
            SetShown(buttonWatchAdsGold, false);
            SetShown(buttonTapToPlay, false);
            SetShown(buttonNext, false);
            yield return Wait.Seconds(0.5f);
            SetShown(buttonNext, true);
            if (level == 2)
            {
                yield return Wait.Seconds(0.3f);
                hand?.SceneObject.SetActive(true);
            }

            yield break;
        }

        SetShown(buttonNext, false);
        SetShown(buttonWatchAdsGold, false);
        SetShown(buttonTapToPlay, false);
        yield return Wait.Seconds(0.5f);
        SetShown(buttonWatchAdsGold, true);
        yield return Wait.Seconds(3f);
        SetShown(buttonTapToPlay, true);
    }

    private void RewardGold(int coins)
    {
        AnalyticsHelper.logEvent(GoldPlacement);
        int before = GameRes.Gold;
        if (PlayerStats.Instance is { } stats)
        {
            stats.AddCoins(coins, GoldPlacement, true);
        }
        else
        {
            GameRes.AddGold(coins, GoldPlacement, true);
        }

        StartRoutine(GoldFlight(before, GameRes.Gold));
    }

    private IEnumerator GoldFlight(int from, int to)
    {
        if (goldAppear is null)
        {
            ShowGold(to);
            yield break;
        }

        goldAppear.SceneObject.SetActive(true);
        goldAppear.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        goldAppear.ScaleTo(1f, 0.25f);
        yield return Wait.Seconds(0.25f);
        StartRoutine(CountGold(from, to));
        for (int i = 0; i < FlyingCoins; i++)
        {
            Fly(goldTemplate, goldAppear, goldEnd);
            yield return Wait.Seconds(0.1f);
        }
    }

    private IEnumerator CountGold(int from, int to)
    {
        yield return Wait.Seconds(0.3f);
        Scene.Tweens.Value(from, to, 0.5f, ShowGold, this).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.5f);
        ShowGold(to);
        goldAppear?.ScaleTo(0f, 0.1f);
    }

    // One icon from the start point to the end point in 0.3 s, straight, gone on arrival.
    private void Fly(Func<Transform, Image>? template, Transform from, Transform? to)
    {
        if (template is null || heartCoinContain is null || to is null)
        {
            return;
        }

        var icon = template(heartCoinContain);
        icon.Transform.Position = from.Position;
        var target = icon.SceneObject;
        icon.Transform.MoveTo(to.Position, 0.3f).SetEase(Ease.Linear).OnComplete(() => Scene.Destroy(target));
    }
}
