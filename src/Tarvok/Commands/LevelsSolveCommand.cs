/*
 * Searches path or key levels for a win and prints a JSON line for each one solved; rope levels
 * are handed over to RopeLevelsSolve. Run picks one level or those the content holds, and TrySolve
 * loads, converts and solves them one at a time. A level that cannot be read or solved is reported
 * and skipped, so the rest still run. Two flags gathered on the way decide the exit code at the
 * end.
 */
using Tarvok.Engine.Core;
using System.Globalization;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;

namespace Tarvok.Commands;

/// <summary>"levels solve": searches path, key or rope levels exhaustively; one JSON line per level with a winning line and its losing choices; exit 1 if one cannot be won.</summary>
public sealed class LevelsSolveCommand : ICommand
{
    private static readonly string[] Valued = ["--mode", "--level"];
    private static readonly string[] Switches = [];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["levels", "solve"];

    /// <inheritdoc/>
    public string Synopsis => "levels solve [--mode path|key|rope] [--level N]";

    /// <inheritdoc/>
    public string Summary =>
        "solve level N of the mode (default path), or every level of it the content holds; prints {\"mode\",\"level\",\"winnable\",\"complete\",\"line\",\"length\",\"losingChoices\"} "
        + "per level (a key level's line names keys by their index in listKeys; a rope level's line is drops R:E:P, played through the game, "
        + "with \"positions\", \"replayed\" and the \"losing\" drops beside each); exit 1 if one is unwinnable";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, Switches);
        if (parsed.Error is null && parsed.Words.Count > 0)
        {
            return Refuse(context, $"Unexpected argument '{parsed.Words[0]}'.");
        }

        // Covers parse errors and a bad level number at once. Without --level the result is -1,
        // which the tests below read as no single level.
        if (parsed.Error is not null || !parsed.TryNumber("--level", 0, LevelSchedule.LastLevel, -1, out int only))
        {
            return Refuse(context, parsed.Error!);
        }

        string mode = parsed.Value("--mode") ?? GameModeName.Path;
        if (mode == GameModeName.Rope)
        {
            return RopeLevelsSolve.Run(context, only);
        }

        if (mode is not (GameModeName.Path or GameModeName.Key))
        {
            return Refuse(context, $"levels solve knows path, key and rope levels (--mode path, key or rope), not '{mode}'.");
        }

        var kind = mode == GameModeName.Key ? LevelFileKind.Key : LevelFileKind.Path;
        // A requested level is not checked for presence here; if it cannot be loaded, TrySolve
        // reports that. Level 0 is a real level, hence the comparison with >= 0.
        IReadOnlyList<int> levels = only >= 0 ? [only] : PlaySessionLevels.Present(context.Content, kind);
        // Without this the loop would have nothing to do and the run would end as a success.
        if (levels.Count == 0)
        {
            return Refuse(context, $"No {mode} level files under '{context.Content.Root}'.");
        }

        bool unreadable = false;
        bool unwinnable = false;
        foreach (int level in levels)
        {
            // TrySolve has already written the reason to the error output, so noting the failure
            // is enough.
            if (TrySolve(context, kind, level) is not { } result)
            {
                unreadable = true;
                continue;
            }

            // Once true it stays true, whatever later levels give.
            unwinnable |= !result.Winnable;
            JsonLines.Write(context.Out, new SolveLine(
                mode, level, result.Winnable, result.Complete, result.WinningTaps, result.WinningTaps.Count, result.LosingChoices));
        }

        // Unreadable outranks unwinnable: if one level fails to load and another cannot be won,
        // the exit code is 2, not 1.
        return unreadable ? CommandTable.BadUsage : unwinnable ? CommandTable.Failure : CommandTable.Success;
    }

    /// <summary>
    /// Loads one level and solves it with the reader and solver of its kind. Null means it could
    /// not be done and the error output says why; a level that was searched but cannot be won still
    /// gives a result.
    /// </summary>
    private static SolveResult? TrySolve(CommandContext context, LevelFileKind kind, int level)
    {
        var loaded = LevelLoader.Load(context.Content, kind, level);
        if (!loaded.IsLoaded)
        {
            context.Error.WriteLine(loaded.Error.Message);
            return null;
        }

        // An ArgumentException from the reader or the solver is taken as a fault of this level
        // alone. Other exceptions end the run.
        try
        {
            return kind == LevelFileKind.Key
                ? KeySolver.Solve(KeyPuzzleReader.Read(loaded.Level))
                : PathSolver.Solve(PuzzleReader.Read(loaded.Level));
        }
        catch (ArgumentException e)
        {
            context.Error.WriteLine($"Level {level.ToString(CultureInfo.InvariantCulture)} cannot be solved: {e.Message}");
            return null;
        }
    }

    private static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(LogText.OneLine(error));
        return CommandTable.BadUsage;
    }
}
