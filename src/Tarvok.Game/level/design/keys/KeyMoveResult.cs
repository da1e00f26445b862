namespace Tarvok.Game.Level.Design.Keys;

/// <summary>The result of one pull: its outcome, why it lost, the board after it, and the squares the hero went for in order.</summary>
/// <param name="LostFight">The square of the fight that lost the level, or -1.</param>
/// <param name="LostMargin">The hero's power minus the alliance sum in that fight (0 or less).</param>
/// <param name="Seconds">Roughly the game time the turn takes, until the board takes the next pull or the level ends.</param>
public readonly record struct KeyMoveResult(
    MoveOutcome Outcome,
    KeyLoss Loss,
    KeyState State,
    IReadOnlyList<int> Resolved,
    int LostFight = -1,
    long LostMargin = 0,
    float Seconds = 0);
