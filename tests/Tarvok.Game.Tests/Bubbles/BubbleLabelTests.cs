/*
 * Checks the small extra label of a bubble, which setValueAddText fills and showTextAdd shows for
 * a limited time. Writing the text and showing it are separate steps, so a label can hold text and
 * remain hidden.
 */
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Tests.Bubbles;

public sealed class BubbleLabelTests
{
    [Fact]
    public void The_label_shows_for_its_flash_time_then_hides()
    {
        var world = new BubbleWorld().Settled();
        world.Bubble.setValueAddText("+12", true);
        world.Bubble.showTextAdd(true);

        Assert.True(world.Label.ActiveSelf);
        Assert.Equal("+12", world.Bubble.textAdd!.Text);
        // The label stays up for PopSeconds, the same length as the entrance, so it is checked 0.1
        // s before and after that.
        world.Host.RunSeconds(BubbleChat.PopSeconds - 0.1);
        Assert.True(world.Label.ActiveSelf);
        world.Host.RunSeconds(0.2);
        Assert.False(world.Label.ActiveSelf);
    }

    [Fact]
    public void showTextAdd_false_leaves_a_written_label_hidden()
    {
        var world = new BubbleWorld().Settled();
        world.Bubble.setValueAddText("x3", false);

        world.Bubble.showTextAdd(false);
        world.Host.RunFrames(5);

        Assert.False(world.Label.ActiveSelf);
        Assert.Equal("x3", world.Bubble.textAdd!.Text);
    }

    [Fact]
    public void A_bubble_without_label_or_children_ignores_the_label_calls_and_counts()
    {
        var scene = new Scene();
        var host = new HeadlessHost(scene, scene.Time.FixedDeltaTime);
        // This object has no children, and textAdd is never assigned. The label calls must pass
        // without an exception and must not disturb the count.
        var bare = scene.CreateObject("Bubble_OBJECT");
        var bubble = bare.AddComponent<BubbleChat>();
        bubble.textBubbleChat = bare.AddComponent<TextMesh>();

        bubble.setValueAddText("-5", true);
        bubble.showTextAdd(true);
        bubble.setValue(5, 3, false);
        // Runs beyond PopSeconds so that the timed steps also come due on a bubble with nothing to
        // show or hide.
        host.RunSeconds(BubbleChat.PopSeconds + 0.2);

        Assert.Equal("3", bubble.textBubbleChat.Text);
    }
}
