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

    /// <summary>Sets <see cref="checkTouch"/>.</summary>
    public void setCheckTouch(bool value) => checkTouch = value;

    /// <summary>Decides after every merge whether play goes on, the level is won or it is lost.</summary>
    /// <remarks>Placeholder until the outcome check is built in this folder.</remarks>
    public void onFinishFight(bool isDefeat)
    {
        _ = isDefeat;
    }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
