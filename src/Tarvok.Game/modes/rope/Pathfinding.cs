using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Modes.Rope;

/// <summary>A* over the grid of its own object: four neighbours, unit steps, Manhattan estimate; it stops once the end cell is closed.</summary>
public sealed class Pathfinding : Component
{
    private readonly OpenCells open = new();

    /// <summary>The grid searched, taken from this object at creation.</summary>
    public Grid GridReference { get; private set; } = null!;

    /// <summary>Searches from the cell of <paramref name="a_StartPos"/> to the cell of <paramref name="a_TargetPos"/>; on success <see cref="Grid.FinalPath"/> holds the path, otherwise it is left as it was.</summary>
    /// <remarks>
    /// The open cells come out in the order a linear scan of an entry-ordered list would pick them, and every cell on the path is
    /// closed before the end cell, so stopping there leaves the path a full search would give. The start cell is never tested for walkability.
    /// </remarks>
    public void FindPath(Vector3 a_StartPos, Vector3 a_TargetPos)
    {
        var grid = GridReference;
        var start = grid.NodeFromWorldPoint(a_StartPos);
        var end = grid.NodeFromWorldPoint(a_TargetPos);
        if (start is null || end is null)
        {
            return;
        }

        var cells = grid.NodeArray;
        int width = cells.GetLength(0);
        int height = cells.GetLength(1);
        open.Begin(cells);
        open.Push(OpenCells.Index(start, height));
        while (open.Any)
        {
            var current = open.Pop();
            if (ReferenceEquals(current, end))
            {
                GetFinalPath(start, end);
                return;
            }

            int x = current.iGridX;
            int y = current.iGridY;
            if (x + 1 < width)
            {
                Relax(current, cells[x + 1, y], end, height);
            }

            if (x > 0)
            {
                Relax(current, cells[x - 1, y], end, height);
            }

            if (y + 1 < height)
            {
                Relax(current, cells[x, y + 1], end, height);
            }

            if (y > 0)
            {
                Relax(current, cells[x, y - 1], end, height);
            }
        }
    }

    /// <summary>Follows the back links from the end to the start into <see cref="Grid.FinalPath"/>: the first step after the start up to the end.</summary>
    public void GetFinalPath(Node a_StartingNode, Node a_EndNode)
    {
        var path = GridReference.RentPath();
        var current = a_EndNode;

        // Links from older searches can loop; no real path is longer than the grid.
        int limit = GridReference.NodeArray.Length;
        while (current is not null && !ReferenceEquals(current, a_StartingNode) && path.Count <= limit)
        {
            path.Add(current);
            current = current.ParentNode;
        }

        path.Reverse();
        GridReference.FinalPath = path;
    }

    /// <summary>Sizes the search for the grid as it is laid now, so a level's first search allocates nothing.</summary>
    public void SizeForGrid() => open.Begin(GridReference.NodeArray);

    /// <summary>Steps between two cells along the grid's axes.</summary>
    public static int GetManhattenDistance(Node a_nodeA, Node a_nodeB)
    {
        ArgumentNullException.ThrowIfNull(a_nodeA);
        ArgumentNullException.ThrowIfNull(a_nodeB);
        return Math.Abs(a_nodeA.iGridX - a_nodeB.iGridX) + Math.Abs(a_nodeA.iGridY - a_nodeB.iGridY);
    }

    /// <inheritdoc/>
    protected override void Awake() => GridReference = GetComponent<Grid>()!;

    private void Relax(Node current, Node neighbour, Node end, int height)
    {
        int index = OpenCells.Index(neighbour, height);
        if (!neighbour.bIsWall || open.IsClosed(index))
        {
            return;
        }

        int cost = current.igCost + GetManhattenDistance(current, neighbour);
        bool isOpen = open.IsOpen(index);
        if (isOpen && cost >= neighbour.igCost)
        {
            return;
        }

        neighbour.igCost = cost;
        neighbour.ihCost = GetManhattenDistance(neighbour, end);
        neighbour.ParentNode = current;
        if (isOpen)
        {
            open.Lowered(index);
        }
        else
        {
            open.Push(index);
        }
    }
}
