namespace Tarvok.Game.Level;

/// <summary>A level text that does not parse or has the wrong shape, with the place inside the file ("listNodeSave[2].posX").</summary>
public sealed class LevelFormatException : Exception
{
    /// <summary>An error of the given kind at a place in the file.</summary>
    public LevelFormatException(LevelProblem problem, string where, string detail, Exception? inner = null)
        : base($"{where}: {detail}", inner)
    {
        Problem = problem;
        Where = where;
        Detail = detail;
    }

    /// <summary><see cref="LevelProblem.DoesNotParse"/> or <see cref="LevelProblem.WrongShape"/>.</summary>
    public LevelProblem Problem { get; }

    /// <summary>Where in the file: the root ("$"), a field, or a list element and its field.</summary>
    public string Where { get; }

    /// <summary>What is wrong there.</summary>
    public string Detail { get; }
}
