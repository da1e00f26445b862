using System.Globalization;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Meta;

/// <summary>The mission screen: the offered missions' cards, the main mission's steps and its gift box with a weapon not owned yet.</summary>
public sealed class MissionPanel : Component
{
    /// <summary>Caption of the gift button before the box opens.</summary>
    public const string OpenCaption = "Open";

    /// <summary>Caption of the gift button once the gift shows.</summary>
    public const string GetCaption = "Get It";

    /// <summary>The box shakes in this state before it opens.</summary>
    public const string ShakeState = "GiftRungRung";

    /// <summary>The box rests in this state.</summary>
    public const string IdleState = "GiftBoxIdle";

    /// <summary>Seconds from the press to the box opening.</summary>
    public const float OpenDelay = 0.85f;

    private bool opening;

    /// <summary>The missions.</summary>
    public MissionController? missionController { get; set; }

    /// <summary>Stores the document and refreshes; no reward.</summary>
    public Button? claimMainMissionBtn { get; set; }

    /// <summary>Opens the gift panel once the main mission's steps are full.</summary>
    public Button? openGiftMissionBtn { get; set; }

    /// <summary>Opens the box, then takes the gift.</summary>
    public Button? getGiftBtn { get; set; }

    /// <summary>One child per mission card.</summary>
    public Transform? holderItem { get; set; }

    /// <summary>Its first child holds the step icons.</summary>
    public Transform? mainMission { get; set; }

    /// <summary>What the gift promises; hidden once it is opened.</summary>
    public Transform? mainMissionReward { get; set; }

    /// <summary>The gift icon of the main mission.</summary>
    public Transform? iconGift { get; set; }

    /// <summary>The gift's stage.</summary>
    public SceneObject? giftDisplay { get; set; }

    /// <summary>The gift panel.</summary>
    public SceneObject? panelGift { get; set; }

    /// <summary>The gift box, with its animator.</summary>
    public SceneObject? modelGift { get; set; }

    /// <summary>Where the gift weapon shows; its first child holds the model.</summary>
    public SceneObject? itemGiftReward { get; set; }

    /// <summary>Coins of the gift; carried.</summary>
    public Text? coinGift { get; set; }

    /// <summary>The gift weapon chosen.</summary>
    public int randomWeapon { get; private set; }

    /// <summary>The weapon catalogue.</summary>
    public InfomationWeapons? infoWeapon { get; set; }

    /// <summary>Confetti over the opened gift.</summary>
    public SceneObject? confeti { get; set; }

    /// <summary>0 before the box is opened, 1 while the gift shows.</summary>
    public int countOnButton { get; private set; }

    private MissionController? Missions => missionController ??= MissionController.Instance;

    /// <summary>Refreshes the cards, the steps and the gift button.</summary>
    public void CheckTabMission()
    {
        var missions = Missions;
        if (missions is null)
        {
            return;
        }

        missions.UpdateMission();
        var main = missions.currentMainMission;
        int steps = main?.currentAmount ?? 0;
        if (mainMission is { ChildCount: > 0 })
        {
            var icons = mainMission.GetChild(0);
            for (int i = 0; i < icons.ChildCount; i++)
            {
                icons.GetChild(i).GetComponent<ProcessIcon>()?.SetStatus(i < steps);
            }
        }

        FillCards(missions.currentMission);
        bool ready = main is { IsDone: true };
        if (openGiftMissionBtn is { } gift)
        {
            if (gift.Transform.ChildCount > 1)
            {
                gift.Transform.GetChild(0).SceneObject.SetActive(!ready);
                gift.Transform.GetChild(1).SceneObject.SetActive(ready);
            }

            gift.Interactable = ready;
            gift.GetComponent<ProcessIcon>()?.SetStatus(ready);
        }
    }

    /// <summary>Pays a claimed mission and refreshes.</summary>
    public void OnClaimReward(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        AudioManager.Instance?.PlayOneShot("CompleteMission", 1f);
        UIController.Instance?.iconMsCompleted?.SetActive(false);
        AnalyticsHelper.logEvent("mission_normal_" + mission.id.ToString(CultureInfo.InvariantCulture));
        Missions?.CompleteMission(mission);
        CheckTabMission();
    }

    /// <summary>Shows the gift panel once the main target is reached.</summary>
    public void OpenGiftPanel()
    {
        if (Missions?.currentMainMission is { IsDone: true })
        {
            panelGift?.SetActive(true);
        }
    }

