using Tarvok.Engine.Animation;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Meta;

/// <summary>The weapon in the shop preview model's hand.</summary>
public sealed class WeaponShopController : WornItemSlot
{
    /// <summary>The aiming state the preview plays when a weapon is shown.</summary>
    public const string AimState = "Shoot2AirLoop";

    /// <summary>The live preview.</summary>
    public static WeaponShopController? Instance { get; private set; }

    /// <summary>Where the weapon is held.</summary>
    public Transform? postionWeapon { get; set; }

    /// <summary>The weapon catalogue.</summary>
    public InfomationWeapons? info { get; set; }

    /// <inheritdoc/>
    protected override Transform? HolderOverride => postionWeapon;

    /// <inheritdoc/>
    protected override ShopShelf Shelf => ShopShelf.Weapon;

    /// <inheritdoc/>
    protected override bool OnUiLayer => true;

    /// <summary>Shows weapon <paramref name="currIndex"/> of <paramref name="weapons"/> and plays its muzzle flash.</summary>
    public void EquipWeapon(InfomationWeapons weapons, int currIndex)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        var model = Replace(ShopModels.Weapon(Scene, weapons, currIndex), currIndex);
        model?.GetComponentInChildren<ParticleEffect>()?.Play();
    }

    /// <summary>The preview raises the weapon to aim.</summary>
    public void CallAimShot() => GetComponentInParent<Animator>()?.CrossFade(AimState, 0.1f);

    /// <summary>Takes the weapon away.</summary>
    public void DestroyedCurrenWeapon() => ClearHolder();

    /// <inheritdoc/>
    protected override void Equip(int item) => EquipWeapon(info ?? ShopCatalogueReader.Weapons(Scene.Content), item);

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
