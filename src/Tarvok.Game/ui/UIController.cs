using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Ui;

/// <summary>
/// The home controller: the home menu with its coin bar and next-level label, the play button, the four level tables,
/// the lock notices, the tutorial hand and the scene transition. Build its objects inactive, set the fields, then activate.
/// </summary>
public sealed partial class UIController : Component
{
    private PlayerStats? coinSource;

    /// <summary>The first controller created.</summary>
    public static UIController? Instance { get; private set; }

    /// <summary>Current page of the open level table, from 0.</summary>
    public int pageMission { get; set; }

    /// <summary>Current menu mode (1 path, 2 rope, 3 key, 4 main).</summary>
    public int mode { get; set; } = MenuModes.Main;

    /// <summary>Level number being played in <see cref="mode"/>.</summary>
    public int levelCheck { get; set; }

    /// <summary>Level cell backgrounds: [0] passed, [1] current, [2] locked.</summary>
    public IReadOnlyList<LevelCellLook> bgBtnLevel { get; set; } = LevelCellLook.Defaults();

    /// <summary>The home menu group.</summary>
    public SceneObject? menuUI { get; set; }

    /// <summary>Holds the level grid: its first child's second child contains the twelve level buttons.</summary>
    public SceneObject? settingOption { get; set; }

    /// <summary>The home level banner.</summary>
    public SceneObject? levelDisplay { get; set; }

    /// <summary>The home start panel.</summary>
    public SceneObject? panelStart { get; set; }

    /// <summary>The shop panel; not built, so its button stays hidden.</summary>
    public SceneObject? panelShop { get; set; }

    /// <summary>The mission panel; not built, so its button stays hidden.</summary>
    public SceneObject? panelMission { get; set; }

    /// <summary>The hero shown on the home screen.</summary>
    public SceneObject? hero { get; set; }

    /// <summary>The full-screen transition curtain with its clip player.</summary>
    public SceneObject? panelSceneTransition { get; set; }

    /// <summary>The mission-completed badge.</summary>
    public SceneObject? iconMsCompleted { get; set; }

    /// <summary>Set in the scene; no behaviour attached here.</summary>
    public IReadOnlyList<SceneObject> backToMenuButton { get; set; } = [];

    /// <summary>The level table panel.</summary>
    public SceneObject? panelTableLevel { get; set; }

    /// <summary>Table paging forward.</summary>
    public Button? nextTableLevel { get; set; }

    /// <summary>Table paging back.</summary>
    public Button? prevTableLevel { get; set; }

    /// <summary>Opens the settings.</summary>
    public Button? btnSetting { get; set; }

    /// <summary>Opens the path table (mode 1).</summary>
    public Button? btnModeMove { get; set; }

    /// <summary>Opens the key table (mode 3).</summary>
    public Button? btnModeKey { get; set; }

    /// <summary>Opens the rope table (mode 2).</summary>
    public Button? btnModeRope { get; set; }

    /// <summary>Closes the level table.</summary>
    public Button? btnCloseTableLevel { get; set; }

    /// <summary>Plays the next main-progression level.</summary>
    public Button? tarvokBtn { get; set; }

    /// <summary>Opens the main-progression table.</summary>
    public Button? btnChooseLevel { get; set; }

    /// <summary>Opens the shop.</summary>
    public Button? btnShop { get; set; }

    /// <summary>Opens the missions.</summary>
    public Button? btnMission { get; set; }

    /// <summary>Closes the missions.</summary>
    public Button? btnCloseMission { get; set; }

    /// <summary>The cross-promotion icon.</summary>
    public Button? btnGamePromo { get; set; }

    /// <summary>The coin bar's button: opens the coin offer.</summary>
    public Button? btnCoinOffer { get; set; }

    /// <summary>The coin balance; its parent object is the coin bar.</summary>
    public Text? coinDisplay { get; set; }

    /// <summary>Page number of the table, from 1.</summary>
    public Text? textPageMission { get; set; }

    /// <summary>The table title.</summary>
    public Text? textNameMode { get; set; }

    /// <summary>The in-game level caption, written by the game flow.</summary>
    public Text? levelInGame { get; set; }

    /// <summary>The home label of the next main level.</summary>
    public Text? levelInPlayNow { get; set; }

    /// <summary>The home camera.</summary>
    public Camera? mainCamera { get; set; }

    /// <summary>The notification line; its first child carries the text.</summary>
    public Transform? notif_unlockLevel { get; set; }

    /// <summary>The tutorial overlay.</summary>
    public Transform? mask { get; set; }

    /// <summary>The tutorial dimming behind the play button.</summary>
    public Transform? BGmask { get; set; }

    /// <summary>The pointing hand of the tutorial.</summary>
    public Transform? hand { get; set; }

    /// <summary>Menu modes whose board is built; the others answer with a "coming soon" notice once unlocked.</summary>
    public ISet<int> PlayableModes { get; } = new HashSet<int> { MenuModes.Path, MenuModes.Rope, MenuModes.Key, MenuModes.Main };

    /// <summary>The shop notification badge, stored under "IsNotif".</summary>
    public static int IconNotifShop
    {
        get => StoredSettings.IsNotif;
        set => StoredSettings.IsNotif = value;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // The first controller of the live scene; one left over from an older scene does not count.
        if (Instance is null || Instance.SceneObject.IsDestroyed || Instance.Scene != Scene)
        {
            Instance = this;
        }

        SetText(levelInPlayNow, MenuModes.LevelLabel(GameRes.Level));
        WireButtons();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        OpenMenuUI(false);
        setColorMode();
        SetTutorial(GameRes.Level == 0);
    }

    /// <inheritdoc/>
    protected override void Update() => ReturnHeroAfterSettings();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (coinSource is not null)
        {
            coinSource.CoinsShown -= ShowCoins;
            coinSource = null;
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void Click() => AudioManager.Instance?.PlayOneShot(SoundNames.ClickSound, 1f);

    private static void SetActive(SceneObject? obj, bool active) => obj?.SetActive(active);

    private static void SetActive(Transform? t, bool active) => t?.SceneObject.SetActive(active);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static void Wire(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick += action;
        }
    }

    private void WireButtons()
    {
        Wire(nextTableLevel, Next);
        Wire(prevTableLevel, Prev);
        Wire(btnShop, OpenShop);
        Wire(btnMission, OpenMission);
        Wire(btnCloseMission, CloseMission);
        Wire(btnSetting, OpenSettingOptions);
        Wire(btnCloseTableLevel, ClosePanelTableLevel);
        Wire(btnGamePromo, PromoClick);
        Wire(btnCoinOffer, OpenCoinOffer);
        Wire(tarvokBtn, () => ClickTarvok(GameRes.Level, MenuModes.Main));
        Wire(btnChooseLevel, () => CheckStatusPlayTotal(GameRes.Level, MenuModes.Main));
        Wire(btnModeMove, () => CheckStatusPlay(GameRes.LevelMapMove, MenuModes.Path, MenuModes.PathUnlockLevel));
        Wire(btnModeKey, () => CheckStatusPlay(GameRes.LevelMapKey, MenuModes.Key, MenuModes.KeyUnlockLevel));
        Wire(btnModeRope, () => CheckStatusPlay(GameRes.LevelMapRope, MenuModes.Rope, MenuModes.RopeUnlockLevel));
    }

    private void ShowCoins(int balance) => SetText(coinDisplay, Meta.BalanceText.Of(balance));
}
