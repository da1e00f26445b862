using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Level;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Ui;

/// <summary>
/// Builds the shop panel: coins, the preview hero wearing the shown hat and weapon, the weapon and hat tabs, and a
/// paged grid of cards, each with its spinning model, its price and its button.
/// </summary>
public static class ShopView
{
    /// <summary>Name of the shop panel.</summary>
    public const string PanelName = "panelShop";

    /// <summary>Cards on one page.</summary>
    public const int PageSize = 9;

    private static readonly Vector2 CardSize = new(320f, 300f);

    /// <summary>Builds the shop under the home canvas, switched off, and gives it to the home controller.</summary>
    public static ShopController Build(Scene scene, UIController home, Transform canvas, Transform stage)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(home);
        var (panel, close) = MetaLook.Panel(PanelName, canvas, "SHOP", "closeShop");
        var root = panel.SceneObject;
        root.SetActive(false);
        CoinBar(panel.Transform);

        var well = MetaLook.Well("Preview", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(1000f, 400f), UiTheme.CardRadius);
        Preview(scene, stage, well.RectTransform);

        var shop = root.AddComponent<ShopController>();
        shop.closeShop = close;
        shop.BtnWeapon = Tab(panel.Transform, "BtnWeapon", "WEAPONS", Sprites.Gun, -260f);
        shop.BtnHat = Tab(panel.Transform, "BtnHat", "HATS", Sprites.Hat, 260f);
        var hats = ShopCatalogueReader.Hats(scene.Content);
        var weapons = ShopCatalogueReader.Weapons(scene.Content);
        shop.shopHat = Shelf(scene, panel.Transform, stage, "shopHat", hats.listDataHat.Count, (grid, i) => Card<SelectHat>(grid, i, c => c.infoHat = hats), modelHeight: 0.6f);
        shop.shopGun = Shelf(scene, panel.Transform, stage, "shopGun", weapons.listDataWeapons.Count, (grid, i) => Card<SelectWeapon>(grid, i, c => c.infoWeapon = weapons), modelHeight: 0.45f);
        shop.ShowHats();
        home.panelShop = root;
        return shop;
    }

    private static void CoinBar(Transform panel)
    {
        var bar = MetaLook.Well("Coins", panel, new Vector2(0f, 1f), new Vector2(36f, -150f), new Vector2(280f, 90f), 40f);
        var text = MetaLook.IconText("Balance", bar.Transform, Sprites.Coin, Color.White, "0", 46f, UiTheme.Gold);
        bar.SceneObject.AddComponent(new CoinText { text = text });
    }

    // The preview is a hero of his own on the UI layer; the hat and weapon controllers dress him.
    private static void Preview(Scene scene, Transform stage, RectTransform well)
    {
        var holder = MetaLook.ModelHolder(scene, stage, well, modelHeight: 2.3f, fill: 0.85f);
        var looks = new TemplateCatalogue { Colliders = null };
        var hero = looks.Build(scene, "Hero");
        hero.Name = "PreviewHero";
        hero.Transform.SetParent(holder, worldPositionStays: false);
        hero.Transform.LocalPosition = new Vector3(0f, -1.1f, 0f);
        hero.Transform.LocalScale = Vector3.One;
        var model = hero.Transform.Find(TemplateChildren.Model)!;
        model.Find(TemplateChildren.HatPoint)!.SceneObject.AddComponent<HatsController>();
        model.Find(TemplateChildren.WeaponPoint)!.SceneObject.AddComponent<WeaponShopController>();
        hero.SetLayerRecursively(Layers.NameToLayer("UI"));
        hero.SetActive(true);
    }

    private static Button Tab(Transform panel, string name, string caption, string icon, float x)
    {
        var tab = UiKit.Button(name, panel, ButtonKind.Quiet, caption, icon, new Vector2(480f, 110f));
        tab.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(x, -690f), new Vector2(480f, 110f));
        return tab;
    }

    private static SceneObject Shelf(Scene scene, Transform panel, Transform stage, string name, int count, Func<Transform, int, BaseSelectInShop> make, float modelHeight)
    {
        var shelf = UiElements.CreateRect(name, panel);
        shelf.AnchorMin = Vector2.Zero;
        shelf.AnchorMax = Vector2.One;
        shelf.OffsetMin = new Vector2(40f, UiTheme.BannerHeight + 20f);
        shelf.OffsetMax = new Vector2(-40f, -770f);
        var pager = shelf.SceneObject.AddComponent<ShopPager>();
        var grid = UiElements.CreateRect("Cards", shelf.Transform);
        grid.AnchorMin = new Vector2(0f, 0f);
        grid.AnchorMax = new Vector2(1f, 1f);
        grid.OffsetMin = new Vector2(0f, 110f);
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.ColumnCount = 3;
        layout.CellSize = CardSize;
        layout.Spacing = new Vector2(16f, 14f);
        layout.ChildAlignment = UiAlignment.Top;
        for (int i = 0; i < count; i++)
        {
            var card = make(grid.Transform, i);
            card.posItem = MetaLook.ModelHolder(scene, stage, ModelArea(card), modelHeight);
            Dress(card.SceneObject, card);
            pager.cards.Add(card.SceneObject);
        }

        pager.prev = PageButton(shelf.Transform, "prevPage", -1f);
        pager.next = PageButton(shelf.Transform, "nextPage", 1f);
        pager.pageText = UiKit.PlacedLabel("Page", shelf.Transform, "1 / 1", new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(300f, 70f), UiTheme.BodySize);
        return shelf.SceneObject;
    }

    private static Button PageButton(Transform shelf, string name, float side)
    {
        var button = UiKit.IconButton(name, shelf, ButtonKind.Secondary, Sprites.Arrow, 90f);
        button.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(side * 230f, 45f), new Vector2(90f, 90f));
        if (side < 0f)
        {
            button.Transform.Find("Icon")!.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        return button;
    }

    // Built switched off so the card reads its record only once its catalogue is set.
    private static T Card<T>(Transform grid, int index, Action<T> setCatalogue)
        where T : BaseSelectInShop, new()
    {
        var image = UiElements.CreateImage("Card" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), grid, UiTheme.Surface);
        image.SceneObject.SetActive(false);
        image.CornerRadius = 30f;
        image.OutlineColor = UiTheme.SurfaceEdge;
        image.OutlineWidth = 3f;
        var card = image.SceneObject.AddComponent<T>();
        card.index = index;
        card.backgroundImage = image;
        setCatalogue(card);
        return card;
    }

    private static RectTransform ModelArea(BaseSelectInShop card) => card.Transform.Find("View")!.GetComponent<RectTransform>()!;

    // Child order is the card's contract: the price area first, then the model area.
    private static void Dress(SceneObject root, BaseSelectInShop card)
    {
        var t = root.Transform;
        var price = UiElements.CreateRect("Price", t);
        price.Place(new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(290f, 56f));
        MetaLook.IconText("Owned", price.Transform, Sprites.Check, UiTheme.Passed, "OWNED", 34f, UiTheme.TextMuted);
        MetaLook.IconText("Coins", price.Transform, Sprites.Coin, Color.White, "0", 40f, UiTheme.Gold);
        MetaLook.IconText("Ad", price.Transform, Sprites.Video, Color.White, "FREE", 36f);
        MetaLook.IconText("Crystals", price.Transform, Sprites.Star, MetaLook.Crystal, "0", 40f, MetaLook.Crystal);
        card.txtLevelUnlock = MetaLook.IconText("Level", price.Transform, Sprites.Lock, UiTheme.Warning, "Unlock Lv. 1", 32f, UiTheme.Warning);

        var view = UiElements.CreateRect("View", t);
        view.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(300f, 170f));
        card.viewModel = view.SceneObject.AddComponent<Button>();
        view.SceneObject.AddComponent<Image>().Color = Color.Clear;

        var select = UiKit.Button("btnSelect", t, ButtonKind.Primary, "GET", null, new Vector2(270f, 70f));
        select.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(270f, 70f));
        card.btnSelect = select;
        card.buttonImage = select.SceneObject.GetComponent<Image>();
        card.textSelect = UiKit.Caption(select);
        if (card.textSelect is not null)
        {
            card.textSelect.Size = 36f;
            card.textSelect.RectTransform.Stretch(new UiPadding(10f, 10f, 4f, 8f));
        }
    }
}
