namespace Tarvok.Engine.Physics;

/// <summary>Finds the trigger pairs that began touching in a fixed step and tells both objects, once per contact.</summary>
internal sealed class TriggerContacts
{
    private readonly List<(Collider First, Collider Second)> entered = [];
    private HashSet<long> touching = [];
    private HashSet<long> touchingNow = [];
    private Collider[] colliders = [];
    private WorldShape[] shapes = [];
    private float[] sortKeys = [];
    private int[] order = [];
    private bool[] sortedTrigger = [];

    public void Step(ColliderRegistry registry, LayerCollisionMatrix matrix)
    {
        int count = Gather(registry, out bool anyTrigger);
        touchingNow.Clear();
        if (anyTrigger)
        {
            FindContacts(count, matrix);
        }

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

    private int Gather(ColliderRegistry registry, out bool anyTrigger)
    {
        registry.Compact();
        int count = registry.Count;
        if (colliders.Length < count)
        {
            int capacity = Math.Max(count, colliders.Length * 2);
            colliders = new Collider[capacity];
            shapes = new WorldShape[capacity];
            sortKeys = new float[capacity];
            order = new int[capacity];
            sortedTrigger = new bool[capacity];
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

    // Sweep along x: after sorting by the left edge, only neighbours whose left edge lies within a shape's right edge can touch it.
    private void FindContacts(int count, LayerCollisionMatrix matrix)
    {
        sortKeys.AsSpan(0, count).Sort(order.AsSpan(0, count));

        // Kept in sweep order beside the sorted left edges so the inner loop skips pairs without a trigger on contiguous memory.
        for (int i = 0; i < count; i++)
        {
            sortedTrigger[i] = colliders[order[i]].IsTrigger;
        }

        for (int i = 0; i < count; i++)
        {
            int first = order[i];
            ref readonly var firstShape = ref shapes[first];
            float right = firstShape.Max.X;
            bool firstIsTrigger = sortedTrigger[i];
            var a = colliders[first];
            for (int j = i + 1; j < count; j++)
            {
                if (sortKeys[j] > right)
                {
                    break;
                }

                if (!firstIsTrigger && !sortedTrigger[j])
                {
                    continue;
                }

                int second = order[j];
                ref readonly var secondShape = ref shapes[second];
                var b = colliders[second];
                if (a.SceneObject == b.SceneObject
                    || matrix.IsIgnored(a.SceneObject.Layer, b.SceneObject.Layer)
                    || !firstShape.BoundsOverlap(secondShape) || !ShapeOverlap.Overlaps(firstShape, secondShape))
                {
                    continue;
                }

                long key = PairKey(a, b);
                touchingNow.Add(key);
                if (!touching.Contains(key))
                {
                    entered.Add((a, b));
                }
            }
        }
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
