/*
 * Turns level text into save records in two stages, because the root's record lists hold strings
 * that are themselves JSON. ReadMap takes the root apart and leaves those strings alone; the
 * per-record readers parse one string each through ReadRecord, and ReadEach puts them in sequence
 * with a numbered place for errors. Both stages go through Parse, which checks syntax and Unicode,
 * and then through field helpers that give defaults for missing or null fields and refuse wrong
 * types. Bad content surfaces as a LevelFormatException naming its place. Values are copied out,
 * so no record depends on its parsed document.
 */
using System.Globalization;
using System.Text.Json;

namespace Tarvok.Game.Level;

/// <summary>Reads the two-level level JSON: the root once, then each record text when its element is reached.</summary>
public static class LevelJson
{
    /// <summary>
    /// Nesting beyond 64 levels is a parse error, which also bounds the recursion in
    /// RequireUnicode. A record text is a plain string to the root, so its own nesting is counted
    /// afresh when it is parsed.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    /// <summary>The root of a level text; its lists keep their record texts unparsed.</summary>
    /// <exception cref="LevelFormatException">The text does not parse or is not a level root.</exception>
    public static MapSaving ReadMap(string text)
    {
        // The document is disposed on return; this works because the lists, strings and numbers
        // below are copies, not elements that still point into it.
        using var document = Parse(text, "$");
        var root = RequireObject(document.RootElement, "$");
        return new MapSaving
        {
            listNodeSave = TextList(root, nameof(MapSaving.listNodeSave), "$"),
            listItems = TextList(root, nameof(MapSaving.listItems), "$"),
            listTraps = TextList(root, nameof(MapSaving.listTraps), "$"),
            listLines = TextList(root, nameof(MapSaving.listLines), "$"),
            listRopes = TextList(root, nameof(MapSaving.listRopes), "$"),
            listNoteLines = TextList(root, nameof(MapSaving.listNoteLines), "$"),
            listKeys = TextList(root, nameof(MapSaving.listKeys), "$"),
            listWalls = TextList(root, nameof(MapSaving.listWalls), "$"),
            listGrounds = TextList(root, nameof(MapSaving.listGrounds), "$"),
            listPivots = TextList(root, nameof(MapSaving.listPivots), "$"),
            textRequire = Text(root, nameof(MapSaving.textRequire), "$"),
            listRequire = IntList(root, nameof(MapSaving.listRequire), "$"),
        };
    }

    /// <summary>A plain object record.</summary>
    public static ObjectSave ReadObject(string text, string where) => ReadRecord(text, where, static (_, _) => new ObjectSave());

    /// <summary>A node record; its objects and device stay texts until read.</summary>
    public static NodeSave ReadNode(string text, string where) => ReadRecord(text, where, static (e, w) => new NodeSave
    {
        id = Int(e, nameof(NodeSave.id), w),
        statusNode = Int(e, nameof(NodeSave.statusNode), w),
        power = Int(e, nameof(NodeSave.power), w),
        typePower = Int(e, nameof(NodeSave.typePower), w),
        listObjectSave = TextList(e, nameof(NodeSave.listObjectSave), w),
        teleport = Text(e, nameof(NodeSave.teleport), w),
        listConnections = IntList(e, nameof(NodeSave.listConnections), w),
    });

    /// <summary>A device record, or null for an empty text (no device).</summary>
    public static TeleportSave? ReadTeleport(string? text, string where) =>
        string.IsNullOrWhiteSpace(text)
            ? null
            : ReadRecord(text, where, static (e, w) => new TeleportSave { listIdConn = IntList(e, nameof(TeleportSave.listIdConn), w) });

    /// <summary>A key record.</summary>
    public static KeySave ReadKey(string text, string where) => ReadRecord(text, where, static (e, w) => new KeySave
    {
        listConnectToTrap = IntList(e, nameof(KeySave.listConnectToTrap), w),
        listConnections = IntList(e, nameof(KeySave.listConnections), w),
        listConnections2 = IntList(e, nameof(KeySave.listConnections2), w),
    });

