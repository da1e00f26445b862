/*
 * Exercises the three ways out of the defeat popup: skip, restart and home. Each test shows the
 * popup, lets half a second pass, clicks a button and reads the recorded flow calls. The chosen
 * HeadlessAdOutcome decides how the ad ends, which matters for skip but not for the restart
 * itself. In all three the popup has to be out of the way before the flow is told.
 */
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class UIDefeatTests
{
    /// <summary>
    /// The bool says whether the level is skipped. RewardOk is the one outcome here that pays;
    /// after the others the popup stays open and the flow hears nothing.
    /// </summary>
    public static TheoryData<HeadlessAdOutcome, bool> SkipRuns => new()
    {
        { HeadlessAdOutcome.RewardOk, true },
        { HeadlessAdOutcome.ClosedEarly, false },
        { HeadlessAdOutcome.ShowFail, false },
        { HeadlessAdOutcome.NotReady, false },
    };

    [Theory]
    [MemberData(nameof(SkipRuns))]
    public void Skip_closes_and_skips_only_when_the_reward_ad_pays(HeadlessAdOutcome outcome, bool skipped)
    {
        var world = new GameUiWorld(outcome);
        var defeat = UIDefeat.Instance;
        defeat.Show();
        world.Run(0.5);

        GameUiWorld.Click(defeat.SceneObject, "skipBtn");
        world.Run(2);

        Assert.Equal(skipped ? ["SkipLevel"] : [], world.Flow.Calls);
        Assert.Equal(!skipped, defeat.isShowed);
        if (skipped)
        {
            // Compares positions in the log, since the final state alone could not show that the
            // popup was destroyed before the flow moved on.
            Assert.True(world.LineIndex("mysdk: popup Destroy UIDefeat") < world.LineIndex("flow: SkipLevel"));
        }
    }

    /// <summary>
    /// The int is the number of interstitials presented. ShowFail still counts as 1 because the
    /// presenter was asked, while NotReady never reaches it.
    /// </summary>
    public static TheoryData<HeadlessAdOutcome, int> RestartRuns => new()
    {
        { HeadlessAdOutcome.ClosedEarly, 1 },
        { HeadlessAdOutcome.ShowFail, 1 },
        { HeadlessAdOutcome.NotReady, 0 },
    };

    [Theory]
    [MemberData(nameof(RestartRuns))]
    public void Restart_hides_first_then_restarts_after_the_interstitial(HeadlessAdOutcome outcome, int interstitials)
    {
        var world = new GameUiWorld(outcome, breakSeconds: 1f);
        var defeat = UIDefeat.Instance;
        defeat.Show();
        world.Run(0.5);

        GameUiWorld.Click(defeat.SceneObject, "restartBtn");
        // The click only starts hiding the popup, so no ad may be up yet; it follows within the
        // next quarter second.
        Assert.Equal(0, world.Presenter.Presented);
        world.Run(0.25);
        Assert.Equal(interstitials, world.Presenter.Presented);
        world.Run(1.5);

        // One restart is expected on every row, so a failed or missing ad must neither block it
        // nor trigger a second one.
        Assert.Equal(["Restart(False)"], world.Flow.Calls);
        Assert.Equal(interstitials, world.Log.Count(l => l == "ads: show Interstitial for " + AdPlacements.Lose));
    }

    [Fact]
    public void Home_goes_home_once_hidden()
    {
        var world = new GameUiWorld();
        var defeat = UIDefeat.Instance;
        defeat.Show();
        world.Run(0.5);

        GameUiWorld.Click(defeat.SceneObject, "homeBtn");
        Assert.Empty(world.Flow.Calls);
        world.Run(0.5);

        Assert.Equal(["OnHome"], world.Flow.Calls);
        Assert.False(defeat.SceneObject.ActiveSelf);
    }
}
