/*
 * Starts a rope level in the given session and reports where the live grid departs from what is
 * expected: cells, requirements, pegs, rope ends and the hero. It follows the same steps as the
 * path check and shares its problem collector, rule names and requirement comparison. The level
 * has to be started before anything is compared, and the check stops after one problem when no
 * grid came up.
 */
using System.Globalization;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Commands;

/// <summary>Builds a rope level through the game's builder in a headless session and compares the live board with its file.</summary>
public static class RopeBuildCheck
{
    /// <summary>What is wrong with the board built from <paramref name="level"/> (number <paramref name="number"/>); empty when it matches its file.</summary>
    public static List<ValidateProblem> Check(PlaySession session, int number, LevelData level)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(level);
        var problems = new PathBuildCheck.Problems(number, level.Path, GameModeName.Rope);
        // Lines logged before this start are skipped when looking for the reason, so an earlier
        // level's failure in the same session is not reported for this one.
        int logged = session.Log.Count;
        session.StartLevel(number, GameModeName.RopeMenuMode);
        if (session.Game.Manager.GameBoard is not BaseGrid board)
        {
            var reason = session.Log.Skip(logged).LastOrDefault(line => line.StartsWith("Level file ", StringComparison.Ordinal));
            problems.Add(PathBuildCheck.BuildFailed, null, reason ?? "the builder made no rope board");
            return problems.Lines;
        }

        CompareCells(board, level, problems);
        PathBuildCheck.CompareRequirements(board.require, level, problems);
        ComparePegs(board, level, problems);
        if (board.currNode?.strongHold.FirstHero is null)
        {
            problems.Add(PathBuildCheck.NoHeroOnBoard, null, "the group's cell has no hero figure");
        }

        return problems.Lines;
    }

    private static void CompareCells(BaseGrid board, LevelData level, PathBuildCheck.Problems problems)
    {
        if (board.listNodes.Count != level.Nodes.Count)
        {
            problems.Add(PathBuildCheck.BoardDiffers, null, $"the board has {Text(board.listNodes.Count)} cells, the file {Text(level.Nodes.Count)}");
        }

        // Goes through the file's cells by id, so a surplus cell on the board is noticed only by
        // the count above.
        for (int i = 0; i < level.Nodes.Count; i++)
        {
            var save = level.Nodes[i].Save;
            var record = $"listNodeSave[{Text(i)}] (cell {Text(save.id)})";
            var live = board.listNodes.Find(n => n.nodeId == save.id);
            if (live is null)
            {
                problems.Add(PathBuildCheck.BoardDiffers, record, "no such cell on the board");
            }
            else if (live.power != save.power || (int)live.typePower != save.typePower)
            {
                problems.Add(PathBuildCheck.BoardDiffers, record, $"built as power {Text(live.power)}, kind {live.typePower}; the file says {Text(save.power)}, {(PowerType)save.typePower}");
            }
        }
    }

    // Every peg a rope names is taken, every other one free, and each rope's ends stand on its two pegs.
    private static void ComparePegs(BaseGrid board, LevelData level, PathBuildCheck.Problems problems)
    {
        // The first two entries of a rope's listNote count as its pegs: ropes [4,7] and [2,9] give
        // the taken set {2,4,7,9}, and peg 5 must then be free.
        var taken = level.Ropes.SelectMany(r => r.listNote.Take(2)).ToHashSet();
        foreach (var placed in board.listOb4Pool)
        {
            // Pool objects that carry no NoteLine are not pegs and are passed over.
            if (placed.GetComponent<NoteLine>() is not { } peg)
            {
                continue;
            }

            int wanted = taken.Contains(peg.id) ? NoteLine.Taken : NoteLine.Free;
            if (peg.status != wanted)
            {
                problems.Add(PathBuildCheck.BoardDiffers, $"peg {Text(peg.id)}", $"built with status {Text(peg.status)}; the ropes make it {Text(wanted)}");
            }
        }

        for (int i = 0; i < board.listRopes.Count; i++)
        {
            var rope = board.listRopes[i];
            for (int end = 0; end < 2; end++)
            {
                // Each end is measured against the live rope's own start point, not against the
                // file. A gap of up to 0.001 passes, which leaves room for float rounding; an end
                // without a handle, or a rope without exactly two start points, is not checked.
                if (rope.note[end] is { } handle && rope.startPoint.Length == 2 && System.Numerics.Vector3.Distance(handle.Position, rope.startPoint[end].Position) > 1e-3f)
                {
                    problems.Add(PathBuildCheck.BoardDiffers, $"listRopes[{Text(i)}]", $"end {Text(end)} does not stand on its peg");
                }
            }
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
