/*
 * Starts a path or key level in the given session and reports differences between the live board
 * and the level data as problem lines. Check drives the run: a board that was not built ends it
 * with one problem, otherwise nodes, links, requirements and the hero are compared in turn and the
 * findings gather in one Problems collector. The rope check uses the same collector, rule names
 * and requirement comparison, so a change to them reaches both.
 */
using System.Globalization;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Commands;

/// <summary>Builds a path or key level through the game's builder in a headless session and compares the live board with its file.</summary>
public static class PathBuildCheck
{
    /// <summary>Rule of a level the builder refused or failed on.</summary>
    public const string BuildFailed = "BuildFailed";

    /// <summary>Rule of a live board whose nodes, links or requirements differ from the file.</summary>
    public const string BoardDiffers = "BoardDiffers";

    /// <summary>Rule of a live board whose group has no hero.</summary>
    public const string NoHeroOnBoard = "NoHeroOnBoard";

    private const int KeyMenuMode = 3;

    /// <summary>What is wrong with the board built from <paramref name="level"/> (number <paramref name="number"/>); empty when it matches its file.</summary>
    public static List<ValidateProblem> Check(PlaySession session, int number, LevelData level, LevelFileKind kind = LevelFileKind.Path)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(level);
        bool key = kind == LevelFileKind.Key;
        var problems = new Problems(number, level.Path, key ? GameModeName.Key : GameModeName.Path);
        // Keeps the log length from before the start, because the session may already have run
        // other levels: with 12 lines there, the search for a failure reason skips those 12 and
        // does not blame this level for an earlier error.
        int logged = session.Log.Count;
        session.StartLevel(number, key ? KeyMenuMode : GameModeName.PathMenuMode);
        // A board that is not of the expected type becomes null here and is reported as a failed
        // build, the same as no board at all.
        BaseBoard? board = key ? session.Game.Board as Game.Modes.Key.BoardKeyMode : session.Game.Board as BoardNode;
        if (board is null)
        {
            var reason = session.Log.Skip(logged).LastOrDefault(line => line.StartsWith("Level file ", StringComparison.Ordinal));
            problems.Add(BuildFailed, null, reason ?? (key ? "the builder made no key board" : "the builder made no path board"));
            return problems.Lines;
        }

        CompareNodes(board, level, problems);
        CompareRequirements(board.require, level, problems);
        // A missing hero node and a hero node without a hero both give null here, so either one is
        // reported.
        if (board.HeroNode?.strongHold.FirstHero is null)
        {
            problems.Add(NoHeroOnBoard, null, "the group's node has no hero figure");
        }

        return problems.Lines;
    }

    private static void CompareNodes(BaseBoard board, LevelData level, Problems problems)
    {
        if (board.listNodes.Count != level.Nodes.Count)
        {
            problems.Add(BoardDiffers, null, $"the board has {Text(board.listNodes.Count)} nodes, the file {Text(level.Nodes.Count)}");
        }

        // Walks the file's nodes and looks each one up by id, so a node that exists only on the
        // board shows up only through the count above.
        for (int i = 0; i < level.Nodes.Count; i++)
        {
            var save = level.Nodes[i].Save;
            var record = $"listNodeSave[{Text(i)}] (node {Text(save.id)})";
            if (board.listNodes.Find(n => n.nodeId == save.id) is not { } live)
            {
                problems.Add(BoardDiffers, record, "no such node on the board");
                continue;
            }

            if (live.power != save.power || live.status() != save.statusNode || (int)live.typePower != save.typePower)
            {
                problems.Add(BoardDiffers, record, $"built as power {Text(live.power)}, status {Text(live.status())}, kind {live.typePower}; the file says {Text(save.power)}, {Text(save.statusNode)}, {(PowerType)save.typePower}");
            }

            // Links are compared as sets, so order and repeats make no difference: [5,2,5] and
            // [2,5] both become [2,5] and match.
            var links = Links(live).Distinct().Order().ToList();
            var wanted = save.listConnections.Distinct().Order().ToList();
            if (!links.SequenceEqual(wanted))
            {
                problems.Add(BoardDiffers, record, $"built with links [{string.Join(",", links)}]; the file says [{string.Join(",", wanted)}]");
            }
        }
    }

    /// <summary>
    /// Circle and square nodes each have their own listConnect; another node type counts as having
    /// no links, so connections the file gives it are reported as a difference.
    /// </summary>
    private static IEnumerable<int> Links(BaseNode node) => node switch
    {
        NodeCircle circle => circle.listConnect.Select(n => n.nodeId),
        NodeSquare square => square.listConnect.Select(n => n.nodeId),
        _ => [],
    };

    /// <summary>Whether the board's requirements are the file's.</summary>
    internal static void CompareRequirements(RequireWin require, LevelData level, Problems problems)
    {
        var live = require.listRequire.Select(n => n.nodeId).Distinct().Order().ToList();
        var wanted = level.listRequire.Distinct().Order().ToList();
        if (!live.SequenceEqual(wanted))
        {
            problems.Add(BoardDiffers, "listRequire", $"built with requirements [{string.Join(",", live)}]; the file says [{string.Join(",", wanted)}]");
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The problem lines of one level file.</summary>
    internal sealed class Problems(int level, string file, string mode)
    {
        public List<ValidateProblem> Lines { get; } = [];

        public void Add(string rule, string? record, string problem) =>
            Lines.Add(new ValidateProblem(mode, level, file, rule, record, problem));
    }
}
