/*
 * Decides whether a puzzle can be won and, if so, produces a shortest winning line. Solve first
 * has Explore number the reachable positions and record the moves between them, up to the limit.
 * DistancesToWin then walks those edges backwards from the winning moves, and WinningLine follows
 * falling distances from the start. The three steps share one Graph, where a position's index also
 * addresses its edges and its distance, and index 0 is the start.
 */
namespace Tarvok.Game.Level.Design;

/// <summary>Exhaustive search of a puzzle: every reachable position once, then which of them can still reach a win.</summary>
/// <remarks>
/// Positions can repeat through moves that undo each other, so results are not memoised depth-first;
/// the whole reachable graph is built and the winning positions are found backwards from the winning moves.
/// </remarks>
public static class MoveGraphSolver
{
    /// <summary>
    /// Terminals are negative so that an edge's child can be told from a position index by its sign
    /// alone.
    /// </summary>
    private const int WinTerminal = -1;
    private const int LoseTerminal = -2;

    /// <summary>Solves a puzzle from its starting position, examining at most <paramref name="stateLimit"/> distinct positions.</summary>
    public static SolveResult Solve<TState>(IMovePuzzle<TState> puzzle, int stateLimit)
        where TState : class, IEquatable<TState>
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var graph = Explore(puzzle, stateLimit);
        var distance = DistancesToWin(graph);
        // A win found in a cut-off graph is still real, but no win proves the puzzle unwinnable
        // only when the graph is complete.
        bool winnable = distance[0] > 0;
        var steps = winnable ? WinningLine(puzzle, graph, distance) : [];
        return new SolveResult(winnable, graph.Complete, steps, graph.States.Count);
    }

    /// <summary>
    /// The state list doubles as the work queue: new positions are appended while the index loop
    /// advances, so a foreach over it would throw. The start is stored whatever the limit.
    /// </summary>
    private static Graph<TState> Explore<TState>(IMovePuzzle<TState> puzzle, int stateLimit)
        where TState : class, IEquatable<TState>
    {
        var graph = new Graph<TState>();
        graph.Add(puzzle.Start);
        var moves = new List<int>();
        for (int at = 0; at < graph.States.Count; at++)
        {
            var state = graph.States[at];
            puzzle.Moves(state, moves);
            var edges = graph.Edges[at];
            foreach (int move in moves)
            {
                var (outcome, after) = puzzle.Play(state, move);
                int child = outcome switch
                {
                    MoveOutcome.Win => WinTerminal,
                    MoveOutcome.Lose => LoseTerminal,
                    _ => graph.Find(after),
                };
                if (child == Graph<TState>.Missing)
                {
                    if (graph.States.Count >= stateLimit)
                    {
                        graph.Complete = false;
                        // Only the edge to the unseen position is dropped; later moves may still
                        // end the game or reach known positions.
                        continue;
                    }

                    child = graph.Add(after);
                }

                edges.Add(new Edge(move, child));
            }
        }

        return graph;
    }

    // Backward breadth-first search: distance[s] is the fewest moves from s to a win, 0 when s cannot win.
    private static int[] DistancesToWin<TState>(Graph<TState> graph)
        where TState : class, IEquatable<TState>
    {
        int count = graph.States.Count;
        var distance = new int[count];
        var parents = new List<int>[count];
        var queue = new Queue<int>();
        for (int s = 0; s < count; s++)
        {
            foreach (var edge in graph.Edges[s])
            {
                if (edge.Child >= 0)
                {
                    (parents[edge.Child] ??= []).Add(s);
                }
                else if (edge.Child == WinTerminal && distance[s] == 0)
                {
                    distance[s] = 1;
                    queue.Enqueue(s);
                }
            }
        }

        while (queue.Count > 0)
        {
            int s = queue.Dequeue();
            if (parents[s] is not { } from)
            {
                continue;
            }

            foreach (int p in from)
            {
                // Zero means not reached yet. The queue yields distances in rising order, so the
                // first value set is the smallest: a parent of a position at 1 gets 2.
                if (distance[p] == 0)
                {
                    distance[p] = distance[s] + 1;
                    queue.Enqueue(p);
                }
            }
        }

        return distance;
    }

    /// <summary>
    /// Needs a start with a distance above 0. Each step lowers the distance by one, so a start at 3
    /// gives exactly three steps.
    /// </summary>
    private static List<SolveStep> WinningLine<TState>(IMovePuzzle<TState> puzzle, Graph<TState> graph, int[] distance)
        where TState : class, IEquatable<TState>
    {
        var steps = new List<SolveStep>();
        int at = 0;
        while (true)
        {
            var losing = new List<int>();
            Edge chosen = default;
            bool found = false;
            // The scan goes on after a choice is made, because the losing moves must be collected
            // from all edges; among equally short moves the first one is kept.
            foreach (var edge in graph.Edges[at])
            {
                bool wins = edge.Child == WinTerminal || (edge.Child >= 0 && distance[edge.Child] > 0);
                if (!wins)
                {
                    losing.Add(puzzle.MoveId(edge.Move));
                    continue;
                }

                if (!found && IsStepTowardWin(edge, distance, distance[at]))
                {
                    chosen = edge;
                    found = true;
                }
            }

            // The move is played again because a winning edge stores no position, yet the step
            // reports the power after it.
            var after = puzzle.Play(graph.States[at], chosen.Move).State;
            steps.Add(new SolveStep(puzzle.MoveId(chosen.Move), puzzle.Power(after), losing));
            if (chosen.Child == WinTerminal)
            {
                return steps;
            }

            at = chosen.Child;
        }
    }

    /// <summary>
    /// At distance 1 only the terminal counts, since a child with distance 0 is one that cannot
    /// win.
    /// </summary>
    private static bool IsStepTowardWin(Edge edge, int[] distance, int here) =>
        here == 1 ? edge.Child == WinTerminal : edge.Child >= 0 && distance[edge.Child] == here - 1;

    private readonly record struct Edge(int Move, int Child);

    private sealed class Graph<TState>
        where TState : class, IEquatable<TState>
    {
        public const int Missing = int.MinValue;

        /// <summary>
        /// Stored positions must not change afterwards, or their hash would no longer find them.
        /// </summary>
        private readonly Dictionary<TState, int> index = [];

        public List<TState> States { get; } = [];

        public List<List<Edge>> Edges { get; } = [];

        public bool Complete { get; set; } = true;

        public int Find(TState state) => index.TryGetValue(state, out int at) ? at : Missing;

        /// <summary>
        /// Call only after Find returns Missing, as a duplicate key throws. Both lists grow
        /// together to keep their indexes aligned.
        /// </summary>
        public int Add(TState state)
        {
            int at = States.Count;
            States.Add(state);
            Edges.Add([]);
            index.Add(state, at);
            return at;
        }
    }
}
