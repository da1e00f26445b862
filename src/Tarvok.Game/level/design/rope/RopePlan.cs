namespace Tarvok.Game.Level.Design;

/// <summary>A designed rope level: its notes (the hero's first), walls, pegs, the ropes tied between pegs, and its goal.</summary>
public sealed class RopePlan
{
    /// <summary>An empty plan for the given level number and goal text.</summary>
    public RopePlan(int number, string textRequire)
    {
        Number = number;
        TextRequire = textRequire;
    }

    /// <summary>The level number ("MapRopes/Map " followed by it).</summary>
    public int Number { get; }

    /// <summary>The goal text shown with the level.</summary>
    public string TextRequire { get; set; }

    /// <summary>The notes; the first is the hero's.</summary>
    public List<PlanNode> Notes { get; } = [];

    /// <summary>Ids of the notes that must be resolved to win.</summary>
    public List<int> Required { get; } = [];

    /// <summary>Wall boxes standing on the ground.</summary>
    public List<RopeWall> Walls { get; } = [];

    /// <summary>Pegs, by id.</summary>
    public List<RopePeg> Pegs { get; } = [];

    /// <summary>Ropes, each tied between two pegs; the index is the rope's number in the file.</summary>
    public List<RopeTie> Ropes { get; } = [];

    /// <summary>Coins and chest keys on the ground the hero walks.</summary>
    public List<ObjectSave> PickUps { get; } = [];

    /// <summary>The hero's note.</summary>
    public PlanNode Hero => Notes[0];

    /// <summary>The id the next peg gets.</summary>
    public int NextPegId => Pegs.Count == 0 ? 1 : Pegs.Max(p => p.Id) + 1;

    /// <summary>The id the next note gets.</summary>
    public int NextNoteId => Notes.Count == 0 ? 0 : Notes.Max(n => n.Id) + 1;

    /// <summary>Adds a peg at a point and returns its id.</summary>
    public int AddPeg(float x, float z)
    {
        int id = NextPegId;
        Pegs.Add(new RopePeg(id, x, z));
        return id;
    }

    /// <summary>The peg with the id.</summary>
    public RopePeg Peg(int id) => Pegs.Find(p => p.Id == id);
}

/// <summary>A wall: a box on the ground centred at (<see cref="X"/>, <see cref="Z"/>), <see cref="Width"/> along x and <see cref="Depth"/> along z.</summary>
public readonly record struct RopeWall(float X, float Z, float Width, float Depth);

/// <summary>A peg a rope end can be tied to.</summary>
public readonly record struct RopePeg(int Id, float X, float Z);

/// <summary>A rope tied to two pegs: end 0 to <see cref="PegA"/>, end 1 to <see cref="PegB"/>.</summary>
public readonly record struct RopeTie(int PegA, int PegB);
