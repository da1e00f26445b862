using System.Globalization;

namespace Tarvok.Game.Level;

/// <summary>A node of a read level: its record with the objects on it and its device parsed.</summary>
public sealed class LevelNode
{
    /// <summary>The node record (id, status, power, kind, connections, position).</summary>
    public required NodeSave Save { get; init; }

    /// <summary>The objects standing on the node, in file order; the writer stores these, not the record's texts.</summary>
    public List<ObjectSave> Objects { get; init; } = [];

    /// <summary>The node's device, or null; the writer stores this, not the record's text.</summary>
    public TeleportSave? Teleport { get; set; }

    /// <summary>Parses a node's objects and device; <paramref name="where"/> places errors in the file.</summary>
    /// <exception cref="LevelFormatException">An embedded record does not parse or has the wrong shape.</exception>
    public static LevelNode Read(NodeSave save, string where)
    {
        ArgumentNullException.ThrowIfNull(save);
        var node = new LevelNode
        {
            Save = save,
            Teleport = LevelJson.ReadTeleport(save.teleport, $"{where}.{nameof(NodeSave.teleport)}"),
        };
        for (int i = 0; i < save.listObjectSave.Count; i++)
        {
            var at = string.Create(CultureInfo.InvariantCulture, $"{where}.{nameof(NodeSave.listObjectSave)}[{i}]");
            node.Objects.Add(LevelJson.ReadObject(save.listObjectSave[i], at));
        }

        return node;
    }
}
