using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>Reads a parsed path level as the rules see it, recognising objects by the path builder's object table.</summary>
public static class PuzzleReader
{
    /// <summary>The board of a level; the hero's node is the node of the last hero record.</summary>
    /// <exception cref="ArgumentException">The level has no hero, a link names an unknown node, or a teleport has no exit.</exception>
    public static PathPuzzle Read(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var nodes = new List<PuzzleNode>(level.Nodes.Count);
        int? heroId = null;
        foreach (var node in level.Nodes)
        {
            var (content, links, heroHere) = Read(node, NameTables.PathMode.bossNames);
            heroId = heroHere ? node.Save.id : heroId;

            nodes.Add(new PuzzleNode(
                node.Save.id,
                (PowerType)node.Save.typePower,
                node.Save.power,
                node.Save.statusNode,
                content,
                [.. node.Save.listConnections],
                [.. links]));
        }

        return heroId is int hero
            ? new PathPuzzle(nodes, hero, level.listRequire)
            : throw new ArgumentException($"Level '{level.Path}' has no hero.", nameof(level));
    }

    /// <summary>What stands on a node by the object table with the mode's boss words, its device's links, and whether the hero stands there.</summary>
    public static (NodeContent Content, List<int> Links, bool Hero) Read(LevelNode node, IReadOnlyList<string> bossNames)
    {
        ArgumentNullException.ThrowIfNull(node);
        var content = NodeContent.Nothing;
        bool hero = false;
        foreach (var record in node.Objects)
        {
            hero |= LevelValidator.IsHeroRecord(record);
            content |= ContentOf(record, bossNames);
        }

        var links = node.Teleport?.listIdConn ?? [];
        if (links.Count > 0)
        {
            content |= DeviceOf(node.Teleport!.GetTemplateWord());
        }

        return (content, links, hero);
    }

    /// <summary>What one object record puts on its node, by the first row of the path builder's object table that it matches.</summary>
    public static NodeContent ContentOf(ObjectSave record) => ContentOf(record, NameTables.PathMode.bossNames);

    /// <summary>What one object record puts on its node, by the first row of the object table that it matches, with the mode's boss words.</summary>
    public static NodeContent ContentOf(ObjectSave record, IReadOnlyList<string> bossNames)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(bossNames);
        string word = record.GetTemplateWord();
        string name = record.nameObject;
        if (word.StartsWith("Toxic", StringComparison.Ordinal))
        {
            return NodeContent.Poison;
        }

        if (word.StartsWith("Antidote", StringComparison.Ordinal))
        {
            return NodeContent.Antidote;
        }

        if (word.StartsWith("Lightning", StringComparison.Ordinal))
        {
            return NodeContent.Lightning;
        }

        if (word.StartsWith("Hero", StringComparison.Ordinal) || NameTables.armyNames.Contains(word))
        {
            return NodeContent.Nothing;
        }

        if (bossNames.Contains(word) || NameTables.enemyNames.Contains(word))
        {
            return NodeContent.Fight;
        }

        if (NameTables.bubbleAliases.ContainsKey(word)
            || name.StartsWith("Bubble_HELP", StringComparison.Ordinal)
            || name.StartsWith("TutHand", StringComparison.Ordinal)
            || name.StartsWith("HandTut", StringComparison.Ordinal))
        {
            return NodeContent.Nothing;
        }

        if (NameTables.hostageNames.Contains(word))
        {
            return NodeContent.Hostages;
        }

        if (name.StartsWith("Princess", StringComparison.Ordinal))
        {
            return NodeContent.Nothing;
        }

        if (NameTables.itemNames.Contains(word))
        {
            return NodeContent.Items;
        }

        return NameTables.trapAliases.ContainsKey(word) ? NodeContent.Traps : NodeContent.Nothing;
    }

    /// <summary>The device a teleport-slot record carries, by its template word.</summary>
    public static NodeContent DeviceOf(string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        if (word.StartsWith("teleport", StringComparison.Ordinal))
        {
            return NodeContent.Teleport;
        }

        if (word.StartsWith("SwitchRoad", StringComparison.Ordinal))
        {
            return NodeContent.SwitchRoad;
        }

        return word.StartsWith("SwitchTrap", StringComparison.Ordinal) ? NodeContent.SwitchTrap : NodeContent.Nothing;
    }
}
