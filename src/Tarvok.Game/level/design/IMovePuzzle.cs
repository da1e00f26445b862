namespace Tarvok.Game.Level.Design;

/// <summary>A puzzle as the exhaustive solver sees it: a start, the moves open in a position, and where each leads.</summary>
/// <typeparam name="TState">A position; equal positions must compare and hash equal.</typeparam>
public interface IMovePuzzle<TState>
    where TState : class, IEquatable<TState>
{
    /// <summary>The starting position.</summary>
    TState Start { get; }

    /// <summary>Fills <paramref name="moves"/> with the moves open in a position, in the order the solver tries them.</summary>
    void Moves(TState state, List<int> moves);

    /// <summary>The outcome of a move and the position after it; the given position is left unchanged.</summary>
    (MoveOutcome Outcome, TState State) Play(TState state, int move);

    /// <summary>The id a winning line reports for a move (a node id, a key index).</summary>
    int MoveId(int move);

    /// <summary>The hero's power in a position.</summary>
    int Power(TState state);
}
