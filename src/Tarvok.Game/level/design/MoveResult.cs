namespace Tarvok.Game.Level.Design;

/// <summary>The result of one tap: its outcome, why it lost, and the board after it (the state before for an illegal tap).</summary>
public readonly record struct MoveResult(MoveOutcome Outcome, LossReason Loss, PuzzleState State);
