/*
 * Builds two separate bars from code. Build lays out the HUD bar from flat images and texts, and
 * the order in which it creates them fixes their child indexes, which HealthBar relies on when it
 * looks up the portrait and any fill left unset. BossHpBar builds the world-space bar from cubes,
 * and its HealthBarFill later resizes the fill. The private helpers place and style the parts, and
 * nothing is kept between calls.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Board;

/// <summary>Builds the health bars: the HUD's two-sided fight bar and the world-space bar over a boss.</summary>
public static class HealthBarView
{
    /// <summary>Template name of the world-space boss bar.</summary>
    public const string BossHpBarTemplate = "BossHpBar";

    private const float BarWidth = 3f;
    private const float BarHeight = 0.5f;
    private const float HudBarInset = 10f;

    // The boss's power bubble stands where the bar hangs; the bar's parts sit over it so neither hides the other.
    private const float BossBarLift = 3.2f;

    private static readonly Color HeroSide = Color.FromHex("#2F9BF6");
    private static readonly Color BossSide = Color.FromHex("#E53935");

    /// <summary>
    /// The fight bar, appended as the last child of <paramref name="parent"/> (the HUD calls it for its child 7), hidden.
    /// Children: 0 frame, 1 boss fill, 2 hero fill, 3 boss portrait (picture on its child 0), 4 hero portrait, 5 hero number, 6 boss number, 7 sword.
    /// </summary>
    public static HealthBar Build(Transform parent)
    {
        var root = UiElements.CreateRect("HealthBar", parent);
        // HealthBar.Start reads this anchored position as the rest point its shakes return to, so
        // a caller that moves the bar must do so before its first frame.
        root.Place(new Vector2(0.5f, 1f), new Vector2(0f, -210f), new Vector2(600f, 76f));

        var frame = UiElements.CreateImage("Frame", root.Transform, UiTheme.Surface);
        frame.RectTransform.Stretch();
        frame.CornerRadius = 22f;
        frame.OutlineColor = UiTheme.SurfaceEdge;
        frame.OutlineWidth = 4f;
        frame.RaycastTarget = false;

        var bossFill = Fill("BossFill", root.Transform, BossSide, left: false);
        // The boss fill empties toward its right end, so it shrinks away from the middle of the
        // bar.
        bossFill.FillOrigin = FillOrigin.End;
        var heroFill = Fill("HeroFill", root.Transform, HeroSide, left: true);

        Portrait("BossPortrait", root.Transform, Sprites.PortraitGladiator, left: false, BossSide);
        Portrait("HeroPortrait", root.Transform, Sprites.PortraitHero, left: true, HeroSide);

        var heroNumber = Number("HeroNumber", root.Transform, left: true);
        var bossNumber = Number("BossNumber", root.Transform, left: false);

        var sword = UiElements.CreateImage("Sword", root.Transform, Color.White, Sprites.Sword);
        sword.RectTransform.SizeDelta = new Vector2(70f, 70f);
        sword.RaycastTarget = false;

        // HealthBar.Awake only looks up fills and a rectangle that are still null, so those set
        // here stay. The order of imagesProfile must match PortraitIndex: a name starting with
        // "Boss_Doctor" gives 1, the doctor's sprite.
        var bar = root.SceneObject.AddComponent(new HealthBar
        {
            textHero = heroNumber,
            textBoss = bossNumber,
            imagesProfile = [Sprites.PortraitGladiator, Sprites.PortraitDoctor, Sprites.PortraitGangster],
            Boss = bossFill,
            Hero = heroFill,
            rec = root,
        });
        // Stays hidden until ShowFight activates it.
        root.SceneObject.SetActive(false);
        return bar;
    }

    /// <summary>The boss bar: child 0 the frame with the fill as its child 0, child 1 the number.</summary>
    public static SceneObject BossHpBar(Scene scene)
    {
        var root = scene.CreateObject(BossHpBarTemplate);
        var frame = scene.CreateObject("Frame", root.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, BossBarLift, 0f);
        var fill = scene.CreateObject("Fill", frame.Transform);
        // Pushed toward negative z, the fill's front face lies at -0.045 and the backing's at
        // -0.02, so the backing doesn't cover it.
        fill.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        fill.Transform.LocalScale = new Vector3(BarWidth, BarHeight, 0.05f);
        Paint(fill, Color.FromHex("#E53935"));
        // Must equal the x scale set above, since setting fullWidth resizes nothing by itself. At
        // fillAmount 0.5 the scale becomes 1.5 and x becomes -0.75, which keeps the left edge at
        // -1.5.
        fill.AddComponent<HealthBarFill>().fullWidth = BarWidth;

        var back = scene.CreateObject("Back", frame.Transform);
        // Leaves a rim of 0.06 on each side of the full bar, and shows through where the fill has
        // shrunk.
        back.Transform.LocalScale = new Vector3(BarWidth + 0.12f, BarHeight + 0.12f, 0.04f);
        Paint(back, Color.FromHex("#212121"));

        var number = scene.CreateObject("Number", root.Transform);
        // Comes to a height of 4, above the bar's centre at 3.2. As a child of the root, the
        // number is unaffected by the fill's scaling.
        number.Transform.LocalPosition = new Vector3(0f, BossBarLift + BarHeight + 0.3f, 0f);
        var text = number.AddComponent<TextMesh>();
        text.Size = 1.4f;
        return root;
    }

    /// <summary>
    /// Stretches a rectangle over one half of its parent. The negative size delta trims the inset
    /// from each edge: with 10, half of the 600 by 76 bar becomes 280 by 56.
    /// </summary>
    private static void SpanHalf(RectTransform rect, bool left, float inset)
    {
        rect.AnchorMin = new Vector2(left ? 0f : 0.5f, 0f);
        rect.AnchorMax = new Vector2(left ? 0.5f : 1f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    private static Image Fill(string name, Transform parent, Color color, bool left)
    {
        var fill = UiElements.CreateImage(name, parent, color);
        SpanHalf(fill.RectTransform, left, HudBarInset);
        fill.CornerRadius = 12f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Returns the inner picture, not the ring. Build ignores it because HealthBar reaches the
    /// boss's picture through child 3.
    /// </summary>
    private static Image Portrait(string name, Transform parent, string sprite, bool left, Color ring)
    {
        var disc = UiElements.CreateImage(name, parent, ring, Sprites.Circle);
        disc.RectTransform.Place(new Vector2(left ? 0f : 1f, 0.5f), new Vector2(left ? -40f : 40f, 0f), new Vector2(116f, 116f));
        disc.RaycastTarget = false;
        var picture = UiElements.CreateImage("Picture", disc.Transform, Color.White, sprite);
        picture.RectTransform.Stretch(UiPadding.All(8f));
        picture.RaycastTarget = false;
        return picture;
    }

    private static Text Number(string name, Transform parent, bool left)
    {
        var text = UiElements.CreateText(name, parent, "0", 44f);
        SpanHalf(text.RectTransform, left, 0f);
        text.Color = UiTheme.TextLight;
        text.OutlineColor = UiTheme.TextOutline;
        text.OutlineWidth = 4f;
        return text;
    }

    /// <summary>
    /// Each part gets its own material, so recolouring one leaves the others unchanged.
    /// </summary>
    private static void Paint(SceneObject part, Color color)
    {
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = Shape.Cube;
        renderer.SharedMaterial = new Material(part.Name, color) { Unlit = true };
    }
}
