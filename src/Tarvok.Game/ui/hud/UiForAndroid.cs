using System.Collections;
using System.Numerics;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>Lays out the play screen around the banner: lifts the button group, puts skip above the strip, sizes the strip, then asks for the banner.</summary>
public sealed class UiForAndroid : Component
{
    /// <summary>Game seconds after start before the banner is asked for.</summary>
    public const float BannerDelaySeconds = 3f;

    /// <summary>Lift of the button group, as a fraction of the screen height.</summary>
    public const float GroupLift = 0.025f;

    /// <summary>The button group's rectangle.</summary>
    public RectTransform? groupBtUpdate { get; set; }

    /// <summary>The settings button's rectangle; no behaviour.</summary>
    public RectTransform? btsetting { get; set; }

    /// <summary>The banner background strip.</summary>
    public RectTransform? bgbanner { get; set; }

    /// <summary>The skip button's rectangle.</summary>
    public RectTransform? skipLevel { get; set; }

    /// <summary>Bottom inset of the screen's safe area in pixels; none on a desktop window.</summary>
    public float safeAreaBottom { get; set; }

    /// <summary>The banner height the ad presenter reports, in design units; 0 without a banner.</summary>
    public static float BannerHeight =>
        AdsHelper.Instance?.Presenter is SponsorBreakOverlay overlay ? overlay.BannerHeight : 0f;

    /// <summary>Where skip sits above a banner of height <paramref name="banner"/>: over the move prompt (which keeps the strip's room even without a banner), at the right, so neither covers the other.</summary>
    public static Vector2 SkipPlace(float banner) =>
        new(-170f, MathF.Max(banner, UiTheme.BannerHeight) + 8f + InGameHudView.PromptHeight + 10f + (SkipHeight * 0.5f));

    /// <summary>Height of the skip button, in design units.</summary>
    public const float SkipHeight = 110f;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (groupBtUpdate is not null)
        {
            float h = groupBtUpdate.AnchorMax.Y - groupBtUpdate.AnchorMin.Y;
            groupBtUpdate.AnchorMin = new Vector2(0f, GroupLift);
            groupBtUpdate.AnchorMax = new Vector2(1f, h + GroupLift);
            groupBtUpdate.SizeDelta = Vector2.Zero;
        }

        float b = BannerHeight;
        if (skipLevel is not null)
        {
            skipLevel.AnchoredPosition = SkipPlace(b);
        }

        if (bgbanner is not null)
        {
            // The inset is in pixels and the banner in design units: both go to design units before the fraction.
            float canvasHeight = RectTransform.CanvasSize(Scene.Screen).Y;
            float inset = safeAreaBottom / RectTransform.ScaleFactor(Scene.Screen);
            bgbanner.AnchorMin = Vector2.Zero;
            bgbanner.AnchorMax = new Vector2(1f, (b + inset) / canvasHeight);
            bgbanner.SizeDelta = Vector2.Zero;
        }

        StartRoutine(AskForBanner());
    }

    private static IEnumerator AskForBanner()
    {
        yield return Wait.Seconds(BannerDelaySeconds);
        AdsHelper.Instance?.showBanner(0, 1);
    }
}
