namespace Tarvok.Commands;

/// <summary>One line of "levels generate": a level number and the file written for it.</summary>
public sealed record GeneratedLevel(int Level, string File);
