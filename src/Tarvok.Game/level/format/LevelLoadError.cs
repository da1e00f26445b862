using Tarvok.Engine.Core;

namespace Tarvok.Game.Level;

/// <summary>Why a level file could not be read or built, naming the file and the problem.</summary>
public sealed class LevelLoadError
{
    /// <summary>An error about the file at <paramref name="path"/>.</summary>
    public LevelLoadError(string path, LevelProblem problem, string detail, IReadOnlyList<LevelViolation>? violations = null)
    {
        Path = path;
        Problem = problem;
        Detail = detail;
        Violations = violations ?? [];
    }

    /// <summary>The resource path ("MapNodes/Map 7").</summary>
    public string Path { get; }

    /// <summary>The kind of problem.</summary>
    public LevelProblem Problem { get; }

    /// <summary>What is wrong and where.</summary>
    public string Detail { get; }

    /// <summary>Each broken rule, for <see cref="LevelProblem.BrokenInvariants"/>.</summary>
    public IReadOnlyList<LevelViolation> Violations { get; }

    /// <summary>One line for the log and the player-facing report.</summary>
    public string Message => LogText.OneLine(Problem switch
    {
        LevelProblem.Missing => $"Level file '{Path}' is missing: {Detail}",
        LevelProblem.Unreadable => $"Level file '{Path}' cannot be read: {Detail}",
        LevelProblem.DoesNotParse => $"Level file '{Path}' does not parse: {Detail}",
        LevelProblem.WrongShape => $"Level file '{Path}' has the wrong shape: {Detail}",
        _ => $"Level file '{Path}' breaks {Violations.Count} rule(s): {Detail}",
    });

    /// <inheritdoc/>
    public override string ToString() => Message;
}
