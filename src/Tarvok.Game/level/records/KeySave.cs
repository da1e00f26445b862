namespace Tarvok.Game.Level;

/// <summary>A key of the key mode; <see cref="ObjectSave.scaX"/> is its body's sideways offset and <see cref="ObjectSave.scaY"/> its length.</summary>
public sealed class KeySave : ObjectSave
{
    /// <summary>Ids of the squares the key opens as a trap link.</summary>
    public List<int> listConnectToTrap { get; set; } = [];

    /// <summary>Ids of the squares on the key's first side.</summary>
    public List<int> listConnections { get; set; } = [];

    /// <summary>Ids of the squares on the key's second side.</summary>
    public List<int> listConnections2 { get; set; } = [];
}
