/*
 * Spawns bubbles from the installed templates and checks their wiring, their entrance and their
 * turn toward the camera. BubbleWorld supplies the scene and a host that advances only when a test
 * steps it. Tests of the count and the turn first run past the entrance through Settled, while the
 * hand test watches the entrance itself.
 */
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Tests.Bubbles;

public sealed class BubbleTemplateTests
{
    [Theory]
    [InlineData("Bubble_CHARACTER")]
    [InlineData("Bubble_BOSS")]
    [InlineData("Bubble_OBJECT")]
    [InlineData("Bubble_HELP")]
    public void Every_bubble_template_counts_on_its_body_text_and_flashes_its_label(string template)
    {
        var world = new BubbleWorld(template).Settled();

        Assert.Same(world.Body.Transform.Find("Text")!.GetComponent<TextMesh>(), world.Bubble.textBubbleChat);
        Assert.Equal("TextAdd", world.Label.Name);
        world.Bubble.setValue(1, 3, true);
        world.Host.RunFrames(2);
        Assert.Equal("3", world.Shown);
    }

    [Theory]
    [InlineData("TutHand")]
    [InlineData("HandTutRope")]
    public void Tutorial_hands_carry_a_bubble_that_pops_their_hand_in(string template)
    {
        var world = new BubbleWorld();
        var hand = world.Spawn(template);

        // No frame has run since the spawn, so the hand must already start hidden. It has to be
        // visible 0.1 s after PopSeconds.
        Assert.False(hand.Transform.GetChild(0).SceneObject.ActiveSelf);
        world.Host.RunSeconds(BubbleChat.PopSeconds + 0.1);
        Assert.True(hand.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_body_turns_square_to_the_main_camera()
    {
        var world = new BubbleWorld().Settled();
        var camera = world.Scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        camera.Transform.EulerAngles = new System.Numerics.Vector3(56.63f, 0f, 0f);
        // The bubble starts 130 degrees off, so the body can match the camera only by being
        // turned. A dot product above 0.9999 allows less than one degree of error.
        world.Bubble.Transform.EulerAngles = new System.Numerics.Vector3(0f, 130f, 0f);

        world.Host.Step();

        var body = world.Bubble.Transform.GetChild(0);
        Assert.True(System.Numerics.Vector3.Dot(body.Forward, camera.Transform.Forward) > 0.9999f);
    }
}
