using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvok.Engine.Storage;

/// <summary>Reads and writes the save file: {"format":1,"values":{"key":{"int":5},"key2":{"float":0.5},"key3":{"string":"x"}}}.</summary>
internal static class SaveFileFormat
{
    private const int Version = 1;
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    /// <summary>Stands for a key in the skipped list that is no readable text.</summary>
    public const string UnreadableKey = "(a key that is not valid text)";

    // The file is never embedded in a page, so text stays readable UTF-8 with only JSON's own escapes.
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Writes every value, keys in ordinal order so an unchanged store gives an identical file.</summary>
    public static void Write(IBufferWriter<byte> output, Dictionary<string, StoredValue> values, List<string> keyScratch)
    {
        keyScratch.Clear();
        keyScratch.AddRange(values.Keys);
        keyScratch.Sort(StringComparer.Ordinal);

        using var writer = new Utf8JsonWriter(output, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("format", Version);
        writer.WriteStartObject("values");
        foreach (var key in keyScratch)
        {
            writer.WriteStartObject(key);
            WriteValue(writer, values[key]);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        keyScratch.Clear();
    }

    /// <summary>
    /// Fills <paramref name="values"/> from the file's bytes (a UTF-8 byte order mark is allowed); false when the file as a
    /// whole is not understood. A value that does not read is left out and its key (or a stand-in for a key that is no text)
    /// goes to <paramref name="skipped"/>.
    /// </summary>
    public static bool TryRead(byte[] bytes, Dictionary<string, StoredValue> values, List<string> skipped)
    {
        try
        {
            using var document = JsonDocument.Parse(Tarvok.Engine.Content.BoundedFile.WithoutByteOrderMark(bytes).ToArray());
            return TryReadRoot(document.RootElement, values, skipped);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Int:
                writer.WriteNumber(IntTag, value.IntValue);
                break;
            case StoredKind.Float when float.IsFinite(value.FloatValue):
                // The shortest text that parses back to the same bits.
                writer.WriteNumber(FloatTag, value.FloatValue);
                break;
            case StoredKind.Float:
                // JSON has no NaN or infinity numbers; they go as their invariant names.
                writer.WriteString(FloatTag, value.FloatValue.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(StringTag, value.Chars);
                break;
        }
    }

    private static bool TryReadRoot(JsonElement root, Dictionary<string, StoredValue> values, List<string> skipped)
    {
        if (root.ValueKind != JsonValueKind.Object
            || !TryField(root, "format", out var format)
            || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out int version)
            || version != Version
            || !TryField(root, "values", out var entries)
            || entries.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        foreach (var entry in entries.EnumerateObject())
        {
            if (!TryName(entry, out string name))
            {
                skipped.Add(UnreadableKey);
                continue;
            }

            if (!TryReadValueOf(entry.Value, out var value))
            {
                skipped.Add(name);
                continue;
            }

            values[name] = value;
        }

        return true;
    }

    // Looked up by walking the readable names: a lookup by name compares against every key and fails on one that is no text.
    private static bool TryField(JsonElement obj, string key, out JsonElement value)
    {
        foreach (var property in obj.EnumerateObject())
        {
            if (TryName(property, out string name) && name == key)
            {
                value = property.Value;
                return true;
            }
        }

        value = default;
        return false;
    }

    // Text that parses as JSON may still be no string: bad UTF-8 inside it, or an escaped lone surrogate.
    private static bool TryReadValueOf(JsonElement element, out StoredValue value)
    {
        try
        {
            return TryReadValue(element, out value);
        }
        catch (InvalidOperationException)
        {
            value = default;
            return false;
        }
    }

    private static bool TryName(JsonProperty entry, out string name)
    {
        try
        {
            name = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = string.Empty;
            return false;
        }
    }

    private static bool TryReadValue(JsonElement element, out StoredValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var properties = element.EnumerateObject();
        if (!properties.MoveNext())
        {
            return false;
        }

        var tagged = properties.Current;
        if (properties.MoveNext())
        {
            return false;
        }

        var data = tagged.Value;
        switch (tagged.Name)
        {
            case IntTag when data.ValueKind == JsonValueKind.Number && data.TryGetInt32(out int i):
                value = StoredValue.Of(i);
                return true;
            case FloatTag when data.ValueKind == JsonValueKind.Number && data.TryGetSingle(out float f) && float.IsFinite(f):
                value = StoredValue.Of(f);
                return true;
            case FloatTag when data.ValueKind == JsonValueKind.String && TryParseNonFinite(data.GetString(), out float special):
                value = StoredValue.Of(special);
                return true;
            case StringTag when data.ValueKind == JsonValueKind.String:
                value = StoredValue.Of(data.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(value);
    }
}
