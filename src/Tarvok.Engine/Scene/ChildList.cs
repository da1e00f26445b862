using System.Collections;

namespace Tarvok.Engine.Scene;

/// <summary>The children of a transform in sibling order; a struct with a struct enumerator, so walking it allocates nothing.</summary>
public readonly struct ChildList : IReadOnlyList<Transform>, IEquatable<ChildList>
{
    private readonly List<Transform> items;

    internal ChildList(List<Transform> items)
    {
        this.items = items;
    }

    /// <summary>Number of children.</summary>
    public int Count => items.Count;

    /// <summary>The child at a sibling index.</summary>
    public Transform this[int index] => items[index];

    /// <summary>Whether both name the children of the same transform.</summary>
    public static bool operator ==(ChildList left, ChildList right) => left.Equals(right);

    /// <summary>Whether they name the children of different transforms.</summary>
    public static bool operator !=(ChildList left, ChildList right) => !left.Equals(right);

    /// <summary>Walks the children without allocating.</summary>
    public List<Transform>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <inheritdoc/>
    public bool Equals(ChildList other) => ReferenceEquals(items, other.items);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is ChildList other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => items.GetHashCode();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
