/*
 * Builds two separate canvases in one pass, one for the break and one for the strip, and returns
 * the widgets that change at run time. SponsorBreakOverlay owns the behaviour: it subscribes to
 * the three buttons when constructed, then switches the canvas objects on and off and writes the
 * texts and the bar's fill. Nothing here tracks time or the kind of break, so the texts and button
 * states set while building last only until the overlay presents a break.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The widgets of the sponsor break and the sponsor strip, built in code.</summary>
public sealed class SponsorBreakView
{
    /// <summary>The break's canvas object, inactive while no break runs.</summary>
    public required SceneObject root { get; init; }

    /// <summary>The strip's canvas object, active while the banner is up.</summary>
    public required SceneObject strip { get; init; }

    /// <summary>The break's title.</summary>
    public required Text title { get; init; }

    /// <summary>The tip of this break.</summary>
    public required Text tip { get; init; }

    /// <summary>What leaving now means.</summary>
    public required Text note { get; init; }

    /// <summary>Whole seconds left.</summary>
    public required Text countdown { get; init; }

    /// <summary>The check shown once the countdown is over.</summary>
    public required Image done { get; init; }

    /// <summary>The time bar.</summary>
    public required Image progress { get; init; }

    /// <summary>Leaves a rewarded break early.</summary>
    public required Button closeBtn { get; init; }

    /// <summary>Collects the reward.</summary>
    public required Button claimBtn { get; init; }

    /// <summary>Skips an interstitial.</summary>
    public required Button skipBtn { get; init; }

    /// <summary>Builds both canvases, hidden.</summary>
    public static SponsorBreakView Build(Scene scene, Transform? root = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = UiElements.CreateCanvas(scene, "SponsorBreak", UiLayers.SponsorBreak, root);
        UiKit.Fill("Backdrop", canvas.Transform, UiTheme.BreakBackdrop);
        var card = UiKit.Card("SponsorCard", canvas.Transform, new Vector2(640f, 900f));
        var title = UiKit.PlacedLabel("Title", card.Transform, "SPONSOR BREAK", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(560f, 80f), UiTheme.BodySize, UiTheme.Reward);

        // The countdown and the check share the ring: at second 0 the overlay empties the number
        // and activates the check, so they are not seen together.
        var ring = UiKit.Icon("Ring", card.Transform, Sprites.Ring, UiTheme.SurfaceEdge, 220f);
        ring.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(220f, 220f));
        // The "5" is only a starting text; each break writes its own first number, 5 for a
        // rewarded one and 2 for an interstitial.
        var countdown = UiKit.Label("countdown", ring.Transform, "5", UiTheme.NumberSize);
        var done = UiKit.Icon("Done", ring.Transform, Sprites.Check, UiTheme.Accent, 120f);
        done.SceneObject.SetActive(false);

        // The bar is the track and progress is stretched over it. The overlay sets the fill to 1 -
        // remaining / length, so 2 seconds left of 5 fills 0.6 of the width.
        var bar = UiElements.CreateImage("TimeBar", card.Transform, UiTheme.Backdrop);
        bar.CornerRadius = 12f;
        bar.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(520f, 24f));
        var progress = UiElements.CreateImage("progress", bar.Transform, UiTheme.Reward);
        progress.CornerRadius = 12f;
        progress.RectTransform.Stretch();
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0f;

        var tip = UiKit.PlacedLabel("tip", card.Transform, string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -450f), new Vector2(540f, 170f), UiTheme.BodySize);
        tip.Wrap = true;
        var note = UiKit.PlacedLabel("note", card.Transform, string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(540f, 56f), UiTheme.CaptionSize, UiTheme.TextMuted);

        // Claim and skip get the same position value because they take turns: both are off when a
        // break opens, and the end of the countdown activates claim for a rewarded break or skip
        // for an interstitial.
        var closeBtn = DialogView.CloseButton(card.Transform);
        var claimBtn = DialogView.BottomButton(card.Transform, "claimBtn", ButtonKind.Reward, "COLLECT", Sprites.Gift, 60f);
        var skipBtn = DialogView.BottomButton(card.Transform, "skipBtn", ButtonKind.Secondary, "SKIP", Sprites.Skip, 60f);
        canvas.SceneObject.SetActive(false);

        // A canvas of its own lets the banner show and hide without touching the break.
        var stripCanvas = UiElements.CreateCanvas(scene, "SponsorStrip", UiLayers.Hud + 1, root);
        var band = UiElements.CreateImage("Band", stripCanvas.Transform, UiTheme.Backdrop);
        // The anchors span the full width at the bottom edge, so a size delta of 0 in x keeps the
        // canvas width, while y is the whole height, growing upwards from the pivot.
        // SponsorBreakOverlay.BannerHeight reports the same constant, so the two stay equal.
        band.RectTransform.AnchorMin = Vector2.Zero;
        band.RectTransform.AnchorMax = new Vector2(1f, 0f);
        band.RectTransform.Pivot = new Vector2(0.5f, 0f);
        band.RectTransform.SizeDelta = new Vector2(0f, UiTheme.BannerHeight);
        band.RectTransform.AnchoredPosition = Vector2.Zero;
        // The band takes no pointer hits, so it does not block controls beneath it.
        band.RaycastTarget = false;
        var star = UiKit.Icon("Star", band.Transform, Sprites.Star, UiTheme.IconTint, 60f);
        star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(60f, 60f));
        UiKit.PlacedLabel("Text", band.Transform, "Sponsored · Tarvok tips every break", new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(520f, 70f), UiTheme.CaptionSize, UiTheme.TextMuted);
        stripCanvas.SceneObject.SetActive(false);

        return new SponsorBreakView
        {
            root = canvas.SceneObject,
            strip = stripCanvas.SceneObject,
            title = title,
            tip = tip,
            note = note,
            countdown = countdown,
            done = done,
            progress = progress,
            closeBtn = closeBtn,
            claimBtn = claimBtn,
            skipBtn = skipBtn,
        };
    }
}
