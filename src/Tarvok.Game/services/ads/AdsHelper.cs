using Tarvok.Engine.Scene;

namespace Tarvok.Game.Services;

/// <summary>
/// The game's ad facade: rewarded, interstitial and app-open sponsor breaks, and the banner, through a pluggable presenter.
/// A request that returns 0 or false gets no callback at all; a shown break always ends with a closing state.
/// The TARVOK_ADS setting, read when the facade is created, can switch every break off or make every one fail.
/// </summary>
public sealed class AdsHelper : Component
{
    private readonly Action<AdBreak> onEnded;
    private readonly InterstitialPacing pacing = new();
    private IAdPresenter presenter = new HeadlessAdPresenter();
    private AdBreak? failing;

    /// <summary>A facade with the headless presenter until the game sets its overlay.</summary>
    public AdsHelper()
    {
        onEnded = OnEnded;
    }

    /// <summary>The live instance, set when the component is created.</summary>
    public static AdsHelper? Instance { get; private set; }

    /// <summary>Draws the breaks and the banner; a break still running on the old presenter ends as failed.</summary>
    public IAdPresenter Presenter
    {
        get => presenter;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == presenter)
            {
                return;
            }

            presenter = value;
            Current?.Fail();
        }
    }

    /// <summary>On, off or failing; read from TARVOK_ADS when the facade is created.</summary>
    public AdsSetting Setting { get; set; }

    /// <summary>No interstitial below this main level (after a win, the level just won counts).</summary>
    public int FullStartLevel
    {
        get => pacing.FirstLevel;
        set => pacing.FirstLevel = value;
    }

    /// <summary>Real seconds after an interstitial closes before the next may show.</summary>
    public float FullGapSeconds
    {
        get => pacing.GapSeconds;
        set => pacing.GapSeconds = value;
    }

    /// <summary>The break on screen, or null.</summary>
    public AdBreak? Current { get; private set; }

    /// <summary>True while the banner is up.</summary>
    public bool IsBannerShown { get; private set; }

    /// <summary>Shows a rewarded break; 1 when it starts, 0 when nothing is shown (and no callback follows).</summary>
    public int showGift(string showWhere, AdCallBack? cb)
    {
        if (!isGift4Show(true))
        {
            Scene.Log.Line($"ads: gift not ready for {showWhere}");
            return 0;
        }

        Begin(AdKind.Rewarded, showWhere, cb);
        return 1;
    }

    /// <summary>True when a rewarded break could start now.</summary>
    public bool isGift4Show(bool isAll) => Current is null && IsReady(AdKind.Rewarded);

    /// <summary>Preloads rewarded breaks; the callback hears whether one is ready.</summary>
    public void loadGift4ThisTurn(AdCallBack? cb) => Load(AdKind.Rewarded, cb);

    /// <summary>
    /// Asks for an interstitial; false when none will show (and no callback follows), so the caller goes on at once.
    /// None shows before main level 2 nor within the pacing gap after the last one closed.
    /// </summary>
    public bool showFull(bool isSplash, int level, string showWhere, bool ischecknumover, AdCallBack? cb)
    {
        if (Current is not null || !IsReady(AdKind.Interstitial) || !pacing.Allows(level, showWhere, Scene.Time.RealTime))
        {
            return false;
        }

        Begin(AdKind.Interstitial, showWhere, cb);
        return true;
    }

    /// <summary>Preloads interstitials; the callback hears whether one is ready.</summary>
    public void loadFull4ThisTurn(bool isSplash, int level, bool ischecknumover, AdCallBack? cb) => Load(AdKind.Interstitial, cb);

    /// <summary>Shows the banner; with breaks off or failing there is none.</summary>
    public void showBanner(int type, int location)
    {
        if (Setting != AdsSetting.On)
        {
            return;
        }

        IsBannerShown = true;
        Presenter.ShowBanner(type, location);
    }

    /// <summary>Hides the banner.</summary>
    public void hideBanner()
    {
        IsBannerShown = false;
        Presenter.HideBanner();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        Setting = AdsSettings.Read(Scene.Log);
        if (Setting != AdsSetting.On)
        {
            Scene.Log.Line($"ads: breaks {Setting} by {AdsSettings.EnvironmentVariable}");
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // A failing break reports on the next frame, as a network's failure would, never inside the request.
        if (failing is { } adBreak)
        {
            failing = null;
            adBreak.Fail();
        }

        Presenter.Tick(Scene.Time.UnscaledDeltaTime);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private bool IsReady(AdKind kind) => Setting switch
    {
        AdsSetting.Off => false,
        AdsSetting.Fail => true,
        _ => Presenter.IsReady(kind),
    };

    private void Begin(AdKind kind, string showWhere, AdCallBack? cb)
    {
        var adBreak = new AdBreak(kind, showWhere, cb, onEnded);
        Current = adBreak;
        if (Setting == AdsSetting.Fail)
        {
            Scene.Log.Line($"ads: show {kind} for {showWhere} fails");
            failing = adBreak;
            return;
        }

        Scene.Log.Line($"ads: show {kind} for {showWhere}");
        Presenter.Present(adBreak);
    }

    private void Load(AdKind kind, AdCallBack? cb)
    {
        if (Setting == AdsSetting.On)
        {
            Presenter.Load(kind);
        }

        cb?.Invoke(IsReady(kind) ? AD_State.AD_LOAD_OK : AD_State.AD_LOAD_FAIL);
    }

    private void OnEnded(AdBreak adBreak)
    {
        if (adBreak != Current)
        {
            return;
        }

        Current = null;
        if (failing == adBreak)
        {
            failing = null;
        }

        // A watched reward video is a break too: the next interstitial keeps its distance from it.
        if (adBreak.IsShown)
        {
            pacing.Closed(Scene.Time.RealTime);
        }
    }
}
