namespace Tarvok.Game.Level.Design.Keys;

/// <summary>A designed key level: its squares on the grid (the hero's first), the keys between them, goal and requirements.</summary>
public sealed class KeyLevelPlan(int number, string textRequire)
{
    /// <summary>The squares, goal and requirements, as a board of planned nodes.</summary>
    public LevelPlan Board { get; } = new(number, textRequire);

    /// <summary>The level number ("MapKeys/Map " followed by it).</summary>
    public int Number => Board.Number;

    /// <summary>The keys in file order; pulls name them by index.</summary>
    public List<KeyPlanKey> Keys { get; } = [];

    /// <summary>A tutorial hand points at the first key.</summary>
    public bool Hand { get; set; }

    /// <summary>The square at a grid cell, placed and added.</summary>
    public PlanNode Square(int id, int column, int row, Board.PowerType kind, int power) =>
        Board.Add(new PlanNode(id, KeyGrid.X(column), KeyGrid.Z(row), kind, power));

    /// <summary>Joins two squares both ways in the file.</summary>
    public void Open(int a, int b)
    {
        Board.Node(a).LeadsTo(b);
        Board.Node(b).LeadsTo(a);
    }

    /// <summary>Puts a key between two squares and returns it.</summary>
    public KeyPlanKey Lock(int a, int b)
    {
        var key = new KeyPlanKey(a, b);
        Keys.Add(key);
        return key;
    }

    /// <summary>The board as the rules see it.</summary>
    public KeyPuzzle ToPuzzle()
    {
        var squares = new List<KeySquare>(Board.Nodes.Count);
        foreach (var node in Board.Nodes)
        {
            squares.Add(new KeySquare(node.Id, node.Kind, node.Power, node.Status, node.Content, [.. node.Exits], [.. node.DeviceLinks]));
        }

        var keys = Keys.ConvertAll(k => new KeyPin([k.From, k.To], [], [.. k.Wakes]));
        return new KeyPuzzle(squares, keys, Board.Hero.Id, Board.Required);
    }
}
