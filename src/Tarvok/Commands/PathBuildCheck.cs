using System.Globalization;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Commands;

/// <summary>Builds a path level through the game's builder in a headless session and compares the live board with its file.</summary>
public static class PathBuildCheck
{
    /// <summary>Rule of a level the builder refused or failed on.</summary>
    public const string BuildFailed = "BuildFailed";

    /// <summary>Rule of a live board whose nodes, links or requirements differ from the file.</summary>
    public const string BoardDiffers = "BoardDiffers";

    /// <summary>Rule of a live board whose group has no hero.</summary>
    public const string NoHeroOnBoard = "NoHeroOnBoard";

    /// <summary>What is wrong with the board built from <paramref name="level"/> (number <paramref name="number"/>); empty when it matches its file.</summary>
    public static List<ValidateProblem> Check(PlaySession session, int number, LevelData level)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(level);
        var problems = new Problems(number, level.Path);
        int logged = session.Log.Count;
        session.StartLevel(number, GameModeName.PathMenuMode);
        if (session.Game.Board is not BoardNode board)
        {
            var reason = session.Log.Skip(logged).LastOrDefault(line => line.StartsWith("Level file ", StringComparison.Ordinal));
            problems.Add(BuildFailed, null, reason ?? "the builder made no path board");
            return problems.Lines;
        }

        CompareNodes(board, level, problems);
        CompareRequirements(board, level, problems);
        if (board.currNode?.strongHold.FirstHero is null)
        {
            problems.Add(NoHeroOnBoard, null, "the group's node has no hero figure");
        }

        return problems.Lines;
    }

    private static void CompareNodes(BoardNode board, LevelData level, Problems problems)
    {
        if (board.listNodes.Count != level.Nodes.Count)
        {
            problems.Add(BoardDiffers, null, $"the board has {Text(board.listNodes.Count)} nodes, the file {Text(level.Nodes.Count)}");
        }

        for (int i = 0; i < level.Nodes.Count; i++)
        {
            var save = level.Nodes[i].Save;
            var record = $"listNodeSave[{Text(i)}] (node {Text(save.id)})";
            if (board.listNodes.Find(n => n.nodeId == save.id) is not NodeCircle live)
            {
                problems.Add(BoardDiffers, record, "no such node on the board");
                continue;
            }

            if (live.power != save.power || live.status() != save.statusNode || (int)live.typePower != save.typePower)
            {
                problems.Add(BoardDiffers, record, $"built as power {Text(live.power)}, status {Text(live.status())}, kind {live.typePower}; the file says {Text(save.power)}, {Text(save.statusNode)}, {(PowerType)save.typePower}");
            }

            var links = live.listConnect.Select(n => n.nodeId).Distinct().Order().ToList();
            var wanted = save.listConnections.Distinct().Order().ToList();
            if (!links.SequenceEqual(wanted))
            {
                problems.Add(BoardDiffers, record, $"built with links [{string.Join(",", links)}]; the file says [{string.Join(",", wanted)}]");
            }
        }
    }

    private static void CompareRequirements(BoardNode board, LevelData level, Problems problems)
    {
        var live = board.require.listRequire.Select(n => n.nodeId).Distinct().Order().ToList();
        var wanted = level.listRequire.Distinct().Order().ToList();
        if (!live.SequenceEqual(wanted))
        {
            problems.Add(BoardDiffers, "listRequire", $"built with requirements [{string.Join(",", live)}]; the file says [{string.Join(",", wanted)}]");
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The problem lines of one level file.</summary>
    private sealed class Problems(int level, string file)
    {
        public List<ValidateProblem> Lines { get; } = [];

        public void Add(string rule, string? record, string problem) =>
            Lines.Add(new ValidateProblem(GameModeName.Path, level, file, rule, record, problem));
    }
}
