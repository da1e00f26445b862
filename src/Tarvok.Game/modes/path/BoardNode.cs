using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>The path-mode board: one tap on a node joined to the hero's node moves the group there and resolves what stands on it.</summary>
public sealed partial class BoardNode : BaseBoard
{
    /// <summary>The path board, registered when its scene object is created.</summary>
    public static BoardNode? Instance { get; private set; }

    /// <summary>Road segments; created empty and never filled (the segments are scenery).</summary>
    public List<LineNode> listLines { get; } = [];

    /// <summary>Cleared after a won battle; nothing reads it.</summary>
    public bool isInBattle { get; set; }

    /// <summary>The board accepts taps: false from a move's start until 0.4 s after its resolution.</summary>
    public bool checkTouch { get; set; } = true;

    /// <summary>A win or loss has been started for this level; later outcome checks change nothing.</summary>
    public bool isOutcomeDecided { get; private set; }

    /// <summary>Taps of this level that started a move.</summary>
    public int movesStarted { get; private set; }

    // Hint arrows go back with the board too.
    private static readonly string[] PathMarkers = [ArrowPrefix, .. UnlistedEffects];

    /// <summary>Sets <see cref="checkTouch"/>.</summary>
    public void setCheckTouch(bool value) => checkTouch = value;

    /// <summary>Called by the builder on a board taken for a new level, after <see cref="BaseBoard.clearWhenNewUse"/>.</summary>
    public void PrepareForLevel()
    {
        BeginLevel();
        checkTouch = true;
        isInBattle = false;
        isOutcomeDecided = false;
        movesStarted = 0;
        poisonPower = 0;
    }

    /// <inheritdoc/>
    public override void reset4Play() => PathFlow.isAllowRun = true;

    /// <summary>A trap node the hero walked into: merged into the current node, then the outcome is checked on the current power.</summary>
    public override void TakeDame(BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (currNode is not { } current)
        {
            return;
        }

        current.MergerPower(target, 0, true, true);
        onFinishFight(current.power <= 0);
    }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnEnable() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDisable() => EndLevel();

    /// <inheritdoc/>
    protected override ReadOnlySpan<string> MarkerPrefixes => PathMarkers;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
