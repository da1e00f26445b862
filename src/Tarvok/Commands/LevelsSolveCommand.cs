using Tarvok.Engine.Core;
using System.Globalization;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Commands;

/// <summary>"levels solve": searches path levels exhaustively; one JSON line per level with a winning line and its losing choices; exit 1 if one cannot be won.</summary>
public sealed class LevelsSolveCommand : ICommand
{
    private static readonly string[] Valued = ["--mode", "--level"];
    private static readonly string[] Switches = [];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["levels", "solve"];

    /// <inheritdoc/>
    public string Synopsis => "levels solve [--mode path] [--level N]";

    /// <inheritdoc/>
    public string Summary =>
        "solve path level N, or every path level the content holds; prints {\"mode\",\"level\",\"winnable\",\"complete\",\"line\",\"length\",\"losingChoices\"} "
        + "per level; exit 1 if one is unwinnable";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, Switches);
        if (parsed.Error is null && parsed.Words.Count > 0)
        {
            return Refuse(context, $"Unexpected argument '{parsed.Words[0]}'.");
        }

        if (parsed.Error is not null || !parsed.TryNumber("--level", 0, LevelSchedule.LastLevel, -1, out int only))
        {
            return Refuse(context, parsed.Error!);
        }

        if (parsed.Value("--mode") is { } mode && mode != GameModeName.Path)
        {
            return Refuse(context, $"levels solve knows path levels only (--mode path), not '{mode}'.");
        }

        IReadOnlyList<int> levels = only >= 0 ? [only] : PlaySessionLevels.Present(context.Content, LevelFileKind.Path);
        if (levels.Count == 0)
        {
            return Refuse(context, $"No path level files under '{context.Content.Root}'.");
        }

        bool unreadable = false;
        bool unwinnable = false;
        foreach (int level in levels)
        {
            if (!TryPuzzle(context, level, out var puzzle))
            {
                unreadable = true;
                continue;
            }

            var result = PathSolver.Solve(puzzle);
            unwinnable |= !result.Winnable;
            JsonLines.Write(context.Out, new SolveLine(
                GameModeName.Path, level, result.Winnable, result.Complete, result.WinningTaps, result.WinningTaps.Count, result.LosingChoices));
        }

        return unreadable ? CommandTable.BadUsage : unwinnable ? CommandTable.Failure : CommandTable.Success;
    }

    private static bool TryPuzzle(CommandContext context, int level, out PathPuzzle puzzle)
    {
        puzzle = null!;
        var loaded = LevelLoader.Load(context.Content, LevelFileKind.Path, level);
        if (!loaded.IsLoaded)
        {
            context.Error.WriteLine(loaded.Error.Message);
            return false;
        }

        try
        {
            puzzle = PuzzleReader.Read(loaded.Level);
            return true;
        }
        catch (ArgumentException e)
        {
            context.Error.WriteLine($"Level {level.ToString(CultureInfo.InvariantCulture)} cannot be solved: {e.Message}");
            return false;
        }
    }

    private static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(LogText.OneLine(error));
        return CommandTable.BadUsage;
    }
}
