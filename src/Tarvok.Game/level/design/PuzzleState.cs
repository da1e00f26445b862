using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>Everything a move can change on a path board, packed in one array so states compare and hash cheaply.</summary>
public sealed class PuzzleState : IEquatable<PuzzleState>
{
    private const int CurrentSlot = 0;
    private const int PoisonedSlot = 1;
    private const int PoisonPowerSlot = 2;
    private const int RequiredLowSlot = 3;
    private const int RequiredHighSlot = 4;
    private const int NodeBase = 5;
    private const int NodeStride = 3;

    private readonly int[] packed;
    private int hash;

    private PuzzleState(int[] packed)
    {
        this.packed = packed;
    }

    /// <summary>Number of nodes on the board.</summary>
    public int NodeCount => (packed.Length - NodeBase) / NodeStride;

    /// <summary>Index of the node the hero's group stands on.</summary>
    public int Current
    {
        get => packed[CurrentSlot];
        set => Set(CurrentSlot, value);
    }

    /// <summary>The hero carries poison.</summary>
    public bool Poisoned
    {
        get => packed[PoisonedSlot] != 0;
        set => Set(PoisonedSlot, value ? 1 : 0);
    }

    /// <summary>Power lost on each later move while poisoned.</summary>
    public int PoisonPower
    {
        get => packed[PoisonPowerSlot];
        set => Set(PoisonPowerSlot, value);
    }

    /// <summary>Requirement nodes still to resolve, as a mask of node indexes.</summary>
    public ulong Required
    {
        get => (uint)packed[RequiredLowSlot] | ((ulong)(uint)packed[RequiredHighSlot] << 32);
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
    public int Power(int node) => packed[NodeBase + (NodeStride * node)];

    /// <summary>Status of a node (open above 0).</summary>
    public int Status(int node) => packed[NodeBase + (NodeStride * node) + 1];

    /// <summary>Content kind of a node.</summary>
    public PowerType Kind(int node) => (PowerType)(packed[NodeBase + (NodeStride * node) + 2] & 0xFF);

    /// <summary>What still stands on a node.</summary>
    public NodeContent Content(int node) => (NodeContent)(packed[NodeBase + (NodeStride * node) + 2] >> 8);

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
    public PuzzleState Clone() => new((int[])packed.Clone());

    /// <inheritdoc/>
    public bool Equals(PuzzleState? other) =>
        other is not null && GetHashCode() == other.GetHashCode() && packed.AsSpan().SequenceEqual(other.packed);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => Equals(obj as PuzzleState);

    /// <inheritdoc/>
    public override int GetHashCode()
    {
        if (hash == 0)
        {
            var combined = default(HashCode);
            combined.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(packed.AsSpan()));
            hash = combined.ToHashCode() | 1;
        }

        return hash;
    }

    private void Set(int slot, int value)
    {
        packed[slot] = value;
        hash = 0;
    }
}
