using Tarvok.Engine.Scene;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Characters;

/// <summary>Puts the worn weapon's model into the hero's hand whenever the hero is switched on, and hands its gun to the hero.</summary>
public sealed class LoadWeapon : WornItemSlot
{
    private BaseGun? heldGun;

    /// <summary>Where the weapon is held.</summary>
    public Transform? postionWeapon { get; set; }

    /// <summary>The weapon catalogue; without one the hand keeps whatever it holds.</summary>
    public InfomationWeapons? info { get; set; }

    /// <summary>The gun of the held weapon; found below the holder when not set.</summary>
    public BaseGun? gun
    {
        get => heldGun ??= Holder.SceneObject.GetComponentInChildren<BaseGun>(includeInactive: true);
        set => heldGun = value;
    }

    /// <inheritdoc/>
    protected override Transform? HolderOverride => postionWeapon;

    /// <inheritdoc/>
    protected override ShopShelf Shelf => ShopShelf.Weapon;

    /// <summary>Holds weapon <paramref name="currIndex"/> of <paramref name="weapons"/>.</summary>
    public void EquipWeapon(InfomationWeapons weapons, int currIndex)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        var model = Replace(ShopModels.Weapon(Scene, weapons, currIndex), currIndex);
        if (model is null)
        {
            return;
        }

        gun = model.GetComponent<BaseGun>();

        // The hero may have been switched on before his hand was filled.
        if (GetComponentInParent<Hero>() is { } hero)
        {
            hero.gun = gun;
        }
    }

    /// <summary>Empties the hand.</summary>
    public void DestroyedCurrenWeapon()
    {
        ClearHolder();
        gun = null;
    }

    /// <inheritdoc/>
    protected override void Equip(int item)
    {
        if (info is not null)
        {
            EquipWeapon(info, item);
        }
    }
}