    /// <summary>The gift button: the first press opens the box and gives the weapon, the second puts the box back.</summary>
    public void OpenGift()
    {
        if (opening)
        {
            return;
        }

        opening = true;
        getGiftBtn?.SceneObject.SetActive(false);
        modelGift?.GetComponent<Animator>()?.CrossFade(ShakeState, 0.1f);
        Invoke(countOnButton == 0 ? Reveal : PutBack, OpenDelay);
    }

    /// <summary>Stores the document and refreshes.</summary>
    public void ClaimMainMission()
    {
        Missions?.CompleteMainMission();
        CheckTabMission();
    }

    /// <summary>The gift weapon: a uniformly random weapon not unlocked yet, or weapon 0 when every one is. Free weapons, which anyone can take, are no gift.</summary>
    public static int ChooseGift(InfomationWeapons weapons, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        ArgumentNullException.ThrowIfNull(random);
        var locked = weapons.listDataWeapons.Where(w => w.typeBuy != TypeBuy.Free && !DataWeapons.IsUnlockWeapon(w.index)).Select(w => w.index).ToList();
        return locked.Count == 0 ? 0 : locked[random.Range(0, locked.Count)];
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        claimMainMissionBtn?.OnClick += ClaimMainMission;
        openGiftMissionBtn?.OnClick += OpenGiftPanel;
        getGiftBtn?.OnClick += OpenGift;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => CheckTabMission();

    private void FillCards(List<Mission> offered)
    {
        if (holderItem is null)
        {
            return;
        }

        for (int i = 0; i < holderItem.ChildCount; i++)
        {
            var card = holderItem.GetChild(i);
            bool used = i < offered.Count;
            card.SceneObject.SetActive(used);
            if (used)
            {
                card.GetComponent<MissionItemUI>()?.Init(offered[i], this);
            }
        }
    }

    private void Reveal()
    {
        opening = false;
        var missions = Missions;
        var weapons = infoWeapon ?? ShopCatalogueReader.Weapons(Scene.Content);
        AudioManager.Instance?.PlayOneShot("OpenSurpriseBox", 1f);
        countOnButton = 1;
        confeti?.SetActive(true);
        UIController.Instance?.iconMsCompleted?.SetActive(false);
        AnalyticsHelper.logEvent("mission_main_" + (missions?.currentMainMission?.id ?? -1).ToString(CultureInfo.InvariantCulture));
        openGiftMissionBtn?.Interactable = false;
        Caption(GetCaption);
        HideChildren(mainMissionReward);
        randomWeapon = ChooseGift(weapons, Scene.Random);
        ShowGiftModel(weapons);

        // The unlock, the worn weapon and the main mission's reset are stored together.
        KeyValueStore.Instance().Atomically(() =>
        {
            if (!DataWeapons.IsUnlockWeapon(randomWeapon))
            {
                DataWeapons.UnlockWeapon(randomWeapon);
                DataWeapons.SetIndexWeapon(randomWeapon);
                StoredSettings.CurrentGun = randomWeapon;
                WeaponShopController.Instance?.EquipWeapon(weapons, randomWeapon);
            }

            if (missions?.currentMainMission is { } main)
            {
                main.currentAmount = 0;
            }

            missions?.CompleteMainMission();
        });
        modelGift?.SetActive(false);
        itemGiftReward?.SetActive(true);
        getGiftBtn?.SceneObject.SetActive(true);
        CheckTabMission();
    }

    private void PutBack()
    {
        opening = false;
        getGiftBtn?.SceneObject.SetActive(true);
        modelGift?.GetComponent<Animator>()?.CrossFade(IdleState, 0.1f);
        confeti?.SetActive(false);
        countOnButton = 0;
        Caption(OpenCaption);
        modelGift?.SetActive(true);
        itemGiftReward?.SetActive(false);
        panelGift?.SetActive(false);
    }

    private void ShowGiftModel(InfomationWeapons weapons)
    {
        if (itemGiftReward is null)
        {
            return;
        }

        itemGiftReward.Transform.LocalScale = System.Numerics.Vector3.Zero;
        itemGiftReward.Transform.ScaleTo(1f, 1f).SetEase(Ease.OutElastic);
        if (itemGiftReward.GetComponent<GiftModel>() is { } stage)
        {
            stage.Show(ShopModels.Weapon(Scene, weapons, randomWeapon));
        }
    }

    private void Caption(string text)
    {
        if (getGiftBtn is not null && UiKit.Caption(getGiftBtn) is { } caption)
        {
            caption.Value = text;
        }
    }

    private static void HideChildren(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        for (int i = 0; i < parent.ChildCount; i++)
        {
            parent.GetChild(i).SceneObject.SetActive(false);
        }
    }
}
