using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Meta;

/// <summary>
/// One shop card: shows how its item unlocks, and on a press unlocks, buys or chooses it. A coin or crystal spend and the
/// unlock it pays for are stored in one write, so a crash never keeps the coins without the item nor the reverse.
/// </summary>
public abstract class BaseSelectInShop : Component
{
    /// <summary>Placement of an ad unlock.</summary>
    public const string AdPlacement = "buy_hat_in_ads";

    /// <summary>Placement of a level item's ad unlock.</summary>
    public const string LevelPlacement = "buy_hat_unlock_level__hat";

    /// <summary>Caption of the chosen card's button.</summary>
    public const string SelectCaption = "Select";

    /// <summary>Caption of an unlocked card's button.</summary>
    public const string EquipCaption = "Equip";

    /// <summary>What an unlocked card's price area says.</summary>
    public const string OwnedCaption = "OWNED";

    /// <summary>What a free card not taken yet says.</summary>
    public const string FreeCaption = "FREE";

    private StatusBuy status;

    /// <summary>Catalogue index.</summary>
    public int index { get; set; }

    /// <summary>How the item unlocks; <see cref="TypeBuy.Free"/> once unlocked.</summary>
    public TypeBuy typeBuy { get; set; }

    /// <summary>Price.</summary>
    public int amount { get; set; }

    /// <summary>Level from which a level item is offered.</summary>
    public int indexLevelUnlock { get; set; }

    /// <summary>Card backgrounds: [0] chosen, [1] locked, [2] unlocked.</summary>
    public IReadOnlyList<Color> backgroundType { get; set; } = [UiTheme.Reward, UiTheme.SurfaceRaised, UiTheme.Surface];

    /// <summary>Button faces: [0] normal, [1] locked.</summary>
    public IReadOnlyList<Color> buttonType { get; set; } = [UiTheme.ButtonColor(ButtonKind.Primary), UiTheme.ButtonColor(ButtonKind.Quiet)];

    /// <summary>Where the background shows.</summary>
    public Image? backgroundImage { get; set; }

    /// <summary>Where the button face shows.</summary>
    public Image? buttonImage { get; set; }

    /// <summary>Button caption.</summary>
    public Text? textSelect { get; set; }

    /// <summary>The model area of the card.</summary>
    public Button? viewModel { get; set; }

    /// <summary>The level requirement caption.</summary>
    public Text? txtLevelUnlock { get; set; }

    /// <summary>The card's model holder.</summary>
    public Transform? posItem { get; set; }

    /// <summary>Scale of the model holder at set-up.</summary>
    public Vector3 originScale { get; set; } = Vector3.One;

    /// <summary>The card's model spins.</summary>
    public bool isRotateItemView { get; set; }

    /// <summary>The card's press button.</summary>
    public Button? btnSelect { get; set; }

    /// <summary>What the card shows; setting it repaints the caption, background and button face.</summary>
    public StatusBuy currentStatusBuy
    {
        get => status;
        set
        {
            status = value;
            Paint(value);
        }
    }

    /// <summary>The tab this card belongs to.</summary>
    protected abstract ShopShelf Shelf { get; }

    /// <summary>The card's catalogue record.</summary>
    protected abstract IShopItem Record { get; }

    /// <summary>Chosen when the list's chosen item is this one (weapons: or the worn one).</summary>
    protected virtual bool IsChosen => Shelf.Chosen == index;

    /// <summary>Locked cards show locked (weapons: only when another weapon is worn).</summary>
    protected virtual bool ShowsLockedWhenLocked => true;

    private bool IsUnlocked => Shelf.IsUnlocked(index);

    /// <summary>Re-reads the stored state: chosen, unlocked or locked.</summary>
    public void CheckStatus() => currentStatusBuy = Shelf.Chosen == index ? StatusBuy.Select : IsUnlocked ? StatusBuy.Unlock : StatusBuy.Lock;

    /// <summary>Stops the model spinning.</summary>
    public void CancelRotationItem() => isRotateItemView = false;

