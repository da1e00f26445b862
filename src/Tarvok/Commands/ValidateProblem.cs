namespace Tarvok.Commands;

/// <summary>One line of "levels validate": the level file, the rule it breaks, the record concerned (if one is) and what is wrong.</summary>
public sealed record ValidateProblem(string Mode, int Level, string File, string Rule, string? Record, string Problem);
