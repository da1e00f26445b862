namespace Tarvok.Engine.Storage;

/// <summary>A persistent key-value store of integers, floats and strings.</summary>
public interface IPersistentStore
{
    /// <summary>Whether a value is stored under the key, of any type.</summary>
    bool HasKey(string key);

    /// <summary>The integer under the key, or the fallback when none is stored or it is not an integer.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>The float under the key, or the fallback when none is stored or it is not a float.</summary>
    float GetFloat(string key, float fallback = 0f);

    /// <summary>The string under the key, or the fallback when none is stored or it is not a string.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>Stores an integer.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string.</summary>
    void SetString(string key, string value);

    /// <summary>Stores text given as characters; a store that keeps it in a buffer of its own rewrites that buffer in place, so storing a document again allocates nothing.</summary>
    void SetText(string key, ReadOnlySpan<char> value) => SetString(key, new string(value));

    /// <summary>Removes one key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes pending changes durably; cheap when nothing changed, as the loop calls it every frame. A failed write keeps the changes for the next call instead of throwing.</summary>
    void Save();

    /// <summary>Runs several writes so that they reach the disk together or not at all; a store without its own write batching just runs them.</summary>
    void Atomically(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        writes();
    }
}
