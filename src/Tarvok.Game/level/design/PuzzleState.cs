using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>Everything a move can change on a path board, packed in one array so states compare and hash cheaply.</summary>
public sealed class PuzzleState : PackedState, IEquatable<PuzzleState>
{
    private const int RequiredLowSlot = FirstFreeSlot;
    private const int RequiredHighSlot = FirstFreeSlot + 1;
    private const int NodeBase = 5;
    private const int NodeStride = 3;

    private PuzzleState(int[] packed)
        : base(packed)
    {
    }

    /// <summary>Number of nodes on the board.</summary>
    public int NodeCount => (Packed.Length - NodeBase) / NodeStride;

    /// <summary>Requirement nodes still to resolve, as a mask of node indexes.</summary>
    public ulong Required
    {
        get => (uint)Packed[RequiredLowSlot] | ((ulong)(uint)Packed[RequiredHighSlot] << 32);
        set
        {
            Set(RequiredLowSlot, unchecked((int)(uint)value));
            Set(RequiredHighSlot, unchecked((int)(uint)(value >> 32)));
        }
    }

    /// <summary>The hero's power: the power of the node he stands on.</summary>
    public int HeroPower => Power(Current);

    /// <summary>The starting state of a board.</summary>
    public static PuzzleState Start(PathPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var state = new PuzzleState(new int[NodeBase + (NodeStride * puzzle.Nodes.Count)])
        {
            Current = puzzle.HeroIndex,
            Required = puzzle.RequiredMask,
        };
        for (int i = 0; i < puzzle.Nodes.Count; i++)
        {
            var node = puzzle.Nodes[i];
            state.SetPower(i, node.Power);
            state.SetStatus(i, node.Status);
            state.SetKind(i, node.Kind);
            state.SetContent(i, node.Content);
        }

        return state;
    }

    /// <summary>Power number of a node.</summary>
    public int Power(int node) => Packed[NodeBase + (NodeStride * node)];

    /// <summary>Status of a node (open above 0).</summary>
    public int Status(int node) => Packed[NodeBase + (NodeStride * node) + 1];

    /// <summary>Content kind of a node.</summary>
    public PowerType Kind(int node) => (PowerType)(Packed[NodeBase + (NodeStride * node) + 2] & 0xFF);

    /// <summary>What still stands on a node.</summary>
    public NodeContent Content(int node) => (NodeContent)(Packed[NodeBase + (NodeStride * node) + 2] >> 8);

    /// <summary>True when the node is still a requirement.</summary>
    public bool IsRequired(int node) => (Required & (1UL << node)) != 0;

    /// <summary>Sets a node's power number.</summary>
    public void SetPower(int node, int power) => Set(NodeBase + (NodeStride * node), power);

    /// <summary>Sets a node's status.</summary>
    public void SetStatus(int node, int status) => Set(NodeBase + (NodeStride * node) + 1, status);

    /// <summary>Sets a node's content kind.</summary>
    public void SetKind(int node, PowerType kind) =>
        Set(NodeBase + (NodeStride * node) + 2, ((int)Content(node) << 8) | (int)kind);

    /// <summary>Sets what stands on a node.</summary>
    public void SetContent(int node, NodeContent content) =>
        Set(NodeBase + (NodeStride * node) + 2, ((int)content << 8) | (int)Kind(node));

    /// <summary>Takes a node off the requirements.</summary>
    public void Resolve(int node) => Required &= ~(1UL << node);

    /// <summary>An independent copy.</summary>
    public PuzzleState Clone() => new((int[])Packed.Clone());

    /// <inheritdoc/>
    public bool Equals(PuzzleState? other) => Equals((object?)other);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => base.Equals(obj);

    /// <inheritdoc/>
    public override int GetHashCode() => base.GetHashCode();
}
