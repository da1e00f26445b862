using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Game.Board;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.GameScene;

/// <summary>A scratch content folder with small path levels written through the level writer.</summary>
public sealed class FixtureContent : IDisposable
{
    /// <summary>An empty content folder.</summary>
    public FixtureContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "tarvok-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "MapNodes"));
        Store = new ContentStore(Root);
    }

    /// <summary>The folder.</summary>
    public string Root { get; }

    /// <summary>The folder as a content store.</summary>
    public ContentStore Store { get; }

    /// <summary>A content folder holding the first fight (hero 10 against 5) as path levels 0, 1, 6, 10 and 11, and a fork (10 against 20 or 3) as level 2.</summary>
    public static FixtureContent Standard()
    {
        var content = new FixtureContent();
        foreach (int level in new[] { 0, 1, 6, 10, 11 })
        {
            content.Write(level, FirstFight());
        }

        content.Write(2, Fork());
        return content;
    }

    /// <summary>Hero 10 with two soldiers on node 0, joined to an enemy group of 5 on node 1.</summary>
    public static MapSaving FirstFight() => Map(
        "Defeat the enemies",
        [1],
        Node(0, 0f, -12f, 10, PowerType.Hero, [1], Figure("Hero", 0f, -12f), Figure("Army", -0.7f, -12.7f), Figure("Army", 0.7f, -12.7f), Bubble(0f, -12f)),
        Node(1, 0f, 12f, 5, PowerType.Enemy, [], Figure("Enemy", 0f, 12f), Bubble(0f, 12f)));

    /// <summary>Hero 10 on node 0 with a way to an enemy of 20 (node 1) and one of 3 (node 2); both must fall.</summary>
    public static MapSaving Fork() => Map(
        "Defeat the enemies",
        [1, 2],
        Node(0, 0f, -12f, 10, PowerType.Hero, [1, 2], Figure("Hero", 0f, -12f), Bubble(0f, -12f)),
        Node(1, -10f, 10f, 20, PowerType.Enemy, [], Figure("Enemy", -10f, 10f), Bubble(-10f, 10f)),
        Node(2, 10f, 10f, 3, PowerType.Enemy, [], Figure("Enemy", 10f, 10f), Bubble(10f, 10f)));

    /// <summary>Writes a path level file.</summary>
    public void Write(int level, MapSaving map) =>
        File.WriteAllText(Path.Combine(Root, "MapNodes", "Map " + level.ToString(CultureInfo.InvariantCulture) + ".json"), LevelWriter.Write(map));

    /// <summary>Writes a level file of any mode.</summary>
    public void Write(LevelFileKind kind, int level, MapSaving map)
    {
        var file = Path.Combine(Root, LevelPaths.Of(kind, level) + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, LevelWriter.Write(map));
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover scratch folder is harmless.
        }
    }

    public static MapSaving Map(string text, List<int> require, params NodeSave[] nodes) => new()
    {
        listNodeSave = [.. nodes.Select(LevelWriter.WriteRecord)],
        textRequire = text,
        listRequire = require,
    };

    public static NodeSave Node(int id, float x, float z, int power, PowerType kind, List<int> links, params ObjectSave[] objects)
    {
        var node = new NodeSave
        {
            nameObject = "NodeCircle",
            posX = x,
            posZ = z,
            scaX = 1f,
            scaY = 1f,
            scaZ = 1f,
            id = id,
            statusNode = 1,
            power = power,
            typePower = (int)kind,
            listConnections = links,
        };
        node.listObjectSave = [.. objects.Select(LevelWriter.WriteRecord)];
        return node;
    }

    public static ObjectSave Figure(string name, float x, float z) =>
        new() { nameObject = name, posX = x, posY = 10f, posZ = z, rotY = 180f, scaX = 1f, scaY = 1f, scaZ = 1f };

    public static ObjectSave Bubble(float x, float z) =>
        new() { nameObject = "Bubble_CHARACTER", posX = x, posY = 15.5f, posZ = z + 0.5f, scaX = 1f, scaY = 1f, scaZ = 1f };
}