    /// <summary>Sets the card up each time it is shown.</summary>
    public virtual void Init()
    {
        if (posItem is not null)
        {
            originScale = posItem.LocalScale;
        }

        CheckStatus();
        if (IsUnlocked)
        {
            typeBuy = TypeBuy.Free;
            currentStatusBuy = StatusBuy.Unlock;
        }
        else if (ShowsLockedWhenLocked)
        {
            currentStatusBuy = StatusBuy.Lock;
        }

        if (IsChosen)
        {
            currentStatusBuy = StatusBuy.Select;
        }

        ShowPrice();
    }

    /// <summary>Shows price display <paramref name="indexChild"/>; an unlocked card only ever shows its unlocked look.</summary>
    public virtual void SetSpriteActive(int indexChild, bool isActive)
    {
        var area = PriceArea;
        if (area is null)
        {
            return;
        }

        if (IsUnlocked)
        {
            SetUnlockItem();
            return;
        }

        if (indexChild < area.ChildCount)
        {
            area.GetChild(indexChild).SceneObject.SetActive(isActive);
        }
    }

    /// <summary>The card's button: choose an unlocked item, or unlock it the way its kind says.</summary>
    public virtual void SelectIteam(string nameItem)
    {
        if (IsUnlocked)
        {
            LoadData();
            Shelf.Chosen = index;
            RaiseChosen();
        }

        var stats = PlayerStats.Instance;
        switch (typeBuy)
        {
            case TypeBuy.Free:
                KeyValueStore.Instance().Atomically(LoadData);
                currentStatusBuy = StatusBuy.Select;
                break;
            case TypeBuy.isAds:
                AdSteps.ForReward(AdPlacement, () => KeyValueStore.Instance().Atomically(() =>
                {
                    currentStatusBuy = StatusBuy.Unlock;
                    UnlockWatchAds();
                    LoadData();
                }));
                break;
            case TypeBuy.isBuyDiamond:
                if (GameRes.Crystal < amount)
                {
                    return;
                }

                KeyValueStore.Instance().Atomically(() =>
                {
                    GameRes.AddCrystal(-amount, "buy_hat_in_diamond", true);
                    currentStatusBuy = StatusBuy.Unlock;
                    UnlockBuyDiamond();
                    LoadData();
                });
                stats?.UpdateCoinDisplay();
                break;
            case TypeBuy.isBuyPrice:
                if (GameRes.Gold < amount)
                {
                    return;
                }

                KeyValueStore.Instance().Atomically(() =>
                {
                    GameRes.AddGold(-amount, "buy_hat_in_price", true);
                    currentStatusBuy = StatusBuy.Unlock;
                    UnlockBuyPrice();
                    LoadData();
                });
                stats?.UpdateCoinDisplay();
                break;
            case TypeBuy.isUnlockWithLevel:
                if (GameRes.LevelCheck < indexLevelUnlock)
                {
                    return;
                }

                AdSteps.ForReward(LevelPlacement, () => KeyValueStore.Instance().Atomically(() =>
                {
                    currentStatusBuy = StatusBuy.Unlock;
                    UnlockWithLevel();
                    LoadData();
                }));
                break;
        }
    }

    /// <summary>Analytics of a level item's ad unlock.</summary>
    public virtual void UnlockWithLevel() => AnalyticsHelper.logEvent(Shelf.AdEvent(Shelf.Worn));

    /// <summary>Analytics of a coin purchase.</summary>
    public virtual void UnlockBuyPrice() => AnalyticsHelper.logEvent(Shelf.CoinEvent(Shelf.Worn));

    /// <summary>Nothing: crystal purchases send no event.</summary>
    public virtual void UnlockBuyDiamond()
    {
    }

    /// <summary>Analytics of an ad unlock.</summary>
    public virtual void UnlockWatchAds() => AnalyticsHelper.logEvent(Shelf.AdEvent(Shelf.Worn));

