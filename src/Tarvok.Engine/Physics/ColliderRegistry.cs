namespace Tarvok.Engine.Physics;

/// <summary>The live colliders in the order they came live, with O(1) add and remove.</summary>
internal sealed class ColliderRegistry
{
    private readonly List<Collider?> items = [];
    private int holes;
    private int nextContactId;

    /// <summary>Slots, some of which may be empty (null).</summary>
    public int SlotCount => items.Count;

    public int Count => items.Count - holes;

    public Collider? this[int slot] => items[slot];

    public void Add(Collider collider)
    {
        if (holes > 0 && holes * 2 >= items.Count)
        {
            Compact();
        }

        collider.ContactId = nextContactId++;
        collider.WorldIndex = items.Count;
        items.Add(collider);
    }

    public void Remove(Collider collider)
    {
        int index = collider.WorldIndex;
        if (index < 0 || index >= items.Count || items[index] != collider)
        {
            return;
        }

        items[index] = null;
        collider.WorldIndex = -1;
        holes++;
    }

    /// <summary>Makes room for that many colliders.</summary>
    public void Reserve(int capacity) => items.EnsureCapacity(capacity);

    /// <summary>Closes the gaps left by removals; never called while user code runs over the slots.</summary>
    public void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item is null)
            {
                continue;
            }

            item.WorldIndex = write;
            items[write++] = item;
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
