/*
 * Tests a parsed level against each LevelRule and gathers the violations in one list that the
 * checks append to. Validate stops after CheckSize if the board is too large; otherwise all
 * remaining checks run, so one pass can show several faults. CheckNodeIds has to run before the
 * link, requirement and key checks, because they look their targets up in the set it returns. Pegs
 * have ids of their own, which CheckRopes collects for itself. Violations are grouped by check,
 * and LevelLoader.Parse refuses the level if there is at least one.
 */
using System.Globalization;

namespace Tarvok.Game.Level;

/// <summary>Checks the rules a level file must keep and lists every violation with the record it concerns.</summary>
public static partial class LevelValidator
{
    /// <summary>Every broken rule of the level, in file order; empty when it can be built.</summary>
    public static IReadOnlyList<LevelViolation> Validate(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var found = new List<LevelViolation>();
        if (CheckSize(level, found))
        {
            // A board beyond the limits is refused whole; its other faults are not worth listing.
            return found;
        }

        var nodeIds = CheckNodeIds(level, found);
        CheckNodeLinks(level, nodeIds, found);
        CheckRequirements(level, nodeIds, found);
        CheckKeys(level, nodeIds, found);
        CheckRopes(level, found);
        CheckHero(level, found);
        CheckFigureKinds(level, found);
        return found;
    }

    /// <summary>True when the object record is a power bubble the hero's node can show.</summary>
    public static bool IsBubbleRecord(ObjectSave record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // Two tests, because the alias table is searched by template word while the help bubble is
        // known by the start of its full name. The prefix is case-sensitive: "Bubble_HELP1" passes
        // it, "bubble_help" does not.
        return NameTables.bubbleAliases.ContainsKey(record.GetTemplateWord())
            || record.nameObject.StartsWith("Bubble_HELP", StringComparison.Ordinal);
    }

    /// <summary>True when the object record places the hero.</summary>
    public static bool IsHeroRecord(ObjectSave record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // A case-sensitive prefix test, so "Hero2" counts as a hero and "hero" does not.
        return record.GetTemplateWord().StartsWith("Hero", StringComparison.Ordinal);
    }

    /// <summary>
    /// Collects the ids of all nodes and reports each repeat. With ids 3, 5, 3 only the node at
    /// index 2 is reported, and the returned set is {3, 5}, so links to 3 still count as known.
    /// </summary>
    private static HashSet<int> CheckNodeIds(LevelData level, List<LevelViolation> found)
    {
        var ids = new HashSet<int>();
        for (int i = 0; i < level.Nodes.Count; i++)
        {
            int id = level.Nodes[i].Save.id;
            if (!ids.Add(id))
            {
                found.Add(new(LevelRule.DuplicateNodeId, NodeRecord(level, i), $"node id {id} is used by an earlier node too"));
            }
        }

        return ids;
    }

    /// <summary>
    /// Looks up each connection and device target in the complete id set, so a node may link to one
    /// that comes later in the file. A target listed twice and missing is reported twice.
    /// </summary>
    private static void CheckNodeLinks(LevelData level, HashSet<int> nodeIds, List<LevelViolation> found)
    {
        for (int i = 0; i < level.Nodes.Count; i++)
        {
            var node = level.Nodes[i];
            foreach (int target in node.Save.listConnections)
            {
                if (!nodeIds.Contains(target))
                {
                    found.Add(new(LevelRule.UnknownConnection, NodeRecord(level, i), $"listConnections names node {target}, which the file does not have"));
                }
            }

            // Without a device there is no second list to check.
            if (node.Teleport is null)
            {
                continue;
            }

            foreach (int target in node.Teleport.listIdConn)
            {
                if (!nodeIds.Contains(target))
                {
                    var record = $"{NodeRecord(level, i)} teleport '{node.Teleport.nameObject}'";
                    found.Add(new(LevelRule.UnknownDeviceTarget, record, $"listIdConn names node {target}, which the file does not have"));
                }
            }
        }
    }

    private static void CheckRequirements(LevelData level, HashSet<int> nodeIds, List<LevelViolation> found)
    {
        for (int i = 0; i < level.listRequire.Count; i++)
        {
            int target = level.listRequire[i];
            if (!nodeIds.Contains(target))
            {
                found.Add(new(LevelRule.UnknownRequirement, Indexed(nameof(MapSaving.listRequire), i), $"names node {target}, which the file does not have"));
            }
        }
    }

