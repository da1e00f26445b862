namespace Tarvok.Game.Ui;

/// <summary>How a level cell looks and whether it plays; the value indexes the controller's cell looks.</summary>
public enum LevelCellState
{
    /// <summary>Won already; playable again.</summary>
    Passed = 0,

    /// <summary>The next level to play.</summary>
    Current = 1,

    /// <summary>Not reached yet; ignores presses.</summary>
    Locked = 2,
}
