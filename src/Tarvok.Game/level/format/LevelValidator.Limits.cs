/*
 * Measures a parsed level against LevelLimits before Validate runs its other checks. CheckSize
 * tests the counts first, then AnyOutOfBounds walks the records for distance and scale. Each
 * failing test ends in TooLarge, which adds the violation and returns true; that true travels
 * straight up to Validate, so a refused board yields a single violation.
 */
using System.Globalization;

namespace Tarvok.Game.Level;

/// <summary>The size limits of a board: counts of nodes, objects and links, and how far and large records may be.</summary>
public static partial class LevelValidator
{
    // True when the level is beyond a limit; the first limit broken is the one reported.
    private static bool CheckSize(LevelData level, List<LevelViolation> found)
    {
        if (level.Nodes.Count > LevelLimits.MaxNodes)
        {
            return TooLarge(found, nameof(MapSaving.listNodeSave), $"{Count(level.Nodes.Count)} nodes; a board has at most {Count(LevelLimits.MaxNodes)}");
        }

        // Starts with the nodes and the root's record lists; the loop adds each node's objects.
        // Two nodes with 5 objects each and 3 items make 2 + 3 + 10 = 15. The total needs its own
        // limit, since 256 nodes of 64 objects would pass the two count limits with 16384 objects.
        int records = level.Nodes.Count + level.Items.Count + level.Traps.Count + level.Lines.Count + level.Ropes.Count
            + level.NoteLines.Count + level.Keys.Count + level.Walls.Count + level.Grounds.Count + level.Pivots.Count;
        for (int i = 0; i < level.Nodes.Count; i++)
        {
            var node = level.Nodes[i];
            records += node.Objects.Count;
            if (node.Objects.Count > LevelLimits.MaxObjectsPerNode)
            {
                return TooLarge(found, NodeRecord(level, i), $"{Count(node.Objects.Count)} objects; a node carries at most {Count(LevelLimits.MaxObjectsPerNode)}");
            }

            // The longer list counts, not the sum: 200 connections and 100 device ids give 200 and
            // pass. A node without a device counts 0 for it.
            int links = Math.Max(node.Save.listConnections.Count, node.Teleport?.listIdConn.Count ?? 0);
            if (links > LevelLimits.MaxLinks)
            {
                return TooLarge(found, NodeRecord(level, i), $"{Count(links)} links; a node has at most {Count(LevelLimits.MaxLinks)}");
            }
        }

        if (records > LevelLimits.MaxRecords)
        {
            return TooLarge(found, "$", $"{Count(records)} records; a file holds at most {Count(LevelLimits.MaxRecords)}");
        }

        if (level.listRequire.Count > LevelLimits.MaxLinks)
        {
            return TooLarge(found, nameof(MapSaving.listRequire), $"{Count(level.listRequire.Count)} ids; at most {Count(LevelLimits.MaxLinks)}");
        }

        return AnyOutOfBounds(level, found);
    }

    private static bool AnyOutOfBounds(LevelData level, List<LevelViolation> found)
    {
        for (int i = 0; i < level.Nodes.Count; i++)
        {
            var node = level.Nodes[i];
            if (OutOfBounds(node.Save, found, NodeRecord(level, i)))
            {
                return true;
            }

            foreach (var record in node.Objects)
            {
                if (OutOfBounds(record, found, $"{NodeRecord(level, i)} '{record.nameObject}'"))
                {
                    return true;
                }
            }
        }

        // The lists hold different record types, but IEnumerable is covariant, so one loop can
        // measure them all as ObjectSave.
        IEnumerable<(string List, IEnumerable<ObjectSave> Records)> lists =
        [
            (nameof(MapSaving.listItems), level.Items), (nameof(MapSaving.listTraps), level.Traps), (nameof(MapSaving.listLines), level.Lines),
            (nameof(MapSaving.listRopes), level.Ropes), (nameof(MapSaving.listNoteLines), level.NoteLines), (nameof(MapSaving.listKeys), level.Keys),
            (nameof(MapSaving.listWalls), level.Walls), (nameof(MapSaving.listGrounds), level.Grounds), (nameof(MapSaving.listPivots), level.Pivots),
        ];
        foreach (var (list, records) in lists)
        {
            int index = 0;
            foreach (var record in records)
            {
                // The index moves on after its value is taken, so the third item is reported as
                // listItems[2].
                if (OutOfBounds(record, found, Indexed(list, index++)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool OutOfBounds(ObjectSave record, List<LevelViolation> found, string where)
    {
        // Distance is the largest single axis, not the length of the vector: (9000, -9000, 0)
        // gives 9000 and passes. Exactly 10000 passes too.
        float far = Math.Max(Math.Abs(record.posX), Math.Max(Math.Abs(record.posY), Math.Abs(record.posZ)));
        if (far > LevelLimits.MaxCoordinate)
        {
            return TooLarge(found, where, $"lies {far.ToString(CultureInfo.InvariantCulture)} units out; records lie within {Count((int)LevelLimits.MaxCoordinate)}");
        }

        // A negative scale is measured by its size, so -1 counts as 1 and -2000 is refused.
        float size = Math.Max(Math.Abs(record.scaX), Math.Max(Math.Abs(record.scaY), Math.Abs(record.scaZ)));
        if (size > LevelLimits.MaxScale)
        {
            return TooLarge(found, where, $"is scaled {size.ToString(CultureInfo.InvariantCulture)} times; at most {Count((int)LevelLimits.MaxScale)}");
        }

        return false;
    }

    /// <summary>
    /// Returns true in every case, so a caller can report and stop in one statement.
    /// </summary>
    private static bool TooLarge(List<LevelViolation> found, string record, string problem)
    {
        found.Add(new(LevelRule.TooLarge, record, "the board is too large: " + problem));
        return true;
    }

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
