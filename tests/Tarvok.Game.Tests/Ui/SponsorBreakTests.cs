/*
 * Plays sponsor breaks through the real overlay, from the ad request to the button that ends them,
 * and checks the reported states and the gold paid. The constructor builds the overlay in the
 * world's scene and makes it the ad presenter, so later requests to world.Ads open it. Time moves
 * only through world.Run, which lets a test stop just before or just after a countdown ends.
 * States arrive through the callback in the shared list, and a break is over when Ads.Current is
 * null.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class SponsorBreakTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the world, overlay and
    /// state list start fresh for every data row.
    /// </summary>
    private readonly GameUiWorld world = new();
    private readonly SponsorBreakOverlay overlay;
    private readonly List<AD_State> states = [];

    public SponsorBreakTests()
    {
        overlay = SponsorBreakOverlay.Build(world.Scene);
        world.Ads.Presenter = overlay;
    }

    public enum Leave
    {
        Collect,
        Close,
        Skip,
    }

    /// <summary>
    /// Each row gives the kind, the seconds watched, the way out and the full state sequence. The
    /// times 4.8 and 5.2 bracket the point where a rewarded break has been earned: closing at 4.8
    /// reports AD_REWARD_FAIL, closing at 5.2 reports AD_REWARD_OK. AD_CLOSE comes last in both
    /// cases, and an interstitial reports no reward state.
    /// </summary>
    public static TheoryData<AdKind, double, Leave, AD_State[]> Outcomes => new()
    {
        { AdKind.Rewarded, 5.2, Leave.Collect, [AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE] },
        { AdKind.Rewarded, 5.2, Leave.Close, [AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE] },
        { AdKind.Rewarded, 1.0, Leave.Close, [AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE] },
        { AdKind.Rewarded, 4.8, Leave.Close, [AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE] },
        { AdKind.Interstitial, 2.2, Leave.Skip, [AD_State.AD_SHOW, AD_State.AD_CLOSE] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_way_out_of_a_break_reports_its_states_in_order(AdKind kind, double watched, Leave leave, AD_State[] expected)
    {
        Assert.True(kind == AdKind.Rewarded
            ? world.Ads.showGift(AdPlacements.WinTarvok, states.Add) == 1
            : world.Ads.showFull(false, 5, AdPlacements.Win, true, states.Add));
        world.Run(watched);
        // Even after 5.2 seconds only AD_SHOW has been reported. The reward result is sent on
        // leaving the break, not when the countdown ends.
        Assert.Equal([AD_State.AD_SHOW], states);
        Assert.True(overlay.View.root.ActiveSelf);

        var button = leave switch
        {
            Leave.Collect => overlay.View.claimBtn,
            Leave.Close => overlay.View.closeBtn,
            _ => overlay.View.skipBtn,
        };
        Assert.True(button.SceneObject.ActiveSelf);
        button.Click();

        Assert.Equal(expected, states);
        Assert.False(overlay.View.root.ActiveSelf);
        Assert.Null(world.Ads.Current);
    }

    [Fact]
    public void A_rewarded_break_can_be_collected_only_after_its_countdown()
    {
        world.Ads.showGift(AdPlacements.WinTarvok, states.Add);
        world.Run(0.1);
        Assert.False(overlay.View.claimBtn.SceneObject.ActiveSelf);
        Assert.NotEqual(string.Empty, overlay.View.tip.Value);

        // Calls the handler directly because its button is still hidden. An early claim must be
        // ignored, which the unchanged state list confirms below.
        overlay.Claim();
        world.Run(4);
        // 4.1 seconds have run in total, so the last second is still being counted. The next 1.1
        // seconds bring the total to 5.2 and reveal the claim button.
        Assert.Equal("1", overlay.View.countdown.Value);
        Assert.Equal([AD_State.AD_SHOW], states);

        world.Run(1.1);
        Assert.True(overlay.View.claimBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_offers_its_skip_after_two_seconds_and_cannot_be_left_before()
    {
        Assert.True(world.Ads.showFull(false, 5, AdPlacements.Win, true, states.Add));
        world.Run(1.9);

        Assert.False(overlay.View.closeBtn.SceneObject.ActiveSelf);
        Assert.False(overlay.View.skipBtn.SceneObject.ActiveSelf);
        // Both exits are called past their hidden buttons at 1.9 seconds, and neither may end the
        // break. The 0.2 seconds run afterwards pass the two second mark.
        overlay.Skip();
        overlay.CloseRewarded();
        Assert.Equal([AD_State.AD_SHOW], states);

        world.Run(0.2);
        Assert.True(overlay.View.skipBtn.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The bool is what ForReward returns, the int how often the reward runs. With Fail the request
    /// is accepted but pays nothing, even after 5.2 seconds; with Off it is turned down at once.
    /// </summary>
    public static TheoryData<AdsSetting, double, bool, int> RewardRuns => new()
    {
        { AdsSetting.On, 5.2, true, 1 },
        { AdsSetting.On, 2.0, true, 0 },
        { AdsSetting.Fail, 5.2, true, 0 },
        { AdsSetting.Off, 5.2, false, 0 },
    };

    [Theory]
    [MemberData(nameof(RewardRuns))]
    public void A_reward_is_paid_only_for_a_break_watched_to_the_end(AdsSetting setting, double watched, bool shown, int paid)
    {
        world.Ads.Setting = setting;
        int rewards = 0;

        Assert.Equal(shown, AdSteps.ForReward(AdPlacements.GetCoin, () => rewards++));
        world.Run(watched);
        // Runs for every row, including Off where the request was refused, so closing must also do
        // no harm when no break was started.
        overlay.CloseRewarded();
        world.Run(0.1);

        Assert.Equal(paid, rewards);
        Assert.Null(world.Ads.Current);
    }

    [Fact]
    public void The_win_bonus_is_paid_when_the_reward_is_collected_from_the_overlay()
    {
        var win = UIWin.Instance;
        win.Show();
        world.Run(0.5);

        GameUiWorld.Click(win.SceneObject, "rewardBtn");
        world.Run(5.2);
        // The countdown is over, yet gold still stands at the base win of 200. Collecting adds the
        // bonus of 600, which gives 800.
        Assert.Equal(200, GameRes.Gold);
        GameUiWorld.Click(overlay.View.root, "claimBtn");

        Assert.Equal(800, GameRes.Gold);
        Assert.False(win.checkAds);
    }
}
