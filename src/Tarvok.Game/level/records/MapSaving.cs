namespace Tarvok.Game.Level;

/// <summary>The root of a level file as stored: every list holds the JSON texts of its records, read one by one when reached.</summary>
public sealed class MapSaving
{
    /// <summary>Nodes (<see cref="NodeSave"/> texts): circles, squares or grid cells by mode.</summary>
    public List<string> listNodeSave { get; set; } = [];

    /// <summary>Items on the board (<see cref="ObjectSave"/> texts).</summary>
    public List<string> listItems { get; set; } = [];

    /// <summary>Traps on the board (<see cref="ObjectSave"/> texts).</summary>
    public List<string> listTraps { get; set; } = [];

    /// <summary>Road segments (path mode) or walls, pivots, ground pieces and hands (key mode).</summary>
    public List<string> listLines { get; set; } = [];

    /// <summary>Ropes (<see cref="LineSave"/> texts, rope mode).</summary>
    public List<string> listRopes { get; set; } = [];

    /// <summary>Pegs (<see cref="NodeLineSave"/> texts, rope mode).</summary>
    public List<string> listNoteLines { get; set; } = [];

    /// <summary>Keys (<see cref="KeySave"/> texts, key mode).</summary>
    public List<string> listKeys { get; set; } = [];

    /// <summary>Walls (rope mode).</summary>
    public List<string> listWalls { get; set; } = [];

    /// <summary>Ground pieces (rope mode).</summary>
    public List<string> listGrounds { get; set; } = [];

    /// <summary>Pivots (rope mode).</summary>
    public List<string> listPivots { get; set; } = [];

    /// <summary>The level's goal text.</summary>
    public string textRequire { get; set; } = string.Empty;

    /// <summary>Ids of the nodes of the win requirement, in file order.</summary>
    public List<int> listRequire { get; set; } = [];

    /// <summary>The nodes, each parsed when the enumeration reaches it.</summary>
    public IEnumerable<NodeSave> ReadNodes() => LevelJson.ReadEach(listNodeSave, nameof(listNodeSave), LevelJson.ReadNode);

    /// <summary>The board items, each parsed when reached.</summary>
    public IEnumerable<ObjectSave> ReadItems() => LevelJson.ReadEach(listItems, nameof(listItems), LevelJson.ReadObject);

    /// <summary>The board traps, each parsed when reached.</summary>
    public IEnumerable<ObjectSave> ReadTraps() => LevelJson.ReadEach(listTraps, nameof(listTraps), LevelJson.ReadObject);

    /// <summary>The line records, each parsed when reached.</summary>
    public IEnumerable<ObjectSave> ReadLines() => LevelJson.ReadEach(listLines, nameof(listLines), LevelJson.ReadObject);

    /// <summary>The ropes, each parsed when reached.</summary>
    public IEnumerable<LineSave> ReadRopes() => LevelJson.ReadEach(listRopes, nameof(listRopes), LevelJson.ReadLine);

    /// <summary>The pegs, each parsed when reached.</summary>
    public IEnumerable<NodeLineSave> ReadNoteLines() => LevelJson.ReadEach(listNoteLines, nameof(listNoteLines), LevelJson.ReadNodeLine);

    /// <summary>The keys, each parsed when reached.</summary>
    public IEnumerable<KeySave> ReadKeys() => LevelJson.ReadEach(listKeys, nameof(listKeys), LevelJson.ReadKey);

    /// <summary>The walls, each parsed when reached.</summary>
    public IEnumerable<ObjectSave> ReadWalls() => LevelJson.ReadEach(listWalls, nameof(listWalls), LevelJson.ReadObject);

    /// <summary>The ground pieces, each parsed when reached.</summary>
    public IEnumerable<ObjectSave> ReadGrounds() => LevelJson.ReadEach(listGrounds, nameof(listGrounds), LevelJson.ReadObject);

    /// <summary>The pivots, each parsed when reached.</summary>
    public IEnumerable<ObjectSave> ReadPivots() => LevelJson.ReadEach(listPivots, nameof(listPivots), LevelJson.ReadObject);
}
