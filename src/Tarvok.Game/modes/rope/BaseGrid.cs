using Tarvok.Engine.Routines;
using Tarvok.Game.Board;
using Tarvok.Game.Level;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The rope-mode board: content cells on open ground; after each rope drop the hero walks the best path the grid finds, fighting every enemy group that can reach him.</summary>
public sealed partial class BaseGrid : BaseMap, IRopeOutcome
{
    /// <summary>Name of the board's child that holds the grid and its search.</summary>
    public const string GridChildName = "Grid";

    private Routine? pendingPass;

    /// <summary>The rope board, registered when its scene object is created.</summary>
    public static BaseGrid? Instance { get; private set; }

    /// <summary>The hero is poisoned.</summary>
    public bool isPoisoned { get; set; }

    /// <summary>Power lost at the start of each hero move while poisoned.</summary>
    public int poisonPower { get; set; }

    /// <summary>The cell whose stronghold holds the hero's group; its power is the hero's.</summary>
    public GridNote? currNode { get; set; }

    /// <summary>The lose routine plays its "Lose" sound only while this is set; every build sets it again.</summary>
    public bool isLose { get; set; } = true;

    /// <summary>The cells still to be dealt with; empty means won.</summary>
    public RequireWin require { get; set; } = new();

    /// <summary>Every cell of the level, in file order.</summary>
    public List<GridNote> listNodes { get; } = [];

    /// <summary>The level's ropes, in file order.</summary>
    public List<Rope> listRopes { get; } = [];

    /// <summary>Passes run since the last reset; it only chooses where the searches start.</summary>
    public int findCounter { get; set; }

    /// <summary>The level's walkability grid.</summary>
    public Grid? grid { get; private set; }

    /// <summary>The search on the grid.</summary>
    public Pathfinding? pathfinding { get; private set; }

    /// <summary>Counts the levels this board has been built for, so a timer of an earlier level finds itself stale.</summary>
    public int levelRun { get; private set; }

    /// <summary>A pass is scheduled or running: a walk, a fight or a return to the centre.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The level's peg with file id <paramref name="id"/>, or none.</summary>
    public NoteLine? FindPeg(int id)
    {
        foreach (var placed in listOb4Pool)
        {
            if (placed.GetComponent<NoteLine>() is { } peg && peg.id == id)
            {
                return peg;
            }
        }

        return null;
    }

    /// <summary>Stores <see cref="isLose"/>.</summary>
    public void setIsLose(bool value) => isLose = value;

    /// <summary>Empties the lists and the hero's cell for a new level.</summary>
    public void clearWhenNewUse()
    {
        listOb4Pool.Clear();
        listNodes.Clear();
        listRopes.Clear();
        require = new RequireWin();
        currNode = null;
    }

    /// <summary>Called by the builder on a board taken for a new level, after <see cref="clearWhenNewUse"/>.</summary>
    public void PrepareForLevel()
    {
        levelRun++;
        StopAllRoutines();
        Spares.TakeBackAll();
        pendingPass = null;
        IsBusy = false;
        lossStarted = false;
        striking = false;
        reopenAfterStrike = false;
        findCounter = 0;
        poisonPower = 0;
        GetComponent<RopeController>()?.ResetForLevel();
    }

    /// <summary>Lays the grid at height 0 over every record of the level and a margin of free cells, and builds it.</summary>
    public void FitGrid(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var area = GridArea.Of(level);
        grid?.Cover(area.Centre, area.Size);
        pathfinding?.SizeForGrid();
    }

    /// <inheritdoc/>
    public override void reset4Play()
    {
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        var holder = Transform.Find(GridChildName);
        grid = holder?.GetComponent<Grid>();
        pathfinding = holder?.GetComponent<Pathfinding>();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        levelRun++;
        IsBusy = false;
        DespawnEffects();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
