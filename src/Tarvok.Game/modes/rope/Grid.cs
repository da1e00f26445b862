using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The walkability grid over the rope level: square cells at the grid's height, each free or blocked by walls and ropes.</summary>
public sealed partial class Grid : Component
{
    private readonly List<PlacedShape> blockers = [];
    private List<Node> finalPath = [];

    // Counts the builds: a path found before the last build is not a path of the cells as they stand.
    private int build;
    private int pathBuild;

    /// <summary>Layers whose colliders block a cell: walls and rope bars.</summary>
    public int WallMask { get; set; } = Layers.Mask(TemplateLayers.Wall, TemplateLayers.Rope);

    /// <summary>Size of the covered rectangle: x along world x, y along world z.</summary>
    public Vector2 vGridWorldSize { get; set; }

    /// <summary>Half a cell's edge.</summary>
    public float fNodeRadius { get; set; } = 0.5f;

    /// <summary>Gap drawn between cells in a debug view only.</summary>
    public float fDistanceBetweenNodes { get; set; }

    /// <summary>The cells, indexed [x, y]; a build of the same size sets the same cells anew, as fresh ones would be.</summary>
    public Node[,] NodeArray { get; private set; } = new Node[0, 0];

    /// <summary>The path of the last successful search, from the first step after the start to the end cell.</summary>
    public List<Node> FinalPath
    {
        get => finalPath;
        set
        {
            finalPath = value;
            pathBuild = build;
        }
    }

    /// <summary>A cell's edge.</summary>
    public float fNodeDiameter { get; private set; }

    /// <summary>Cells along world x.</summary>
    public int iGridSizeX { get; private set; }

    /// <summary>Cells along world z.</summary>
    public int iGridSizeY { get; private set; }

    /// <summary>Lays the grid over a rectangle centred at <paramref name="centre"/> and builds it.</summary>
    public void Cover(Vector3 centre, Vector2 size)
    {
        Transform.Position = centre;
        vGridWorldSize = size;
        MeasureCells();
        CreateGrid();
    }

    /// <summary>Rebuilds every cell from the colliders as they stand now; only cells near a collider are queried.</summary>
    public void CreateGrid()
    {
        float diameter = fNodeDiameter;
        float radius = fNodeRadius;
        var bottomLeft = BottomLeft();
        build++;

        // The walls move at every pass, so the grid is rebuilt per move: the cells are reset, not made again.
        var cells = NodeArray.GetLength(0) == iGridSizeX && NodeArray.GetLength(1) == iGridSizeY ? NodeArray : new Node[iGridSizeX, iGridSizeY];
        for (int x = 0; x < iGridSizeX; x++)
        {
            for (int y = 0; y < iGridSizeY; y++)
            {
                var centre = bottomLeft + (Vector3.UnitX * ((x * diameter) + radius)) + (Vector3.UnitZ * ((y * diameter) + radius));
                if (cells[x, y] is { } cell)
                {
                    cell.Reset(centre, x, y);
                }
                else
                {
                    cells[x, y] = new Node(true, centre, x, y);
                }
            }
        }

        Scene.Physics.CollectShapes(WallMask, blockers);
        foreach (var blocker in blockers)
        {
            BlockNear(cells, blocker, bottomLeft);
        }

        NodeArray = cells;
    }

    /// <summary>The side neighbours inside the grid, in the order x + 1, x − 1, y + 1, y − 1.</summary>
    public List<Node> GetNeighboringNodes(Node a_NeighborNode)
    {
        ArgumentNullException.ThrowIfNull(a_NeighborNode);
        var neighbours = new List<Node>(4);
        int x = a_NeighborNode.iGridX;
        int y = a_NeighborNode.iGridY;
        AddIfInside(neighbours, x + 1, y);
        AddIfInside(neighbours, x - 1, y);
        AddIfInside(neighbours, x, y + 1);
        AddIfInside(neighbours, x, y - 1);
        return neighbours;
    }

