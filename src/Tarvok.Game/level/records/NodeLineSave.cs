namespace Tarvok.Game.Level;

/// <summary>A peg of the rope mode.</summary>
public sealed class NodeLineSave : ObjectSave
{
    /// <summary>The peg's id, named by the ropes' peg lists.</summary>
    public int id { get; set; }
}
