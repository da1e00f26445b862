using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Ui;

/// <summary>
/// Adds the meta screens to the composed game: the shop and mission panels on the home canvas with their home buttons,
/// the chest room and bonus panel on a canvas of their own, the coin burst, and the chest-key count on the HUD.
/// </summary>
public static class MetaScreens
{
    /// <summary>Name of the canvas of the chest room and the bonus panel.</summary>
    public const string RewardCanvasName = "RewardCanvas";

    /// <summary>Sorting order of that canvas: over the HUD, the home menu and the win popup, under the sponsor break.</summary>
    public const int RewardLayer = UiLayers.Popups + 10;

    /// <summary>Builds everything; the home controller must be built and still waiting for its first frame.</summary>
    public static void Build(Scene scene, UIController home, UIInGame hud, Transform uiRoot)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(home);
        ArgumentNullException.ThrowIfNull(hud);
        var canvas = home.Transform;
        var stage = scene.CreateObject("MetaModels").Transform;
        ShopView.Build(scene, home, canvas, stage);
        MissionView.Build(scene, home, canvas, stage);
        HomeButtons(home);

        // The missions were read before the home menu existed: its badge learns now whether a claim is waiting.
        MissionController.Instance?.UpdateMission();
        Burst(canvas, home);

        var rewards = UiElements.CreateCanvas(scene, RewardCanvasName, RewardLayer, uiRoot);
        var rooms = rewards.SceneObject.AddComponent<RewardRooms>();
        rooms.chestRoom = ChestView.Build(scene, rewards.Transform, stage);
        rooms.bonusPanel = BonusView.Build(rewards.Transform);
        KeyCounter(hud.Transform);
    }

    // The shop and mission buttons stand under the settings button; the shop's first child is its "new" badge.
    private static void HomeButtons(UIController home)
    {
        Place(home.btnShop, new Vector2(0f, 1f), new Vector2(16f, -382f), "SHOP");
        Place(home.btnMission, new Vector2(1f, 1f), new Vector2(-16f, -382f), "MISSIONS");
        if (home.btnShop is { } shop)
        {
            var badge = UiKit.Icon("IsNotif", shop.Transform, Sprites.Circle, UiTheme.Warning, 26f);
            badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(26f, 26f));
            badge.Transform.SetAsFirstSibling();
            badge.SceneObject.SetActive(UIController.IconNotifShop != 1);
        }

        if (home.iconMsCompleted?.GetComponent<RectTransform>() is { } done)
        {
            done.Place(new Vector2(1f, 1f), new Vector2(-2f, -2f), new Vector2(34f, 34f));
        }
    }

    private static void Place(Button? button, Vector2 anchor, Vector2 position, string caption)
    {
        if (button is null)
        {
            return;
        }

        button.SceneObject.GetComponent<RectTransform>()!.Place(anchor, position, new Vector2(96f, 96f));
        UiKit.PlacedLabel("Caption", button.Transform, caption, new Vector2(0.5f, 0f), new Vector2(0f, -34f), new Vector2(130f, 34f), 24f);
        button.SceneObject.SetActive(true);
    }

    private static void Burst(Transform canvas, UIController home)
    {
        var burst = UiElements.CreateStretched("MoneyFx", canvas);
        var fx = burst.SceneObject.AddComponent<MoneyFx>();
        fx.endPos = home.coinDisplay?.GetComponent<RectTransform>();
    }

    private static void KeyCounter(Transform hud)
    {
        // Under the home button, clear of the board's top row.
        var bar = MetaLook.Well("ChestKeys", hud, new Vector2(0f, 1f), new Vector2(24f, -160f), new Vector2(150f, 56f), 28f);
        bar.RaycastTarget = false;
        bar.Color = UiTheme.Surface.WithAlpha(0.85f);
        var text = MetaLook.IconText("Count", bar.Transform, Sprites.Key, Color.White, "0/3", 30f, UiTheme.Gold);
        bar.SceneObject.AddComponent(new ChestKeyCounter { text = text });
    }
}
