using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Storage;
using Tarvok.Engine.Threading;
using Tarvok.Game.Audio;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Key;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game;

/// <summary>The whole game scene, composed in one place: camera, flow singletons, the two scene roots, the object pool and the UI.</summary>
public sealed class TarvokGame : IDisposable
{
    /// <summary>Field of view of the main camera on screens up to twice as tall as wide; also the base of the tall-screen fitting.</summary>
    public const float CameraFieldOfView = 50f;

    private readonly ThreadTimerSource? ownedTimers;

    private TarvokGame(Scene scene, ThreadTimerSource? ownedTimers)
    {
        Scene = scene;
        this.ownedTimers = ownedTimers;
    }

    /// <summary>The scene the game lives in.</summary>
    public Scene Scene { get; }

    /// <summary>The main camera.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The flow controller.</summary>
    public GameManager Manager { get; private set; } = null!;

    /// <summary>The scene switcher.</summary>
    public GameMaster Master { get; private set; } = null!;

    /// <summary>The home controller.</summary>
    public UIController Home { get; private set; } = null!;

    /// <summary>The in-game HUD.</summary>
    public UIInGame Hud { get; private set; } = null!;

    /// <summary>The object pool registry.</summary>
    public PoolManager Pools { get; private set; } = null!;

    /// <summary>The delayed-action launcher.</summary>
    public DelayedStartLauncher Launcher { get; private set; } = null!;

    /// <summary>Root of the home scene.</summary>
    public SceneObject HomeRoot { get; private set; } = null!;

    /// <summary>Root of the board scene.</summary>
    public SceneObject BoardRoot { get; private set; } = null!;

    /// <summary>The watch on failed saves, when the host set one.</summary>
    public SaveTrouble? SaveTrouble { get; set; }

    /// <summary>The live board, if a level is built.</summary>
    public BaseMap? Board => Manager.GameBoard;

    /// <summary>Builds the game into an empty scene; it opens on the home screen.</summary>
    public static TarvokGame Build(Scene scene, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Seed is { } seed)
        {
            scene.Random.Reseed(seed);
        }

        if (options.SaveDir is { } saveDir)
        {
            scene.Store = FileStore.Open(saveDir, scene.Log);
        }

        GameRes.Attach(scene);
        GameServices.Attach(scene.Log, options.SaveDir);
        StoredRanges.Clamp(scene.Store, scene.Log);
        PendingReward.PayLeftOver(scene.Log);
        MutilLanguage.Load(scene.Content, scene.Log);

        var owned = options.Timers is null ? new ThreadTimerSource() : null;
        var game = new TarvokGame(scene, owned);
        game.Compose(options, options.Timers ?? owned!);
        return game;
    }

    /// <summary>Cancels the pending delayed actions, stops the timers the game made itself and takes every object of the scene down, so the singletons let go of it.</summary>
    public void Dispose()
    {
        Launcher?.CancelAll();
        ownedTimers?.Dispose();
        foreach (var root in Scene.Roots.ToArray())
        {
            Scene.DestroyImmediate(root.SceneObject);
        }
    }

    private void Compose(GameOptions options, ITimerSource timers)
    {
        Camera = CreateCamera();
        var singletons = CreateSingletons(options);
        Launcher = new DelayedStartLauncher(Scene, timers);

        HomeRoot = Scene.CreateObject(TarvokNames.HomeRoot);
        BoardRoot = Scene.CreateObject(TarvokNames.BoardRoot);
        var ground = new Material("Ground", ColorThemes.Home.Ground);
        var colors = singletons.GetComponent<MapColorChange>()!;
        colors.groundMaterial = ground;
        colors.roadMaterial = BoardMaterials.LineMat;
        BoardScenery.Ground(HomeRoot.Transform, "HomeGround", ground);
        HomeScenery.Hero(HomeRoot.Transform);
        BoardScenery.Ground(BoardRoot.Transform, "Ground", ground);
        Master.rainEffect = BoardScenery.Rain(BoardRoot.Transform);
        Manager.fxWin = BoardScenery.WinConfetti(BoardRoot.Transform);

        Pools = BoardNodePoolSetup.Create(Scene, Catalogue());
        CombatTemplates.SetUpBulletLayers(Scene.Physics);
        var uiRoot = Scene.CreateObject("UI").Transform;
        var ui = GameUi.Build(Scene, BoardRoot.Transform, uiRoot);
        Hud = ui.Hud;
        TmpScreen.Register(ui.Screens);
        if (options.AdPresenter is { } presenter)
        {
            singletons.GetComponent<AdsHelper>()!.Presenter = presenter;
        }

        Home = HomeMenu.Build(Scene, uiRoot);
        Home.levelInGame = Hud.level;
        Home.mainCamera = Camera;
        Home.hero = HomeRoot.Transform.Find("HomeHero")?.SceneObject;
        Home.SettingsOpener = () => SettingPopupView.Instance.Show();
        MetaScreens.Build(Scene, Home, Hud, uiRoot);
        Master.uiController = Home;
        Master.tarvokGame = BoardRoot;
        Master.gunTarvokGame = HomeRoot;
        BoardRoot.SetActive(false);
        GameFlowBridge.Install();
    }

    private Camera CreateCamera()
    {
        var obj = Scene.CreateObject("Main Camera");
        obj.Tag = TarvokNames.MainCamera;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClip = 0.5f;
        camera.FarClip = 600f;
        CameraScaleForSize.fieldOfView = CameraFieldOfView;
        obj.Transform.Position = GameManager.DefaultCameraOrigin;
        obj.Transform.Rotation = Rotations.FromEuler(GameManager.RestPitch, 0f, 0f);
        return camera;
    }

    /// <summary>The flow singletons on one object; the game master comes first so the mute flag is read before the home music starts.</summary>
    private SceneObject CreateSingletons(GameOptions options)
    {
        var obj = Scene.CreateObject(TarvokNames.GameManagerObject);
        obj.SetActive(false);
        Master = obj.AddComponent<GameMaster>();
        obj.AddComponent<MapColorChange>();
        obj.AddComponent<AudioManager>();
        obj.AddComponent<AdsHelper>();
        obj.AddComponent<PlayerStats>();
        obj.AddComponent<Meta.MissionController>();
        Manager = obj.AddComponent<GameManager>();
        Manager.DeveloperKeys = options.Developer;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>The template catalogue with every game component hooked in by the parts that own them.</summary>
    private static TemplateCatalogue Catalogue()
    {
        var catalogue = new TemplateCatalogue();
        BoardTemplates.Register(catalogue);
        BubbleTemplates.Register(catalogue);
        CharacterTemplates.Register(catalogue);
        CombatTemplates.Register(catalogue);
        PathTemplates.Register(catalogue);
        KeyTemplates.Register(catalogue);
        Modes.Rope.RopeTemplates.Register(catalogue);
        TutorialTemplates.Register(catalogue);
        Meta.MetaTemplates.Register(catalogue);
        return catalogue;
    }
}
