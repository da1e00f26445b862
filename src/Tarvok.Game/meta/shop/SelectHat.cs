/*
 * Supplies a hat card with its shelf and catalogue record, previews the hat, and refreshes through
 * the static event that choosing any hat raises.
 */
namespace Tarvok.Game.Meta;

/// <summary>A hat card.</summary>
public sealed class SelectHat : BaseSelectInShop
{
    /// <summary>The hat catalogue.</summary>
    public InfomationHat? infoHat { get; set; }

    /// <inheritdoc/>
    protected override ShopShelf Shelf => ShopShelf.Hat;

    /// <inheritdoc/>
    protected override IShopItem Record => (infoHat ?? ShopCatalogueReader.Hats(Scene.Content)).listDataHat[index];

    /// <inheritdoc/>
    public override void ShowReviewItem()
    {
        // With no live preview nothing is shown; an index without a model leaves the previous hat
        // on.
        HatsController.Instance?.EquipHat(index);
        isRotateItemView = true;
    }

    /// <inheritdoc/>
    protected override void RaiseChosen() => ShopController.CheckStatus2();

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        // The event is static, so it holds this card until OnDestroy removes the handler.
        ShopController.OnSelectHat += CheckStatus;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ShopController.OnSelectHat -= CheckStatus;
}
