using System.Globalization;
using System.Text.RegularExpressions;
using Tarvok.Engine.Content;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Game.Flow;

/// <summary>The level files a content folder holds, by kind and number, and the busiest path level among them.</summary>
public static partial class PlaySessionLevels
{
    /// <summary>The level numbers of a kind that the content folder holds a file for ("Map 7", "Map 7.json" or "Map 7.txt"), ascending.</summary>
    public static IReadOnlyList<int> Present(ContentStore content, LevelFileKind kind)
    {
        ArgumentNullException.ThrowIfNull(content);
        var prefix = LevelPaths.Prefix(kind);
        var folder = Path.Combine(content.Root, prefix[..prefix.IndexOf('/', StringComparison.Ordinal)]);
        var levels = new SortedSet<int>();
        if (!Directory.Exists(folder))
        {
            return [];
        }

        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var match = LevelFileName().Match(Path.GetFileName(file));
            if (match.Success
                && int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int level)
                && level <= LevelSchedule.LastLevel)
            {
                levels.Add(level);
            }
        }

        return [.. levels];
    }

    /// <summary>The level of a kind (path unless given) with the most nodes and objects on them (the lower number on a tie), or null when none reads.</summary>
    public static int? Busiest(ContentStore content, LevelFileKind kind = LevelFileKind.Path)
    {
        int? busiest = null;
        int most = -1;
        foreach (int level in Present(content, kind))
        {
            var loaded = LevelLoader.Load(content, kind, level);
            if (!loaded.IsLoaded)
            {
                continue;
            }

            int count = Crowd(loaded.Level);
            if (count > most)
            {
                most = count;
                busiest = level;
            }
        }

        return busiest;
    }

    /// <summary>Nodes plus everything standing on them, plus the board's loose items, traps and keys.</summary>
    public static int Crowd(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        int count = level.Nodes.Count + level.Items.Count + level.Traps.Count + level.Keys.Count;
        foreach (var node in level.Nodes)
        {
            count += node.Objects.Count;
        }

        return count;
    }

    [GeneratedRegex(@"^Map (\d{1,4})(\.json|\.txt)?$", RegexOptions.CultureInvariant)]
    private static partial Regex LevelFileName();
}
