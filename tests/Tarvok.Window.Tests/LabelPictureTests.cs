using Tarvok.Engine.Core;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.UI;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>An outlined or shadowed label drawn in passes while it changes, and as one picture once it holds still, looks the same both ways.</summary>
[Collection(WindowCollection.Name)]
public sealed class LabelPictureTests
{
    [WindowFact]
    public void A_label_shown_as_its_picture_matches_the_label_drawn_in_passes_also_after_it_changes()
    {
        var probe = new RenderProbe();
        var canvas = UiElements.CreateCanvas(probe.Scene, "Canvas", 0);
        var outlined = UiElements.CreateText("Outlined", canvas.Transform, "TARVOK 47", 64f);
        outlined.Color = Color.FromHex("#FFC83D");
        outlined.OutlineColor = Color.FromHex("#1B2340");
        outlined.OutlineWidth = 4f;
        outlined.RectTransform.Place(new System.Numerics.Vector2(0.5f, 0.7f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(600f, 120f));
        var shadowed = UiElements.CreateText("Shadowed", canvas.Transform, "Lead the hero", 40f);
        shadowed.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        shadowed.RectTransform.Place(new System.Numerics.Vector2(0.5f, 0.4f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(600f, 80f));
        using var folder = new TempFolder();
        using var host = new DesktopHost(probe.Scene, RenderProbe.Settings);
        host.Open();

        // The first two frames draw the texts in passes; the second makes their pictures, which the third shows.
        var passes = Png.Load(host.StepAndCapture(folder.File("passes.png")));
        host.StepAndCapture(folder.File("made.png"));
        AssertLooksAlike(passes, Png.Load(host.StepAndCapture(folder.File("picture.png"))));

        // A picture made again later is shown too, not the one from before.
        shadowed.Value = "Lead the army";
        var changed = Png.Load(host.StepAndCapture(folder.File("changed.png")));
        host.StepAndCapture(folder.File("remade.png"));
        AssertLooksAlike(changed, Png.Load(host.StepAndCapture(folder.File("repicture.png"))));
    }

    private static void AssertLooksAlike(Png passes, Png picture)
    {
        int differing = 0;
        int far = 0;
        int inked = 0;
        for (int y = 0; y < passes.Height; y++)
        {
            for (int x = 0; x < passes.Width; x++)
            {
                var a = passes.At(x, y);
                var b = picture.At(x, y);
                int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                inked += Png.Distance(a, RenderProbe.Background) > 8 ? 1 : 0;
                differing += d > 24 ? 1 : 0;
                far += d > 96 ? 1 : 0;
            }
        }

        Assert.True(inked > 2000, $"only {inked} pixels of text were drawn");

        // Antialiased edges may round differently; a misplaced, flipped or fringed picture changes far more.
        Assert.True(differing * 5 < inked, $"{differing} of {inked} text pixels changed by more than 24 steps");
        Assert.Equal(0, far);
    }
}
