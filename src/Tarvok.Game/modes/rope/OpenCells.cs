namespace Tarvok.Game.Modes.Rope;

/// <summary>
/// The search's open cells as a binary heap ordered by (F cost, H cost, order of entry): the top is the cell that a scan of an
/// open list kept in entry order would pick, the first cell of lowest F and, among those, of lowest H.
/// </summary>
internal sealed class OpenCells
{
    private Node[,]? indexed;
    private Node[] cellOf = [];
    private int[] heap = [];
    private int[] slot = [];
    private int[] entry = [];
    private int[] openStamp = [];
    private int[] closedStamp = [];
    private int stamp;
    private int count;
    private int entries;

    /// <summary>True while some cell is open.</summary>
    public bool Any => count > 0;

    /// <summary>Empties the heap and the closed set for a search over <paramref name="cells"/>.</summary>
    public void Begin(Node[,] cells)
    {
        int size = cells.Length;
        if (cellOf.Length != size)
        {
            cellOf = new Node[size];
            heap = new int[size];
            slot = new int[size];
            entry = new int[size];
            openStamp = new int[size];
            closedStamp = new int[size];
            indexed = null;
            stamp = 0;
        }

        if (!ReferenceEquals(indexed, cells))
        {
            int height = cells.GetLength(1);
            foreach (var cell in cells)
            {
                cellOf[Index(cell, height)] = cell;
            }

            indexed = cells;
        }

        if (stamp == int.MaxValue)
        {
            Array.Clear(openStamp);
            Array.Clear(closedStamp);
            stamp = 0;
        }

        stamp++;
        count = 0;
        entries = 0;
    }

    /// <summary>True when the cell at this index is open in this search.</summary>
    public bool IsOpen(int index) => openStamp[index] == stamp && closedStamp[index] != stamp;

    /// <summary>True when the cell at this index is closed in this search.</summary>
    public bool IsClosed(int index) => closedStamp[index] == stamp;

    /// <summary>Opens a cell after every cell opened before it.</summary>
    public void Push(int index)
    {
        openStamp[index] = stamp;
        entry[index] = entries++;
        heap[count] = index;
        slot[index] = count;
        count++;
        Raise(count - 1);
    }

    /// <summary>An open cell whose costs just fell moves up to its place.</summary>
    public void Lowered(int index) => Raise(slot[index]);

    /// <summary>Takes the top cell out and closes it.</summary>
    public Node Pop()
    {
        int top = heap[0];
        count--;
        if (count > 0)
        {
            Place(heap[count], 0);
            Sink(0);
        }

        closedStamp[top] = stamp;
        return cellOf[top];
    }

    /// <summary>The flat index of a cell of a grid <paramref name="height"/> cells tall.</summary>
    public static int Index(Node cell, int height) => (cell.iGridX * height) + cell.iGridY;

    private bool Before(int a, int b)
    {
        var left = cellOf[a];
        var right = cellOf[b];
        int f = left.FCost.CompareTo(right.FCost);
        if (f != 0)
        {
            return f < 0;
        }

        int h = left.ihCost.CompareTo(right.ihCost);
        return h != 0 ? h < 0 : entry[a] < entry[b];
    }

    private void Raise(int at)
    {
        int index = heap[at];
        while (at > 0)
        {
            int parent = (at - 1) / 2;
            if (!Before(index, heap[parent]))
            {
                break;
            }

            Place(heap[parent], at);
            at = parent;
        }

        Place(index, at);
    }

    private void Sink(int at)
    {
        int index = heap[at];
        while (true)
        {
            int child = (2 * at) + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && Before(heap[child + 1], heap[child]))
            {
                child++;
            }

            if (!Before(heap[child], index))
            {
                break;
            }

            Place(heap[child], at);
            at = child;
        }

        Place(index, at);
    }

    private void Place(int index, int at)
    {
        heap[at] = index;
        slot[index] = at;
    }
}
