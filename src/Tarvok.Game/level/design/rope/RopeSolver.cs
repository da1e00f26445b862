using System.Globalization;
using System.Text;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Level.Design;

/// <summary>
/// Breadth-first search over rope drops played through the real game headless: every position is reached by starting the
/// level and dragging rope ends onto pegs through the game's input, and read back from the live board. A position is the pegs
/// of every rope end with what is left on every note and the hero's note, power and poison.
/// </summary>
public sealed class RopeSolver
{
    /// <summary>Default cap on drops tried; shipped levels stay far below it.</summary>
    public const int DefaultTryLimit = 600;

    /// <summary>Frame length the search plays at; lines found are replayed at the game's own frame length.</summary>
    public const float SearchFrameSeconds = 1f / 30f;

    /// <summary>Game seconds a drop may take to play out before the position counts as stuck.</summary>
    public const double SettleSeconds = 20;

    private readonly PlaySession session;
    private readonly int level;
    private readonly int tryLimit;
    private readonly Dictionary<(int From, int To), bool> lies = [];

    private RopeSolver(PlaySession session, int level, int tryLimit)
    {
        this.session = session;
        this.level = level;
        this.tryLimit = tryLimit;
    }

    /// <summary>Solves rope level <paramref name="level"/> of the session's content; null when the level cannot be built.</summary>
    public static RopeSolveResult? Solve(PlaySession session, int level, int tryLimit = DefaultTryLimit)
    {
        ArgumentNullException.ThrowIfNull(session);
        float frame = session.Host.FrameSeconds;
        session.Host.FrameSeconds = SearchFrameSeconds;
        try
        {
            var result = new RopeSolver(session, level, tryLimit).Search();
            if (result is null || !result.Winnable)
            {
                return result;
            }

            if (ReplayWins(session, level, result.Line, frame))
            {
                return Replayed(result);
            }

            // The coarse frames told a different story than the real ones: search again at the real frame length.
            session.Host.FrameSeconds = frame;
            var exact = new RopeSolver(session, level, tryLimit).Search();
            return exact is { Winnable: true } && ReplayWins(session, level, exact.Line, frame) ? Replayed(exact) : exact;
        }
        finally
        {
            session.Host.FrameSeconds = frame;
        }
    }

    /// <summary>Plays the drops the way the play verb does and reports whether the level was won.</summary>
    public static bool ReplayWins(PlaySession session, int level, IReadOnlyList<RopeDrop> drops, float frameSeconds)
    {
        ArgumentNullException.ThrowIfNull(session);
        float frame = session.Host.FrameSeconds;
        session.Host.FrameSeconds = frameSeconds;
        try
        {
            return RopeReplay.Play(session, level, drops).Outcome == GameState.Win;
        }
        finally
        {
            session.Host.FrameSeconds = frame;
        }
    }

    private static RopeSolveResult Replayed(RopeSolveResult result) =>
        new(result.Winnable, result.Complete, result.Steps, result.States) { Replayed = true };

    private RopeSolveResult? Search()
    {
        if (Reach([]) is not { Board: not null } start)
        {
            return null;
        }

        var positions = new List<Position> { new([], start.Key, start.Ropes, start.Free, -1, default) };
        var seen = new HashSet<string> { start.Key };
        var losing = new Dictionary<int, List<RopeDrop>>();
        int tries = 0;
        bool complete = true;
        for (int at = 0; at < positions.Count; at++)
        {
            var position = positions[at];
            (RopeDrop Drop, int Power)? win = null;
            foreach (var drop in Drops(position))
            {
                if (tries >= tryLimit)
                {
                    complete = false;
                    break;
                }

                tries++;
                var reached = Reach([.. position.Drops, drop]);
                switch (reached?.Outcome)
                {
                    case GameState.Win:
                        win ??= (drop, reached.Power);
                        break;
                    case GameState.Lose:
                        (losing.TryGetValue(at, out var list) ? list : losing[at] = []).Add(drop);
                        break;
                    case GameState.Playing when reached.Ready && seen.Add(reached.Key):
                        positions.Add(new Position([.. position.Drops, drop], reached.Key, reached.Ropes, reached.Free, at, drop) { Power = reached.Power });
                        break;
                }
            }

            if (win is { } found)
            {
                return new RopeSolveResult(true, true, Line(positions, at, found, losing), positions.Count);
            }

            if (!complete)
            {
                break;
            }
        }

        return new RopeSolveResult(false, complete, [], positions.Count);
    }

