using System.Globalization;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Commands;

/// <summary>"levels solve": searches path levels exhaustively and prints each winning line with its losing choices; exit 1 if one cannot be won.</summary>
public sealed class LevelsSolveCommand : ICommand
{
    private static readonly string[] Valued = [];
    private static readonly string[] Switches = ["--all", "--steps"];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["levels", "solve"];

    /// <inheritdoc/>
    public string Synopsis => "levels solve N... | --all [--steps]";

    /// <inheritdoc/>
    public string Summary => "find each path level's winning taps and count the losing choices on the way; exit 1 if one is unwinnable";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, Switches);
        if (parsed.Error is not null)
        {
            return Refuse(context, parsed.Error);
        }

        var levels = new List<int>();
        foreach (var word in parsed.Words)
        {
            if (!CommandArgs.ParseNumber(word, 0, LevelSchedule.LastLevel, out int level))
            {
                return Refuse(context, $"Level numbers run from 0 to {LevelSchedule.LastLevel.ToString(CultureInfo.InvariantCulture)}, not '{word}'.");
            }

            levels.Add(level);
        }

        if (parsed.Has("--all") == (levels.Count > 0))
        {
            return Refuse(context, "Give level numbers or --all.");
        }

        if (parsed.Has("--all"))
        {
            levels.AddRange(Enumerable.Range(0, LevelSchedule.LastLevel + 1));
        }

        int failed = 0;
        foreach (int level in levels)
        {
            failed += Solve(context, level, parsed.Has("--steps")) ? 0 : 1;
        }

        if (levels.Count > 1)
        {
            context.Out.WriteLine($"{(levels.Count - failed).ToString(CultureInfo.InvariantCulture)} of {levels.Count.ToString(CultureInfo.InvariantCulture)} levels winnable");
        }

        return failed == 0 ? CommandTable.Success : CommandTable.Failure;
    }

    private static bool Solve(CommandContext context, int level, bool steps)
    {
        var path = LevelPaths.Of(LevelFileKind.Path, level);
        var loaded = LevelLoader.Load(context.Content, path);
        if (!loaded.IsLoaded)
        {
            context.Out.WriteLine($"{path}: {loaded.Error.Message}");
            return false;
        }

        PathPuzzle puzzle;
        try
        {
            puzzle = PuzzleReader.Read(loaded.Level);
        }
        catch (ArgumentException e)
        {
            context.Out.WriteLine($"{path}: {e.Message}");
            return false;
        }

        var result = PathSolver.Solve(puzzle);
        context.Out.WriteLine(SolveReport.Line(path, result));
        if (steps)
        {
            foreach (var line in SolveReport.Steps(result))
            {
                context.Out.WriteLine("  " + line);
            }
        }

        return result.Winnable;
    }

    private static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(error);
        return CommandTable.BadUsage;
    }
}
