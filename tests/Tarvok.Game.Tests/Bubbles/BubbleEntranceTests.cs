/*
 * Checks when a bubble plays its entrance, in which the body stays hidden for PopSeconds and then
 * appears. The first activation starts it, a later one does not, and EnableChat starts it again.
 * Times are tested 0.1 s before and after the end of PopSeconds, which leaves room for the frame
 * steps.
 */
using Tarvok.Game.Board;

namespace Tarvok.Game.Tests.Bubbles;

public sealed class BubbleEntranceTests
{
    [Fact]
    public void The_first_activation_hides_the_body_then_pops_it_in_with_the_label_hidden()
    {
        var world = new BubbleWorld();
        // The label is switched on by hand, so that its hiding at the moment of the pop can be
        // seen.
        world.Label.SetActive(true);

        Assert.False(world.Body.ActiveSelf);
        Assert.NotNull(world.Bubble.t);
        world.Host.RunSeconds(BubbleChat.PopSeconds - 0.1);
        Assert.False(world.Body.ActiveSelf);
        Assert.True(world.Label.ActiveSelf);

        world.Host.RunSeconds(0.2);
        Assert.True(world.Body.ActiveSelf);
        Assert.False(world.Label.ActiveSelf);
    }

    [Fact]
    public void A_reactivated_bubble_has_no_second_entrance_until_EnableChat()
    {
        var world = new BubbleWorld().Settled();
        var first = world.Bubble.t;

        world.Bubble.SceneObject.SetActive(false);
        world.Bubble.SceneObject.SetActive(true);
        Assert.True(world.Body.ActiveSelf);
        Assert.Equal(first, world.Bubble.t);

        world.Bubble.EnableChat();
        Assert.NotEqual(first, world.Bubble.t);
        Assert.False(world.Body.ActiveSelf);
        world.Host.RunSeconds(BubbleChat.PopSeconds + 0.1);
        Assert.True(world.Body.ActiveSelf);
    }

    [Fact]
    public void EnableChat_before_any_entrance_does_nothing()
    {
        var world = new BubbleWorld();
        var scene = world.Scene;
        var idle = scene.CreateObject("Bubble_BOSS");
        // The object is inactive before the component is added, so the bubble is never activated
        // and has no entrance that EnableChat could repeat.
        idle.SetActive(false);
        var bubble = idle.AddComponent<BubbleChat>();

        bubble.EnableChat();

        Assert.Null(bubble.t);
    }
}
