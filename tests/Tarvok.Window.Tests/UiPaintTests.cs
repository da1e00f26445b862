/*
 * Paints a full popup in a real Raylib window and checks both the picture and the cost of painting
 * it. The test builds the scene, steps it headless, paints one frame and reads that frame back
 * before it is shown. Check points come from the laid-out rectangles of four parts the builder
 * hands back, so they follow the layout. After that the same scene is painted repeatedly, and once
 * its caches are warm those frames must allocate nothing. Without a DISPLAY variable the test
 * writes a note and returns, which counts as a pass.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Text;
using Tarvok.Engine.Raylib.Ui;
using Tarvok.Engine.UI;
using Xunit.Abstractions;
using Tarvok.Tests.Support;
using Rl = Raylib_cs.Raylib;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Window.Tests;

/// <summary>
/// Raylib has one global window per process, so these tests must not run beside others. The name
/// has to match the one in the Collection attribute below.
/// </summary>
[CollectionDefinition("UI paint window", DisableParallelization = true)]
public sealed class UiPaintWindowCollection;

[Collection("UI paint window")]
public sealed class UiPaintTests(ITestOutputHelper output)
{
    /// <summary>
    /// The same blue as the 46, 134, 222 passed to ClearBackground; change them together, or the
    /// backdrop check fails.
    /// </summary>
    private static readonly Color Backdrop = Color.FromHex("#2E86DE");
    private static readonly Color PanelColor = Color.FromHex("#FFF4DC");
    private static readonly Color ButtonColor = Color.FromHex("#3BC16B");
    private static readonly Color BarBack = Color.FromHex("#3A3F4B");
    private static readonly Color HeroFill = Color.FromHex("#3D8BFF");

    [Fact]
    public void A_popup_canvas_paints_its_panel_button_text_icons_and_bar_fill_without_allocating()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("No DISPLAY: window test skipped.");
            return;
        }

        // No multisampling: the library keeps config flags for every later window of the process.
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.InitWindow(540, 960, "UI paint test");
        try
        {
            var scene = new SceneGraph.Scene();
            // The scene must know the window's size before it is stepped, as the rectangles read
            // later are used as pixel positions in the screenshot.
            scene.Screen.Width = Rl.GetScreenWidth();
            scene.Screen.Height = Rl.GetScreenHeight();
            var parts = BuildPopup(scene);
            new HeadlessHost(scene).RunFrames(2);

            Rl.BeginDrawing();
            Rl.ClearBackground(new Raylib_cs.Color(46, 134, 222, 255));
            UiPainter.Draw(scene);
            // Raylib queues draw calls, so without this flush the screenshot would miss whatever
            // is still waiting. The read also has to come before EndDrawing, which swaps the
            // buffers.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var shot = Rl.LoadImageFromScreen();
            Rl.EndDrawing();

            // A fixed folder that is not cleaned up, so the last picture can be looked at after a
            // failure; each run overwrites it.
            string folder = Path.Combine(Path.GetTempPath(), "tarvok-ui-paint");
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "popup.png");
            Assert.True(Rl.ExportImage(shot, path));
            output.WriteLine($"Screenshot: {path}");

            var ui = scene.Ui;
            var panel = ui.ScreenRectOf(parts.Panel);
            var button = ui.ScreenRectOf(parts.Button);
            var coin = ui.ScreenRectOf(parts.Coin);
            var bar = ui.ScreenRectOf(parts.Bar);
            // Black at 0.55 opacity leaves 0.45 of the backdrop: 46, 134, 222 becomes about 21,
            // 60, 100. The corner point lies outside the panel.
            AssertPixel(shot, new Vector2(8, 8), Backdrop.Scaled(0.45f), "dimmed backdrop");
            // Fourteen pixels in from the edge, to land on the face and not on the outline.
            AssertPixel(shot, new Vector2(panel.X + 14, panel.Center.Y), PanelColor, "panel face");
            AssertPixel(shot, new Vector2(button.X + 10, button.Y + (button.Height * 0.3f)), ButtonColor, "button face");
            // The bar is filled to 0.6, so a quarter of the way along must show the fill and three
            // quarters the bare back.
            AssertPixel(shot, new Vector2(bar.X + (bar.Width * 0.25f), bar.Center.Y), HeroFill, "filled part of the bar");
            AssertPixel(shot, new Vector2(bar.X + (bar.Width * 0.75f), bar.Center.Y), BarBack, "empty part of the bar");

            // The coin is a drawn picture, not one flat colour, so loose channel limits stand in
            // for an exact match.
            var gold = Rl.GetImageColor(shot, (int)coin.Center.X, (int)(coin.Y + (coin.Height * 0.25f)));
            Assert.True(gold.R > 200 && gold.G > 150 && gold.B < 120, $"coin is gold, got {gold.R},{gold.G},{gold.B}");
            // The caption's glyph edges blend into the green, so this counts near-white pixels and
            // does not test a single point.
            Assert.True(CountNear(shot, button, 255, 255, 255) > 40, "the button caption draws white pixels");
            Rl.UnloadImage(shot);

            // Steady frames reuse the cached text layouts and pictures and allocate nothing; the outlined texts'
            // pictures are made in the second frame and shown from the third.
            DrawFrame(scene);
            // With the screenshot frame this makes three paints before measuring, enough for the
            // outlined texts' pictures to be made and shown once.
            DrawFrame(scene);
            // The delegate is created before measuring starts, so it does not count. One
            // allocation in any of the twenty frames fails the test.
            Assert.Equal(0, SteadyAllocation.Measure(() =>
            {
                for (int i = 0; i < 20; i++)
                {
                    DrawFrame(scene);
                }
            }));
        }
        finally
        {
            // Fonts go first, because their textures need the GL context that closing the window
            // destroys. Both calls run after a failed check too, so a later test can open its own
            // window.
            Fonts.Unload();
            Rl.CloseWindow();
        }
    }

    /// <summary>
    /// Clears and paints as the screenshot frame does, but never steps the scene, so the
    /// measurement covers painting alone.
    /// </summary>
    private static void DrawFrame(SceneGraph.Scene scene)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(46, 134, 222, 255));
        UiPainter.Draw(scene);
        Rl.EndDrawing();
    }

    /// <summary>
    /// Allows 12 steps in each channel for blending and rounding. An expected blue of 99.9 is cut
    /// to 99, so 87 to 111 pass.
    /// </summary>
    private static void AssertPixel(Raylib_cs.Image shot, Vector2 at, Color expected, string what)
    {
        var c = Rl.GetImageColor(shot, (int)at.X, (int)at.Y);
        int dr = Math.Abs(c.R - (int)(expected.R * 255));
        int dg = Math.Abs(c.G - (int)(expected.G * 255));
        int db = Math.Abs(c.B - (int)(expected.B * 255));
        Assert.True(dr <= 12 && dg <= 12 && db <= 12, $"{what} at {at}: got {c.R},{c.G},{c.B}");
    }

    /// <summary>
    /// Counts pixels less than 10 steps away in all three channels; for white that means 246 or
    /// more in each. The right and bottom edges are left out.
    /// </summary>
    private static int CountNear(Raylib_cs.Image shot, UiRect area, int r, int g, int b)
    {
        int count = 0;
        for (int y = (int)area.Y; y < (int)(area.Y + area.Height); y++)
        {
            for (int x = (int)area.X; x < (int)(area.X + area.Width); x++)
            {
                var c = Rl.GetImageColor(shot, x, y);
                if (Math.Abs(c.R - r) < 10 && Math.Abs(c.G - g) < 10 && Math.Abs(c.B - b) < 10)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// The parts whose screen rectangles the checks need; the rest of the popup is only painted.
    /// </summary>
    private sealed record Popup(SceneGraph.SceneObject Panel, SceneGraph.SceneObject Button, SceneGraph.SceneObject Coin, SceneGraph.SceneObject Bar);

    private static Popup BuildPopup(SceneGraph.Scene scene)
    {
        var canvas = UiElements.CreateCanvas(scene, "PopupCanvas", 10);
        // Made before the panel and covering the whole canvas. The panel check expects an undimmed
        // colour, so this layer has to be painted beneath it.
        var dim = UiElements.CreateImage("Dim", canvas.Transform, new Color(0f, 0f, 0f, 0.55f));
        dim.RectTransform.Stretch();

        var panel = UiElements.CreateImage("Panel", canvas.Transform, PanelColor, Sprites.Panel);
        panel.RectTransform.SizeDelta = new Vector2(600f, 820f);
        panel.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        panel.OutlineColor = Color.FromHex("#C98B3A");
        panel.OutlineWidth = 5f;

        var title = UiElements.CreateImage("TitleRibbon", panel.Transform, Color.FromHex("#FF8A3D"), Sprites.Panel);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(520f, 120f));
        title.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var titleText = UiElements.CreateText("Title", title.Transform, "LEVEL COMPLETE", 52f);
        titleText.BestFit = true;
        // This title and the money amount are the outlined texts, whose cached pictures the test
        // warms up before it measures.
        titleText.OutlineColor = Color.FromHex("#B4541A");
        titleText.OutlineWidth = 4f;
        titleText.RectTransform.Stretch(new UiPadding(24f, 24f, 10f, 22f));

        var stars = UiElements.CreateRect("Stars", panel.Transform);
        stars.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(420f, 130f));
        var starRow = stars.SceneObject.AddComponent<StackLayout>();
        starRow.Vertical = false;
        starRow.Spacing = 10f;
        starRow.ChildAlignment = UiAlignment.Center;
        for (int i = 0; i < 3; i++)
        {
            var star = UiElements.CreateImage($"Star{i}", stars.Transform, Color.White, Sprites.Star);
            // The middle star is larger: 105 + 130 + 105 plus two gaps of 10 makes 360, which fits
            // the row's 420.
            star.RectTransform.SizeDelta = new Vector2(i == 1 ? 130f : 105f, i == 1 ? 130f : 105f);
        }

        var coin = UiElements.CreateImage("Coin", panel.Transform, Color.White, Sprites.Coin);
        coin.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-90f, -290f), new Vector2(90f, 90f));
        // Pivoted on its middle, the coin spans -135 to -45 from the panel's centre line. The
        // amount starts at -30 and grows to the right, leaving a gap of 15.
        coin.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var amount = UiElements.CreateText("Money", panel.Transform, "+200", 64f);
        amount.Alignment = UiAlignment.Left;
        amount.Color = Color.FromHex("#FFC93C");
        amount.OutlineColor = Color.FromHex("#8A4B12");
        amount.OutlineWidth = 4f;
        amount.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        amount.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-30f, -290f), new Vector2(240f, 90f));
        amount.RectTransform.Pivot = new Vector2(0f, 0.5f);

        var barBack = UiElements.CreateImage("Bar", panel.Transform, BarBack);
        barBack.CornerRadius = 18f;
        barBack.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(440f, 40f));
        barBack.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var barFill = UiElements.CreateImage("Fill", barBack.Transform, HeroFill);
        barFill.RectTransform.Stretch(UiPadding.All(5f));
        barFill.CornerRadius = 13f;
        barFill.FillMethod = FillMethod.Horizontal;
        // The 5-unit padding leaves 430 of the bar's 440, so the fill ends at 5 + 258 = 263,
        // between the check points at 110 and 330.
        barFill.FillAmount = 0.6f;
        var portrait = UiElements.CreateImage("Portrait", barBack.Transform, Color.White, Sprites.PortraitGladiator);
        portrait.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(40f, 0f), new Vector2(90f, 90f));

        var icons = UiElements.CreateRect("Icons", panel.Transform);
        icons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(560f, 170f));
        var grid = icons.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(52f, 52f);
        grid.Spacing = new Vector2(10f, 14f);
        // The 27 pictures below make three full rows. Nine cells of 52 and eight gaps of 10 take
        // 548 of the 560 available.
        grid.ColumnCount = 9;
        grid.ChildAlignment = UiAlignment.Center;
        string[] names =
        [
            Sprites.Home, Sprites.Restart, Sprites.Skip, Sprites.Gear, Sprites.Play, Sprites.Arrow, Sprites.Check, Sprites.Cross, Sprites.Video,
            Sprites.Lock, Sprites.Heart, Sprites.Key, Sprites.Gift, Sprites.Chest, Sprites.Crown, Sprites.Hat, Sprites.Gun, Sprites.Sword,
            Sprites.Hand, Sprites.PortraitHero, Sprites.PortraitDoctor, Sprites.PortraitGangster, Sprites.Circle, Sprites.Ring, Sprites.Star, Sprites.Coin, Sprites.Panel,
        ];
        foreach (var name in names)
        {
            // These plain symbols get a dark grey tint to stand out on the cream panel; the others
            // are tinted white, which keeps their own colours.
            bool glyph = name is Sprites.Home or Sprites.Restart or Sprites.Skip or Sprites.Gear or Sprites.Play or Sprites.Arrow or Sprites.Check or Sprites.Cross or Sprites.Video or Sprites.Circle or Sprites.Ring or Sprites.Panel;
            UiElements.CreateImage(name, icons.Transform, glyph ? Color.FromHex("#5B6270") : Color.White, name);
        }

        // No caption colour is set here, so the white-pixel check relies on the one CreateButton
        // gives.
        var next = UiElements.CreateButton("BtnNext", panel.Transform, ButtonColor, "NEXT", new Vector2(300f, 120f));
        next.GetComponent<Image>()!.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(300f, 120f));
        next.GetComponent<Image>()!.RectTransform.Pivot = new Vector2(0.5f, 0f);

        var reward = UiElements.CreateButton("BtnReward", canvas.Transform, Color.FromHex("#FFB020"), "x3  600", new Vector2(360f, 120f));
        reward.GetComponent<Image>()!.RectTransform.AnchoredPosition = new Vector2(0f, -470f);
        var video = UiElements.CreateImage("Video", reward.Transform, Color.White, Sprites.Video);
        video.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(30f, 4f), new Vector2(70f, 70f));
        video.RectTransform.Pivot = new Vector2(0f, 0.5f);
        // Starts the caption where the video icon ends, at 30 + 70 = 100, so the two do not
        // overlap.
        reward.Transform.Find("Text")!.GetComponent<RectTransform>()!.OffsetMin = new Vector2(100f, 16f);

        var hand = UiElements.CreateImage("Hand", canvas.Transform, Color.White, Sprites.Hand);
        hand.RectTransform.AnchoredPosition = new Vector2(150f, -540f);
        hand.RectTransform.SizeDelta = new Vector2(110f, 110f);
        // The only rotated element, so it alone takes the painter through a turned picture.
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f);

        return new Popup(panel.SceneObject, next.SceneObject, coin.SceneObject, barBack.SceneObject);
    }
}
