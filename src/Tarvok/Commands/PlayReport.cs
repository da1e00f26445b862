namespace Tarvok.Commands;

/// <summary>The line "play" prints: the level, how it stands, the hero's power, the taps that started a move, and the game time run.</summary>
public sealed record PlayReport(string Mode, int Level, string Outcome, int Power, int Moves, double GameSeconds);
