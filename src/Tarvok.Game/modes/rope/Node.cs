using System.Numerics;

namespace Tarvok.Game.Modes.Rope;

/// <summary>One cell of the walkability grid, with the search's costs and back link.</summary>
public sealed class Node
{
    /// <summary>Makes a cell with its walkability, centre and index.</summary>
    public Node(bool a_bIsWall, Vector3 a_vPos, int a_igridX, int a_igridY)
    {
        bIsWall = a_bIsWall;
        vPosition = a_vPos;
        iGridX = a_igridX;
        iGridY = a_igridY;
    }

    /// <summary>Index along world x.</summary>
    public int iGridX { get; set; }

    /// <summary>Index along world z.</summary>
    public int iGridY { get; set; }

    /// <summary>True when the cell is free: no wall or rope overlaps it (the name is old; true means walkable).</summary>
    public bool bIsWall { get; set; }

    /// <summary>World position of the cell's centre.</summary>
    public Vector3 vPosition { get; set; }

    /// <summary>The cell the search reached this one from.</summary>
    public Node? ParentNode { get; set; }

    /// <summary>Cost from the search's start.</summary>
    public int igCost { get; set; }

    /// <summary>Estimated cost to the search's end.</summary>
    public int ihCost { get; set; }

    /// <summary>Cost from the start plus estimate to the end.</summary>
    public int FCost => igCost + ihCost;

    /// <summary>Makes the cell what a new free one at <paramref name="centre"/> would be, for a rebuild of the grid.</summary>
    internal void Reset(Vector3 centre, int x, int y)
    {
        bIsWall = true;
        vPosition = centre;
        iGridX = x;
        iGridY = y;
        ParentNode = null;
        igCost = 0;
        ihCost = 0;
    }
}
