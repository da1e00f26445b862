namespace Tarvok.Commands;

/// <summary>One line of "levels solve --mode rope": whether the level can be won, a shortest winning line of drops "R:E:P", its length and the losing drops along it.</summary>
/// <param name="Complete">Every reachable position was tried; false when the search stopped at its limit.</param>
/// <param name="Replayed">The line was played again through the game the way the play verb plays it, and won.</param>
/// <param name="Losing">For each drop of the line, the other drops from the same position after which the level is lost.</param>
public sealed record RopeSolveLine(string Mode, int Level, bool Winnable, bool Complete, IReadOnlyList<string> Line, int Length, int LosingChoices, int Positions, bool Replayed, IReadOnlyList<IReadOnlyList<string>> Losing);
