using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Key;

/// <summary>The key-mode board: the player pulls keys to open joins between squares; then every enemy group acts, and the hero walks by himself to the first square with content he can reach.</summary>
public sealed partial class BoardKeyMode : BaseBoard
{
    /// <summary>The key board, registered when its scene object is created.</summary>
    public static BoardKeyMode? Instance { get; private set; }

    /// <summary>Cleared when a fight is won; nothing reads it.</summary>
    public bool isInBattle { get; set; }

    /// <summary>True from the start of a hero turn until the merge on arrival ends it.</summary>
    public bool isHeroAction { get; set; }

    /// <summary>True while an enemy action is pending.</summary>
    public bool isEnemyAction { get; set; }

    /// <summary>Pulls are taken only while true.</summary>
    public bool checkTouch { get; set; } = true;

    /// <summary>Pulls of this level that took effect.</summary>
    public int pullsMade { get; private set; }

    private readonly SquareSearch<NodeSquare> search = new(square => square.listConnect, ReferenceEqualityComparer.Instance);

    /// <summary>Sets <see cref="checkTouch"/>.</summary>
    public void setCheckTouch(bool value) => checkTouch = value;

    /// <summary>Called by the builder on a board taken for a new level, after <see cref="BaseBoard.clearWhenNewUse"/>.</summary>
    public void PrepareForLevel()
    {
        BeginLevel();
        checkTouch = true;
        isHeroAction = false;
        isEnemyAction = false;
        isInBattle = false;
        keytouch = null;
        pullsMade = 0;
        poisonPower = 0;
        decidedFights.Clear();

        // A walk of the level before may still hold its waypoints: they are left to it.
        heroPath = null;
    }

    /// <summary>Called by the builder once every square is placed: the searches and each square's path, claims and alliance get room for the whole board, so a play grows none of them.</summary>
    public void ReserveSquareLists()
    {
        int squares = listNodes.Count;
        search.Reserve(squares);
        allyWay.EnsureCapacity(squares);
        foreach (var node in listNodes)
        {
            if (node is NodeSquare square)
            {
                square.listMove.EnsureCapacity(squares);
                square.listChanges.EnsureCapacity(squares);
                square.listAlly.EnsureCapacity(squares);
            }
        }
    }

    /// <inheritdoc/>
    public override void reset4Play() => PathFlow.isAllowRun = true;

    /// <summary>Every key of the board can be pulled (<paramref name="status"/> true) or not.</summary>
    public void SetKeysStatus(bool status)
    {
        foreach (var key in listKeys)
        {
            key.status = status;
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnEnable() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDisable() => EndLevel();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
