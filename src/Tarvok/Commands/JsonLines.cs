using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvok.Commands;

/// <summary>The verbs' output: one JSON object per line, camel-case names, enums by name.</summary>
public static class JsonLines
{
    /// <summary>The serializer settings of every output line.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Writes the record as one line.</summary>
    public static void Write<T>(TextWriter output, T record)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.WriteLine(JsonSerializer.Serialize(record, Options));
    }
}
