using System.Collections;
using System.Globalization;
using Tarvok.Engine.Routines;
using Tarvok.Game.Audio;
using Tarvok.Game.Board;
using Tarvok.Game.Level;
using Tarvok.Game.Meta;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>Starting a level: the preparations in their fixed order, the teardown of the old board and the build of the new one.</summary>
public sealed partial class GameManager
{
    /// <summary>Builds and starts a level of a menu mode (1 path, 2 rope, 3 key, 4 main progression).</summary>
    public void StartGame(int levelInMode, int mode, bool isRestart)
    {
        // A restart or skip leaves the level unfinished: what it counted is kept all the same.
        MissionController.Instance?.SaveProgress();
        var plan = PlanBuild(levelInMode, mode, isRestart);
        // The level and mode go to the home controller first, so the start record names this level, not the last one.
        var home = UIController.Instance;
        home?.levelCheck = levelInMode;
        home?.mode = mode;
        SetLogAPI("start_game", LevelPassStatus.Play);
        home?.PlaySceneTransition();
        var ads = AdsHelper.Instance;
        ads?.loadFull4ThisTurn(false, GameRes.LevelCheck + 1, false, null);
        if (GameRes.LevelCheck >= 2)
        {
            ads?.loadGift4ThisTurn(null);
        }

        gameMode = plan.Mode;

        // Each board is framed afresh; until then the camera stands at the default rest place.
        posOriginCamera = DefaultCameraOrigin;
        SetStartCam();
        CameraScaleForSize.SetRatioCamera(camMain);
        SetHomeLevel(home, levelInMode, mode);
        GameMaster.Instance?.PlayRainEffect();
        var audio = AudioManager.Instance;
        audio?.Stop(SoundNames.BackgroundSound);
        audio?.Play(SoundNames.ActionSound, AudioManager.ActionMusicVolume, true);
        SetLogAnalytics("start");
        StartTouchDelay();
        HideLevelLeftovers();

        isFirstTap = true;
        isAllowRun = true;
        _gameState = GameState.Playing;
        ShowHudForStart();
        GameRes.startLevel();

        TearDownBoard();
        winPopupDue = false;
        this.isRestart = isRestart;
        SetHudButton(HudButton.Skip, isRestart);
        var built = Build(plan);
        if (built is null && plan.Builder == BoardBuilder.None)
        {
            return;
        }

        if (built is null)
        {
            Scene.Log.Line($"GameManager: level {levelInMode.ToString(CultureInfo.InvariantCulture)} could not be built; back to the home screen");
            OnHome();
            return;
        }

        GameBoard = built;
        built.reset4Play();
        built.MakeRoomForPlay();
        FrameBoard(built);
        EnableActiveBubbles();
        PlaceHintArrows(built);
        MapColorChange.Instance?.SetColorInGame(false);
        TutController.Instance?.StartFor(built, gameMode, levelRestart);
        PrepareForPlay();
    }

    /// <summary>The home controller's level caption and its level and mode; the tutorial hand goes.</summary>
    private static void SetHomeLevel(UIController? home, int levelInMode, int mode)
    {
        if (home is null)
        {
            return;
        }

        if (home.levelInGame is { } caption)
        {
            caption.Value = LevelCaption(levelInMode);
        }

        home.levelCheck = levelInMode;
        home.mode = mode;
        home.SetTutorial(false);
    }

    /// <summary>"Tutorial" for level 0, else "Level " and the number.</summary>
    public static string LevelCaption(int level) =>
        level == 0 ? "Tutorial" : "Level " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Which builder runs for the start, drawing the main progression's random numbers once.</summary>
    private BuildPlan PlanBuild(int levelInMode, int mode, bool restart)
    {
        if (!restart)
        {
            return mode switch
            {
                1 => new BuildPlan(BoardBuilder.Path, levelInMode, GameMode.Default),
                2 => new BuildPlan(BoardBuilder.Rope, levelInMode, GameMode.Rope, levelInMode),
                3 => new BuildPlan(BoardBuilder.Key, levelInMode, GameMode.Key),
                4 => PlanMain(levelInMode),
                _ => new BuildPlan(BoardBuilder.None, levelInMode, gameMode),
            };
        }

        return mode switch
        {
            1 => new BuildPlan(BoardBuilder.Path, levelRestart, GameMode.Default),
            2 => new BuildPlan(BoardBuilder.Rope, levelRestart, GameMode.Rope, levelInMode),
            3 => new BuildPlan(BoardBuilder.Key, levelRestart, GameMode.Key),
            4 => new BuildPlan(ForMode(gameMode), levelRestart, gameMode, levelRestart),
            _ => new BuildPlan(BoardBuilder.None, levelRestart, gameMode),
        };
    }

