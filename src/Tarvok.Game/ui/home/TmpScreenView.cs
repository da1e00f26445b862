/*
 * Assembles the coin-offer screen on a root object that the caller supplies, and returns the
 * TmpScreen component with its references set. Build stretches the root, adds the screen and its
 * fade clips, then hangs all visible parts on the backdrop. Board, Appear, Offer and Hidden each
 * make one kind of part. Siblings draw in the order they are added, so the container for the
 * flying coins comes last. Some parts start inactive and stay unseen until they are switched on.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Builds the coin-offer screen: the three boards on top, the offers in the middle, next or watch below, the flying icons over all.</summary>
internal static class TmpScreenView
{
    public static TmpScreen Build(SceneObject root)
    {
        // The root becomes a UI element filling its parent before anything is hung under it.
        root.AddComponent<RectTransform>().Stretch();
        var backdrop = UiKit.Fill("Backdrop", root.Transform, UiTheme.Backdrop);
        var screen = root.AddComponent<TmpScreen>();
        var animation = root.AddComponent<UiAnimation>();
        // The fades run on unscaled time, so they still play when the game's time scale is zero.
        animation.UnscaledTime = true;
        screen.showAnimationClip = UiClips.FadeIn("TmpScreen_show", 0.2f);
        screen.hideAnimationClip = UiClips.FadeOut("TmpScreen_hide", 0.15f);

        var t = backdrop.Transform;
        // Coins are the one reward with a use (the shop), so the coin board is the only one.
        screen.buttonGoldBoard = Board(t, "buttonGoldBoard", Sprites.Coin, 0f, out var gold, out var goldIcon);
        screen.goldText = gold;
        // The icon on the board is kept as goldEnd, apart from the board's button and its text.
        screen.goldEnd = goldIcon.Transform;

        UiKit.PlacedLabel("Title", t, "FREE REWARDS", new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(640f, 110f), UiTheme.TitleSize, UiTheme.Gold);
        screen.goldAppear = Appear(t, "goldAppear", Sprites.Coin, new Vector2(0f, 140f));

        // The last argument is the height from the screen's centre, negative being below it.
        screen.buttonMoreGold = Offer(t, "buttonMoreGold", ButtonKind.Reward, "+1000", Sprites.Video, -40f);
        screen.buttonWatchAdsGold = Offer(t, "buttonWatchAdsGold", ButtonKind.Reward, "WATCH +1600", Sprites.Video, -340f);
        // PulseHint reads Scale when it is enabled, so the gentler 1.06 has to be set before the
        // button goes active; set later, it would wait for the next enabling.
        screen.buttonWatchAdsGold.SceneObject.AddComponent<PulseHint>().Scale = 1.06f;
        // Takes the same place as buttonWatchAdsGold, at -340, and is added later, so it covers
        // that button whenever both are active.
        screen.buttonNext = Offer(t, "buttonNext", ButtonKind.Primary, "NEXT", Sprites.Play, -340f);
        screen.buttonTapToPlay = Offer(t, "buttonTapToPlay", ButtonKind.Secondary, "NO THANKS", null, -480f);
        // Shop and skin buttons also share one place, at -700, and both start hidden.
        screen.buttonShop = Hidden(Offer(t, "buttonShop", ButtonKind.Quiet, "SHOP", Sprites.Hat, -700f));
        screen.buttonSkin = Hidden(Offer(t, "buttonSkin", ButtonKind.Quiet, "SKINS", Sprites.Hat, -700f));

        var hand = UiKit.Icon("hand", t, Sprites.Hand, Color.White, 110f);
        hand.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200f, -410f), new Vector2(110f, 110f));
        hand.SceneObject.AddComponent<PulseHint>();
        // Its PulseHint starts beating when the hand is switched on and puts the scale back to one
        // when it is switched off.
        hand.SceneObject.SetActive(false);
        screen.hand = hand.Transform;

        screen.heartCoinContain = UiElements.CreateStretched("heartCoinContain", t).Transform;
        // A factory, not an object: each call makes a new coin icon under the parent it is given,
        // so nothing is created while the screen is built.
        screen.goldTemplate = parent => UiKit.Icon("FlyingCoin", parent, Sprites.Coin, Color.White, 72f);
        return screen;
    }

    /// <summary>
    /// Returns the button and hands out its number label and icon, so the caller can link them to
    /// the screen. The label's left padding of 84 clears the icon, which ends at 8 + 70 = 78.
    /// </summary>
    private static Button Board(Transform parent, string name, string icon, float x, out Text value, out Image glyph)
    {
        var face = UiElements.CreateImage(name, parent, UiTheme.SurfaceRaised);
        face.CornerRadius = 36f;
        face.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(x, -40f), new Vector2(210f, 84f));
        var button = face.SceneObject.AddComponent<Button>();
        glyph = UiKit.Icon("Icon", face.Transform, icon, Color.White, 70f);
        glyph.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(70f, 70f));
        value = UiKit.Label("Value", face.Transform, "0", 44f, UiTheme.Gold);
        value.RectTransform.Stretch(new UiPadding(84f, 14f, 8f, 8f));
        value.Alignment = UiAlignment.Left;
        return button;
    }

    /// <summary>
    /// Makes a large icon that starts inactive and returns its transform, not the image.
    /// </summary>
    private static Transform Appear(Transform parent, string name, string sprite, Vector2 at)
    {
        var icon = UiKit.Icon(name, parent, sprite, Color.White, 170f);
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(170f, 170f));
        icon.SceneObject.SetActive(false);
        return icon.Transform;
    }

    /// <summary>
    /// Every offer has the same size and is centred across, so only y tells them apart; a null icon
    /// leaves a button with just its caption.
    /// </summary>
    private static Button Offer(Transform parent, string name, ButtonKind kind, string caption, string? icon, float y)
    {
        var button = UiKit.Button(name, parent, kind, caption, icon, new Vector2(460f, UiTheme.ButtonHeight));
        button.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(460f, UiTheme.ButtonHeight));
        return button;
    }

    private static Button Hidden(Button button)
    {
        button.SceneObject.SetActive(false);
        return button;
    }
}
