namespace Tarvok.Game.Level.Design;

/// <summary>What dressing a node differs in between modes: the height figures stand at and the boss a level shows.</summary>
public sealed record DressingStyle(float FigureHeight, Func<int, string> BossFor)
{
    /// <summary>Path nodes: figures on top of the pillars.</summary>
    public static DressingStyle Path { get; } = new(NodeDressing.FigureHeight, NameTables.PathMode.BossFor);

    /// <summary>Key squares: figures on the lower tiles, where the groups walk.</summary>
    public static DressingStyle Key { get; } = new(Board.NodeSquare.WalkHeight, NameTables.KeyMode.BossFor);

    /// <summary>Rope notes: figures on the open ground, with the bosses of the path levels.</summary>
    public static DressingStyle Rope { get; } = new(0f, NameTables.PathMode.BossFor);
}
