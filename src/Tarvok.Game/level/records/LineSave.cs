namespace Tarvok.Game.Level;

/// <summary>A rope of the rope mode, tied to the first two pegs it names.</summary>
public sealed class LineSave : ObjectSave
{
    /// <summary>Peg ids; the first two are the pegs the rope's ends are tied to.</summary>
    public List<int> listNote { get; set; } = [];
}
