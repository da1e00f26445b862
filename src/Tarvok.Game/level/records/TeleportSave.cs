namespace Tarvok.Game.Level;

/// <summary>A device on a node: a teleport, a road switch or a trap switch, chosen by its template word.</summary>
public sealed class TeleportSave : ObjectSave
{
    /// <summary>Ids of the nodes the device acts on; a teleport uses only the first, an empty list makes it scenery.</summary>
    public List<int> listIdConn { get; set; } = [];
}
