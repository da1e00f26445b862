/*
 * Plays one scripted scene of 110 frames three times and compares chosen frames pixel by pixel.
 * The first run draws whole frames and is the reference; the second allows partial redraw and
 * grabs what the window shows; the third allows it too but takes its pictures through the host's
 * screenshot path. Each run builds its own scene, input and window, so the runs share only the
 * frame numbers below. The scene must therefore depend on nothing but the frame index, or the runs
 * would differ for reasons unrelated to redrawing.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.UI;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>
/// A hand pulsing over a button, with the 3D view, labels and a badge drawn after the hand: the window shows the same
/// pixels whether frames draw only what changed over the kept picture or are drawn whole, through the pulse and through
/// changes under the hand (a label, a press on the button, the 3D view).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PartialRedrawTests
{
    private const int Frames = 110;
    private const int LabelChange = 30;
    private const int Press = 50;
    private const int Release = 62;
    private const int WorldChange = 80;
    /// <summary>
    /// Frames whose pictures are compared, in ascending order; a picture's index in a run's result
    /// is its frame's index here. Each scripted change is looked at soon after it is made: the
    /// label at 30 and 31, the press at 50, 51 and 54, the release at 63 and 68, the 3D view at 80
    /// and 81. Every entry must be below Frames, or its slot would stay null.
    /// </summary>
    private static readonly int[] Looked = [5, 12, 19, 26, LabelChange, LabelChange + 1, 40, Press, Press + 1, Press + 4, Release + 1, Release + 6, WorldChange, WorldChange + 1, 95, 109];

    [WindowFact]
    public void The_window_shows_the_same_pixels_drawn_in_part_as_drawn_whole()
    {
        var (whole, wholeInPart) = Run(partial: false, shots: false);
        var (parted, inPart) = Run(partial: true, shots: false);

        // A screenshot draws its frame whole: over the kept picture when only the hand changed.
        var (kept, _) = Run(partial: true, shots: true);

        // These two checks keep the comparison meaningful: the reference must have no partial
        // frames, and the second run more than 55, or the test would compare whole frames with
        // whole frames.
        Assert.Equal(0, wholeInPart);
        Assert.True(inPart > Frames / 2, $"only {inPart} of {Frames} frames were drawn in part");
        for (int i = 0; i < Looked.Length; i++)
        {
            Assert.True(Differing(whole[i], parted[i]) == 0, $"frame {Looked[i]} drawn in part: {Differing(whole[i], parted[i])} pixels differ");
            Assert.True(Differing(whole[i], kept[i]) == 0, $"frame {Looked[i]} over the kept picture: {Differing(whole[i], kept[i])} pixels differ");
        }

        // The press shows in the frame it happens in, under the hand as around it.
        int press = Array.IndexOf(Looked, Press);
        // The entry before Press in Looked is frame 40, so this compares frame 40 with frame 50.
        // The hand's pulse alone also changes pixels between them, hence a threshold of 200 and
        // not zero.
        Assert.True(Differing(parted[press - 1], parted[press]) > 200, "the press on the button did not show at once");
    }

    /// <summary>
    /// Builds the scene, steps it through all frames and returns the pictures in the order of
    /// Looked, with the host's count of partly drawn frames.
    /// </summary>
    private static (Png[] Shots, long InPart) Run(bool partial, bool shots)
    {
        var probe = new RenderProbe();
        var cube = probe.Add(Shape.Cube, new Vector3(0f, -1f, 6f), Vector3.One, new Material("Cube", Color.FromHex("#C0392B")));
        var canvas = UiElements.CreateCanvas(probe.Scene, "Canvas", 0);
        var panel = UiElements.CreateImage("Panel", canvas.Transform, Color.FromHex("#FFF4DC"), Sprites.Panel);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(520f, 420f));
        var label = UiElements.CreateText("Level", canvas.Transform, "LEVEL 12", 56f);
        label.OutlineColor = Color.FromHex("#1B2340");
        label.OutlineWidth = 4f;
        label.RectTransform.Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(420f, 80f));
        var button = UiElements.CreateButton("Play", canvas.Transform, Color.FromHex("#3BC16B"), "PLAY", new Vector2(300f, 110f));
        button.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(300f, 110f));
        var hand = UiElements.CreateImage("Hand", canvas.Transform, Color.White, Sprites.Hand);
        hand.RectTransform.Place(new Vector2(0.5f, 0.45f), new Vector2(110f, -50f), new Vector2(120f, 120f));
        hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f);
        // The badge shares the hand's anchor and sits 40 units right and 30 up from it, well
        // within the hand's 120-unit box. A redraw of the hand therefore has to restore the badge
        // on top of it.
        var badge = UiElements.CreateImage("Badge", canvas.Transform, Color.FromHex("#E74C3C"), Sprites.Circle);
        badge.RectTransform.Place(new Vector2(0.5f, 0.45f), new Vector2(150f, -20f), new Vector2(40f, 40f));
        var coins = UiElements.CreateText("Coins", canvas.Transform, "1200", 40f);
        coins.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        coins.RectTransform.Place(new Vector2(0.5f, 0.92f), Vector2.Zero, new Vector2(300f, 60f));

        var input = new ScriptedInput();
        var settings = RenderProbe.Settings with { TargetFps = 0, VSync = false, PartialRedraw = partial };
        using var host = new DesktopHost(probe.Scene, settings, input);
        host.Open();
        using var folder = new TempFolder();
        var seen = new Png[Looked.Length];
        for (int frame = 0; frame < Frames; frame++)
        {
            // The scale swings between 1 and 1.15: at frame 0 the cosine is 1 and the pulse is 1,
            // and where the cosine is -1 it is 1.15. One swing takes about 27 frames, so the hand
            // goes through some four swings in a run.
            float pulse = 1f + (0.15f * (0.5f - (0.5f * MathF.Cos(frame * 0.23f))));
            hand.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
            // Changes are made before the frame is stepped, so a picture taken at the same frame
            // number already has to show them.
            switch (frame)
            {
                case LabelChange:
                    label.Value = "LEVEL 13";
                    break;
                case Press:
                    input.Press(probe.Scene.Ui.ScreenPointOf(button.SceneObject));
                    break;
                case Release:
                    input.Release();
                    break;
                case WorldChange:
                    cube.Transform.Position += new Vector3(0.4f, 0.2f, 0f);
                    break;
            }

            int look = Array.IndexOf(Looked, frame);
            if (look < 0)
            {
                host.Step();
                continue;
            }

            if (shots)
            {
                seen[look] = Png.Load(host.StepAndCapture(folder.File($"frame-{frame}.png")));
                continue;
            }

            // The grab reads what the window shows, so it must follow the step; taken before it,
            // the picture would belong to the previous frame.
            host.Step();
            seen[look] = WindowGrab.Shown();
        }

        return (seen, host.FramesDrawnInPart);
    }

    /// <summary>
    /// Counts pixels whose red, green or blue differ at all; alpha is ignored and there is no
    /// tolerance. The loop takes its bounds from a, so b must be at least as large.
    /// </summary>
    private static int Differing(Png a, Png b)
    {
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var p = a.At(x, y);
                var q = b.At(x, y);
                count += p.R != q.R || p.G != q.G || p.B != q.B ? 1 : 0;
            }
        }

        return count;
    }
}
