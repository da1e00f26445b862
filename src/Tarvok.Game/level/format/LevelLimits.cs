namespace Tarvok.Game.Level;

/// <summary>The largest board a level file may describe; beyond these the file is refused, so no board can slow play to a crawl.</summary>
/// <remarks>Shipped levels use at most 14 nodes, 5 objects on a node and 46 records in all.</remarks>
public static class LevelLimits
{
    /// <summary>Most nodes of a board.</summary>
    public const int MaxNodes = 256;

    /// <summary>Most object records on one node.</summary>
    public const int MaxObjectsPerNode = 64;

    /// <summary>Most records of a file in all: nodes, their objects, and every list of the root.</summary>
    public const int MaxRecords = 4096;

    /// <summary>Most links of one node or device, and ids of the requirement list.</summary>
    public const int MaxLinks = 256;

    /// <summary>Largest distance of any record from the board's centre along an axis, in world units.</summary>
    public const float MaxCoordinate = 10_000f;

    /// <summary>Largest scale factor of any record along an axis.</summary>
    public const float MaxScale = 1_000f;
}
