/*
 * Drives AdsHelper with scripted presenters and compares the exact sequence of states its
 * callbacks report. A test sets the presenter's outcome and duration, asks for a rewarded or
 * interstitial break, then advances the headless host, since the break proceeds with the frames.
 * Besides the sequences, the tests pin down when a request is refused: a break already running,
 * too early a level, or too short a pause since the last break. ManualPresenter replaces the timed
 * presenter where a test must send the reports itself.
 */
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Services;

[Collection(GameStaticsCollection.Name)]
public sealed class AdsHelperTests
{
    private readonly FreshGame game = new();
    private readonly AdsHelper ads;
    private readonly HeadlessAdPresenter presenter = new();
    private readonly List<AD_State> states = [];

    public AdsHelperTests()
    {
        ads = game.Scene.CreateObject("AdsHelper").AddComponent<AdsHelper>();
        ads.Presenter = presenter;
    }

    /// <summary>
    /// The number is what showGift returns: 1 for an accepted request, 0 for none. A failed show
    /// still returns 1, because the failure only arrives later through the callback.
    /// </summary>
    public static TheoryData<HeadlessAdOutcome, int, AD_State[]> RewardedRuns => new()
    {
        { HeadlessAdOutcome.RewardOk, 1, [AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE] },
        { HeadlessAdOutcome.ClosedEarly, 1, [AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE] },
        { HeadlessAdOutcome.ShowFail, 1, [AD_State.AD_SHOW_FAIL] },
        { HeadlessAdOutcome.NotReady, 0, [] },
    };

    /// <summary>
    /// Interstitials carry no reward, so RewardOk and ClosedEarly lead to the same two states.
    /// </summary>
    public static TheoryData<HeadlessAdOutcome, bool, AD_State[]> InterstitialRuns => new()
    {
        { HeadlessAdOutcome.RewardOk, true, [AD_State.AD_SHOW, AD_State.AD_CLOSE] },
        { HeadlessAdOutcome.ClosedEarly, true, [AD_State.AD_SHOW, AD_State.AD_CLOSE] },
        { HeadlessAdOutcome.ShowFail, true, [AD_State.AD_SHOW_FAIL] },
        { HeadlessAdOutcome.NotReady, false, [] },
    };

    [Theory]
    [MemberData(nameof(RewardedRuns))]
    public void A_rewarded_break_reports_in_order_and_nothing_when_not_shown(HeadlessAdOutcome outcome, int result, AD_State[] expected)
    {
        presenter.Outcome = outcome;
        presenter.BreakSeconds = 0.5f;

        Assert.Equal(result, ads.showGift(AdPlacements.WinTarvok, states.Add));
        // Nothing may be reported from inside the call; callers get the return value first and the
        // states on later frames.
        Assert.Empty(states);

        game.Host.RunSeconds(1);
        Assert.Equal(expected, states);
        // Whatever the outcome, the facade has to end up free for the next request.
        Assert.Null(ads.Current);
    }

    [Theory]
    [MemberData(nameof(InterstitialRuns))]
    public void An_interstitial_ends_with_close_or_show_fail_or_returns_false(HeadlessAdOutcome outcome, bool result, AD_State[] expected)
    {
        presenter.Outcome = outcome;

        // Level 5 is past the early levels without interstitials, and no break has closed yet, so
        // only the presenter's outcome decides.
        Assert.Equal(result, ads.showFull(false, 5, AdPlacements.Win, true, states.Add));
        game.Host.RunSeconds(1);

        Assert.Equal(expected, states);
    }

    [Fact]
    public void The_break_stays_up_for_its_time()
    {
        presenter.BreakSeconds = 1f;
        ads.showGift(AdPlacements.Skip, states.Add);

        game.Host.RunSeconds(0.9);
        Assert.Equal([AD_State.AD_SHOW], states);

        // This brings the total to 1.1 seconds, just past the 1 second break, whereas 0.9 was just
        // short of it.
        game.Host.RunSeconds(0.2);
        Assert.Equal(AD_State.AD_CLOSE, states[^1]);
    }

