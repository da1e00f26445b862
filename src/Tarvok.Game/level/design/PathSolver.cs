namespace Tarvok.Game.Level.Design;

/// <summary>Exhaustive search of a path board: every reachable position once, then which of them can still reach a win.</summary>
public static class PathSolver
{
    /// <summary>Default cap on distinct positions; shipped boards stay far below it.</summary>
    public const int DefaultStateLimit = 400_000;

    /// <summary>Solves a board from its starting position.</summary>
    public static SolveResult Solve(PathPuzzle puzzle, int stateLimit = DefaultStateLimit)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        return MoveGraphSolver.Solve(new Taps(puzzle), stateLimit);
    }

    private sealed class Taps(PathPuzzle puzzle) : IMovePuzzle<PuzzleState>
    {
        public PuzzleState Start => PuzzleState.Start(puzzle);

        public void Moves(PuzzleState state, List<int> moves) => PathRules.LegalTaps(puzzle, state, moves);

        public (MoveOutcome Outcome, PuzzleState State) Play(PuzzleState state, int move)
        {
            var result = PathRules.Tap(puzzle, state, move);
            return (result.Outcome, result.State);
        }

        public int MoveId(int move) => puzzle.Nodes[move].Id;

        public int Power(PuzzleState state) => state.HeroPower;
    }
}
