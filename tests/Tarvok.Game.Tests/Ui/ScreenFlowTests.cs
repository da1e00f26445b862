/*
 * Checks how screens start, stack up, go into the cache and lose their controls to popups.
 * ScreenOne and ScreenTwo share CountingScreen, which counts the enable and disable calls, while
 * the two skipping screens leave out a base step on purpose to set off the flow error. Tests go
 * through the static Instance of a screen and call Host.Step after Show, so that the screen has
 * started before its state is checked.
 */
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class ScreenFlowTests
{
    private readonly UiWorld world = new();

    public ScreenFlowTests()
    {
        // A template is a fill function run on the screen's object, so a screen reached through
        // Instance needs its template added first.
        world.Screens.AddTemplate("ScreenOne", obj => Fill<ScreenOne>(obj));
        world.Screens.AddTemplate("ScreenTwo", obj => Fill<ScreenTwo>(obj));
        world.AddPopup<PopupC>();
    }

    [Theory]
    [InlineData(typeof(ScreenSkippingAwake))]
    [InlineData(typeof(ScreenSkippingEnable))]
    public void A_screen_that_skips_a_base_step_stops_at_its_start_with_the_flow_error(Type screenType)
    {
        var obj = world.Scene.CreateObject("Broken", world.Screens.parent);
        // The type is known only at run time, so the component is made by reflection and handed
        // over. Adding it does not throw; the error comes with the first step, when the screen
        // starts.
        obj.AddComponent((Component)Activator.CreateInstance(screenType)!);

        var error = Assert.Throws<ScreenFlowException>(() => world.Host.Step());
        Assert.Equal("Broken", error.ScreenName);
        Assert.Contains("incorrect", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screen_present_at_start_opens_itself()
    {
        var obj = world.Scene.CreateObject("Present", world.Screens.parent);
        obj.AddComponent<RectTransform>();
        var screen = obj.AddComponent<ScreenOne>();

        // No Show is called: starting is enough to make the screen current and put it on the
        // stack.
        world.Host.Step();

        Assert.Equal(3, screen.flagCheckFollow);
        Assert.Same(screen, world.Screens.currentScreen);
        Assert.Equal([screen], world.Screens.screenStacks);
        Assert.Equal(ScreenStatus.Foreground, screen.screenStatus);
        Assert.Contains("mysdk: Screen show Present", world.Log);
    }

    [Fact]
    public void A_new_screen_sends_the_current_one_behind_and_hiding_it_brings_that_one_back()
    {
        var one = ScreenOne.Instance;
        one.Show();
        world.Host.Step();
        var two = ScreenTwo.Instance;
        two.Show();
        world.Host.Step();

        Assert.Equal(ScreenStatus.Background, one.screenStatus);
        Assert.False(one.SceneObject.ActiveSelf);
        Assert.Equal([two, one], world.Screens.screenStacks);
        Assert.Equal(1, one.Disables);

        bool hidden = false;
        // No step runs between this call and the checks, so the callback and the return of
        // ScreenOne both have to happen inside Hide.
        two.Hide(() => hidden = true);

        Assert.True(hidden);
        Assert.Same(one, world.Screens.currentScreen);
        Assert.True(one.SceneObject.ActiveSelf);
        Assert.Equal(ScreenStatus.Foreground, one.screenStatus);
        Assert.Equal([one], world.Screens.screenStacks);
        // The hidden screen is kept for reuse, unlike one whose isCache is off, which the next
        // test destroys.
        Assert.Equal([two], world.Screens.cacheScreen);
    }

    [Fact]
    public void Finishing_a_screen_without_cache_destroys_it()
    {
        var one = ScreenOne.Instance;
        one.isCache = false;
        one.Show();
        world.Host.Step();

        one.Finish();

        Assert.True(one.SceneObject.IsDestroyed);
        Assert.Equal(ScreenStatus.Destroy, one.screenStatus);
        Assert.Empty(world.Screens.screenStacks);
        // Instance must not hand back the destroyed screen but make a new one.
        Assert.NotSame(one, ScreenOne.Instance);
    }

    [Fact]
    public void Popups_take_the_controls_of_the_current_screen_until_the_last_one_closes()
    {
        var one = ScreenOne.Instance;
        one.Show();
        world.Host.Step();
        // The screen's controls may already have been enabled by now, so only the increase after
        // the popup closes is checked.
        int enables = one.Enables;

        PopupC.Instance.Show();
        Assert.Equal(1, one.Disables);

        PopupC.Instance.Hide();
        Assert.Equal(enables + 1, one.Enables);
    }

    [Fact]
    public void A_screen_opened_under_an_open_popup_waits_for_it_to_close_before_its_controls_act()
    {
        PopupC.Instance.Show();
        var one = ScreenOne.Instance;
        one.Show();
        world.Host.Step();
        // Shown and started, but with a popup open the controls stay off. Closing the popup then
        // enables them exactly once.
        Assert.Equal(0, one.Enables);

        PopupC.Instance.Hide();
        Assert.Equal(1, one.Enables);
    }

    [Fact]
    public void Only_the_first_active_screen_under_the_parent_stays_active_at_creation()
    {
        var scene = new Scene();
        var canvas = UiElements.CreateCanvas(scene, "Screens");
        // Inactive while the children and the manager are added, so the manager wakes only after
        // its parent is set and both screens exist.
        canvas.SceneObject.SetActive(false);
        var first = scene.CreateObject("First", canvas.Transform);
        first.AddComponent<ScreenOne>();
        var second = scene.CreateObject("Second", canvas.Transform);
        second.AddComponent<ScreenTwo>();
        var manager = canvas.SceneObject.AddComponent<ScreenManager>();
        manager.parent = canvas.Transform;

        // Waking the manager leaves First active and switches Second off, yet both are listed in
        // ExistScreen.
        canvas.SceneObject.SetActive(true);

        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.Equal(2, manager.ExistScreen.Count);
    }

    private static T Fill<T>(SceneObject obj)
        where T : BaseScreen, new()
    {
        obj.AddComponent<RectTransform>().Stretch();
        return obj.AddComponent<T>();
    }
}

/// <summary>
/// Counts control changes for the tests. T is the deriving class itself, which gives ScreenOne and
/// ScreenTwo separate static Instances.
/// </summary>
public class CountingScreen<T> : SingletonScreen<T>
    where T : CountingScreen<T>
{
    public int Enables { get; private set; }

    public int Disables { get; private set; }

    /// <summary>
    /// The base step runs first, so the count goes up only once it has returned without throwing.
    /// </summary>
    protected override void onEnableControl()
    {
        base.onEnableControl();
        Enables++;
    }

    protected override void onDisableControl()
    {
        base.onDisableControl();
        Disables++;
    }
}

public sealed class ScreenOne : CountingScreen<ScreenOne>;

public sealed class ScreenTwo : CountingScreen<ScreenTwo>;

/// <summary>
/// The empty Awake never calls the base one, so a start-up step is missing when the screen starts
/// and the flow error is thrown.
/// </summary>
public sealed class ScreenSkippingAwake : BaseScreen
{
    protected override void Awake()
    {
    }
}

/// <summary>
/// Here OnEnable is the step left out, which shows that the check covers more than Awake.
/// </summary>
public sealed class ScreenSkippingEnable : BaseScreen
{
    protected override void OnEnable()
    {
    }
}
