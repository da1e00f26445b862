namespace Tarvok.Game.Level.Design;

/// <summary>A path board reduced to what decides a game: its nodes, the hero's node and the nodes that must be resolved.</summary>
public sealed class PathPuzzle
{
    /// <summary>Most nodes a board may have; the search packs node sets into one 64-bit mask.</summary>
    public const int MaxNodes = 64;

    private readonly Dictionary<int, int> indexById;

    /// <summary>A board from its nodes (ids unique), the hero's node id and the requirement ids.</summary>
    /// <exception cref="ArgumentException">An id is repeated or unknown, a teleport has no exit, or the board has too many nodes.</exception>
    public PathPuzzle(IReadOnlyList<PuzzleNode> nodes, int heroId, IReadOnlyList<int> requiredIds)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        ArgumentNullException.ThrowIfNull(requiredIds);
        if (nodes.Count > MaxNodes)
        {
            throw new ArgumentException($"A board holds at most {MaxNodes} nodes, this one has {nodes.Count}.", nameof(nodes));
        }

        Nodes = nodes;
        indexById = new Dictionary<int, int>(nodes.Count);
        for (int i = 0; i < nodes.Count; i++)
        {
            if (!indexById.TryAdd(nodes[i].Id, i))
            {
                throw new ArgumentException($"Node id {nodes[i].Id} is used twice.", nameof(nodes));
            }
        }

        Exits = new int[nodes.Count][];
        Targets = new int[nodes.Count][];
        for (int i = 0; i < nodes.Count; i++)
        {
            Exits[i] = ToIndexes(nodes[i].Exits, $"exit of node {nodes[i].Id}");
            Targets[i] = ToIndexes(nodes[i].DeviceTargets, $"device link of node {nodes[i].Id}");
            if ((nodes[i].Content & NodeContent.Teleport) != 0 && Targets[i].Length == 0)
            {
                throw new ArgumentException($"The teleport on node {nodes[i].Id} has no exit.", nameof(nodes));
            }
        }

        HeroIndex = IndexOf(heroId, "hero node");
        ulong required = 0;
        foreach (int id in requiredIds)
        {
            required |= 1UL << IndexOf(id, "requirement");
        }

        RequiredMask = required;
    }

    /// <summary>The nodes in board order.</summary>
    public IReadOnlyList<PuzzleNode> Nodes { get; }

    /// <summary>Index of the hero's node.</summary>
    public int HeroIndex { get; }

    /// <summary>The requirement nodes as a mask of node indexes.</summary>
    public ulong RequiredMask { get; }

    /// <summary>Exits of each node as node indexes, in file order.</summary>
    internal int[][] Exits { get; }

    /// <summary>Device links of each node as node indexes, in file order.</summary>
    internal int[][] Targets { get; }

    /// <summary>The index of a node id.</summary>
    /// <exception cref="ArgumentException">No node has the id.</exception>
    public int IndexOf(int id) => IndexOf(id, "node");

    private int IndexOf(int id, string role) =>
        indexById.TryGetValue(id, out int index)
            ? index
            : throw new ArgumentException($"The {role} names id {id}, which no node has.");

    private int[] ToIndexes(IReadOnlyList<int> ids, string role)
    {
        var indexes = new int[ids.Count];
        for (int i = 0; i < ids.Count; i++)
        {
            indexes[i] = IndexOf(ids[i], role);
        }

        return indexes;
    }
}
