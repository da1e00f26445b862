namespace Tarvok.Engine.Storage;

/// <summary>The three kinds of value a store keeps; a read of one kind never sees another.</summary>
internal enum StoredKind : byte
{
    Int,
    Float,
    String,
}

/// <summary>One typed value of a store, held unboxed so that setting numbers allocates nothing.</summary>
internal readonly struct StoredValue
{
    /// <summary>How many keys a store has room for before it grows: the game's settings, counts and documents.</summary>
    public const int ExpectedKeys = 256;

    private StoredValue(StoredKind kind, int intValue, float floatValue, string? text, StoredText? buffer = null)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        Text = text;
        Buffer = buffer;
    }

    public StoredKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string? Text { get; }

    /// <summary>The text kept in a buffer rewritten in place, for a string written with <see cref="IPersistentStore.SetText"/>.</summary>
    public StoredText? Buffer { get; }

    /// <summary>A string value's characters, wherever they are kept.</summary>
    public ReadOnlySpan<char> Chars => Buffer is null ? Text.AsSpan() : Buffer.Chars;

    /// <summary>A string value as a string.</summary>
    public string AsString => Text ?? Buffer!.ToString();

    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0f, value);

    /// <summary>The integer under the key, or <paramref name="fallback"/> when none is stored or it is of another kind.</summary>
    public static int IntOr(Dictionary<string, StoredValue> values, string key, int fallback) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.IntValue : fallback;

    /// <summary>The float under the key, or <paramref name="fallback"/>.</summary>
    public static float FloatOr(Dictionary<string, StoredValue> values, string key, float fallback) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.FloatValue : fallback;

    /// <summary>The string under the key, or <paramref name="fallback"/>.</summary>
    public static string StringOr(Dictionary<string, StoredValue> values, string key, string fallback) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.AsString : fallback;

    /// <summary>
    /// Writes text under the key: into the buffer already kept there, or a new one. False when the key already held
    /// this text, so the store need not count a change.
    /// </summary>
    public static bool PutText(Dictionary<string, StoredValue> values, string key, ReadOnlySpan<char> text)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Kind == StoredKind.String)
        {
            if (old.Buffer is { } buffer)
            {
                return buffer.Set(text);
            }

            if (text.SequenceEqual(old.Text))
            {
                return false;
            }
        }

        values[key] = new StoredValue(StoredKind.String, 0, 0f, null, new StoredText(text));
        return true;
    }

    /// <summary>Same kind and same bits: -0 differs from 0 and NaN matches NaN, so a rewrite is skipped only when the file would not change.</summary>
    public bool SameAs(StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredKind.Int => IntValue == other.IntValue,
        StoredKind.Float => BitConverter.SingleToInt32Bits(FloatValue) == BitConverter.SingleToInt32Bits(other.FloatValue),
        _ => Chars.SequenceEqual(other.Chars),
    };
}