    /// <summary>The cell holding a world point, measured in the grid's own rectangle; points outside go to the nearest border cell; null on a grid with no cells.</summary>
    public Node? NodeFromWorldPoint(Vector3 a_vWorldPos)
    {
        if (iGridSizeX <= 0 || iGridSizeY <= 0 || NodeArray.GetLength(0) != iGridSizeX || NodeArray.GetLength(1) != iGridSizeY)
        {
            return null;
        }

        var origin = Transform.Position;
        float fx = Math.Clamp((a_vWorldPos.X - origin.X + (vGridWorldSize.X / 2f)) / vGridWorldSize.X, 0f, 1f);
        float fz = Math.Clamp((a_vWorldPos.Z - origin.Z + (vGridWorldSize.Y / 2f)) / vGridWorldSize.Y, 0f, 1f);
        int x = (int)MathF.Round(fx * (iGridSizeX - 1));
        int y = (int)MathF.Round(fz * (iGridSizeY - 1));
        return NodeArray[Math.Clamp(x, 0, iGridSizeX - 1), Math.Clamp(y, 0, iGridSizeY - 1)];
    }

    /// <summary>True when some cell of the current grid is in <see cref="FinalPath"/>: a search has just succeeded with a path.</summary>
    public bool CheckPoint()
    {
        if (pathBuild != build)
        {
            return false;
        }

        foreach (var cell in FinalPath)
        {
            if (IsCurrent(cell))
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        MeasureCells();
        CreateGrid();
    }

    private void MeasureCells()
    {
        fNodeDiameter = fNodeRadius * 2f;
        iGridSizeX = Math.Max(0, (int)MathF.Round(vGridWorldSize.X / fNodeDiameter));
        iGridSizeY = Math.Max(0, (int)MathF.Round(vGridWorldSize.Y / fNodeDiameter));
    }

    private Vector3 BottomLeft() =>
        Transform.Position - (Vector3.UnitX * (vGridWorldSize.X / 2f)) - (Vector3.UnitZ * (vGridWorldSize.Y / 2f));

    // A cell is blocked when some collider touches its sphere, so each collider asks only the cells whose sphere can reach
    // its bounds; a cell of slack on each side keeps rounding out of it. The test per cell is the overlap query's own.
    private void BlockNear(Node[,] cells, PlacedShape blocker, Vector3 bottomLeft)
    {
        float radius = fNodeRadius;
        if (blocker.Max.Y < bottomLeft.Y - radius - 1e-3f || blocker.Min.Y > bottomLeft.Y + radius + 1e-3f)
        {
            return;
        }

        var (x0, x1) = CellRange(blocker.Min.X, blocker.Max.X, bottomLeft.X, iGridSizeX);
        var (y0, y1) = CellRange(blocker.Min.Z, blocker.Max.Z, bottomLeft.Z, iGridSizeY);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                var cell = cells[x, y];
                if (cell.bIsWall && blocker.TouchesSphere(cell.vPosition, radius))
                {
                    cell.bIsWall = false;
                }
            }
        }
    }

    private (int First, int Last) CellRange(float min, float max, float start, int count)
    {
        float first = MathF.Floor((min - start) / fNodeDiameter) - 2f;
        float last = MathF.Floor((max - start) / fNodeDiameter) + 1f;
        if (!(first <= last))
        {
            return (0, -1);
        }

        return ((int)Math.Clamp(first, 0f, count), (int)Math.Clamp(last, -1f, count - 1));
    }

    private bool IsCurrent(Node cell)
    {
        int x = cell.iGridX;
        int y = cell.iGridY;
        return x >= 0 && y >= 0 && x < NodeArray.GetLength(0) && y < NodeArray.GetLength(1) && ReferenceEquals(NodeArray[x, y], cell);
    }

    private void AddIfInside(List<Node> neighbours, int x, int y)
    {
        if (x >= 0 && y >= 0 && x < NodeArray.GetLength(0) && y < NodeArray.GetLength(1))
        {
            neighbours.Add(NodeArray[x, y]);
        }
    }
}
