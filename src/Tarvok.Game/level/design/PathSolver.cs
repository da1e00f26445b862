namespace Tarvok.Game.Level.Design;

/// <summary>Exhaustive search of a path board: every reachable position once, then which of them can still reach a win.</summary>
/// <remarks>
/// Positions can repeat through switches that reopen each other, so results are not memoised depth-first;
/// the whole reachable graph is built and the winning positions are found backwards from the winning moves.
/// </remarks>
public static class PathSolver
{
    /// <summary>Default cap on distinct positions; shipped boards stay far below it.</summary>
    public const int DefaultStateLimit = 400_000;

    private const int WinTerminal = -1;
    private const int LoseTerminal = -2;

    /// <summary>Solves a board from its starting position.</summary>
    public static SolveResult Solve(PathPuzzle puzzle, int stateLimit = DefaultStateLimit)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var graph = Explore(puzzle, stateLimit);
        var distance = DistancesToWin(graph);
        bool winnable = distance[0] > 0;
        var steps = winnable ? WinningLine(puzzle, graph, distance) : [];
        return new SolveResult(winnable, graph.Complete, steps, graph.States.Count);
    }

    private static Graph Explore(PathPuzzle puzzle, int stateLimit)
    {
        var graph = new Graph();
        graph.Add(PuzzleState.Start(puzzle));
        var taps = new List<int>();
        for (int at = 0; at < graph.States.Count; at++)
        {
            var state = graph.States[at];
            PathRules.LegalTaps(puzzle, state, taps);
            var edges = graph.Edges[at];
            foreach (int tap in taps)
            {
                var result = PathRules.Tap(puzzle, state, tap);
                int child = result.Outcome switch
                {
                    MoveOutcome.Win => WinTerminal,
                    MoveOutcome.Lose => LoseTerminal,
                    _ => graph.Find(result.State),
                };
                if (child == Graph.Missing)
                {
                    if (graph.States.Count >= stateLimit)
                    {
                        graph.Complete = false;
                        continue;
                    }

                    child = graph.Add(result.State);
                }

                edges.Add(new Edge(tap, child));
            }
        }

        return graph;
    }

    // Backward breadth-first search: distance[s] is the fewest taps from s to a win, 0 when s cannot win.
    private static int[] DistancesToWin(Graph graph)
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
                if (distance[p] == 0)
                {
                    distance[p] = distance[s] + 1;
                    queue.Enqueue(p);
                }
            }
        }

        return distance;
    }

    private static List<SolveStep> WinningLine(PathPuzzle puzzle, Graph graph, int[] distance)
    {
        var steps = new List<SolveStep>();
        int at = 0;
        while (true)
        {
            var losing = new List<int>();
            Edge chosen = default;
            bool found = false;
            foreach (var edge in graph.Edges[at])
            {
                bool wins = edge.Child == WinTerminal || (edge.Child >= 0 && distance[edge.Child] > 0);
                if (!wins)
                {
                    losing.Add(puzzle.Nodes[edge.Tap].Id);
                    continue;
                }

                if (!found && IsStepTowardWin(edge, distance, distance[at]))
                {
                    chosen = edge;
                    found = true;
                }
            }

            var after = PathRules.Tap(puzzle, graph.States[at], chosen.Tap).State;
            steps.Add(new SolveStep(puzzle.Nodes[chosen.Tap].Id, after.HeroPower, losing));
            if (chosen.Child == WinTerminal)
            {
                return steps;
            }

            at = chosen.Child;
        }
    }

    private static bool IsStepTowardWin(Edge edge, int[] distance, int here) =>
        here == 1 ? edge.Child == WinTerminal : edge.Child >= 0 && distance[edge.Child] == here - 1;

    private readonly record struct Edge(int Tap, int Child);

    private sealed class Graph
    {
        public const int Missing = int.MinValue;

        private readonly Dictionary<PuzzleState, int> index = [];

        public List<PuzzleState> States { get; } = [];

        public List<List<Edge>> Edges { get; } = [];

        public bool Complete { get; set; } = true;

        public int Find(PuzzleState state) => index.TryGetValue(state, out int at) ? at : Missing;

        public int Add(PuzzleState state)
        {
            int at = States.Count;
            States.Add(state);
            Edges.Add([]);
            index.Add(state, at);
            return at;
        }
    }
}
