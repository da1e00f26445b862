/*
 * Turns levels back into file text, with records nested as JSON strings inside JSON. ToMapSaving
 * writes each parsed record to its own text through WriteRecord, and Write then stores those texts
 * as string values in the root's lists. A node goes one level deeper: ToStored first writes its
 * objects and device to texts, which become strings inside the node's own text. Root and records
 * are both built by Json, which hands a fresh writer to the given action and returns what it
 * wrote. The level passed in is not changed.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvok.Game.Level;

/// <summary>Writes level files in the form the game reads: a root object whose lists hold record texts.</summary>
public static class LevelWriter
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The file text of a stored root.</summary>
    public static string Write(MapSaving map)
    {
        ArgumentNullException.ThrowIfNull(map);
        // Each field is written even when its value is null: lists become [] and textRequire
        // becomes an empty string.
        return Json(writer =>
        {
            writer.WriteStartObject();
            TextList(writer, nameof(MapSaving.listNodeSave), map.listNodeSave);
            TextList(writer, nameof(MapSaving.listItems), map.listItems);
            TextList(writer, nameof(MapSaving.listTraps), map.listTraps);
            TextList(writer, nameof(MapSaving.listLines), map.listLines);
            TextList(writer, nameof(MapSaving.listRopes), map.listRopes);
            TextList(writer, nameof(MapSaving.listNoteLines), map.listNoteLines);
            TextList(writer, nameof(MapSaving.listKeys), map.listKeys);
            TextList(writer, nameof(MapSaving.listWalls), map.listWalls);
            TextList(writer, nameof(MapSaving.listGrounds), map.listGrounds);
            TextList(writer, nameof(MapSaving.listPivots), map.listPivots);
            writer.WriteString(nameof(MapSaving.textRequire), map.textRequire ?? string.Empty);
            IntList(writer, nameof(MapSaving.listRequire), map.listRequire);
            writer.WriteEndObject();
        });
    }

    /// <summary>The file text of a parsed level; node objects and devices are written from their parsed records.</summary>
    public static string Write(LevelData level) => Write(ToMapSaving(level));

    /// <summary>The stored root of a parsed level, every record turned back into its text.</summary>
    public static MapSaving ToMapSaving(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Nodes pass through ToStored first, because the texts inside node.Save do not follow
        // changes made to Objects or Teleport. The lists are new ones, so later changes to the
        // returned root's lists leave the level's own alone.
        return new MapSaving
        {
            listNodeSave = level.Nodes.ConvertAll(node => WriteRecord(ToStored(node))),
            listItems = level.Items.ConvertAll(WriteRecord),
            listTraps = level.Traps.ConvertAll(WriteRecord),
            listLines = level.Lines.ConvertAll(WriteRecord),
            listRopes = level.Ropes.ConvertAll(r => WriteRecord(r)),
            listNoteLines = level.NoteLines.ConvertAll(p => WriteRecord(p)),
            listKeys = level.Keys.ConvertAll(k => WriteRecord(k)),
            listWalls = level.Walls.ConvertAll(WriteRecord),
            listGrounds = level.Grounds.ConvertAll(WriteRecord),
            listPivots = level.Pivots.ConvertAll(WriteRecord),
            textRequire = level.textRequire,
            listRequire = [.. level.listRequire],
        };
    }

    /// <summary>The JSON text of one record: the placed-object fields first, then the record's own.</summary>
    /// <exception cref="ArgumentException">A number is not finite; JSON cannot hold it.</exception>
    public static string WriteRecord(ObjectSave record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // If Float refuses a number, its exception passes out through Json, and the caller gets no
        // partial text.
        return Json(writer =>
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(ObjectSave.nameObject), record.nameObject ?? string.Empty);
            Float(writer, record, nameof(ObjectSave.posX), record.posX);
            Float(writer, record, nameof(ObjectSave.posY), record.posY);
            Float(writer, record, nameof(ObjectSave.posZ), record.posZ);
            Float(writer, record, nameof(ObjectSave.rotX), record.rotX);
            Float(writer, record, nameof(ObjectSave.rotY), record.rotY);
            Float(writer, record, nameof(ObjectSave.rotZ), record.rotZ);
            Float(writer, record, nameof(ObjectSave.scaX), record.scaX);
            Float(writer, record, nameof(ObjectSave.scaY), record.scaY);
            Float(writer, record, nameof(ObjectSave.scaZ), record.scaZ);
            WriteOwnFields(writer, record);
            writer.WriteEndObject();
        });
    }

    private static void WriteOwnFields(Utf8JsonWriter writer, ObjectSave record)
    {
        // Chosen by the run-time type, since callers may hold the record as a plain ObjectSave. A
        // record that matches no case gets the shared fields alone, so a new record type with
        // fields of its own needs a case here or they are silently left out.
        switch (record)
        {
            case NodeSave node:
                writer.WriteNumber(nameof(NodeSave.id), node.id);
                writer.WriteNumber(nameof(NodeSave.statusNode), node.statusNode);
                writer.WriteNumber(nameof(NodeSave.power), node.power);
                writer.WriteNumber(nameof(NodeSave.typePower), node.typePower);
                // These texts are escaped once here and again when the node's text enters the
                // root: a quote in an object's text is \" in the node's text and \\\" in the file.
                TextList(writer, nameof(NodeSave.listObjectSave), node.listObjectSave);
                writer.WriteString(nameof(NodeSave.teleport), node.teleport ?? string.Empty);
                IntList(writer, nameof(NodeSave.listConnections), node.listConnections);
                break;
            case TeleportSave device:
                IntList(writer, nameof(TeleportSave.listIdConn), device.listIdConn);
                break;
            case KeySave key:
                IntList(writer, nameof(KeySave.listConnectToTrap), key.listConnectToTrap);
                IntList(writer, nameof(KeySave.listConnections), key.listConnections);
                IntList(writer, nameof(KeySave.listConnections2), key.listConnections2);
                break;
            case LineSave rope:
                IntList(writer, nameof(LineSave.listNote), rope.listNote);
                break;
            case NodeLineSave peg:
                writer.WriteNumber(nameof(NodeLineSave.id), peg.id);
                break;
        }
    }

    /// <summary>
    /// Copies the node's record field by field, taking the objects and device from their parsed
    /// form; a null device becomes an empty string. A field added to NodeSave must be copied here
    /// and written in WriteOwnFields, or its value is lost on saving.
    /// </summary>
    private static NodeSave ToStored(LevelNode node) => new()
    {
        nameObject = node.Save.nameObject,
        posX = node.Save.posX,
        posY = node.Save.posY,
        posZ = node.Save.posZ,
        rotX = node.Save.rotX,
        rotY = node.Save.rotY,
        rotZ = node.Save.rotZ,
        scaX = node.Save.scaX,
        scaY = node.Save.scaY,
        scaZ = node.Save.scaZ,
        id = node.Save.id,
        statusNode = node.Save.statusNode,
        power = node.Save.power,
        typePower = node.Save.typePower,
        listObjectSave = node.Objects.ConvertAll(WriteRecord),
        teleport = node.Teleport is null ? string.Empty : WriteRecord(node.Teleport),
        listConnections = [.. node.Save.listConnections],
    };

    private static void Float(Utf8JsonWriter writer, ObjectSave record, string field, float value)
    {
        // Tested here so that the message can name the record and field, for example a posX that
        // is NaN.
        if (!float.IsFinite(value))
        {
            throw new ArgumentException($"Record '{record.nameObject}': {field} is {value}, which a level file cannot hold.", nameof(record));
        }

        writer.WriteNumber(field, value);
    }

    /// <summary>
    /// Writes each text as a JSON string, not as a nested object, so record texts end up quoted and
    /// escaped. A null list gives an empty array.
    /// </summary>
    private static void TextList(Utf8JsonWriter writer, string name, List<string>? texts)
    {
        writer.WriteStartArray(name);
        foreach (var text in texts ?? [])
        {
            writer.WriteStringValue(text);
        }

        writer.WriteEndArray();
    }

    private static void IntList(Utf8JsonWriter writer, string name, List<int>? numbers)
    {
        writer.WriteStartArray(name);
        foreach (int number in numbers ?? [])
        {
            writer.WriteNumberValue(number);
        }

        writer.WriteEndArray();
    }

    private static string Json(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it must be disposed, and thereby flushed, before the
        // stream is read; otherwise the end of the text could be missing.
        using (var writer = new Utf8JsonWriter(stream, Options))
        {
            write(writer);
        }

        // GetBuffer returns the whole backing array without a copy, and that can be longer than
        // the content, so Length limits what is decoded.
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }
}
