using System.Collections;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Instances in the order they joined, with constant-time add, remove and lookup; list nodes are reused so steady use allocates nothing.</summary>
public sealed class InstanceSet : IReadOnlyCollection<Transform>
{
    private readonly LinkedList<Transform> order = new();
    private readonly Dictionary<Transform, LinkedListNode<Transform>> nodes = [];
    private readonly Stack<LinkedListNode<Transform>> spare;

    /// <summary>An empty set with its own spare nodes.</summary>
    public InstanceSet()
        : this(new Stack<LinkedListNode<Transform>>())
    {
    }

    /// <summary>An empty set drawing on and giving back to <paramref name="spare"/>, so sets that pass instances between them share their nodes.</summary>
    public InstanceSet(Stack<LinkedListNode<Transform>> spare)
    {
        ArgumentNullException.ThrowIfNull(spare);
        this.spare = spare;
    }

    /// <summary>Number of instances held.</summary>
    public int Count => nodes.Count;

    /// <summary>The instance that joined first, or null when empty.</summary>
    public Transform? First => order.First?.Value;

    /// <summary>True when the instance is held.</summary>
    public bool Contains(Transform instance) => nodes.ContainsKey(instance);

    /// <summary>Makes room for <paramref name="count"/> instances, so adding up to that many allocates nothing for the lookup.</summary>
    public void EnsureCapacity(int count)
    {
        if (nodes.Capacity < count)
        {
            nodes.EnsureCapacity(Math.Max(count, 2 * nodes.Capacity));
        }
    }

    /// <summary>Adds the instance at the end; false when it was held already.</summary>
    public bool Add(Transform instance)
    {
        if (nodes.ContainsKey(instance))
        {
            return false;
        }

        LinkedListNode<Transform> node;
        if (spare.Count > 0)
        {
            node = spare.Pop();
            node.Value = instance;
        }
        else
        {
            node = new LinkedListNode<Transform>(instance);
        }

        order.AddLast(node);
        nodes.Add(instance, node);
        return true;
    }

    /// <summary>Removes the instance; false when it was not held.</summary>
    public bool Remove(Transform instance)
    {
        if (!nodes.Remove(instance, out var node))
        {
            return false;
        }

        order.Remove(node);
        spare.Push(node);
        return true;
    }

    /// <summary>Removes every instance.</summary>
    public void Clear()
    {
        while (order.First is { } node)
        {
            order.RemoveFirst();
            spare.Push(node);
        }

        nodes.Clear();
    }

    /// <summary>The instances in joining order.</summary>
    public LinkedList<Transform>.Enumerator GetEnumerator() => order.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
