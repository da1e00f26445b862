/*
 * Assembles the shop panel in code and hands it to the home controller. Build makes the hero
 * preview, the two tabs and one shelf per catalogue; Shelf turns each catalogue index into a card
 * through the delegates it is given, then parents a model to that card's holder on the stage.
 * ShopPager later uses PageSize to decide which cards are active. Order matters within a card:
 * Card creates it, Dress adds its children, and only then can ModelArea find the View.
 */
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

    /// <summary>
    /// Three columns of 214 with two gaps of 11 make a row 664 wide, and three rows of 188 with two
    /// gaps of 10 make 584 high: one page of nine. Change it together with the grid spacing, the
    /// column count and PageSize.
    /// </summary>
    private static readonly Vector2 CardSize = new(214f, 188f);

    /// <summary>Builds the shop under the home canvas, switched off, and gives it to the home controller.</summary>
    public static ShopController Build(Scene scene, UIController home, Transform canvas, Transform stage)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(home);
        var (panel, close) = MetaLook.Panel(PanelName, canvas, "SHOP", "closeShop");
        var root = panel.SceneObject;
        // Switched off before the components below are added, so their fields can be filled before
        // the panel is first shown.
        root.SetActive(false);
        MetaLook.CoinWell(panel.Transform);

        var well = MetaLook.Well("Preview", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(680f, 250f), UiTheme.CardRadius);
        Preview(scene, stage, well.RectTransform);

        var shop = root.AddComponent<ShopController>();
        shop.closeShop = close;
        shop.BtnWeapon = Tab(panel.Transform, "BtnWeapon", "WEAPONS", Sprites.Gun, -174f);
        shop.BtnHat = Tab(panel.Transform, "BtnHat", "HATS", Sprites.Hat, 174f);
        var hats = ShopCatalogueReader.Hats(scene.Content);
        var weapons = ShopCatalogueReader.Weapons(scene.Content);
        // The same index picks a card's record and its model, so the catalogue list and ShopModels
        // must agree on order. The count comes from the catalogue, so a new entry gets a card
        // without a change here.
        shop.shopHat = Shelf(scene, panel.Transform, stage, "shopHat", hats.listDataHat.Count, (grid, i) => Card<SelectHat>(grid, i, c => c.infoHat = hats), i => ShopModels.Hat(scene, i), modelHeight: 0.6f);
        shop.shopGun = Shelf(scene, panel.Transform, stage, "shopGun", weapons.listDataWeapons.Count, (grid, i) => Card<SelectWeapon>(grid, i, c => c.infoWeapon = weapons), i => WeaponSideOn(ShopModels.Weapon(scene, weapons, i)), modelHeight: 0.45f);
        // Comes after the tabs and both shelves are assigned, so the controller already holds them
        // when the hats are chosen.
        shop.ShowHats();
        home.panelShop = root;
        return shop;
    }

    // The preview is a hero of his own on the UI layer; the hat and weapon controllers dress him.
    private static void Preview(Scene scene, Transform stage, RectTransform well)
    {
        var holder = MetaLook.ModelHolder(scene, stage, well, modelHeight: 2.3f, fill: 0.85f);
        var looks = new TemplateCatalogue { Colliders = null };
        var hero = looks.Build(scene, "Hero");
        hero.Name = "PreviewHero";
        hero.Transform.SetParent(holder, worldPositionStays: false);
        // Lowers the hero by 1.1, a little under half of the 2.3 model height given to the holder;
        // adjust the two together.
        hero.Transform.LocalPosition = new Vector3(0f, -1.1f, 0f);
        hero.Transform.LocalScale = Vector3.One;
        // The model and its two attachment points must exist in the built hero; a missing one
        // fails here with a null reference.
        var model = hero.Transform.Find(TemplateChildren.Model)!;
        model.Find(TemplateChildren.HatPoint)!.SceneObject.AddComponent<HatsController>();
        model.Find(TemplateChildren.WeaponPoint)!.SceneObject.AddComponent<WeaponShopController>();
        // Runs after the hero is assembled, because the recursion can only reach children that are
        // already there.
        hero.SetLayerRecursively(Layers.NameToLayer("UI"));
        hero.SetActive(true);
    }

    /// <summary>
    /// The caller's x is the offset from the panel's middle: at -174 and 174, tabs 330 wide leave a
    /// gap of 18 between them.
    /// </summary>
    private static Button Tab(Transform panel, string name, string caption, string icon, float x)
    {
        var tab = UiKit.Button(name, panel, ButtonKind.Quiet, caption, icon, new Vector2(330f, 80f));
        tab.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(x, -394f), new Vector2(330f, 80f));
        if (UiKit.Caption(tab) is { } text)
        {
            text.Size = 34f;
        }
        return tab;
    }

    /// <summary>
    /// Makes one scrolling-free shelf: a pager, a card grid and the page controls. The make
    /// delegate supplies the card and the model delegate what it displays, which lets hats and
    /// weapons share this layout.
    /// </summary>
    private static SceneObject Shelf(Scene scene, Transform panel, Transform stage, string name, int count, Func<Transform, int, BaseSelectInShop> make, Func<int, SceneObject?> model, float modelHeight)
    {
        var shelf = UiElements.CreateRect(name, panel);
        shelf.AnchorMin = Vector2.Zero;
        shelf.AnchorMax = Vector2.One;
        shelf.OffsetMin = new Vector2(20f, UiTheme.BannerHeight + 6f);
        shelf.OffsetMax = new Vector2(-20f, -486f);
        var pager = shelf.SceneObject.AddComponent<ShopPager>();
        var grid = UiElements.CreateRect("Cards", shelf.Transform);
        grid.AnchorMin = new Vector2(0f, 0f);
        grid.AnchorMax = new Vector2(1f, 1f);
        // Keeps the bottom 70 units of the shelf free for the page buttons and the page number.
        grid.OffsetMin = new Vector2(0f, 70f);
        grid.OffsetMax = Vector2.Zero;
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.ColumnCount = 3;
        layout.CellSize = CardSize;
        layout.Spacing = new Vector2(11f, 10f);
        layout.ChildAlignment = UiAlignment.Top;
        for (int i = 0; i < count; i++)
        {
            var card = make(grid.Transform, i);
            // Must run before the next step, since ModelArea looks up the View child that Dress
            // creates.
            Dress(card.SceneObject, card);
            // The width limit follows the height: 0.6 for hats allows 1.32, and 0.45 for weapons
            // allows 0.99.
            card.posItem = MetaLook.ModelHolder(scene, stage, ModelArea(card), modelHeight, modelWidth: modelHeight * 2.2f);
            ShowModel(card.posItem, model(i));
            // Added in catalogue order, which ShopPager.ShowCard relies on to turn an index into a
            // page. The card is still switched off; the pager's Show activates those of the
            // current page.
            pager.cards.Add(card.SceneObject);
        }

        // ShopPager subscribes to these buttons in Awake, so both must be set before the pager
        // wakes.
        pager.prev = PageButton(shelf.Transform, "prevPage", -1f);
        pager.next = PageButton(shelf.Transform, "nextPage", 1f);
        pager.pageText = UiKit.PlacedLabel("Page", shelf.Transform, "1 / 1", new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(200f, 56f), 36f);
        return shelf.SceneObject;
    }

    /// <summary>
    /// A null model leaves the holder empty and the card otherwise intact.
    /// </summary>
    private static void ShowModel(Transform holder, SceneObject? model)
    {
        if (model is null)
        {
            return;
        }

        model.Transform.SetParent(holder, worldPositionStays: false);
        model.SetLayerRecursively(Layers.NameToLayer("UI"));
    }

    // A weapon points along +z; on a card it is shown from the side.
    private static SceneObject? WeaponSideOn(SceneObject? weapon)
    {
        if (weapon is null)
        {
            return null;
        }

        // The turn and shift are applied to the weapon inside this wrapper, so the returned object
        // can be placed as a whole without overwriting them.
        var side = weapon.Scene.CreateObject("SideOn");
        weapon.Transform.SetParent(side.Transform, worldPositionStays: false);
        weapon.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        // After the quarter turn the weapon lies along the x axis, so this slides it back along
        // its own length.
        weapon.Transform.LocalPosition = new Vector3(-0.25f, 0f, 0f);
        return side;
    }

    /// <summary>
    /// The side is -1 or 1 and sets both the position, 170 left or right of the middle, and the
    /// arrow's direction.
    /// </summary>
    private static Button PageButton(Transform shelf, string name, float side)
    {
        var button = UiKit.IconButton(name, shelf, ButtonKind.Secondary, Sprites.Arrow, 64f);
        button.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(side * 170f, 32f), new Vector2(64f, 64f));
        // Both buttons use the same arrow sprite; the previous one mirrors it with a negative x
        // scale.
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
        image.CornerRadius = 22f;
        image.OutlineColor = UiTheme.SurfaceEdge;
        image.OutlineWidth = 3f;
        var card = image.SceneObject.AddComponent<T>();
        card.index = index;
        card.backgroundImage = image;
        card.isRotateItemView = true;
        // A callback, because the catalogue field differs by card type: infoHat on SelectHat,
        // infoWeapon on SelectWeapon.
        setCatalogue(card);
        return card;
    }

    /// <summary>
    /// Works only on a card that Dress has filled; before that there is no View child and the
    /// lookup fails.
    /// </summary>
    private static RectTransform ModelArea(BaseSelectInShop card) => card.Transform.Find("View")!.GetComponent<RectTransform>()!;

    // Child order is the card's contract: the price area first, then the model area.
    private static void Dress(SceneObject root, BaseSelectInShop card)
    {
        var t = root.Transform;
        var price = UiElements.CreateRect("Price", t);
        price.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(190f, 34f));
        // The amounts and the level given to these rows are starting texts, not values read from
        // the catalogue.
        MetaLook.IconText("Owned", price.Transform, Sprites.Check, UiTheme.Passed, "OWNED", 24f, UiTheme.TextMuted);
        MetaLook.IconText("Coins", price.Transform, Sprites.Coin, Color.White, "0", 28f, UiTheme.Gold);
        MetaLook.IconText("Ad", price.Transform, Sprites.Video, Color.White, "FREE", 26f);
        MetaLook.IconText("Crystals", price.Transform, Sprites.Star, MetaLook.Crystal, "0", 28f, MetaLook.Crystal);
        card.txtLevelUnlock = MetaLook.IconText("Level", price.Transform, Sprites.Lock, UiTheme.Warning, "Unlock Lv. 1", 22f, UiTheme.Warning);

        var view = UiElements.CreateRect("View", t);
        view.Place(new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(200f, 96f));
        card.viewModel = view.SceneObject.AddComponent<Button>();
        // Gives the view button a surface to be pressed on while staying invisible, so the model
        // remains in sight.
        view.SceneObject.AddComponent<Image>().Color = Color.Clear;

        var select = UiKit.Button("btnSelect", t, ButtonKind.Primary, "GET", null, new Vector2(180f, 46f));
        select.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(180f, 46f));
        card.btnSelect = select;
        card.buttonImage = select.SceneObject.GetComponent<Image>();
        card.textSelect = UiKit.Caption(select);
        if (card.textSelect is not null)
        {
            card.textSelect.Size = 26f;
            card.textSelect.RectTransform.Stretch(new UiPadding(8f, 8f, 2f, 6f));
        }
    }
}
