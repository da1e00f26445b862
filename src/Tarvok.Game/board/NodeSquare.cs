namespace Tarvok.Game.Board;

/// <summary>Placeholder until the key board lands: the key-mode square node, known here only as a node type.</summary>
public sealed class NodeSquare : BaseNode
{
}
