using System.Numerics;

namespace Tarvok.Engine.UI;

/// <summary>Lays children out in rows of fixed-size cells, a fixed number of columns, left to right and top to bottom.</summary>
public sealed class GridLayout : LayoutGroup
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    private int columnCount = 3;

    /// <summary>Width and height of each cell.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gap between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row, at least 1.</summary>
    public int ColumnCount
    {
        get => columnCount;
        set => columnCount = Math.Max(1, value);
    }

    /// <inheritdoc/>
    internal override void Arrange(RectTransform self)
    {
        int count = CountLaidOut();
        if (count == 0)
        {
            return;
        }

        int columns = Math.Min(columnCount, count);
        int rows = (count + columnCount - 1) / columnCount;
        var cell = CellSize;
        var block = new Vector2((columns * cell.X) + ((columns - 1) * Spacing.X), (rows * cell.Y) + ((rows - 1) * Spacing.Y));
        var size = self.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        float left = Padding.Left + ((inner.X - block.X) * ChildAlignment.HorizontalFactor());
        float top = Padding.Top + ((inner.Y - block.Y) * ChildAlignment.FromTopFactor());

        int index = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = LaidOut(children[i]);
            if (child is null)
            {
                continue;
            }

            int column = index % columnCount;
            int row = index / columnCount;
            index++;
            float x = left + (column * (cell.X + Spacing.X));
            float y = top + (row * (cell.Y + Spacing.Y));
            var pivot = child.Pivot;

            // Every frame lays the grid out again; setting only what changed spares each cell three re-placements.
            if (child.AnchorMin != TopLeft)
            {
                child.AnchorMin = TopLeft;
            }

            if (child.AnchorMax != TopLeft)
            {
                child.AnchorMax = TopLeft;
            }

            if (child.SizeDelta != cell)
            {
                child.SizeDelta = cell;
            }

            child.AnchoredPosition = new Vector2(x + (pivot.X * cell.X), -(y + ((1f - pivot.Y) * cell.Y)));
        }
    }
}