    /// <summary>A rope record.</summary>
    public static LineSave ReadLine(string text, string where) =>
        ReadRecord(text, where, static (e, w) => new LineSave { listNote = IntList(e, nameof(LineSave.listNote), w) });

    /// <summary>A peg record.</summary>
    public static NodeLineSave ReadNodeLine(string text, string where) =>
        ReadRecord(text, where, static (e, w) => new NodeLineSave { id = Int(e, nameof(NodeLineSave.id), w) });

    /// <summary>The records of a list, each parsed only when the enumeration reaches it.</summary>
    internal static IEnumerable<T> ReadEach<T>(List<string> texts, string list, Func<string, string, T> read)
    {
        // Being an iterator, this runs only as the caller enumerates: a bad text at index 2 throws
        // after records 0 and 1 have been handed out, and enumerating again parses again.
        for (int i = 0; i < texts.Count; i++)
        {
            yield return read(texts[i], string.Create(CultureInfo.InvariantCulture, $"{list}[{i}]"));
        }
    }

    /// <summary>
    /// The delegate creates the right subclass and fills its own fields; the name, position,
    /// rotation and scale shared by the record types are then set here. So when both groups hold a
    /// bad field, the subclass field is the one reported.
    /// </summary>
    private static T ReadRecord<T>(string? text, string where, Func<JsonElement, string, T> own)
        where T : ObjectSave
    {
        // Null counts as the wrong shape, whereas an empty text goes on to Parse and is reported
        // as not parsing.
        if (text is null)
        {
            throw new LevelFormatException(LevelProblem.WrongShape, where, "is null, not the JSON text of a record");
        }

        using var document = Parse(text, where);
        var element = RequireObject(document.RootElement, where);
        var record = own(element, where);
        record.nameObject = Text(element, nameof(ObjectSave.nameObject), where);
        record.posX = Float(element, nameof(ObjectSave.posX), where);
        record.posY = Float(element, nameof(ObjectSave.posY), where);
        record.posZ = Float(element, nameof(ObjectSave.posZ), where);
        record.rotX = Float(element, nameof(ObjectSave.rotX), where);
        record.rotY = Float(element, nameof(ObjectSave.rotY), where);
        record.rotZ = Float(element, nameof(ObjectSave.rotZ), where);
        record.scaX = Float(element, nameof(ObjectSave.scaX), where);
        record.scaY = Float(element, nameof(ObjectSave.scaY), where);
        record.scaZ = Float(element, nameof(ObjectSave.scaZ), where);
        return record;
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it. Text nested too deeply fails here
    /// just like broken syntax.
    /// </summary>
    private static JsonDocument Parse(string text, string where)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(LevelProblem.DoesNotParse, where, $"is not valid JSON ({e.Message})", e);
        }

