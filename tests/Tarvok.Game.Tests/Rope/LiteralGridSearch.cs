using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Tests.Rope;

/// <summary>
/// The grid build and the A* written the slow, obvious way: every cell queried, an open list scanned from the front for the
/// lowest F (then H), and the search run on until the open list is empty. The fast versions must give exactly its answers.
/// </summary>
public static class LiteralGridSearch
{
    /// <summary>Every cell of a grid centred at <paramref name="origin"/>, each asked whether a masked collider touches its sphere.</summary>
    public static Node[,] Build(PhysicsWorld physics, Vector3 origin, Vector2 worldSize, float radius, int wallMask)
    {
        ArgumentNullException.ThrowIfNull(physics);
        float diameter = radius * 2f;
        int sizeX = (int)MathF.Round(worldSize.X / diameter);
        int sizeY = (int)MathF.Round(worldSize.Y / diameter);
        var bottomLeft = origin - (Vector3.UnitX * (worldSize.X / 2f)) - (Vector3.UnitZ * (worldSize.Y / 2f));
        var cells = new Node[sizeX, sizeY];
        for (int x = 0; x < sizeX; x++)
        {
            for (int y = 0; y < sizeY; y++)
            {
                var point = bottomLeft + (Vector3.UnitX * ((x * diameter) + radius)) + (Vector3.UnitZ * ((y * diameter) + radius));
                bool free = !physics.CheckSphere(point, radius, wallMask);
                cells[x, y] = new Node(free, point, x, y);
            }
        }

        return cells;
    }

    /// <summary>The cell of a world point in a grid centred at <paramref name="origin"/>.</summary>
    public static Node CellOf(Node[,] cells, Vector3 origin, Vector2 worldSize, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(cells);
        float fx = Math.Clamp((point.X - origin.X + (worldSize.X / 2f)) / worldSize.X, 0f, 1f);
        float fz = Math.Clamp((point.Z - origin.Z + (worldSize.Y / 2f)) / worldSize.Y, 0f, 1f);
        int x = (int)MathF.Round((cells.GetLength(0) - 1) * fx);
        int y = (int)MathF.Round((cells.GetLength(1) - 1) * fz);
        return cells[x, y];
    }

    /// <summary>A* from start to target; returns the path found, or <paramref name="previous"/> when the end is never reached.</summary>
    public static List<Node> FindPath(Node[,] cells, Node start, Node target, List<Node> previous)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(start);
        var result = previous;
        var openList = new List<Node> { start };
        var closedList = new HashSet<Node>();
        while (openList.Count > 0)
        {
            var current = openList[0];
            for (int i = 1; i < openList.Count; i++)
            {
                if (openList[i].FCost < current.FCost || (openList[i].FCost == current.FCost && openList[i].ihCost < current.ihCost))
                {
                    current = openList[i];
                }
            }

            openList.Remove(current);
            closedList.Add(current);
            if (current == target)
            {
                result = FinalPath(start, target);
            }

            foreach (var neighbour in Neighbours(cells, current))
            {
                if (!neighbour.bIsWall || closedList.Contains(neighbour))
                {
                    continue;
                }

                int moveCost = current.igCost + Manhattan(current, neighbour);
                if (moveCost < neighbour.igCost || !openList.Contains(neighbour))
                {
                    neighbour.igCost = moveCost;
                    neighbour.ihCost = Manhattan(neighbour, target);
                    neighbour.ParentNode = current;
                    if (!openList.Contains(neighbour))
                    {
                        openList.Add(neighbour);
                    }
                }
            }
        }

        return result;
    }

    /// <summary>True when some cell of the array is in the path.</summary>
    public static bool CheckPoint(Node[,] cells, List<Node> path)
    {
        ArgumentNullException.ThrowIfNull(cells);
        foreach (var cell in cells)
        {
            if (path.Contains(cell))
            {
                return true;
            }
        }

        return false;
    }

    private static List<Node> FinalPath(Node start, Node end)
    {
        var path = new List<Node>();
        var current = end;
        while (current != start)
        {
            path.Add(current);
            current = current.ParentNode!;
        }

        path.Reverse();
        return path;
    }

    private static List<Node> Neighbours(Node[,] cells, Node cell)
    {
        var neighbours = new List<Node>();
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
        {
            int x = cell.iGridX + dx;
            int y = cell.iGridY + dy;
            if (x >= 0 && x < cells.GetLength(0) && y >= 0 && y < cells.GetLength(1))
            {
                neighbours.Add(cells[x, y]);
            }
        }

        return neighbours;
    }

    private static int Manhattan(Node a, Node b) => Math.Abs(a.iGridX - b.iGridX) + Math.Abs(a.iGridY - b.iGridY);
}
