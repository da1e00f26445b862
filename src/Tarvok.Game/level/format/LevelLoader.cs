using Tarvok.Engine.Content;

namespace Tarvok.Game.Level;

/// <summary>Loads a level file from the content store into a whole parsed level, or a clear error naming the file.</summary>
public static class LevelLoader
{
    /// <summary>Loads and checks the level of a mode and number ("MapNodes/Map 7").</summary>
    public static LevelLoadResult Load(ContentStore content, LevelFileKind kind, int level) => Load(content, LevelPaths.Of(kind, level));

    /// <summary>Loads the resource at <paramref name="path"/>; with <paramref name="validate"/> a file that breaks a rule is refused.</summary>
    public static LevelLoadResult Load(ContentStore content, string path, bool validate = true)
    {
        ArgumentNullException.ThrowIfNull(content);
        string? text;
        try
        {
            text = content.TryLoadText(path);
        }
        catch (InvalidDataException e)
        {
            return Fail(path, LevelProblem.Unreadable, e.Message + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(path, LevelProblem.Missing, $"it cannot be read ({e.Message}).");
        }

        return text is null
            ? Fail(path, LevelProblem.Missing, $"no resource under '{content.Root}' (tried no extension, .json and .txt).")
            : Parse(text, path, validate);
    }

    /// <summary>Reads a level text that came from <paramref name="path"/>.</summary>
    public static LevelLoadResult Parse(string text, string path, bool validate = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        LevelData level;
        try
        {
            level = LevelData.From(LevelJson.ReadMap(text), path);
        }
        catch (LevelFormatException e)
        {
            return Fail(path, e.Problem, e.Message);
        }

        if (!validate)
        {
            return LevelLoadResult.Loaded(level);
        }

        var violations = LevelValidator.Validate(level);
        if (violations.Count == 0)
        {
            return LevelLoadResult.Loaded(level);
        }

        var detail = string.Join("; ", violations.Select(v => v.ToString()));
        return LevelLoadResult.Failed(new LevelLoadError(path, LevelProblem.BrokenInvariants, detail, violations));
    }

    private static LevelLoadResult Fail(string path, LevelProblem problem, string detail) =>
        LevelLoadResult.Failed(new LevelLoadError(path, problem, detail));
}
