/*
 * Checks level files and prints a JSON line per problem found. Run turns --mode and --level into
 * kinds and level numbers, opens one PlaySession that all build checks share, and passes each
 * level to Check. Check loads the file first and goes on to the build check of its kind only when
 * loading succeeded. Finding no level at all is itself a problem, so an empty content folder does
 * not pass.
 */
using Tarvok.Engine.Core;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Commands;

/// <summary>
/// "levels validate": reads every level file of every mode the content holds and checks the format's rules; path levels
/// and rope levels are also built through the game's builders headless and compared with their file. One JSON line per problem; exit 1 on any.
/// </summary>
public sealed class LevelsValidateCommand : ICommand
{
    /// <summary>Rule of a content folder that holds no level file at all.</summary>
    public const string NoLevels = "NoLevels";

    private static readonly string[] Valued = ["--mode", "--level"];
    private static readonly string[] Switches = ["--verbose"];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["levels", "validate"];

    /// <inheritdoc/>
    public string Synopsis => "levels validate [--mode path|key|rope] [--level N] [--verbose]";

    /// <inheritdoc/>
    public string Summary =>
        "check every level file of every mode (or of --mode; --level N alone is path level N); path and rope levels are also built headless "
        + "and compared with their file; "
        + "prints {\"mode\",\"level\",\"file\",\"rule\",\"record\",\"problem\"} per problem; exit 1 on any";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, Switches);
        if (parsed.Error is null && parsed.Words.Count > 0)
        {
            return Refuse(context, $"Unexpected argument '{parsed.Words[0]}'.");
        }

        // With -1 as the fallback, "only >= 0" below means that --level was given.
        if (parsed.Error is not null || !parsed.TryNumber("--level", 0, LevelSchedule.LastLevel, -1, out int only))
        {
            return Refuse(context, parsed.Error!);
        }

        // Needs to know whether one level was asked for, because that changes which kinds a
        // missing --mode stands for.
        if (!TryKinds(parsed.Value("--mode"), only >= 0, out var kinds))
        {
            return Refuse(context, $"--mode needs path, key or rope, not '{parsed.Value("--mode")}'.");
        }

        var log = new Logger();
        // Sends the game's log to the error output, away from the JSON lines. Without --verbose
        // this is null, which a using declaration accepts.
        using var echo = parsed.Has("--verbose") ? log.Attach(context.Error.WriteLine) : null;
        // Declared after the echo and so disposed before it, which keeps the echo attached while
        // the session closes. The seed is fixed, not an option.
        using var session = kinds.Length > 0 ? PlaySession.Open(seed: 1, context.Content, log) : null;
        int files = 0;
        int problems = 0;
        foreach (var kind in kinds)
        {
            IReadOnlyList<int> levels = only >= 0 ? [only] : PlaySessionLevels.Present(context.Content, kind);
            foreach (int level in levels)
            {
                // Counted before loading, so a requested level that the content lacks is reported
                // by Check as a load problem and not as NoLevels.
                files++;
                foreach (var problem in Check(context, session, kind, level))
                {
                    problems++;
                    JsonLines.Write(context.Out, problem);
                }
            }
        }

        // Also reached when --mode names a kind without levels, even if the content holds levels
        // of other kinds.
        if (files == 0)
        {
            problems++;
            // The problem belongs to no level, so the mode is empty, the level is -1 and the
            // content root stands in the file field.
            JsonLines.Write(context.Out, new ValidateProblem(string.Empty, -1, context.Content.Root, NoLevels, null, "the content folder holds no level file"));
        }

        // A file that cannot be loaded is a finding here and gives 1, unlike in "levels solve",
        // where it gives 2.
        return problems == 0 ? CommandTable.Success : CommandTable.Failure;
    }

    /// <summary>
    /// Returns the problems of one level, empty when there are none. A failed load ends the check
    /// early, as there is no level to build.
    /// </summary>
    private static List<ValidateProblem> Check(CommandContext context, PlaySession? session, LevelFileKind kind, int level)
    {
        var path = LevelPaths.Of(kind, level);
        var mode = Name(kind);
        var loaded = LevelLoader.Load(context.Content, path);
        if (!loaded.IsLoaded)
        {
            var error = loaded.Error;
            // A load error without rule violations gives a single line, with its own problem kind
            // as the rule. One that carries violations gives a line for each.
            if (error.Violations.Count == 0)
            {
                return [new ValidateProblem(mode, level, path, error.Problem.ToString(), null, error.Message)];
            }

            return [.. error.Violations.Select(v => new ValidateProblem(mode, level, path, v.Rule.ToString(), v.Record, v.Problem))];
        }

        // Key levels share the path build check, which is told the kind.
        return (session, kind) switch
        {
            (not null, LevelFileKind.Path or LevelFileKind.Key) => PathBuildCheck.Check(session, level, loaded.Level, kind),
            (not null, LevelFileKind.Rope) => RopeBuildCheck.Check(session, level, loaded.Level),
            _ => [],
        };
    }

    // One level number names a path level unless a mode is given.
    private static bool TryKinds(string? text, bool oneLevel, out LevelFileKind[] kinds)
    {
        // Arms are tried from the top, so the oneLevel case has to stand before the plain null.
        // "--level 12" alone checks path level 12, "--mode key --level 12" checks key level 12,
        // and neither option checks all three kinds.
        kinds = text switch
        {
            null when oneLevel => [LevelFileKind.Path],
            null => [LevelFileKind.Path, LevelFileKind.Key, LevelFileKind.Rope],
            GameModeName.Path => [LevelFileKind.Path],
            GameModeName.Key => [LevelFileKind.Key],
            GameModeName.Rope => [LevelFileKind.Rope],
            _ => [],
        };
        // An empty array marks an unknown mode; "main" and menu numbers end up here too.
        return kinds.Length > 0;
    }

    /// <summary>
    /// The reverse of TryKinds for output lines. Path is the fallback arm, so a further kind would
    /// be printed as path until it gets its own arm.
    /// </summary>
    private static string Name(LevelFileKind kind) => kind switch
    {
        LevelFileKind.Key => GameModeName.Key,
        LevelFileKind.Rope => GameModeName.Rope,
        _ => GameModeName.Path,
    };

    private static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(LogText.OneLine(error));
        return CommandTable.BadUsage;
    }
}
