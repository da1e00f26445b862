using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class SponsorBreakTests
{
    private readonly GameUiWorld world = new();
    private readonly SponsorBreakOverlay overlay;
    private readonly List<AD_State> states = [];

    public SponsorBreakTests()
    {
        overlay = SponsorBreakOverlay.Build(world.Scene);
        world.Ads.Presenter = overlay;
    }

    [Fact]
    public void A_rewarded_break_can_be_collected_only_after_its_countdown()
    {
        world.Ads.showGift(AdPlacements.WinTarvok, states.Add);
        world.Run(0.1);
        Assert.Equal([AD_State.AD_SHOW], states);
        Assert.True(overlay.View.root.ActiveSelf);
        Assert.False(overlay.View.claimBtn.SceneObject.ActiveSelf);

        overlay.Claim();
        world.Run(4);
        Assert.Equal("1", overlay.View.countdown.Value);
        Assert.Equal([AD_State.AD_SHOW], states);

        world.Run(1.1);
        Assert.True(overlay.View.claimBtn.SceneObject.ActiveSelf);
        overlay.View.claimBtn.Click();

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE], states);
        Assert.False(overlay.View.root.ActiveSelf);
        Assert.Null(world.Ads.Current);
    }

    [Fact]
    public void Closing_a_rewarded_break_early_forfeits_the_reward()
    {
        world.Ads.showGift(AdPlacements.Skip, states.Add);
        world.Run(1);

        overlay.View.closeBtn.Click();

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE], states);
        Assert.False(overlay.View.root.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_has_no_close_before_its_countdown_and_then_skips_to_close()
    {
        Assert.True(world.Ads.showFull(false, 5, AdPlacements.Win, true, states.Add));
        world.Run(0.1);
        Assert.False(overlay.View.closeBtn.SceneObject.ActiveSelf);
        overlay.Skip();
        world.Run(3);

        Assert.True(overlay.View.skipBtn.SceneObject.ActiveSelf);
        overlay.View.skipBtn.Click();

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], states);
    }

    [Fact]
    public void The_win_bonus_is_paid_when_the_reward_is_collected_from_the_overlay()
    {
        var win = UIWin.Instance;
        win.Show();
        world.Run(0.5);

        GameUiWorld.Click(win.SceneObject, "rewardBtn");
        world.Run(5.2);
        Assert.Equal(200, GameRes.Gold);
        GameUiWorld.Click(overlay.View.root, "claimBtn");

        Assert.Equal(800, GameRes.Gold);
        Assert.False(win.checkAds);
    }

    [Fact]
    public void A_switched_off_sponsor_shows_nothing_and_the_flow_goes_on()
    {
        overlay.Available = false;

        Assert.Equal(0, world.Ads.showGift(AdPlacements.Skip, states.Add));
        Assert.False(world.Ads.showFull(false, 5, AdPlacements.Lose, true, states.Add));
        Assert.Empty(states);
        Assert.False(overlay.View.root.ActiveSelf);
    }
}
