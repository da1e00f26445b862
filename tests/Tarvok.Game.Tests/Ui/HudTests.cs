/*
 * Checks the in-game HUD that InGameHudView builds: its named children, its restart, skip and home
 * actions, and the layout around the ad banner. Each test creates a GameUiWorld, with an ad
 * outcome where that matters, builds the HUD in it and runs a little time before acting. Results
 * are mostly read from the flow calls, audio calls and log lines the world records, so the order
 * of effects counts as well as their presence.
 */
using System.Numerics;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class HudTests
{
    private static UIInGame BuildHud(GameUiWorld world) => InGameHudView.Build(world.Scene.CreateObject("BoardRoot").Transform);

    [Fact]
    public void The_hud_is_found_by_name_with_its_named_children_and_the_boss_bar_at_index_seven()
    {
        var world = new GameUiWorld();
        var hud = BuildHud(world);
        var root = world.Scene.Find(UIInGame.ObjectName)!;

        Assert.Same(hud, root.GetComponent<UIInGame>());
        Assert.NotNull(root.Transform.Find("Warning"));
        Assert.NotNull(root.Transform.Find("Text"));
        Assert.NotNull(root.Transform.GetChild(HealthBar.HudChildIndex).GetComponent<HealthBar>());
        // A missing child makes the whole expression null through the ?. and so fails the same
        // check as a child without a Button.
        foreach (var name in new[] { "homeBtn", "restartBtn", "skipBtn", "suggestItemBtn" })
        {
            Assert.NotNull(GameUiWorld.FindBelow(root.Transform, name)?.GetComponent<Button>());
        }
    }

    /// <summary>
    /// Ad outcome and the number of interstitials presented. An ad that closes early or fails to
    /// show still counts as presented; one that is not ready does not.
    /// </summary>
    public static TheoryData<HeadlessAdOutcome, int> RestartRuns => new()
    {
        { HeadlessAdOutcome.ClosedEarly, 1 },
        { HeadlessAdOutcome.ShowFail, 1 },
        { HeadlessAdOutcome.NotReady, 0 },
    };

    [Theory]
    [MemberData(nameof(RestartRuns))]
    public void Restart_stops_the_music_and_restarts_after_the_interstitial(HeadlessAdOutcome outcome, int interstitials)
    {
        var world = new GameUiWorld(outcome, breakSeconds: 1f);
        var hud = BuildHud(world);
        world.Run(0.1);

        hud.OnRestart();
        // The list is compared in order: the music stops first, then the click sounds.
        Assert.Equal(["stop", "effect clickSound 1"], world.Audio.Calls);
        // With no ad ready the restart happens inside OnRestart itself. Otherwise nothing may
        // restart yet, because the ad is still up.
        Assert.Equal(interstitials == 0 ? ["Restart(True)"] : [], world.Flow.Calls);

        // Outlasts the one-second break set above. Each outcome ends in exactly one restart, so an
        // ad that fails cannot leave the player stuck.
        world.Run(1.5);
        Assert.Equal(interstitials, world.Presenter.Presented);
        Assert.Equal(["Restart(True)"], world.Flow.Calls);
    }

    [Theory]
    [InlineData(HeadlessAdOutcome.RewardOk, true)]
    [InlineData(HeadlessAdOutcome.ClosedEarly, false)]
    [InlineData(HeadlessAdOutcome.ShowFail, false)]
    public void Skip_skips_only_on_the_reward(HeadlessAdOutcome outcome, bool skipped)
    {
        var world = new GameUiWorld(outcome);
        var hud = BuildHud(world);
        world.Run(0.1);

        hud.OnSkip();
        world.Run(1);

        Assert.Equal(skipped ? ["SkipLevel"] : [], world.Flow.Calls);
        // Expected for each outcome, which shows that the ad was really requested even where no
        // skip followed.
        Assert.Contains("ads: show Rewarded for " + AdPlacements.SkipInGame, world.Log);
    }

    [Fact]
    public void Home_starts_the_transition_at_once_and_goes_home_after_its_delay_once()
    {
        var world = new GameUiWorld();
        var hud = BuildHud(world);
        world.Run(0.1);

        GameUiWorld.Click(hud.SceneObject, "homeBtn");
        // The second click falls within the delay and must do nothing: one transition, one click
        // sound and, later, one OnHome.
        GameUiWorld.Click(hud.SceneObject, "homeBtn");
        Assert.Equal(["PlaySceneTransition"], world.Flow.Calls);
        Assert.Equal(["effect clickSound 1"], world.Audio.Effects);

        // At 1.6 s the trip home is still pending and at 1.7 s it has happened, which pins the
        // delay between the two.
        world.Run(1.6);
        Assert.Equal(["PlaySceneTransition"], world.Flow.Calls);

        world.Run(0.1);
        Assert.Equal(["PlaySceneTransition", "OnHome"], world.Flow.Calls);
    }

    [Fact]
    public void The_banner_layout_lifts_the_group_puts_skip_above_the_strip_and_asks_for_the_banner_after_three_seconds()
    {
        var world = new GameUiWorld();
        // The overlay itself is the ad presenter here, so its strip can be checked directly once
        // the banner is asked for.
        var overlay = SponsorBreakOverlay.Build(world.Scene);
        world.Ads.Presenter = overlay;
        var hud = BuildHud(world);
        var layout = hud.SceneObject.GetComponent<UiForAndroid>()!;
        world.Run(0.1);

        Assert.Equal(new Vector2(0f, 0.025f), layout.groupBtUpdate!.AnchorMin);
        Assert.Equal(1f, layout.groupBtUpdate.AnchorMax.Y, 4);
        Assert.Equal(UiForAndroid.SkipPlace(UiTheme.BannerHeight), layout.skipLevel!.AnchoredPosition);
        // Anchors are fractions of the canvas, so the banner's height is divided by the canvas
        // height to get the top edge of its background.
        float canvasHeight = RectTransform.CanvasSize(world.Scene.Screen).Y;
        Assert.Equal(UiTheme.BannerHeight / canvasHeight, layout.bgbanner!.AnchorMax.Y, 4);
        Assert.False(world.Ads.IsBannerShown);

        // 3.1 s in all, just past the wait before the banner is requested.
        world.Run(3);
        Assert.True(world.Ads.IsBannerShown);
        Assert.True(overlay.View.strip.ActiveSelf);
    }
}
