using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Rope;

/// <summary>Two grids of references kept for level tools; no game code reads or writes them.</summary>
public sealed class GridBoard : Component
{
    /// <summary>Notes by cell.</summary>
    public GridNote[,] gridNotes { get; set; } = new GridNote[0, 0];

    /// <summary>Path marks by cell.</summary>
    public int[,] pathNote { get; set; } = new int[0, 0];
}
