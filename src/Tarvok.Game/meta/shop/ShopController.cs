using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Meta;

/// <summary>The shop panel: the weapon and hat tabs and the close button; the cards listen to its two events.</summary>
public sealed class ShopController : Component
{
    /// <summary>The live shop.</summary>
    public static ShopController? Instance { get; private set; }

    /// <summary>Raised when a weapon is chosen: every weapon card re-reads its state.</summary>
    public static event Action? OnSelectWeapon;

    /// <summary>Raised when a hat is chosen: every hat card re-reads its state.</summary>
    public static event Action? OnSelectHat;

    /// <summary>The weapon tab.</summary>
    public Button? BtnWeapon { get; set; }

    /// <summary>The hat tab.</summary>
    public Button? BtnHat { get; set; }

    /// <summary>Closes the shop.</summary>
    public Button? closeShop { get; set; }

    /// <summary>The open tab's colour.</summary>
    public Color enable { get; set; } = UiTheme.ButtonColor(ButtonKind.Primary);

    /// <summary>The closed tab's colour.</summary>
    public Color disable { get; set; } = UiTheme.ButtonColor(ButtonKind.Quiet);

    /// <summary>The weapon cards.</summary>
    public SceneObject? shopGun { get; set; }

    /// <summary>The hat cards.</summary>
    public SceneObject? shopHat { get; set; }

    /// <summary>True while the weapon tab is open.</summary>
    public bool IsWeaponTab => shopGun is { ActiveSelf: true };

    /// <summary>Tells the weapon cards to refresh.</summary>
    public static void CheckStatus() => OnSelectWeapon?.Invoke();

    /// <summary>Tells the hat cards to refresh.</summary>
    public static void CheckStatus2() => OnSelectHat?.Invoke();

    /// <summary>Opens the weapon tab.</summary>
    public void ShowWeapons() => ShowTab(weapons: true);

    /// <summary>Opens the hat tab.</summary>
    public void ShowHats() => ShowTab(weapons: false);

    /// <summary>Back to the home menu.</summary>
    public void CloseShop()
    {
        AudioManager.Instance?.PlayOneShot(SoundNames.ClickSound, 1f);
        UIController.Instance?.menuUI?.SetActive(true);
        SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        BtnWeapon?.OnClick += ShowWeapons;
        BtnHat?.OnClick += ShowHats;
        closeShop?.OnClick += CloseShop;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void ShowTab(bool weapons)
    {
        Paint(BtnWeapon, weapons ? enable : disable);
        Paint(BtnHat, weapons ? disable : enable);
        shopGun?.SetActive(weapons);
        shopHat?.SetActive(!weapons);
    }

    private static void Paint(Button? tab, Color color)
    {
        if (tab?.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }
}
