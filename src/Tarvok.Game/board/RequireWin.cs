namespace Tarvok.Game.Board;

/// <summary>The level's goal: its text and the nodes that must still be resolved before the level is won.</summary>
public sealed class RequireWin
{
    /// <summary>Goal text from the level file.</summary>
    public string textRequire { get; set; } = string.Empty;

    /// <summary>Nodes still to resolve; the level is won when it empties.</summary>
    public List<BaseNode> listRequire { get; set; } = [];
}