    private static List<RopeSolveStep> Line(List<Position> positions, int last, (RopeDrop Drop, int Power) win, Dictionary<int, List<RopeDrop>> losing)
    {
        var steps = new List<RopeSolveStep> { new(win.Drop, win.Power, losing.GetValueOrDefault(last) ?? []) };
        for (int at = last; positions[at].Parent >= 0; at = positions[at].Parent)
        {
            var position = positions[at];
            steps.Add(new RopeSolveStep(position.Via, position.Power, losing.GetValueOrDefault(position.Parent) ?? []));
        }

        steps.Reverse();
        return steps;
    }

    // Every end of every rope onto every free peg it can lie straight to from its other end.
    private IEnumerable<RopeDrop> Drops(Position position)
    {
        for (int rope = 0; rope < position.Ropes.Length; rope++)
        {
            for (int end = 0; end < 2; end++)
            {
                int fixedPeg = position.Ropes[rope][1 - end];
                foreach (int peg in position.Free)
                {
                    if (peg != position.Ropes[rope][end] && lies.GetValueOrDefault((fixedPeg, peg)))
                    {
                        yield return new RopeDrop(rope, end, peg);
                    }
                }
            }
        }
    }

    // Starts the level, plays the drops and reads the board once the last one has played out.
    private Reached? Reach(IReadOnlyList<RopeDrop> drops)
    {
        session.StartLevel(level, RopeReplay.MenuMode);
        var moves = session.RopeMoves;
        if (moves.Board is not { } board)
        {
            return null;
        }

        if (lies.Count == 0)
        {
            LearnLies(board);
        }

        foreach (var drop in drops)
        {
            if (!moves.WaitUntilReady() || !moves.IsPlaying || !moves.DropNow(drop))
            {
                return new Reached(board, GameState.Playing, false, string.Empty, [], [], 0);
            }
        }

        bool ready = RunUntil(() => moves.IsReady() || !moves.IsPlaying, PlaySessionRopeMoves.ReadyTimeout);
        if (!ready)
        {
            RunUntil(() => !moves.IsPlaying, SettleSeconds);
        }

        var state = session.Game.Manager.gameStatus();
        return new Reached(board, state, ready && state == GameState.Playing, Key(board), Ropes(board), FreePegs(board), board.currNode?.power ?? 0);
    }

    private bool RunUntil(Func<bool> condition, double gameSeconds)
    {
        var time = session.Scene.Time;
        double end = time.Time + gameSeconds;
        while (!condition())
        {
            if (time.Time >= end)
            {
                return false;
            }

            session.Host.Step();
        }

        return true;
    }

    // Walls never move, so whether a rope can lie between two pegs is learnt once per level.
    private void LearnLies(BaseGrid board)
    {
        var controller = board.GetComponent<RopeController>();
        var pegs = Pegs(board);
        foreach (var from in pegs)
        {
            foreach (var to in pegs)
            {
                lies[(from.id, to.id)] = from != to && controller is not null && controller.CanLie(from.Transform, to.Transform);
            }
        }
    }

    private static List<NoteLine> Pegs(BaseGrid board) =>
        [.. board.listOb4Pool.Select(t => t.GetComponent<NoteLine>()).OfType<NoteLine>().Where(p => p.IsActiveAndEnabled)];

    private static int[][] Ropes(BaseGrid board) =>
        [.. board.listRopes.Select(r => r.startPoint.Select(p => p.GetComponent<NoteLine>()?.id ?? -1).ToArray())];

    private static int[] FreePegs(BaseGrid board) => [.. Pegs(board).Where(p => p.IsFree).Select(p => p.id).Order()];

    private static string Key(BaseGrid board)
    {
        var key = new StringBuilder();
        foreach (var rope in Ropes(board))
        {
            key.Append(string.Join('-', rope)).Append('|');
        }

        foreach (var note in board.listNodes)
        {
            key.Append(CultureInfo.InvariantCulture, $"{note.nodeId}:{(int)note.typePower}:{note.power};");
        }

        key.Append(CultureInfo.InvariantCulture, $"@{board.currNode?.nodeId}:{board.currNode?.power}:{board.isPoisoned}");
        return key.ToString();
    }

    private sealed record Reached(BaseGrid? Board, GameState Outcome, bool Ready, string Key, int[][] Ropes, int[] Free, int Power);

    private sealed record Position(List<RopeDrop> Drops, string Key, int[][] Ropes, int[] Free, int Parent, RopeDrop Via)
    {
        public int Power { get; init; }
    }
}
