namespace Tarvok.Engine.Scene;

/// <summary>The active and enabled components that override one per-frame hook, in enable order, with O(1) add and remove.</summary>
internal sealed class LiveSet
{
    private readonly List<Component?> items = [];
    private readonly LoopHooks hook;
    private int holes;

    public LiveSet(LoopHooks hook)
    {
        this.hook = hook;
    }

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    /// <summary>Adds the component when its type overrides this set's hook.</summary>
    public void Add(Component component)
    {
        if ((component.Hooks & hook) == 0)
        {
            return;
        }

        component.LiveIndex(hook) = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        ref int index = ref component.LiveIndex(hook);
        if (index < 0 || index >= items.Count || items[index] != component)
        {
            return;
        }

        items[index] = null;
        index = -1;
        holes++;
    }

    /// <summary>Closes the holes left by removals; called between frames only.</summary>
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

            item.LiveIndex(hook) = write;
            items[write++] = item;
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