    private BuildPlan PlanMain(int level)
    {
        var route = MainProgression.Route(level, numChangeMode, numMode, Scene.Random);
        return new BuildPlan(ForMode(route.Mode), route.FileLevel, route.Mode);
    }

    private static BoardBuilder ForMode(GameMode mode) => mode switch
    {
        GameMode.Key => BoardBuilder.Key,
        GameMode.Rope => BoardBuilder.Rope,
        _ => BoardBuilder.Path,
    };

    private BaseMap? Build(BuildPlan plan)
    {
        if (plan.Builder == BoardBuilder.None)
        {
            Scene.Log.Line($"GameManager: menu mode {(UIController.Instance?.mode ?? 0).ToString(CultureInfo.InvariantCulture)} has no level builder; nothing built");
            return null;
        }

        gameMode = plan.Mode;
        return plan.Builder switch
        {
            BoardBuilder.Rope => loadRopeMap(plan.FileLevel, plan.HandLevel),
            BoardBuilder.Key => loadKeyModeMap(plan.FileLevel),
            _ => loadMap(plan.FileLevel),
        };
    }

    /// <summary>Builds a rope level and, on levels 0 and 1 (by <paramref name="handLevel"/>), its tutorial hand.</summary>
    private BaseMap? loadRopeMap(int level, int handLevel)
    {
        var board = BoardNodeUtil.loadRopeMap(level, Transform);
        if (board is null)
        {
            GameBoard = null;
            return null;
        }

        PlaceRopeHand(board, handLevel);
        FitRopeCamera(board);
        return board;
    }

    /// <summary>Builds a path level; the builder sets <see cref="levelRestart"/> and <see cref="gameMode"/>.</summary>
    private BaseMap? loadMap(int level)
    {
        var board = BoardNodeUtil.loadMap(level, Transform);
        if (board is null)
        {
            GameBoard = null;
        }

        return board;
    }

    /// <summary>Builds a key level; the builder sets <see cref="levelRestart"/> and <see cref="gameMode"/>.</summary>
    private BaseMap? loadKeyModeMap(int level)
    {
        var board = BoardNodeUtil.loadKeyModeMap(level, Transform);
        if (board is null)
        {
            GameBoard = null;
        }

        return board;
    }

    private void StartTouchDelay()
    {
        touchDelay?.Stop();
        IsDelayTouch = false;
        touchDelay = StartRoutine(DelayTouch());
    }

    private IEnumerator DelayTouch()
    {
        yield return Wait.Seconds(TouchDelaySeconds);
        IsDelayTouch = true;
    }

    /// <summary>The "Warning" of the HUD goes, and the sword markers and hint arrows left under the pool root.</summary>
    private void HideLevelLeftovers()
    {
        Scene.Find(UIInGame.ObjectName)?.Transform.Find("Warning")?.SceneObject.SetActive(false);
        var poolRoot = Scene.Find(TarvokNames.PoolRoot);
        if (poolRoot is null)
        {
            return;
        }

        foreach (var child in poolRoot.Transform.Children)
        {
            if (child.Name.StartsWith("FxSword", StringComparison.Ordinal) || child.Name.StartsWith("ArrawHint", StringComparison.Ordinal))
            {
                child.SceneObject.SetActive(false);
            }
        }
    }

    private void EnableActiveBubbles()
    {
        foreach (var bubble in Scene.FindObjectsOfType<BubbleChat>())
        {
            bubble.EnableChat();
        }
    }

    private static void PlaceHintArrows(BaseMap board)
    {
        int mode = UIController.Instance?.mode ?? 0;
        if (board is not BoardNode path || path.currNode is not { } node)
        {
            return;
        }

        if (mode == 1 || (mode == 4 && Instance?.gameMode == GameMode.Default))
        {
            node.checkArrow();
        }
    }

    /// <summary>The builder a start uses.</summary>
    private enum BoardBuilder
    {
        None,
        Path,
        Key,
        Rope,
    }

    /// <summary>A builder with the level file number and the board mode it makes; a rope build's hand follows <see cref="HandLevel"/>.</summary>
    private readonly record struct BuildPlan(BoardBuilder Builder, int FileLevel, GameMode Mode, int HandLevel = -1);
}
