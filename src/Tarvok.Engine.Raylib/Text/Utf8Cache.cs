using System.Text;

namespace Tarvok.Engine.Raylib.Text;

/// <summary>Null-terminated UTF-8 copies of the strings drawn each frame, made once per distinct text so steady frames allocate nothing.</summary>
public sealed class Utf8Cache
{
    // Room for the counts a busy level shows from the start, so a play grows no table.
    private const int StartCapacity = 256;

    private readonly Dictionary<string, byte[]> cache;
    private readonly int limit;

    /// <summary>A cache that starts over once it holds <paramref name="limit"/> texts, so ever-changing numbers cannot grow it without bound.</summary>
    public Utf8Cache(int limit = 1024)
    {
        this.limit = Math.Max(1, limit);
        cache = new Dictionary<string, byte[]>(Math.Min(this.limit, StartCapacity), StringComparer.Ordinal);
    }

    /// <summary>Distinct texts held now.</summary>
    public int Count => cache.Count;

    /// <summary>The text's UTF-8 bytes followed by a zero byte.</summary>
    public byte[] Get(string text)
    {
        if (cache.TryGetValue(text, out var bytes))
        {
            return bytes;
        }

        if (cache.Count >= limit)
        {
            cache.Clear();
        }

        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        cache[text] = bytes;
        return bytes;
    }
}
