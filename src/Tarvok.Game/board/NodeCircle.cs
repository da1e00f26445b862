using Tarvok.Engine.Rendering;

namespace Tarvok.Game.Board;

/// <summary>A path-mode node, joined by one-way lines to the nodes in <see cref="listConnect"/>.</summary>
public sealed partial class NodeCircle : BaseNode
{
    /// <summary>Nodes this one leads to.</summary>
    public List<NodeCircle> listConnect { get; set; } = [];

    /// <summary>The node's ring, set in the template.</summary>
    public MeshRenderer? noteFx { get; set; }

    /// <inheritdoc/>
    public override void clearWhenNewUse()
    {
        base.clearWhenNewUse();
        listConnect.Clear();
    }
}
