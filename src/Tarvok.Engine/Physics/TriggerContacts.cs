namespace Tarvok.Engine.Physics;

/// <summary>Finds the trigger pairs that began touching in a fixed step and tells both objects, once per contact.</summary>
/// <remarks>
/// Broad phase: a uniform grid on the ground plane (x, z) sized from the typical collider, so the cost grows with the
/// colliders that share cells rather than with the square of all colliders. Colliders spanning very many cells are tested
/// against everyone instead. Contacts are delivered in the order of their colliders' left edges, as a sweep along x would.
/// </remarks>
internal sealed class TriggerContacts
{
    // Cells a collider may span before it is tested against everyone instead.
    private const int MaxCellsPerShape = 64;

    // A shape covers two or three grid cells on average: room for four each.
    private const int CellsPerShapeReserved = 4;

    // Cell coordinates are clamped to this, so far-flung colliders share edge cells instead of overflowing the key.
    private const int CellLimit = 1 << 20;

    // Room for the pairs the busiest boards have touching at once, so a play's first pick-ups and arrivals grow nothing.
    private const int ExpectedContacts = 64;

    private readonly List<(Collider First, Collider Second)> entered = new(ExpectedContacts);
    private readonly List<int> oversized = [];
    private HashSet<long> touching = new(ExpectedContacts);
    private HashSet<long> touchingNow = new(ExpectedContacts);
    private Collider[] colliders = [];
    private WorldShape[] shapes = [];
    private float[] sortKeys = [];
    private float[] sizes = [];
    private int[] order = [];
    private int[] rank = [];
    private int[] cellX0 = [];
    private int[] cellZ0 = [];
    private int[] cellX1 = [];
    private int[] cellZ1 = [];
    private long[] cellKeys = [];
    private int[] cellItems = [];
    private long[] enteredKeys = new long[ExpectedContacts];
    private int[] enteredOrder = new int[ExpectedContacts];
    private (Collider First, Collider Second)[] enteredScratch = new (Collider, Collider)[ExpectedContacts];

    public void Step(ColliderRegistry registry, LayerCollisionMatrix matrix)
    {
        int count = Gather(registry, out bool anyTrigger);
        touchingNow.Clear();
        if (anyTrigger)
        {
            FindContacts(count, matrix);
        }

        // The two sets take turns: the one that grows now makes room in the other too, so the later play that meets its
        // busiest step on the other turn grows nothing.
        touching.EnsureCapacity(touchingNow.Count);
        (touching, touchingNow) = (touchingNow, touching);
        Array.Clear(colliders, 0, count);
        Deliver();
    }

    private static long PairKey(Collider a, Collider b)
    {
        uint x = (uint)a.ContactId;
        uint y = (uint)b.ContactId;
        return x < y ? ((long)x << 32) | y : ((long)y << 32) | x;
    }

    private static long CellKey(int x, int z) => ((long)(x + CellLimit) << 22) | (uint)(z + CellLimit);

    private static int Cell(float value, float size)
    {
        float cell = MathF.Floor(value / size);
        return float.IsNaN(cell) ? 0 : (int)Math.Clamp(cell, -CellLimit, CellLimit);
    }

    // Nobody hears of a contact once either collider is no longer live, even when it died earlier in the same pass.
    private static void Notify(Collider receiver, Collider other)
    {
        var components = receiver.SceneObject.Components;
        int count = components.Count;
        for (int i = 0; i < count && receiver.IsLive && other.IsLive; i++)
        {
            var component = components[i];
            if (component.IsLive)
            {
                component.OnTriggerEnter(other);
            }
        }
    }

