namespace Tarvok.Engine.Scene;

/// <summary>The components that are active and enabled, in enable order, with O(1) add and remove.</summary>
internal sealed class LiveSet
{
    private readonly List<Component?> items = [];
    private int holes;

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        component.LiveIndex = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        int index = component.LiveIndex;
        if (index < 0 || index >= items.Count || items[index] != component)
        {
            return;
        }

        items[index] = null;
        component.LiveIndex = -1;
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

            item.LiveIndex = write;
            items[write++] = item;
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
