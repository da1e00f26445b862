/*
 * Checks the curtain that the home screen draws over a scene change: its timing, its restart and
 * its effect on the pointer. Each test builds its own HomeWorld, calls PlaySceneTransition and
 * moves simulated time on with Host.RunSeconds, so the running sum of seconds decides which state
 * is expected.
 */
using Tarvok.Engine.UI;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

[Collection(GameStaticsCollection.Name)]
public sealed class SceneTransitionTests
{
    [Fact]
    public void The_curtain_comes_in_goes_out_after_1_25_s_and_is_gone_1_5_s_later()
    {
        var world = new HomeWorld();
        var home = world.Home;
        var clips = home.panelSceneTransition!.GetComponent<UiAnimation>()!;

        home.PlaySceneTransition();
        Assert.True(home.IsTransitionShown);
        Assert.True(clips.IsPlayingClip(UIController.TransitionShowIn));

        world.Host.RunSeconds(1.2);
        Assert.True(home.IsTransitionShown);
        // 1.2 + 0.1 = 1.3 s, just past the change of clip at 1.25 s.
        world.Host.RunSeconds(0.1);
        Assert.True(clips.IsPlayingClip(UIController.TransitionShowOut));

        // 1.3 + 1.4 = 2.7 s, still short of the end at 1.25 + 1.5 = 2.75 s; the next 0.1 s passes
        // it.
        world.Host.RunSeconds(1.4);
        Assert.True(home.IsTransitionShown);
        world.Host.RunSeconds(0.1);
        Assert.False(home.IsTransitionShown);
    }

    [Fact]
    public void A_second_transition_restarts_the_curtain_instead_of_cutting_it_short()
    {
        var world = new HomeWorld();
        var home = world.Home;
        home.PlaySceneTransition();
        world.Host.RunSeconds(2.0);

        home.PlaySceneTransition();
        world.Host.RunSeconds(2.0);

        // This is 4.0 s after the first call but 2.0 s after the second, so a timer left over from
        // the first would have hidden the curtain by now.
        Assert.True(home.IsTransitionShown);
        world.Host.RunSeconds(0.8);
        Assert.False(home.IsTransitionShown);
    }

    [Fact]
    public void The_curtain_never_takes_the_pointer()
    {
        var world = new HomeWorld();
        world.Home.PlaySceneTransition();
        world.Host.RunSeconds(0.5);

        var hit = world.Scene.Ui.Raycast(world.Scene.Ui.ScreenPointOf(world.Home.tarvokBtn!.SceneObject));

        Assert.Same(world.Home.tarvokBtn.SceneObject, hit);
    }
}