        try
        {
            RequireUnicode(document.RootElement, where);
            return document;
        }
        catch
        {
            // On failure the caller never receives the document, so its pooled memory has to be
            // given back here before the error goes on.
            document.Dispose();
            throw;
        }
    }

    // An escaped lone surrogate parses as JSON but cannot become a .NET string: a parse error at its place.
    private static T Guarded<T>(string where, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException e)
        {
            throw new LevelFormatException(LevelProblem.DoesNotParse, where, $"holds text that is not valid Unicode ({e.Message})", e);
        }
    }

    // Every key and text becomes a string once here, so a lone surrogate anywhere, even in a key nobody reads, is refused.
    private static void RequireUnicode(JsonElement element, string where)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // The name is decoded under the parent's place, since a key that cannot become
                    // a string cannot be used in a path.
                    var name = Guarded(where, () => property.Name);
                    // The root marker is dropped from paths: a field of the root is "listRequire",
                    // while a field of a record read at "listItems[2]" is "listItems[2].posX".
                    RequireUnicode(property.Value, where == "$" ? name : $"{where}.{name}");
                }

                break;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    RequireUnicode(item, Indexed(where, i++));
                }

                break;
            // The decoded string is thrown away; only the failure matters. A record text is
            // checked here as one string, and surrogates escaped inside it are found when that
            // text is parsed in turn.
            case JsonValueKind.String:
                Guarded(where, element.GetString);
                break;
        }
    }

    /// <summary>
    /// Must come before any field lookup, because TryGetProperty throws InvalidOperationException
    /// on anything but an object.
    /// </summary>
    private static JsonElement RequireObject(JsonElement element, string where) =>
        element.ValueKind == JsonValueKind.Object
            ? element
            : throw new LevelFormatException(LevelProblem.WrongShape, where, $"is {Describe(element)}, not a JSON object");

    /// <summary>
    /// An absent key and an explicit null both give false, so readers treat them alike. If a key is
    /// repeated, the last one counts.
    /// </summary>
    private static bool TryField(JsonElement obj, string key, out JsonElement value) =>
        obj.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// A missing field gives 0, for scale as well as for position and rotation.
    /// </summary>
    private static float Float(JsonElement obj, string key, string where)
    {
        if (!TryField(obj, key, out var value))
        {
            return 0f;
        }

        // The finite test is needed because a number such as 1e39 can be read as infinity instead
        // of failing.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number))
        {
            return number;
        }

        throw Shape(where, key, value, "a 32-bit float");
    }

    private static int Int(JsonElement obj, string key, string where)
    {
        if (!TryField(obj, key, out var value))
        {
            return 0;
        }

        // The kind is tested first, since TryGetInt32 throws on a non-number. Fractions such as
        // 2.5 and values past the range, such as 2147483648, are refused, not rounded or clamped.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
        {
            return number;
        }

        throw Shape(where, key, value, "a whole 32-bit number");
    }

    private static string Text(JsonElement obj, string key, string where)
    {
        if (!TryField(obj, key, out var value))
        {
            return string.Empty;
        }

        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Shape(where, key, value, "a string");
    }

    /// <summary>
    /// A missing or null list gives a new empty one, but a null inside a list is an error: skipping
    /// it would shift the positions of later entries.
    /// </summary>
    private static List<int> IntList(JsonElement obj, string key, string where)
    {
        if (!TryField(obj, key, out var value))
        {
            return [];
        }

        RequireArray(value, where, key);
        var list = new List<int>(value.GetArrayLength());
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int number))
            {
                throw Shape(where, Indexed(key, i), item, "a whole 32-bit number");
            }

            list.Add(number);
            i++;
        }

        return list;
    }

    /// <summary>
    /// Checks only that the elements are strings; whether each holds a valid record is found out
    /// when it is read.
    /// </summary>
    private static List<string> TextList(JsonElement obj, string key, string where)
    {
        if (!TryField(obj, key, out var value))
        {
            return [];
        }

        // Comes before GetArrayLength, which throws InvalidOperationException on a value that is
        // not an array.
        RequireArray(value, where, key);
        var list = new List<string>(value.GetArrayLength());
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                throw Shape(where, Indexed(key, i), item, "a string holding the JSON text of a record");
            }

            list.Add(item.GetString()!);
            i++;
        }

        return list;
    }

    private static void RequireArray(JsonElement value, string where, string key)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Shape(where, key, value, "a JSON array");
        }
    }

    private static string Indexed(string key, int index) =>
        key == "$" ? string.Create(CultureInfo.InvariantCulture, $"$[{index}]") : string.Create(CultureInfo.InvariantCulture, $"{key}[{index}]");

    /// <summary>
    /// Returns the exception for the caller to throw. With place "listNodeSave[2]", key "posX" and
    /// the value true, the message reads "listNodeSave[2].posX: is true, not a 32-bit float".
    /// </summary>
    private static LevelFormatException Shape(string where, string key, JsonElement value, string expected) =>
        new(LevelProblem.WrongShape, where == "$" ? key : $"{where}.{key}", $"is {Describe(value)}, not {expected}");

    /// <summary>
    /// Numbers are quoted as written in the file, so an overflowing 1e39 shows as such; objects,
    /// arrays and strings are named by kind only, which keeps messages short.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "a JSON object",
        JsonValueKind.Array => "a JSON array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "null",
    };
}
