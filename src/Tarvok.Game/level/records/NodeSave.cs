namespace Tarvok.Game.Level;

/// <summary>One node of a board (a circle, a square or a grid cell, by mode) with the objects standing on it.</summary>
public sealed class NodeSave : ObjectSave
{
    /// <summary>The node's id, unique within the level; every link names nodes by it.</summary>
    public int id { get; set; }

    /// <summary>Starting status (read in path and key mode).</summary>
    public int statusNode { get; set; }

    /// <summary>The node's power number.</summary>
    public int power { get; set; }

    /// <summary>Content kind, a power-type value.</summary>
    public int typePower { get; set; }

    /// <summary>The objects on the node, each the JSON text of an <see cref="ObjectSave"/>.</summary>
    public List<string> listObjectSave { get; set; } = [];

    /// <summary>The JSON text of the node's <see cref="TeleportSave"/>, or empty when the node has no device.</summary>
    public string teleport { get; set; } = string.Empty;

    /// <summary>Ids of the nodes this node leads to (one way; read in path and key mode).</summary>
    public List<int> listConnections { get; set; } = [];

    /// <summary>The objects on the node, each parsed when the enumeration reaches it.</summary>
    public IEnumerable<ObjectSave> ReadObjects() => LevelJson.ReadEach(listObjectSave, nameof(listObjectSave), LevelJson.ReadObject);

    /// <summary>The node's device, or null when <see cref="teleport"/> is empty.</summary>
    public TeleportSave? ReadTeleport() => LevelJson.ReadTeleport(teleport, nameof(teleport));
}
