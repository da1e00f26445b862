namespace Tarvok.Engine.Core;

/// <summary>
/// A per-thread list of given-back objects of one type, for small call objects that are reused instead of made anew:
/// taking allocates only while the list has never held as many as are out at once.
/// </summary>
public static class FreeList<T>
    where T : class
{
    [ThreadStatic]
    private static Stack<T>? free;

    /// <summary>A given-back object, or a new one from <paramref name="make"/> when none is left.</summary>
    public static T Take(Func<T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return free is { Count: > 0 } pool ? pool.Pop() : make();
    }

    /// <summary>Keeps <paramref name="item"/> for the next <see cref="Take"/>; the caller no longer uses it.</summary>
    public static void Give(T item) => (free ??= []).Push(item);
}
