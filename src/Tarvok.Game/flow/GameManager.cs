using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Flow;

/// <summary>The one controller of play: starts, restarts, skips and ends levels, keeps the game state and drives the camera.</summary>
public sealed partial class GameManager : Component
{
    /// <summary>Pitch of the camera at rest, in degrees about the x axis.</summary>
    public const float RestPitch = 56.63f;

    /// <summary>Game seconds after a level start during which the boards ignore touches.</summary>
    public const float TouchDelaySeconds = 2f;

    /// <summary>Wall-clock milliseconds from a win to the win popup.</summary>
    public const int WinPopupDelayMs = 6000;

    /// <summary>Default rest position of the camera.</summary>
    public static readonly Vector3 DefaultCameraOrigin = new(0f, 61.5f, -40f);

    private Routine? touchDelay;
    private Routine? bossRoutine;

    /// <summary>The live controller; the first one created in its scene.</summary>
    public static GameManager? Instance { get; private set; }

    /// <summary>Confetti played on a win.</summary>
    public ParticleEffect? fxWin { get; set; }

    /// <summary>Board input allowed; boards clear it while a move resolves.</summary>
    public bool isAllowRun { get; set; } = true;

    /// <summary>Level file number of the board built last; a restart builds it again.</summary>
    public int levelRestart { get; set; }

    /// <summary>The rope-tutorial hand, when one was spawned.</summary>
    public Transform? _tutObj { get; set; }

    /// <summary>Board mode of the current board; the builders set it.</summary>
    public GameMode gameMode { get; set; }

    /// <summary>The game state.</summary>
    public GameState _gameState { get; set; }

    /// <summary>The main camera, taken when the controller is enabled.</summary>
    public Camera? camMain { get; private set; }

    /// <summary>True until the first tap of a level has been logged.</summary>
    public bool isFirstTap { get; set; }

    /// <summary>False for the first 2 s of a level; the path and key boards ignore touches meanwhile.</summary>
    public bool IsDelayTouch { get; set; }

    /// <summary>The current level was entered through a restart.</summary>
    public bool isRestart { get; set; }

    /// <summary>Set by the boards while the hero's group attacks a boss; steers the camera.</summary>
    public bool isAttackBoss { get; set; }

    /// <summary>Rest position of the camera.</summary>
    public Vector3 posOriginCamera { get; set; } = DefaultCameraOrigin;

    /// <summary>Position of the level's boss, taken 0.1 s after the builder reports it.</summary>
    public Vector3 posBoss { get; set; }

    /// <summary>True for one 0.1 s window after a boss was reported.</summary>
    public bool isHaveBoss { get; set; }

    /// <summary>The live board; owned by the object pool.</summary>
    public BaseMap? GameBoard { get; set; }

    /// <summary>Board modes in the main-progression rotation.</summary>
    public int numMode { get; set; } = 2;

    /// <summary>Main-progression block length, read from and written to the store.</summary>
    public int numChangeMode
    {
        get => StoredSettings.NumberChangMode;
        set => StoredSettings.NumberChangMode = value;
    }

    /// <summary>Whether the developer keys N, B, R, H and G act (a game started with --dev).</summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>Sets the game state; any state but playing hides the restart and home buttons.</summary>
    public void changeGameStatus(GameState status)
    {
        _gameState = status;
        if (status != GameState.Playing)
        {
            HideRestartHome();
        }
    }

    /// <summary>The game state.</summary>
    public GameState gameStatus() => _gameState;

    /// <summary>Whether the current level was entered through a restart.</summary>
    public bool getIsRestart() => isRestart;

    /// <summary>Sets <see cref="isAttackBoss"/>.</summary>
    public void setAttackBoss(bool value) => isAttackBoss = value;

    /// <summary>Does nothing.</summary>
    public void PauseGame()
    {
    }

    /// <summary>Does nothing.</summary>
    public void UnpauseGame()
    {
    }

    /// <summary>Does nothing.</summary>
    public void ShowMenu()
    {
    }

    /// <summary>Hides the rope-tutorial hand.</summary>
    public void HideTut() => _tutObj?.SceneObject.SetActive(false);

    /// <summary>Shows the rope-tutorial hand and plays its third animation.</summary>
    public void showTut()
    {
        if (_tutObj is null)
        {
            return;
        }

        _tutObj.SceneObject.SetActive(true);
        _tutObj.GetComponent<Engine.Animation.Animator>()?.Play("TutRope3");
    }

    /// <summary>Stops and clears the win confetti.</summary>
    public void StopFxWin()
    {
        fxWin?.Stop();
        fxWin?.Clear();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // A second controller in the same scene goes; one left behind by an abandoned scene is replaced.
        if (Instance is { } first && first != this && first.Scene == Scene && !first.SceneObject.IsDestroyed)
        {
            Scene.Destroy(SceneObject);
            return;
        }

        Instance = this;
        Scene.FaultHandler = ContainFault;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        isAttackBoss = false;
        camMain = Scene.MainCamera;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Instance != this)
        {
            return;
        }

        CheckFirstTap();
        CheckWinSkip();
        StepCamera();
        CheckDeveloperKeys();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            Scene.FaultHandler = null;
        }
    }
}
