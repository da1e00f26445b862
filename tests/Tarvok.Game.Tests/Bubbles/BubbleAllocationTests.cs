/*
 * Checks that counting bubbles and a draining fight bar allocate no memory once they have run for
 * a while. The local Fight restarts eight bubble counts and the bar and then runs sixty frames; it
 * is called twice to warm up and then measured.
 */
using System.Numerics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;
using Tarvok.Game.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Game.Tests.Bubbles;

[Collection(AllocationCountCollection.Name)]
public sealed class BubbleAllocationTests
{
    [Fact]
    public void Counting_bubbles_and_a_draining_bar_allocate_nothing_once_warm()
    {
        var world = new BubbleWorld();
        var scene = world.Scene;
        var host = world.Host;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        var bubbles = new BubbleChat[8];
        for (int i = 0; i < bubbles.Length; i++)
        {
            bubbles[i] = world.Spawn(i % 2 == 0 ? "Bubble_CHARACTER" : "Bubble_BOSS");
            bubbles[i].Transform.Position = new Vector3(i, 0f, 0f);
        }

        var hud = UiElements.CreateCanvas(scene, HudButtons.HudName).SceneObject;
        var bar = HealthBarView.Build(hud.Transform);

        void Fight()
        {
            foreach (var bubble in bubbles)
            {
                // Each fight starts again from 0, and one unit per frame brings the count to 60
                // exactly as the sixty frames end.
                bubble.setValue(0, 60, true);
            }

            bar.SceneObject.SetActive(true);
            bar.healthBoss = bar.maxHealthBoss = 90f;
            bar.healthHero = bar.maxHealthHero = 60f;
            bar.setMinHealth();
            bar.isFighting = true;
            host.RunFrames(60);
        }

        // Lets the entrances of the bubbles finish first, so that their work does not fall into a
        // fight.
        host.RunSeconds(BubbleChat.PopSeconds + 0.1);

        // Two warm-up fights: pools and caches reach their steady size in the first, lazily compiled paths settle in the second.
        Fight();
        Fight();
        long allocated = SteadyAllocation.Measure(Fight);

        Assert.Equal(0, allocated);
        // Shows that the counts really ran; a result of zero bytes would mean nothing if the
        // bubbles had stood still.
        Assert.Equal("60", bubbles[0].textBubbleChat!.Text);
    }
}
