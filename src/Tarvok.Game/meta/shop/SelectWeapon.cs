namespace Tarvok.Game.Meta;

/// <summary>A weapon card: like a hat card, but the worn weapon also counts as chosen and choosing stores "currentGun" too.</summary>
public sealed class SelectWeapon : BaseSelectInShop
{
    /// <summary>The weapon catalogue.</summary>
    public InfomationWeapons? infoWeapon { get; set; }

    /// <inheritdoc/>
    protected override ShopShelf Shelf => ShopShelf.Weapon;

    /// <inheritdoc/>
    protected override IShopItem Record => Info.listDataWeapons[index];

    /// <inheritdoc/>
    protected override bool IsChosen => Shelf.Chosen == index || Shelf.Worn == index;

    /// <inheritdoc/>
    protected override bool ShowsLockedWhenLocked => Shelf.Worn != index;

    private InfomationWeapons Info => infoWeapon ?? ShopCatalogueReader.Weapons(Scene.Content);

    /// <inheritdoc/>
    public override void LoadData()
    {
        base.LoadData();
        Shelf.Chosen = index;
    }

    /// <inheritdoc/>
    public override void ShowReviewItem()
    {
        var preview = WeaponShopController.Instance;
        preview?.EquipWeapon(Info, index);
        preview?.CallAimShot();
        isRotateItemView = true;
    }

    /// <inheritdoc/>
    protected override void RaiseChosen() => ShopController.CheckStatus();

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        ShopController.OnSelectWeapon += CheckStatus;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ShopController.OnSelectWeapon -= CheckStatus;
}