    [Fact]
    public void A_request_while_a_break_runs_gets_nothing_and_the_close_callback_may_ask_again()
    {
        var second = new List<AD_State>();
        // The nested request succeeds only if the facade is already free when AD_CLOSE is
        // reported, so the running break must be cleared before the callback is invoked.
        Assert.Equal(1, ads.showGift(AdPlacements.WinTarvok, s =>
        {
            states.Add(s);
            if (s == AD_State.AD_CLOSE)
            {
                // A rewarded break is the player's choice: no pacing holds it back.
                Assert.Equal(1, ads.showGift(AdPlacements.GetCoin, second.Add));
            }
        }));

        // These refused requests pass the same list as the nested one; a stray callback from them
        // would show up as extra states in the final comparison.
        Assert.Equal(0, ads.showGift(AdPlacements.GetCoin, second.Add));
        Assert.False(ads.showFull(false, 5, AdPlacements.Win, true, second.Add));
        Assert.False(ads.isGift4Show(true));

        game.Host.RunSeconds(1);

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE], states);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE], second);
    }

    /// <summary>
    /// Levels count from 0, so the third is 2. A win at stored level 2 counts as level 1 and shows
    /// nothing, a loss at 2 counts as 2 and shows, and a win at 3 counts as 2 and shows.
    /// </summary>
    [Theory]
    [InlineData(0, AdPlacements.ResetInGame, false)]
    [InlineData(1, AdPlacements.Lose, false)]
    [InlineData(2, AdPlacements.Win, false)]
    [InlineData(2, AdPlacements.Lose, true)]
    [InlineData(2, AdPlacements.ResetInGame, true)]
    [InlineData(3, AdPlacements.Win, true)]
    public void No_interstitial_before_the_third_main_level(int storedLevel, string showWhere, bool shows)
    {
        // After a win the stored level is already the next one: "win" at 2 is the break after level 1.
        Assert.Equal(shows, ads.showFull(false, storedLevel, showWhere, true, states.Add));
        game.Host.RunSeconds(0.2);

        Assert.Equal(shows ? [AD_State.AD_SHOW, AD_State.AD_CLOSE] : [], states);
    }

    /// <summary>
    /// Only a break that was actually shown starts the pause, even if it was closed early; after a
    /// failed show the next interstitial may follow at once.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial, HeadlessAdOutcome.RewardOk, 119.0, false)]
    [InlineData(AdKind.Interstitial, HeadlessAdOutcome.ClosedEarly, 119.0, false)]
    [InlineData(AdKind.Interstitial, HeadlessAdOutcome.RewardOk, 120.1, true)]
    [InlineData(AdKind.Interstitial, HeadlessAdOutcome.ShowFail, 0.0, true)]
    [InlineData(AdKind.Rewarded, HeadlessAdOutcome.RewardOk, 119.0, false)]
    [InlineData(AdKind.Rewarded, HeadlessAdOutcome.RewardOk, 120.1, true)]
    [InlineData(AdKind.Rewarded, HeadlessAdOutcome.ShowFail, 0.0, true)]
    public void The_next_interstitial_waits_two_minutes_after_the_last_sponsor_break_closed(AdKind first, HeadlessAdOutcome outcome, double waited, bool shows)
    {
        presenter.Outcome = outcome;
        // Three seconds make the starting point of the pause visible: counted from the opening, 3
        // + 119 = 122 seconds would already be enough, and the 119 rows would wrongly show.
        presenter.BreakSeconds = 3f;
        Assert.True(first == AdKind.Rewarded
            ? ads.showGift(AdPlacements.GetCoin, null) == 1
            : ads.showFull(false, 5, AdPlacements.Lose, true, null));
        Assert.True(game.Host.RunUntil(() => ads.Current is null, 5));

        presenter.Outcome = HeadlessAdOutcome.RewardOk;
        // With game time stopped, the 120.1 rows pass only if the pause is measured in real
        // seconds, so a paused game does not prolong it.
        game.Scene.Time.TimeScale = 0f;
        game.Host.RunSeconds(waited);

        Assert.Equal(shows, ads.showFull(false, 5, AdPlacements.Win, true, states.Add));
    }

    [Fact]
    public void Late_or_repeated_reports_from_a_presenter_are_ignored()
    {
        var manual = new ManualPresenter();
        ads.Presenter = manual;
        ads.showGift(AdPlacements.BuyHatInAds, states.Add);

        var adBreak = manual.Last!;
        // Finish arrives without Shown, yet AD_SHOW must still come first. The three reports after
        // it must add nothing, not even the contradictory reward result.
        adBreak.Finish(rewardEarned: true);
        adBreak.Finish(rewardEarned: false);
        adBreak.Shown();
        adBreak.Fail();

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE], states);
    }

    [Fact]
    public void A_failure_after_showing_ends_as_closed_without_reward()
    {
        var manual = new ManualPresenter();
        ads.Presenter = manual;
        ads.showGift(AdPlacements.GetMoreKey, states.Add);

        manual.Last!.Shown();
        // Once AD_SHOW is out, the caller waits for a close, so a late failure is reported as a
        // lost reward plus AD_CLOSE instead of AD_SHOW_FAIL.
        manual.Last.Fail();

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE], states);
    }

    [Fact]
    public void Changing_the_presenter_mid_break_ends_the_break_and_frees_the_facade()
    {
        presenter.BreakSeconds = 5f;
        ads.showGift(AdPlacements.SkipInGame, states.Add);
        // One frame puts the break on screen; most of its 5 seconds are left when the presenter is
        // swapped, so the swap itself has to end it, without another frame.
        game.Host.Step();

        ads.Presenter = new HeadlessAdPresenter();

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE], states);
        Assert.True(ads.isGift4Show(true));
    }

    [Theory]
    [InlineData(HeadlessAdOutcome.RewardOk, AD_State.AD_LOAD_OK)]
    [InlineData(HeadlessAdOutcome.NotReady, AD_State.AD_LOAD_FAIL)]
    public void Preloads_report_whether_a_break_is_ready(HeadlessAdOutcome outcome, AD_State expected)
    {
        presenter.Outcome = outcome;

        ads.loadGift4ThisTurn(states.Add);
        ads.loadFull4ThisTurn(false, 3, false, states.Add);
        // A missing callback must not prevent the load: three loads are counted but only two
        // states reported.
        ads.loadFull4ThisTurn(false, 3, false, null);

        Assert.Equal([expected, expected], states);
        Assert.Equal(3, presenter.Loads);
    }

    [Fact]
    public void The_banner_goes_through_the_presenter()
    {
        ads.showBanner(0, 1);

        Assert.True(presenter.BannerShown);
        Assert.True(ads.IsBannerShown);

        ads.hideBanner();
        Assert.False(presenter.BannerShown);
    }

    [Fact]
    public void The_instance_is_set_at_creation_and_cleared_on_destroy()
    {
        Assert.Same(ads, AdsHelper.Instance);

        game.Scene.DestroyImmediate(ads.SceneObject);

        Assert.Null(AdsHelper.Instance);
    }

    /// <summary>
    /// Keeps the last break it was given and does nothing with time, so a break moves on only when
    /// the test calls its methods.
    /// </summary>
    private sealed class ManualPresenter : IAdPresenter
    {
        public AdBreak? Last { get; private set; }

        public bool IsReady(AdKind kind) => true;

        public void Load(AdKind kind)
        {
        }

        public void Present(AdBreak adBreak) => Last = adBreak;

        public void Tick(float realSeconds)
        {
        }

        public void ShowBanner(int type, int location)
        {
        }

        public void HideBanner()
        {
        }
    }
}
