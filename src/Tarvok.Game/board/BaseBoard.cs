using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Base of the two node boards (path and key): the hero's node, poison, win requirements and the level's nodes and objects.</summary>
public abstract partial class BaseBoard : BaseMap
{
    /// <summary>Node the hero's group stands on (path board).</summary>
    public NodeCircle? currNode { get; set; }

    /// <summary>Node the hero's group stands on (key board).</summary>
    public NodeSquare? currNodeSquare { get; set; }

    /// <summary>The hero carries poison.</summary>
    public bool isPoisoned { get; set; }

    /// <summary>Power lost on each later move while poisoned.</summary>
    public int poisonPower { get; set; }

    /// <summary>The level's win requirements.</summary>
    public RequireWin require { get; set; } = new();

    /// <summary>Every node of the board.</summary>
    public List<BaseNode> listNodes { get; } = [];

    /// <summary>Trap objects of the level.</summary>
    public List<BaseTrap> listTraps { get; } = [];

    /// <summary>Item objects of the level.</summary>
    public List<BaseItem> listItems { get; } = [];

    /// <summary>Keys of the key board.</summary>
    public List<Key> listKeys { get; } = [];

    /// <summary>The sword markers placed for this level; they are not in <c>listOb4Pool</c>, so the next build gives them back.</summary>
    public List<Transform> listSwords { get; } = [];

    /// <summary>Prepares a pooled board for a new level.</summary>
    public void clearWhenNewUse()
    {
        listOb4Pool.Clear();
        listNodes.Clear();
        listTraps.Clear();
        listItems.Clear();
        listKeys.Clear();
        // A board copied from its pool template shares the template's record until it gets one of its own.
        require = new RequireWin();
        currNode = null;
        currNodeSquare = null;
    }
}
