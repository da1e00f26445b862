using Tarvok.Engine.Storage;

namespace Tarvok.Game.Flow;

/// <summary>Typed access to the persistent key-value store; keys and values pass through unchanged.</summary>
public sealed class KeyValueStore
{
    private static KeyValueStore? instance;

    private KeyValueStore(IPersistentStore backing)
    {
        Backing = backing;
    }

    /// <summary>The store every read and write goes to: the scene's store once attached, in memory before.</summary>
    public IPersistentStore Backing { get; private set; }

    /// <summary>The single instance, created on first use over an in-memory store.</summary>
    public static KeyValueStore Instance() => instance ??= new KeyValueStore(new MemoryStore());

    /// <summary>Points every later read and write at the given store (the scene's store, or a fresh one in tests).</summary>
    public static void Use(IPersistentStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        Instance().Backing = store;
    }

    /// <summary>Runs <paramref name="changes"/> so that a file store writes all of them in one atomic save, never some without the others.</summary>
    public void Together(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        if (Backing is not FileStore { WriteThrough: true } file)
        {
            changes();
            return;
        }

        file.WriteThrough = false;
        try
        {
            changes();
        }
        finally
        {
            file.WriteThrough = true;
            file.Save();
        }
    }

    /// <summary>The integer under the key, or <paramref name="valdef"/> when it was never written.</summary>
    public int getInt(string key, int valdef) => Backing.GetInt(key, valdef);

    /// <summary>Stores an integer.</summary>
    public void setInt(string key, int val) => Backing.SetInt(key, val);

    /// <summary>The float under the key, or <paramref name="valdef"/>.</summary>
    public float getFloat(string key, float valdef) => Backing.GetFloat(key, valdef);

    /// <summary>Stores a float.</summary>
    public void setFloat(string key, float val) => Backing.SetFloat(key, val);

    /// <summary>The string under the key, or <paramref name="valdef"/>.</summary>
    public string getString(string key, string valdef) => Backing.GetString(key, valdef);

    /// <summary>Stores a string.</summary>
    public void setString(string key, string val) => Backing.SetString(key, val);

    /// <summary>Stores text given as characters, rewriting the store's own copy in place where it keeps one.</summary>
    public void setText(string key, ReadOnlySpan<char> val) => Backing.SetText(key, val);

    /// <summary>Runs several writes that must be stored together (a spend and what it buys), so a crash keeps all or none.</summary>
    public void Atomically(Action writes) => Backing.Atomically(writes);
}
