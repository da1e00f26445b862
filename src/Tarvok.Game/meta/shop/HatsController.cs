using Tarvok.Engine.Scene;

namespace Tarvok.Game.Meta;

/// <summary>The hat on the shop's preview model.</summary>
public sealed class HatsController : WornItemSlot
{
    /// <summary>The live preview.</summary>
    public static HatsController? Instance { get; private set; }

    /// <summary>Where the hat sits.</summary>
    public Transform? postionHat { get; set; }

    /// <inheritdoc/>
    protected override Transform? HolderOverride => postionHat;

    /// <inheritdoc/>
    protected override ShopShelf Shelf => ShopShelf.Hat;

    /// <inheritdoc/>
    protected override bool OnUiLayer => true;

    /// <summary>Shows hat <paramref name="index"/> on the preview.</summary>
    public void EquipHat(int index) => Equip(index);

    /// <summary>Takes the hat off.</summary>
    public void DestroyedCurrenHat() => ClearHolder();

    /// <inheritdoc/>
    protected override void Equip(int item)
    {
        Replace(ShopModels.Hat(Scene, item), item);
    }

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