    // Keeps what is there: the arrays grow while they are filled, to twice what is needed, so what a level spawns
    // during its play fits in what its first frames made.
    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
        {
            Array.Resize(ref array, Math.Max(needed, array.Length) * 2);
        }
    }

    /// <summary>Makes room for <paramref name="capacity"/> colliders at once, so contacts among that many allocate nothing.</summary>
    public void Reserve(int capacity)
    {
        if (colliders.Length >= capacity)
        {
            return;
        }

        colliders = new Collider[capacity];
        shapes = new WorldShape[capacity];
        sortKeys = new float[capacity];
        sizes = new float[capacity];
        order = new int[capacity];
        rank = new int[capacity];
        cellX0 = new int[capacity];
        cellZ0 = new int[capacity];
        cellX1 = new int[capacity];
        cellZ1 = new int[capacity];
        int cells = capacity * CellsPerShapeReserved;
        if (cellKeys.Length < cells)
        {
            Array.Resize(ref cellKeys, cells);
            Array.Resize(ref cellItems, cells);
        }
    }

    private int Gather(ColliderRegistry registry, out bool anyTrigger)
    {
        registry.Compact();
        int count = registry.Count;
        if (colliders.Length < count)
        {
            Reserve(Math.Max(count, colliders.Length) * 2);
        }

        anyTrigger = false;
        for (int i = 0; i < count && !anyTrigger; i++)
        {
            anyTrigger = registry[i]!.IsTrigger;
        }

        // Without a trigger there are no contacts, so the world shapes are not worth computing.
        if (!anyTrigger)
        {
            return 0;
        }

        for (int i = 0; i < count; i++)
        {
            var collider = registry[i]!;
            colliders[i] = collider;
            shapes[i] = collider.GetWorldShape();
            sortKeys[i] = shapes[i].Min.X;
            order[i] = i;
        }

        return count;
    }

    private void FindContacts(int count, LayerCollisionMatrix matrix)
    {
        // The sweep order along x only decides the order contacts are delivered in.
        sortKeys.AsSpan(0, count).Sort(order.AsSpan(0, count));
        for (int i = 0; i < count; i++)
        {
            rank[order[i]] = i;
        }

        int entries = FillCells(count, CellSize(count));
        cellKeys.AsSpan(0, entries).Sort(cellItems.AsSpan(0, entries));
        for (int start = 0; start < entries;)
        {
            int end = start + 1;
            while (end < entries && cellKeys[end] == cellKeys[start])
            {
                end++;
            }

            PairWithinCell(start, end, matrix);
            start = end;
        }

        PairOversized(count, matrix);
        SortEntered();
    }

    // Twice the median footprint: most colliders then span one to four cells.
    private float CellSize(int count)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var shape = ref shapes[i];
            float extent = Math.Max(shape.Max.X - shape.Min.X, shape.Max.Z - shape.Min.Z);
            sizes[i] = float.IsFinite(extent) ? extent : 0f;
        }

        sizes.AsSpan(0, count).Sort();
        float median = sizes[count / 2];
        return median > 1e-3f && float.IsFinite(median) ? median * 2f : 1f;
    }

    private int FillCells(int count, float cellSize)
    {
        oversized.Clear();
        int entries = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var shape = ref shapes[i];
            int x0 = Cell(shape.Min.X, cellSize), x1 = Cell(shape.Max.X, cellSize);
            int z0 = Cell(shape.Min.Z, cellSize), z1 = Cell(shape.Max.Z, cellSize);
            (cellX0[i], cellX1[i], cellZ0[i], cellZ1[i]) = (x0, x1, z0, z1);
            long cells = ((long)x1 - x0 + 1) * ((long)z1 - z0 + 1);
            if (cells > MaxCellsPerShape || cells <= 0)
            {
                oversized.Add(i);
                continue;
            }

            Grow(ref cellKeys, entries + (int)cells);
            Grow(ref cellItems, entries + (int)cells);
            for (int x = x0; x <= x1; x++)
            {
                for (int z = z0; z <= z1; z++)
                {
                    cellKeys[entries] = CellKey(x, z);
                    cellItems[entries++] = i;
                }
            }
        }

        return entries;
    }

    // Each trigger of the cell meets every other collider of it; a pair sharing several cells is taken in its first common one only.
    private void PairWithinCell(int start, int end, LayerCollisionMatrix matrix)
    {
        long cell = cellKeys[start];
        for (int p = start; p < end; p++)
        {
            int first = cellItems[p];
            if (!colliders[first].IsTrigger)
            {
                continue;
            }

            for (int q = start; q < end; q++)
            {
                int second = cellItems[q];
                if (q == p || (colliders[second].IsTrigger && q < p))
                {
                    continue;
                }

                if (CellKey(Math.Max(cellX0[first], cellX0[second]), Math.Max(cellZ0[first], cellZ0[second])) == cell)
                {
                    Test(first, second, matrix);
                }
            }
        }
    }

    private void PairOversized(int count, LayerCollisionMatrix matrix)
    {
        foreach (int big in oversized)
        {
            for (int other = 0; other < count; other++)
            {
                bool otherIsBig = IsOversized(other);
                if (other == big || (otherIsBig && other < big) || (!colliders[big].IsTrigger && !colliders[other].IsTrigger))
                {
                    continue;
                }

                Test(big, other, matrix);
            }
        }
    }

    private bool IsOversized(int index)
    {
        long cells = ((long)cellX1[index] - cellX0[index] + 1) * ((long)cellZ1[index] - cellZ0[index] + 1);
        return cells > MaxCellsPerShape || cells <= 0;
    }

    private void Test(int i, int j, LayerCollisionMatrix matrix)
    {
        // The collider further left comes first, as the sweep used to find it.
        (int first, int second) = rank[i] < rank[j] ? (i, j) : (j, i);
        var a = colliders[first];
        var b = colliders[second];
        ref readonly var firstShape = ref shapes[first];
        ref readonly var secondShape = ref shapes[second];
        if (a.SceneObject == b.SceneObject
            || matrix.IsIgnored(a.SceneObject.Layer, b.SceneObject.Layer)
            || !firstShape.BoundsOverlap(secondShape) || !ShapeOverlap.Overlaps(firstShape, secondShape))
        {
            return;
        }

        long key = PairKey(a, b);
        if (touchingNow.Add(key) && !touching.Contains(key))
        {
            Grow(ref enteredKeys, entered.Count + 1);
            enteredKeys[entered.Count] = ((long)rank[first] << 32) | (uint)rank[second];
            entered.Add((a, b));
        }
    }

    private void SortEntered()
    {
        int n = entered.Count;
        if (n < 2)
        {
            return;
        }

        Grow(ref enteredOrder, n);
        Grow(ref enteredScratch, n);
        for (int i = 0; i < n; i++)
        {
            enteredOrder[i] = i;
            enteredScratch[i] = entered[i];
        }

        enteredKeys.AsSpan(0, n).Sort(enteredOrder.AsSpan(0, n));
        for (int i = 0; i < n; i++)
        {
            entered[i] = enteredScratch[enteredOrder[i]];
        }

        Array.Clear(enteredScratch, 0, n);
    }

    // Callbacks may switch off or destroy anything, so liveness is checked again before every notice.
    private void Deliver()
    {
        try
        {
            for (int i = 0; i < entered.Count; i++)
            {
                var (a, b) = entered[i];
                Notify(a, b);
                Notify(b, a);
            }
        }
        finally
        {
            entered.Clear();
        }
    }
}
