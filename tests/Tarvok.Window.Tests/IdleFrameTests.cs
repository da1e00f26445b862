/*
 * Checks through the host's count of drawn frames that an unchanged picture costs no drawing,
 * while a change, or a screenshot, draws exactly one frame. The tests first run a few frames to
 * let the scene settle and then compare the counter before and after each step. The lost-picture
 * test also compares the pixels shown in the window, since there the picture must return while the
 * counter stands still.
 */
using System.Diagnostics;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.UI;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The desktop host draws a frame only when its picture changed, and at once when it does.</summary>
[Collection(WindowCollection.Name)]
public sealed class IdleFrameTests
{
    [WindowFact]
    public void An_unchanged_picture_is_not_drawn_again_and_any_change_is_drawn_in_its_own_frame()
    {
        var probe = new RenderProbe();
        var canvas = UiElements.CreateCanvas(probe.Scene, "Canvas", 0);
        var label = UiElements.CreateText("Label", canvas.Transform, "12", 40f);
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 3f;
        var badge = UiElements.CreateImage("Badge", canvas.Transform, Color.White);
        var cube = probe.Add(Engine.Rendering.Shape.Cube, new Vector3(0f, 0f, 5f), Vector3.One, new Engine.Rendering.Material("Cube", Color.White));
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings);
        host.Open();
        host.RunFrames(3);
        // The first frames draw the new scene, so counting starts after them. The idle figure is
        // taken before the changes below add to the counter.
        long settled = host.FramesDrawn;

        host.RunFrames(20);
        long idle = host.FramesDrawn - settled;
        // Covers different ways to alter the picture: text, image colour, visibility, position,
        // material and camera. The changes add up on one scene, so the order matters: the badge
        // gets its colour before it is hidden, as a colour change on a hidden badge would alter
        // nothing visible.
        var changes = new (string What, Action Change)[]
        {
            ("text", () => label.Value = "13"),
            ("colour", () => badge.Color = Color.FromHex("#FF0000")),
            ("hidden", () => badge.SceneObject.SetActive(false)),
            ("moved", () => cube.Transform.Position += Vector3.UnitX),
            ("material", () => cube.SharedMaterial.Color = Color.FromHex("#00FF00")),
            ("camera", () => probe.Camera.FieldOfView = 50f),
        };
        foreach (var (what, change) in changes)
        {
            long before = host.FramesDrawn;
            change();
            // The first step must draw the change at once, and the second must draw nothing, which
            // shows that the change is not still seen as new one frame later.
            host.Step();
            Assert.True(host.FramesDrawn == before + 1, what + " did not draw its frame");
            host.Step();
            Assert.True(host.FramesDrawn == before + 1, what + " drew the unchanged frame after it");
        }

        Assert.Equal(0, idle);
    }

    [WindowFact]
    public void A_picture_the_window_system_lost_is_sent_again_within_a_second_without_being_drawn()
    {
        var probe = new RenderProbe();
        var canvas = UiElements.CreateCanvas(probe.Scene, "Canvas", 0);
        var badge = UiElements.CreateImage("Badge", canvas.Transform, Color.FromHex("#E74C3C"), Sprites.Circle);
        badge.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        probe.Add(Engine.Rendering.Shape.Cube, new Vector3(0f, -1f, 6f), Vector3.One, new Engine.Rendering.Material("Cube", Color.White));
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings);
        host.Open();
        host.RunFrames(3);
        var shown = WindowGrab.Shown();
        long drawn = host.FramesDrawn;
        // Half the width less one keeps the compared square around the centre inside the window's
        // left and right edges.
        const int Half = (RenderProbe.Width / 2) - 1;

        WindowGrab.Spoil();
        // Makes sure the damage is real, with more than 1000 pixels changed; otherwise the
        // comparison at the end would pass without anything having been restored.
        Assert.True(shown.CountChanged(WindowGrab.Shown(), RenderProbe.Width / 2, RenderProbe.Height / 2, Half) > 1000, "the window was not spoiled");
        var wait = Stopwatch.StartNew();
        // Steps the host for 1.3 seconds, a little more than the one second in which the picture
        // has to come back. The pause between steps keeps the loop from spinning.
        while (wait.Elapsed < TimeSpan.FromSeconds(1.3))
        {
            host.Step();
            Thread.Sleep(10);
        }

        Assert.Equal(0, shown.CountChanged(WindowGrab.Shown(), RenderProbe.Width / 2, RenderProbe.Height / 2, Half));
        // The same count as before the damage shows that the finished picture was sent again and
        // not rendered anew.
        Assert.Equal(drawn, host.FramesDrawn);
    }

    [WindowFact]
    public void A_screenshot_draws_even_an_unchanged_frame()
    {
        var probe = new RenderProbe();
        using var folder = new TempFolder();
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings);
        host.Open();
        host.RunFrames(5);
        long before = host.FramesDrawn;

        // Nothing has changed since the settled frames, so a plain step would draw nothing. A
        // capture needs a picture to read, so it must draw one frame all the same, and no more
        // than one.
        var png = Png.Load(host.StepAndCapture(folder.File("unchanged.png")));

        Assert.Equal(before + 1, host.FramesDrawn);
        Assert.Equal((RenderProbe.Width, RenderProbe.Height), (png.Width, png.Height));
    }
}
