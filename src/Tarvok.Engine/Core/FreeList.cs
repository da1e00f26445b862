namespace Tarvok.Engine.Core;

/// <summary>
/// A per-thread list of given-back objects of one type, for small call objects that are reused instead of made anew:
/// taking allocates only while the list has never held as many as are out at once, or fewer than were reserved.
/// </summary>
public static class FreeList<T>
    where T : class, new()
{
    [ThreadStatic]
    private static Stack<T>? free;

    /// <summary>A given-back object, or a new one when none is left.</summary>
    public static T Take() => free is { Count: > 0 } pool ? pool.Pop() : new T();

    /// <summary>Keeps <paramref name="item"/> for the next <see cref="Take"/>; the caller no longer uses it.</summary>
    public static void Give(T item) => (free ??= []).Push(item);

    /// <summary>
    /// Makes objects until <paramref name="count"/> are free on this thread, with room for twice as many given back, so
    /// a play that has up to that many out at once makes none and grows nothing.
    /// </summary>
    public static void Reserve(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var pool = free ??= new Stack<T>(2 * count);
        pool.EnsureCapacity(2 * count);
        while (pool.Count < count)
        {
            pool.Push(new T());
        }
    }
}
