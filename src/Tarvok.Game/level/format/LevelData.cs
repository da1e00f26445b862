namespace Tarvok.Game.Level;

/// <summary>A level file read whole: every record parsed, in file order, ready for a builder.</summary>
public sealed class LevelData
{
    /// <summary>The resource path the level came from ("MapNodes/Map 7").</summary>
    public string Path { get; set; } = string.Empty;

    /// <summary>The nodes with their objects and devices.</summary>
    public List<LevelNode> Nodes { get; init; } = [];

    /// <summary>Items on the board.</summary>
    public List<ObjectSave> Items { get; init; } = [];

    /// <summary>Traps on the board.</summary>
    public List<ObjectSave> Traps { get; init; } = [];

    /// <summary>Road segments or key-mode scenery.</summary>
    public List<ObjectSave> Lines { get; init; } = [];

    /// <summary>Ropes.</summary>
    public List<LineSave> Ropes { get; init; } = [];

    /// <summary>Pegs.</summary>
    public List<NodeLineSave> NoteLines { get; init; } = [];

    /// <summary>Keys.</summary>
    public List<KeySave> Keys { get; init; } = [];

    /// <summary>Rope-mode walls.</summary>
    public List<ObjectSave> Walls { get; init; } = [];

    /// <summary>Rope-mode ground pieces.</summary>
    public List<ObjectSave> Grounds { get; init; } = [];

    /// <summary>Rope-mode pivots.</summary>
    public List<ObjectSave> Pivots { get; init; } = [];

    /// <summary>The goal text.</summary>
    public string textRequire { get; set; } = string.Empty;

    /// <summary>Ids of the required nodes, in file order.</summary>
    public List<int> listRequire { get; init; } = [];

    /// <summary>Reads every record of a stored root, element by element; throws at the first that fails.</summary>
    /// <exception cref="LevelFormatException">A record does not parse or has the wrong shape.</exception>
    public static LevelData From(MapSaving map, string path)
    {
        ArgumentNullException.ThrowIfNull(map);
        var level = new LevelData { Path = path, textRequire = map.textRequire, listRequire = [.. map.listRequire] };
        int index = 0;
        foreach (var node in map.ReadNodes())
        {
            level.Nodes.Add(LevelNode.Read(node, $"{nameof(MapSaving.listNodeSave)}[{index++}]"));
        }

        level.Items.AddRange(map.ReadItems());
        level.Traps.AddRange(map.ReadTraps());
        level.Lines.AddRange(map.ReadLines());
        level.Ropes.AddRange(map.ReadRopes());
        level.NoteLines.AddRange(map.ReadNoteLines());
        level.Keys.AddRange(map.ReadKeys());
        level.Walls.AddRange(map.ReadWalls());
        level.Grounds.AddRange(map.ReadGrounds());
        level.Pivots.AddRange(map.ReadPivots());
        return level;
    }
}
