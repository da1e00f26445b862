/*
 * Checks the coin offer opened from the home screen: the payout after a rewarded ad, the buttons
 * that appear at each level, and the way back to the menu. Open prepares the level, the event sink
 * and the ad outcome, taps the offer button and returns the world, the screen and the recorded
 * events. Tests then let 0.6 s pass before tapping, because the buttons are hidden at first.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

[Collection(GameStaticsCollection.Name)]
public sealed class TmpScreenTests
{
    [Fact]
    public void A_paid_ad_adds_the_coins_flies_five_coins_and_counts_the_balance_up()
    {
        var (world, screen, events) = Open(level: 4, HeadlessAdOutcome.RewardOk);
        world.Host.RunSeconds(0.6);
        Assert.True(screen.buttonWatchAdsGold!.SceneObject.ActiveSelf);

        world.Tap(screen.buttonWatchAdsGold.SceneObject);
        world.Host.RunSeconds(0.1);

        // The balance is credited in full before any animation. The home display already shows it,
        // while the offer's own counter still reads 0 and catches up later.
        Assert.Equal(1600, GameRes.Gold);
        Assert.Contains(events.Events, e => e.Name == TmpScreen.GoldPlacement);
        Assert.Equal("1600", world.Home.coinDisplay!.Value);
        Assert.Equal("0", screen.goldText!.Value);

        // 0.4 s after the tap the coins are in flight. How many exist at that instant is left
        // open, so any number from one to FlyingCoins passes.
        world.Host.RunSeconds(0.3);
        Assert.InRange(screen.heartCoinContain!.ChildCount, 1, TmpScreen.FlyingCoins);
        world.Host.RunSeconds(0.35);
        // Sampled about 0.75 s after the tap, while the counter is running: it must be strictly
        // between 0 and 1600, which rules out a jump straight to the total.
        int midCount = screen.ShownGold;
        Assert.InRange(midCount, 1, 1599);

        world.Host.RunSeconds(1.0);
        Assert.Equal("1600", screen.goldText.Value);
        Assert.Equal(0, screen.heartCoinContain.ChildCount);
        Assert.Equal(0f, screen.goldAppear!.LocalScale.X, 0.01f);
    }

    [Theory]
    [InlineData(HeadlessAdOutcome.ClosedEarly)]
    [InlineData(HeadlessAdOutcome.NotReady)]
    public void An_ad_that_does_not_pay_adds_nothing(HeadlessAdOutcome outcome)
    {
        var (world, screen, _) = Open(level: 4, outcome);
        world.Host.RunSeconds(0.6);

        world.Tap(screen.buttonMoreGold!.SceneObject);
        // The paying run above is finished 1.75 s after its tap, so two seconds would also reveal
        // a late credit.
        world.Host.RunSeconds(2.0);

        Assert.Equal(0, GameRes.Gold);
        Assert.Equal("0", screen.goldText!.Value);
    }

    /// <summary>
    /// Level 4 gets the ad button first and tap-to-play later; levels 7 and 2 get the next button
    /// instead. The hand is expected at level 2 alone.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, true)]
    [InlineData(7, true, false, false)]
    [InlineData(2, true, false, false)]
    public void The_buttons_come_in_by_level(int level, bool next, bool watch, bool tapToPlay)
    {
        var (world, screen, _) = Open(level, HeadlessAdOutcome.RewardOk);
        Assert.False(screen.buttonNext!.SceneObject.ActiveSelf);
        Assert.False(screen.buttonWatchAdsGold!.SceneObject.ActiveSelf);

        world.Host.RunSeconds(0.6);
        Assert.Equal(next, screen.buttonNext.SceneObject.ActiveSelf);
        Assert.Equal(watch, screen.buttonWatchAdsGold.SceneObject.ActiveSelf);
        Assert.False(screen.buttonTapToPlay!.SceneObject.ActiveSelf);

        // 3.6 s after opening. Tap-to-play was still hidden at 0.6 s, so it comes in later than
        // the other buttons.
        world.Host.RunSeconds(3.0);
        Assert.Equal(tapToPlay, screen.buttonTapToPlay.SceneObject.ActiveSelf);
        Assert.Equal(level == 2, screen.hand!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_offer_shows_only_rewards_that_change_something()
    {
        var (world, screen, _) = Open(level: 4, HeadlessAdOutcome.RewardOk);
        world.Host.RunSeconds(0.6);

        var buttons = new List<Tarvok.Engine.UI.Button>();
        // Inactive buttons are included, so a heart or magnet button that is merely hidden fails
        // the test too.
        screen.SceneObject.GetComponentsInChildren(buttons, includeInactive: true);
        var shown = buttons.Select(b => b.Name).ToList();

        Assert.DoesNotContain(shown, n => n.Contains("Heart", StringComparison.Ordinal) || n.Contains("Magnet", StringComparison.Ordinal));
        Assert.Contains("buttonMoreGold", shown);
    }

    [Fact]
    public void Next_closes_the_offer_back_to_the_home_menu()
    {
        var (world, screen, _) = Open(level: 7, HeadlessAdOutcome.RewardOk);
        world.Host.RunSeconds(0.6);

        world.Tap(screen.buttonNext!.SceneObject);
        world.Host.RunSeconds(0.3);

        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.True(HomeWorld.Shown(world.Home.menuUI));
    }

    /// <summary>
    /// Opens the offer as a player would, by tapping btnCoinOffer, so the level, the sink and the
    /// ad presenter all have to be in place before that tap. The check on ActiveInHierarchy makes a
    /// failed opening show up here and not as a puzzling failure later in a test.
    /// </summary>
    private static (HomeWorld World, TmpScreen Screen, RecordingEventSink Events) Open(int level, HeadlessAdOutcome outcome)
    {
        var events = new RecordingEventSink();
        var world = new HomeWorld(() =>
        {
            GameRes.Level = level;
            GameServices.Sink = events;
        });
        var ads = world.Scene.CreateObject("Ads").AddComponent<AdsHelper>();
        ads.Presenter = new HeadlessAdPresenter(outcome);
        world.Tap(world.Home.btnCoinOffer!.SceneObject);
        var screen = TmpScreen.Instance;
        Assert.True(screen.SceneObject.ActiveInHierarchy);
        return (world, screen, events);
    }
}