    private static void CheckKeys(LevelData level, HashSet<int> nodeIds, List<LevelViolation> found)
    {
        for (int i = 0; i < level.Keys.Count; i++)
        {
            var key = level.Keys[i];
            var record = $"{Indexed(nameof(MapSaving.listKeys), i)} '{key.nameObject}'";
            // The three lists share one rule, so each passes its field name along to show in the
            // message which of them is wrong.
            CheckKeyList(key.listConnectToTrap, nameof(KeySave.listConnectToTrap), record, nodeIds, found);
            CheckKeyList(key.listConnections, nameof(KeySave.listConnections), record, nodeIds, found);
            CheckKeyList(key.listConnections2, nameof(KeySave.listConnections2), record, nodeIds, found);
        }
    }

    private static void CheckKeyList(List<int> ids, string list, string record, HashSet<int> nodeIds, List<LevelViolation> found)
    {
        foreach (int target in ids)
        {
            if (!nodeIds.Contains(target))
            {
                found.Add(new(LevelRule.UnknownKeyTarget, record, $"{list} names node {target}, which the file does not have"));
            }
        }
    }

    private static void CheckRopes(LevelData level, List<LevelViolation> found)
    {
        // The peg ids must be complete before the first rope is looked at, since a rope may name
        // any peg of the file.
        var pegIds = new HashSet<int>();
        for (int i = 0; i < level.NoteLines.Count; i++)
        {
            int id = level.NoteLines[i].id;
            if (!pegIds.Add(id))
            {
                var record = $"{Indexed(nameof(MapSaving.listNoteLines), i)} (peg {id})";
                found.Add(new(LevelRule.DuplicatePegId, record, $"peg id {id} is used by an earlier peg too"));
            }
        }

        for (int i = 0; i < level.Ropes.Count; i++)
        {
            var rope = level.Ropes[i];
            var record = $"{Indexed(nameof(MapSaving.listRopes), i)} '{rope.nameObject}'";
            // A short rope is still searched for unknown pegs: one that names only a missing peg 9
            // gets both RopeTooShort and UnknownPeg, while an empty one gets RopeTooShort alone.
            if (rope.listNote.Count < 2)
            {
                found.Add(new(LevelRule.RopeTooShort, record, $"listNote names {rope.listNote.Count} peg(s); a rope needs two"));
            }

            foreach (int peg in rope.listNote)
            {
                if (!pegIds.Contains(peg))
                {
                    found.Add(new(LevelRule.UnknownPeg, record, $"listNote names peg {peg}, which the file does not have"));
                }
            }
        }
    }

    private static void CheckHero(LevelData level, List<LevelViolation> found)
    {
        // -1 stands for no hero found, as 0 is a valid node index.
        int heroNode = -1;
        for (int i = 0; i < level.Nodes.Count; i++)
        {
            foreach (var record in level.Nodes[i].Objects)
            {
                if (IsHeroRecord(record))
                {
                    // The search goes on after a match, so the last hero record decides which node
                    // must carry the bubble: with heroes on nodes 1 and 4 of the list, node 4 is
                    // checked.
                    heroNode = i;
                }
            }
        }

        // Without a hero there is no node to search for a bubble, so NoHero is reported and
        // NoHeroBubble is not.
        if (heroNode < 0)
        {
            found.Add(new(LevelRule.NoHero, nameof(MapSaving.listNodeSave), "no object on any node has a template word beginning \"Hero\""));
            return;
        }

        foreach (var record in level.Nodes[heroNode].Objects)
        {
            if (IsBubbleRecord(record))
            {
                return;
            }
        }

        found.Add(new(LevelRule.NoHeroBubble, NodeRecord(level, heroNode), "the hero's node carries no power bubble record"));
    }

    /// <summary>
    /// Gives the list position as well as the id, because the position still singles out the node
    /// when two nodes share an id.
    /// </summary>
    private static string NodeRecord(LevelData level, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"{nameof(MapSaving.listNodeSave)}[{index}] (node {level.Nodes[index].Save.id})");

    private static string Indexed(string list, int index) => string.Create(CultureInfo.InvariantCulture, $"{list}[{index}]");
}