    /// <summary>Shows price display <paramref name="childCount"/>, with <paramref name="amount"/> as its text when it has one.</summary>
    public virtual void SetAmount(TypeBuy isTypeBuy, int childCount, int amount)
    {
        HidePrices();
        var area = PriceArea;
        if (area is null || childCount >= area.ChildCount)
        {
            return;
        }

        var display = area.GetChild(childCount);
        display.SceneObject.SetActive(true);
        if (isTypeBuy is TypeBuy.isBuyPrice or TypeBuy.isBuyDiamond && display.SceneObject.GetComponentInChildren<Text>() is { } text)
        {
            text.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The unlocked look: price display 0 only ("OWNED", or "FREE" for a free item not taken yet).</summary>
    public virtual void SetUnlockItem()
    {
        HidePrices();
        if (PriceArea is { ChildCount: > 0 } area)
        {
            var owned = area.GetChild(0);
            owned.SceneObject.SetActive(true);
            if (owned.SceneObject.GetComponentInChildren<Text>() is { } text)
            {
                text.Value = IsUnlocked ? OwnedCaption : FreeCaption;
            }
        }
    }

    /// <summary>Shows the item on the shop's preview model and spins the card's model.</summary>
    public abstract void ShowReviewItem();

    /// <summary>Unlocks and wears the item.</summary>
    public virtual void LoadData()
    {
        Shelf.Unlock(index);
        Shelf.Worn = index;
        typeBuy = TypeBuy.Free;
        SetUnlockItem();
        ShowReviewItem();
    }

    /// <summary>Tells every card of this tab to re-read its state.</summary>
    protected abstract void RaiseChosen();

    /// <inheritdoc/>
    protected override void Awake()
    {
        var record = Record;
        index = record.index;
        typeBuy = record.typeBuy;
        amount = record.amountPrice;
        indexLevelUnlock = record.indexLevelUnlock;
        viewModel?.OnClick += ShowReviewItem;
        btnSelect?.OnClick += () => SelectIteam(Shelf.Name);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Init();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (posItem is null)
        {
            return;
        }

        if (!isRotateItemView)
        {
            posItem.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
            posItem.LocalScale = originScale;
            return;
        }

        posItem.LocalScale = Vector3.Lerp(posItem.LocalScale * 0.5f, originScale * 1.25f, 0.75f);
        posItem.LocalRotation = Rotations.FromEuler(0f, 180f * Scene.Time.DeltaTime, 0f) * posItem.LocalRotation;
    }

    // The first child of the card holds one child per price display.
    private Transform? PriceArea => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    private void ShowPrice()
    {
        if (IsUnlocked || typeBuy == TypeBuy.Free)
        {
            SetUnlockItem();
            return;
        }

        switch (typeBuy)
        {
            case TypeBuy.isUnlockWithLevel when GameRes.LevelCheck < indexLevelUnlock:
                if (txtLevelUnlock is not null)
                {
                    txtLevelUnlock.Value = "Unlock Lv. " + indexLevelUnlock.ToString(CultureInfo.InvariantCulture);
                }

                SetAmount(typeBuy, 4, amount);
                break;
            case TypeBuy.isUnlockWithLevel or TypeBuy.isAds:
                SetAmount(typeBuy, 2, amount);
                break;
            case TypeBuy.isBuyPrice:
                SetAmount(typeBuy, 1, amount);
                break;
            case TypeBuy.isBuyDiamond:
                SetAmount(typeBuy, 3, amount);
                break;
        }
    }

    private void HidePrices()
    {
        if (PriceArea is not { } area)
        {
            return;
        }

        for (int i = 0; i < area.ChildCount; i++)
        {
            area.GetChild(i).SceneObject.SetActive(false);
        }
    }

    private void Paint(StatusBuy value)
    {
        (string? caption, int background, int face) = value switch
        {
            StatusBuy.Select => (SelectCaption, 0, 0),
            StatusBuy.Lock => (null, 1, 1),
            StatusBuy.Unlock => (EquipCaption, 2, 0),
            _ => (null, -1, -1),
        };
        if (caption is not null && textSelect is not null)
        {
            textSelect.Value = caption;
        }

        if (background >= 0 && backgroundImage is not null && background < backgroundType.Count)
        {
            backgroundImage.Color = backgroundType[background];
        }

        if (face >= 0 && buttonImage is not null && face < buttonType.Count)
        {
            buttonImage.Color = buttonType[face];
        }
    }
}
