/*
 * Follows the win popup from the base reward through the optional ad bonus to the buttons that
 * leave it. GameRes.Gold is the shared purse the tests read: 200 after showing, 800 once the bonus
 * of 600 is paid. Ads end as the HeadlessAdOutcome given to the world dictates, and breakSeconds
 * sets how long they last. Flow calls and log lines then prove that leaving waits for the popup,
 * and for an interstitial if one was shown.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class UIWinTests
{
    [Fact]
    public void Every_win_pays_the_base_reward_once_with_the_board_mode_in_the_reason()
    {
        var world = new GameUiWorld();
        world.Flow.BoardModeName = "Key";

        var first = UIWin.Instance;
        first.Show();
        world.Run(0.5);
        // A second Show on the same instance must not pay again, so gold stays at 200.
        first.Show();
        world.Run(0.5);
        Assert.Equal(200, GameRes.Gold);
        Assert.Equal("200", first.moneyText!.Value);
        Assert.Equal("600", first.moneyRewardText!.Value);

        first.OnCloseClick();
        world.Run(0.5);
        var second = UIWin.Instance;
        // Closing destroyed the first popup, so Instance yields a new one. As a new win it pays
        // its own 200, which brings the gold to 400.
        Assert.NotSame(first, second);
        second.Show();
        world.Run(0.5);

        Assert.Equal(400, GameRes.Gold);
        var reasons = world.Game.Events.Events.Where(e => e.Channel == GameServices.AttributionChannel)
            .Select(e => e.Parameter("des"));
        // One entry per win, although the first popup was shown twice, and each carries the board
        // mode name set above.
        Assert.Equal(["UIWin Key", "UIWin Key"], reasons);
    }

    /// <summary>
    /// Columns are the ad outcome, the final gold and whether the offer remains. An unpaid ad
    /// leaves button, flag and hint text as they were, so the player can try again.
    /// </summary>
    public static TheoryData<HeadlessAdOutcome, int, bool> RewardRuns => new()
    {
        { HeadlessAdOutcome.RewardOk, 800, false },
        { HeadlessAdOutcome.ClosedEarly, 200, true },
        { HeadlessAdOutcome.ShowFail, 200, true },
        { HeadlessAdOutcome.NotReady, 200, true },
    };

    [Theory]
    [MemberData(nameof(RewardRuns))]
    public void The_bonus_is_paid_only_when_the_reward_ad_pays(HeadlessAdOutcome outcome, int gold, bool offerStays)
    {
        var world = new GameUiWorld(outcome);
        var win = UIWin.Instance;
        win.Show();
        world.Run(0.5);

        win.OnReward();
        world.Run(2);

        Assert.Equal(gold, GameRes.Gold);
        Assert.Equal(offerStays, win.rewardBtn!.SceneObject.ActiveSelf);
        Assert.Equal(offerStays, win.checkAds);
        // The reward event is logged on payment, not on the attempt, so it must be missing while
        // the offer stays.
        Assert.Equal(!offerStays, world.Game.Events.Names(GameServices.AnalyticsChannel).Contains(UIWin.RewardEvent));
        var offerLine = win.rewardBtn.Transform.Parent!.Find("RewardHint")!.GetComponent<Tarvok.Engine.UI.Text>()!.Value;
        Assert.Equal(offerStays, offerLine != UIWin.BonusPaidText);
    }

    [Fact]
    public void The_paid_bonus_counts_the_shown_number_up_to_the_total_in_a_second()
    {
        var world = new GameUiWorld(breakSeconds: 0f);
        var win = UIWin.Instance;
        win.Show();
        world.Run(0.5);
        win.OnReward();
        // Waits until counting has begun, so that the half second below is measured from the start
        // of the count and not from the click.
        world.Game.Host.RunUntil(() => win.IsCounting, 1);

        world.Run(0.5);
        int midway = win.havestCoin;
        // The count goes from 200 to 800 in about a second, so its middle lies near 500. The wide
        // range leaves room for frame steps.
        Assert.InRange(midway, 300, 700);
        Assert.Equal("+" + midway, win.moneyText!.Value);

        // Brings the count to 1.1 seconds, just past its end, where the text must show the exact
        // total.
        world.Run(0.6);
        Assert.False(win.IsCounting);
        Assert.Equal("+800", win.moneyText.Value);
        Assert.Equal(["effect SurpriseBoxUP 1", "effect CoinsAdd 1"], world.Audio.Effects);
    }

    public static TheoryData<HeadlessAdOutcome, bool> InterstitialRuns => new()
    {
        { HeadlessAdOutcome.ClosedEarly, true },
        { HeadlessAdOutcome.ShowFail, true },
        { HeadlessAdOutcome.NotReady, false },
    };

    [Theory]
    [MemberData(nameof(InterstitialRuns))]
    public void Next_goes_on_after_the_interstitial_closes_or_fails_and_only_once_the_popup_has_hidden(HeadlessAdOutcome outcome, bool interstitialShown)
    {
        var world = new GameUiWorld(outcome, breakSeconds: 1f);
        var win = UIWin.Instance;
        win.Show();
        world.Run(0.5);

        win.OnNext();
        // Only a presented ad holds the flow back: 0.05 seconds in, the one second break is still
        // running. The NotReady row skips this check because there is no break to wait for.
        if (interstitialShown)
        {
            world.Run(0.05);
            Assert.Empty(world.Flow.Calls);
        }

        world.Run(1.5);

        Assert.Equal(interstitialShown ? 1 : 0, world.Presenter.Presented);
        Assert.Equal(["StopFxWin", "clickNext"], world.Flow.Calls);
        Assert.True(world.LineIndex("mysdk: popup Destroy UIWin") < world.LineIndex("flow: StopFxWin"));
    }

    [Fact]
    public void After_the_reward_ad_next_asks_for_no_interstitial()
    {
        var world = new GameUiWorld(breakSeconds: 0f);
        var win = UIWin.Instance;
        win.Show();
        world.Run(0.5);
        win.OnReward();
        world.Run(0.5);

        win.OnNext();
        world.Run(0.5);

        // The single presentation is the reward ad from OnReward; a second one would mean that
        // Next had asked for an interstitial as well.
        Assert.Equal(1, world.Presenter.Presented);
        Assert.Equal(["StopFxWin", "clickNext"], world.Flow.Calls);
    }

    [Fact]
    public void Close_goes_home_once_hidden()
    {
        var world = new GameUiWorld();
        var win = UIWin.Instance;
        win.Show();
        world.Run(0.5);

        GameUiWorld.Click(win.SceneObject, "closeBtn");
        Assert.Empty(world.Flow.Calls);
        world.Run(0.5);

        Assert.Equal(["StopFxWin", "OnHome"], world.Flow.Calls);
        // Close destroys the popup object rather than only deactivating it.
        Assert.True(win.SceneObject.IsDestroyed);
    }
}
