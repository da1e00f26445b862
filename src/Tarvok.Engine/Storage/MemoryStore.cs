namespace Tarvok.Engine.Storage;

/// <summary>A store that lives only as long as the process; for tests and throw-away runs. Values are held unboxed, so writing numbers or rewriting a text allocates nothing.</summary>
public sealed class MemoryStore : IPersistentStore
{
    // Room for every key the game stores, so a value first stored during a play grows nothing.
    private readonly Dictionary<string, StoredValue> values = new(StoredValue.ExpectedKeys, StringComparer.Ordinal);

    /// <inheritdoc/>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc/>
    public int GetInt(string key, int fallback = 0) => StoredValue.IntOr(values, key, fallback);

    /// <inheritdoc/>
    public float GetFloat(string key, float fallback = 0f) => StoredValue.FloatOr(values, key, fallback);

    /// <inheritdoc/>
    public string GetString(string key, string fallback = "") => StoredValue.StringOr(values, key, fallback);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => values[key] = StoredValue.Of(value);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => values[key] = StoredValue.Of(value);

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = StoredValue.Of(value);
    }

    /// <inheritdoc/>
    public void SetText(string key, ReadOnlySpan<char> value) => StoredValue.PutText(values, key, value);

    /// <inheritdoc/>
    public void DeleteKey(string key) => values.Remove(key);

    /// <inheritdoc/>
    public void DeleteAll() => values.Clear();

    /// <inheritdoc/>
    public void Save()
    {
    }
}
