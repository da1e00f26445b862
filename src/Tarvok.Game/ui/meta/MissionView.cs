/*
 * Assembles the mission panel and fills a MissionPanel component with the parts it drives. Build
 * makes the frame, then calls MainStrip for the star row and gift button, Card for the list
 * entries and GiftPanel for the box that opens over them. It also hands the panel and its close
 * button to the home controller, so it needs a built UIController; MetaScreens.Build calls it
 * before it refreshes the missions. Apart from closing, no click is wired here: the gift and claim
 * buttons are only passed on.
 */
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Ui;

/// <summary>Builds the mission panel: the main mission's steps and gift button, five mission cards, and the gift box panel.</summary>
public static class MissionView
{
    /// <summary>Name of the mission panel.</summary>
    public const string PanelName = "panelMission";

    /// <summary>Cards the panel holds (the most missions offered at once).</summary>
    public const int Cards = MissionController.Offered;

    /// <summary>Main-mission step icons shown.</summary>
    public const int Steps = 5;

    /// <summary>Builds the mission panel under the home canvas, switched off, and gives it to the home controller.</summary>
    public static MissionPanel Build(Scene scene, UIController home, Transform canvas, Transform stage)
    {
        // Only the scene and the home controller are checked up front, as both are used directly
        // below.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(home);
        var (panel, close) = MetaLook.Panel(PanelName, canvas, "MISSIONS", "btnCloseMission");
        var root = panel.SceneObject;
        // The panel goes off before anything is attached, so the whole tree below it is built
        // while inactive.
        root.SetActive(false);
        var missions = root.AddComponent<MissionPanel>();
        missions.infoWeapon = ShopCatalogueReader.Weapons(scene.Content);
        MainStrip(panel.Transform, missions);

        var holder = UiElements.CreateRect("holderItem", panel.Transform);
        // Starts 18 units under the main strip, which ends at 136 + 196 = 332. Five cards need 5 ×
        // 132 + 4 × 12 = 708 of the 720 height, so a sixth would not fit.
        holder.Place(new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(680f, 720f));
        var list = holder.SceneObject.AddComponent<StackLayout>();
        list.Spacing = 12f;
        for (int i = 0; i < Cards; i++)
        {
            // The full set of cards is built once, however many missions there are; the panel
            // reaches them as children of holderItem, in this order.
            Card(holder.Transform, i);
        }

        missions.holderItem = holder.Transform;
        GiftPanel(scene, panel.Transform, stage, missions);
        home.panelMission = root;
        home.btnCloseMission = close;
        // The close button is new with each build, so the handler is attached to it once.
        close.OnClick += home.CloseMission;
        return missions;
    }

    /// <summary>
    /// Builds the top strip: the caption and stars on the left, the gift button in a 164-unit
    /// square on the right. The stars sit 24 below the middle to leave the caption its room.
    /// </summary>
    private static void MainStrip(Transform panel, MissionPanel missions)
    {
        var strip = MetaLook.Well("mainMission", panel, new Vector2(0.5f, 1f), new Vector2(0f, -136f), new Vector2(680f, 196f), UiTheme.CardRadius);
        var icons = UiElements.CreateRect("Steps", strip.Transform);
        icons.Place(new Vector2(0f, 0.5f), new Vector2(24f, -24f), new Vector2(420f, 76f));
        for (int i = 0; i < Steps; i++)
        {
            // The steps share one name and are told apart by child order. At 84 apart the fifth
            // runs from 336 to 404, inside the 420-wide row.
            var step = UiKit.Icon("Step", icons.Transform, Sprites.Star, Color.White, 68f);
            step.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(i * 84f, 0f), new Vector2(68f, 68f));
            // Stars start unfilled; progress is applied later through their ProcessIcon.
            step.SceneObject.AddComponent<ProcessIcon>().SetStatus(false);
        }

