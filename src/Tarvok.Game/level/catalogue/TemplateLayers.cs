namespace Tarvok.Game.Level;

/// <summary>Layer and tag names the templates put their objects on, for masks and contact tests.</summary>
public static class TemplateLayers
{
    /// <summary>Path-mode nodes, hit by the player's tap ray.</summary>
    public const string NodeCircle = "NodeCircle";

    /// <summary>Keys, hit by the key-mode swipe ray.</summary>
    public const string Key = "Key";

    /// <summary>Enemy and boss figures; their guns fire enemy bullets.</summary>
    public const string EnemyCharacter = "Enemy Character";

    /// <summary>Walls that block the rope-mode grid and ropes.</summary>
    public const string Wall = "Wall";

    /// <summary>Rope-mode pivots: scenery that blocks nothing.</summary>
    public const string Pivot = "Pivot";

    /// <summary>Ground pieces under the rope-mode pointer.</summary>
    public const string Ground = "Ground";

    /// <summary>Rope-mode pegs.</summary>
    public const string Peg = "Peg";

    /// <summary>Grabbable rope ends.</summary>
    public const string RopeEnd = "RopeEnd";

    /// <summary>Rope bars, which block the grid.</summary>
    public const string Rope = "Rope";

    /// <summary>Tag of trap objects the hero's contact looks for.</summary>
    public const string TrapTag = "Trap";
}
