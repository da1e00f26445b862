using Tarvok.Engine.Scene;

namespace Tarvok.Game.Meta;

/// <summary>The hat the hero wears in every level, put on whenever the hero is switched on.</summary>
public sealed class LoadHat : WornItemSlot
{
    /// <summary>Where the hat sits.</summary>
    public Transform? postionHat { get; set; }

    /// <inheritdoc/>
    protected override Transform? HolderOverride => postionHat;

    /// <inheritdoc/>
    protected override ShopShelf Shelf => ShopShelf.Hat;

    /// <summary>Puts hat <paramref name="index"/> on.</summary>
    public void EquipHat(int index) => Equip(index);

    /// <summary>Takes the hat off.</summary>
    public void DestroyedCurrenHat() => ClearHolder();

    /// <inheritdoc/>
    protected override void Equip(int item)
    {
        Replace(ShopModels.Hat(Scene, item), item);
    }
}
