using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Shows one page of a shop tab's cards at a time, with previous and next buttons and the page number.</summary>
public sealed class ShopPager : Component
{
    /// <summary>Every card of the tab, in order.</summary>
    public List<SceneObject> cards { get; } = [];

    /// <summary>Previous page.</summary>
    public Button? prev { get; set; }

    /// <summary>Next page.</summary>
    public Button? next { get; set; }

    /// <summary>"page / pages".</summary>
    public Text? pageText { get; set; }

    /// <summary>The page shown, from 0.</summary>
    public int page { get; private set; }

    /// <summary>How many pages the cards fill.</summary>
    public int Pages => Math.Max(1, (cards.Count + ShopView.PageSize - 1) / ShopView.PageSize);

    /// <summary>Shows a page, clamped to the pages there are.</summary>
    public void Show(int target)
    {
        page = Math.Clamp(target, 0, Pages - 1);
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].SetActive(i / ShopView.PageSize == page);
        }

        if (pageText is not null)
        {
            pageText.Value = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + Pages.ToString(CultureInfo.InvariantCulture);
        }

        if (prev is not null)
        {
            prev.Interactable = page > 0;
        }

        if (next is not null)
        {
            next.Interactable = page < Pages - 1;
        }
    }

    /// <summary>Shows the page that holds a card.</summary>
    public void ShowCard(int index) => Show(index / ShopView.PageSize);

    /// <inheritdoc/>
    protected override void Awake()
    {
        prev?.OnClick += () => Show(page - 1);
        next?.OnClick += () => Show(page + 1);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Show(page);
}
