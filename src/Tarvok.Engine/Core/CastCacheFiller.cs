using System.Collections;

namespace Tarvok.Engine.Core;

/// <summary>
/// Grows the runtime's cast cache to its largest size up front. The cache doubles in steps (up to ~100 KB) as new
/// pairs of object type and cast type are met, which otherwise happens at some frame of the first plays.
/// </summary>
internal static class CastCacheFiller
{
    // Several thousand distinct pairs reach the runtime's largest table; arrays of every class cast to a few
    // covariant interfaces give that many without running any game code.
    public static void Fill(IEnumerable<Type> types)
    {
        int pairs = 0;
        foreach (var type in types)
        {
            if (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters || type.IsByRefLike)
            {
                continue;
            }

            object? array = TryArrayOf(type);
            if (array is null)
            {
                continue;
            }

            pairs += array is IEnumerable<object> ? 1 : 0;
            pairs += array is IReadOnlyList<object> ? 1 : 0;
            pairs += array is IList<object> ? 1 : 0;
            pairs += array is ICollection<object> ? 1 : 0;
            pairs += array is IReadOnlyCollection<object> ? 1 : 0;
            pairs += array is IEnumerable<IComparable> ? 1 : 0;
            pairs += array is IEnumerable<IDisposable> ? 1 : 0;
            pairs += array is IEnumerable<IEnumerable> ? 1 : 0;
        }

        GC.KeepAlive(pairs);
    }

    private static Array? TryArrayOf(Type type)
    {
        try
        {
            return Array.CreateInstance(type, 0);
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or TypeLoadException)
        {
            return null;
        }
    }
}
