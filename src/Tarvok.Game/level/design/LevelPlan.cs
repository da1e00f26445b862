namespace Tarvok.Game.Level.Design;

/// <summary>A designed path level: its number, goal text, nodes (the hero's first) and requirement ids.</summary>
public sealed class LevelPlan
{
    /// <summary>An empty plan for the given level number and goal text.</summary>
    public LevelPlan(int number, string textRequire)
    {
        Number = number;
        TextRequire = textRequire;
    }

    /// <summary>The level number ("MapNodes/Map " followed by it).</summary>
    public int Number { get; }

    /// <summary>The goal text shown with the level.</summary>
    public string TextRequire { get; set; }

    /// <summary>The nodes; the first is the hero's.</summary>
    public List<PlanNode> Nodes { get; } = [];

    /// <summary>Ids of the nodes that must be resolved to win.</summary>
    public List<int> Required { get; } = [];

    /// <summary>The hero's node.</summary>
    public PlanNode Hero => Nodes[0];

    /// <summary>The node with the given id.</summary>
    public PlanNode Node(int id) => Nodes.Find(n => n.Id == id) ?? throw new ArgumentException($"Level {Number} has no node {id}.", nameof(id));

    /// <summary>Adds a node and returns it.</summary>
    public PlanNode Add(PlanNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Nodes.Add(node);
        return node;
    }

    /// <summary>The board as the rules see it.</summary>
    public PathPuzzle ToPuzzle()
    {
        var nodes = new List<PuzzleNode>(Nodes.Count);
        foreach (var node in Nodes)
        {
            nodes.Add(new PuzzleNode(node.Id, node.Kind, node.Power, node.Status, node.Content, [.. node.Exits], [.. node.DeviceLinks]));
        }

        return new PathPuzzle(nodes, Hero.Id, Required);
    }
}