        var title = UiKit.PlacedLabel("Caption", strip.Transform, "Claim missions to fill the stars", new Vector2(0f, 1f), new Vector2(24f, -18f), new Vector2(440f, 44f), 28f, UiTheme.TextMuted);
        title.Alignment = UiAlignment.Left;
        var reward = UiElements.CreateRect("mainMissionReward", strip.Transform);
        reward.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(164f, 164f));
        missions.mainMissionReward = reward.Transform;

        var gift = UiElements.CreateImage("openGiftMissionBtn", reward.Transform, UiTheme.Reward);
        gift.CornerRadius = 24f;
        gift.RectTransform.Stretch();
        var button = gift.SceneObject.AddComponent<Button>();
        // The gift carries a ProcessIcon like the stars, but its two looks are child objects:
        // Waiting is child 0 and Ready is child 1. No status is set here, so the starting look
        // comes from Ready being switched off below.
        gift.SceneObject.AddComponent<ProcessIcon>();
        var waiting = UiElements.CreateStretched("Waiting", gift.Transform);
        UiKit.Icon("Icon", waiting.Transform, Sprites.Gift, new Color(1f, 1f, 1f, 0.55f), 90f).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(90f, 90f));
        UiKit.PlacedLabel("Text", waiting.Transform, "GIFT", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(150f, 44f), 30f, UiTheme.TextMuted);
        var ready = UiElements.CreateStretched("Ready", gift.Transform);
        UiKit.Icon("Icon", ready.Transform, Sprites.Gift, Color.White, 96f).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(96f, 96f));
        UiKit.PlacedLabel("Text", ready.Transform, "OPEN!", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(150f, 44f), 32f, UiTheme.Gold);
        ready.SceneObject.SetActive(false);
        missions.openGiftMissionBtn = button;
        // The same object as the button, so moving or hiding iconGift moves or hides the button
        // too.
        missions.iconGift = gift.Transform;
        missions.mainMission = strip.Transform;

        // Claiming the main mission pays nothing: its button only stores and refreshes, so it stays out of sight.
        var claim = UiElements.CreateRect("claimMainMissionBtn", strip.Transform).SceneObject;
        // The button has no image or caption; it exists so that the panel holds a real reference,
        // and its object is switched off next.
        missions.claimMainMissionBtn = claim.AddComponent<Button>();
        claim.SetActive(false);
    }

    /// <summary>
    /// Builds one list entry and gives its parts to a MissionItemUI. The description and progress
    /// bar take the left side, the reward and the claim button the right; the texts are starting
    /// values.
    /// </summary>
    private static void Card(Transform holder, int i)
    {
        var card = UiKit.Card("Mission" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), holder, new Vector2(680f, 132f));
        var item = card.SceneObject.AddComponent<MissionItemUI>();
        item.descriptionText = UiKit.PlacedLabel("descriptionText", card.Transform, "Mission", new Vector2(0f, 1f), new Vector2(24f, -14f), new Vector2(440f, 46f), 30f);
        item.descriptionText.Alignment = UiAlignment.Left;
        var track = UiElements.CreateImage("Track", card.Transform, UiTheme.Backdrop);
        track.CornerRadius = 16f;
        track.RectTransform.Place(new Vector2(0f, 0f), new Vector2(24f, 18f), new Vector2(420f, 44f));
        var fill = UiElements.CreateImage("process", track.Transform, UiTheme.Passed);
        fill.CornerRadius = 16f;
        fill.RectTransform.Stretch();
        // The bar is stretched over the track and revealed from one side by FillAmount, so
        // progress is a fraction from 0 to 1, not a width. It starts at 0 to agree with "0/0".
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        item.process = fill;
        // A child of the track, not of the fill, and added after it, so the count is drawn over
        // the bar and does not depend on how full it is.
        item.processText = UiKit.Label("processText", track.Transform, "0/0", 28f);
        item.processText.RectTransform.Stretch();

        var gold = UiElements.CreateRect("goldReward", card.Transform);
        gold.Place(new Vector2(1f, 1f), new Vector2(-24f, -16f), new Vector2(170f, 50f));
        // IconText fills its parent and returns the inner text: textGoldReward is for changing the
        // amount, goldReward for the whole icon-and-text group.
        item.textGoldReward = MetaLook.IconText("Reward", gold.Transform, Sprites.Coin, Color.White, "0", 32f, UiTheme.Gold);
        item.goldReward = gold.Transform;
        var extra = UiElements.CreateRect("itemReward", card.Transform);
        // An empty, hidden slot for an item reward; nothing is put into it here.
        extra.SceneObject.SetActive(false);
        item.itemReward = extra.Transform;
        var claim = UiKit.Button("claimBtn", card.Transform, ButtonKind.Reward, "CLAIM", null, new Vector2(180f, 56f));
        claim.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-24f, 14f), new Vector2(180f, 56f));
        // Caption size is set to 30 to suit a button just 56 high. The caption has to exist, or
        // this line throws.
        UiKit.Caption(claim)!.Size = 30f;
        item.claimBtn = claim;
    }

    /// <summary>
    /// Builds the gift box panel over the mission list. The closed box and the weapon share one
    /// centre, 30 above the card's middle, so one takes the other's place: the box starts visible
    /// and the weapon hidden.
    /// </summary>
    private static void GiftPanel(Scene scene, Transform panel, Transform stage, MissionPanel missions)
    {
        var gift = UiKit.Fill("panelGift", panel, UiTheme.Dim);
        missions.panelGift = gift.SceneObject;
        var card = UiKit.Card("giftDisplay", gift.Transform, new Vector2(600f, 720f));
        missions.giftDisplay = card.SceneObject;
        UiKit.PlacedLabel("Title", card.Transform, "MISSION GIFT", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(520f, 84f), UiTheme.TitleSize * 0.8f);

        var box = UiKit.Icon("modelGift", card.Transform, Sprites.Gift, UiTheme.Reward, 260f);
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(260f, 260f));
        // GiftBoxShake looks for the Animator on its own object, so both belong on the box. In the
        // idle state the angle is 0; in the shaking state it is 12 × sin(40 × StateTime), swinging
        // 12 degrees either way about once per 0.157 of state time.
        box.SceneObject.AddComponent(new Animator { DefaultState = MissionPanel.IdleState });
        box.SceneObject.AddComponent<GiftBoxShake>();
        missions.modelGift = box.SceneObject;

        var weapon = UiElements.CreateRect("itemGiftReward", card.Transform);
        weapon.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(440f, 300f));
        // The weapon's model lives under the stage and follows this rectangle, so the rectangle
        // itself holds no picture; GiftModel receives the holder.
        var holder = MetaLook.ModelHolder(scene, stage, weapon, modelHeight: 0.35f, fill: 0.7f);
        weapon.SceneObject.AddComponent(new GiftModel { holder = holder });
        weapon.SceneObject.SetActive(false);
        missions.itemGiftReward = weapon.SceneObject;

        var confetti = UiElements.CreateStretched("confeti", card.Transform);
        var burst = confetti.SceneObject.AddComponent<UiConfetti>();
        // The piece count is set while the panel is still inactive, before the burst can be shown.
        burst.count = 40;
        confetti.SceneObject.SetActive(false);
        missions.confeti = confetti.SceneObject;

        // Despite the field's name, the starting text announces a weapon, not coins.
        missions.coinGift = UiKit.PlacedLabel("coinGift", card.Transform, "A weapon you do not own yet!", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(540f, 56f), 30f, UiTheme.Gold);
        missions.getGiftBtn = DialogView.BottomButton(card.Transform, "getGiftBtn", ButtonKind.Reward, MissionPanel.OpenCaption, Sprites.Gift, 40f, 380f);
        // Needs its own switch-off: the mission panel being inactive hides it for now, but opening
        // that panel would otherwise show the gift box at once.
        gift.SceneObject.SetActive(false);
    }
}
