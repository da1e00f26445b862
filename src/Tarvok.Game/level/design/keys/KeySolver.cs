namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Exhaustive search over the pull orders of a key board: a shortest winning order with its losing pulls, or the proof that none exists.</summary>
public static class KeySolver
{
    /// <summary>Default cap on distinct positions; shipped boards stay far below it.</summary>
    public const int DefaultStateLimit = 400_000;

    /// <summary>Solves a board from its starting position; the line names keys by their index in the file.</summary>
    public static SolveResult Solve(KeyPuzzle puzzle, int stateLimit = DefaultStateLimit)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        return MoveGraphSolver.Solve(new Pulls(puzzle), stateLimit);
    }

    private sealed class Pulls(KeyPuzzle puzzle) : IMovePuzzle<KeyState>
    {
        public KeyState Start => KeyState.Start(puzzle);

        public void Moves(KeyState state, List<int> moves) => KeyRules.OpenKeys(puzzle, state, moves);

        public (MoveOutcome Outcome, KeyState State) Play(KeyState state, int move)
        {
            var result = KeyRules.Pull(puzzle, state, move);
            return (result.Outcome, result.State);
        }

        public int MoveId(int move) => move;

        public int Power(KeyState state) => state.HeroPower;
    }
}
