namespace Tarvok.Commands;

/// <summary>One line of "levels solve": whether the level can be won, one shortest winning line, its length and the losing choices along it.</summary>
/// <param name="Complete">Every reachable position was searched; false when the search stopped at its limit.</param>
public sealed record SolveLine(string Mode, int Level, bool Winnable, bool Complete, IReadOnlyList<int> Line, int Length, int LosingChoices);
