namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// A few framebuffer rectangles that together hold every box added: a box near one of them widens it, one far from all
/// starts another while there is room, and otherwise widens the one that grows least. Far-apart movers so cost two
/// small rectangles rather than one that spans the window between them.
/// </summary>
internal sealed class PartRects
{
    /// <summary>The most rectangles kept.</summary>
    /// <remarks>One measured best: the parts are drawn in one pass over the box round them anyway, and each part sent
    /// alone costs the window system a call of its own. With one, nothing is drawn outside it, so the back buffer keeps
    /// the whole picture on screen, which the idle refresh sends again as it stands.</remarks>
    public const int Most = 1;

    // Boxes this close go as one: each rectangle costs a copy from the static layer and a send of its own.
    private const int Near = 24;

    private readonly PixelBox[] rects = new PixelBox[Most];

    /// <summary>How many rectangles there are.</summary>
    public int Count { get; private set; }

    /// <summary>The rectangle at <paramref name="index"/>.</summary>
    public PixelBox this[int index] => rects[index];

    /// <summary>Pixels of all the rectangles, those two share counted twice.</summary>
    public long Area
    {
        get
        {
            long area = 0;
            for (int i = 0; i < Count; i++)
            {
                area += rects[i].Area;
            }

            return area;
        }
    }

    /// <summary>Whether <paramref name="box"/> shares a pixel with any of the rectangles.</summary>
    public bool Overlap(PixelBox box)
    {
        for (int i = 0; i < Count; i++)
        {
            if (rects[i].Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts empty.</summary>
    public void Clear() => Count = 0;

    /// <summary>Takes in a box; an empty one adds nothing.</summary>
    public void Add(PixelBox box)
    {
        if (box.IsEmpty)
        {
            return;
        }

        int best = -1;
        long growth = long.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            long grown = rects[i].Including(box).Area - rects[i].Area;
            if (grown < growth)
            {
                (best, growth) = (i, grown);
            }

            if (Grown(rects[i]).Overlaps(box))
            {
                Merge(i, box);
                return;
            }
        }

        if (Count < Most)
        {
            rects[Count++] = box;
            return;
        }

        Merge(best, box);
    }

    private static PixelBox Grown(PixelBox r) => new(r.X0 - Near, r.Y0 - Near, r.X1 + Near, r.Y1 + Near);

    // Widens one rectangle, then folds in any other it now comes near.
    private void Merge(int index, PixelBox box)
    {
        var merged = rects[index].Including(box);
        rects[index] = rects[--Count];
        for (int i = 0; i < Count; i++)
        {
            if (Grown(rects[i]).Overlaps(merged))
            {
                merged = merged.Including(rects[i]);
                rects[i] = rects[--Count];
                i = -1;
            }
        }

        rects[Count++] = merged;
    }
}
