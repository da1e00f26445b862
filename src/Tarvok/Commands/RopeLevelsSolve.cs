/*
 * Runs the solver over one rope level or over those the content holds, and prints a JSON line for
 * each level that could be searched. One session serves the levels in turn. A level that cannot be
 * loaded or built does not stop the run; it sets a flag, and the flags decide the exit code at the
 * end.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Commands;

/// <summary>"levels solve --mode rope": searches rope levels through the game headless and replays every line found.</summary>
public static class RopeLevelsSolve
{
    /// <summary>Solves level <paramref name="only"/>, or every rope level of the content when it is negative.</summary>
    public static int Run(CommandContext context, int only)
    {
        ArgumentNullException.ThrowIfNull(context);
        IReadOnlyList<int> levels = only >= 0 ? [only] : PlaySessionLevels.Present(context.Content, LevelFileKind.Rope);
        if (levels.Count == 0)
        {
            context.Error.WriteLine($"No rope level files under '{context.Content.Root}'.");
            return CommandTable.BadUsage;
        }

        bool unreadable = false;
        bool unwinnable = false;
        using var session = PlaySession.Open(seed: 1, content: context.Content);
        foreach (int level in levels)
        {
            var loaded = LevelLoader.Load(context.Content, LevelFileKind.Rope, level);
            if (!loaded.IsLoaded)
            {
                context.Error.WriteLine(loaded.Error.Message);
                unreadable = true;
                continue;
            }

            if (RopeSolver.Solve(session, level) is not { } result)
            {
                context.Error.WriteLine($"Rope level {level} cannot be built.");
                unreadable = true;
                continue;
            }

            // The exit code follows Replayed, not Winnable, so a level whose line did not replay
            // fails the run even when it is marked winnable.
            bool replayed = result.Replayed;
            unwinnable |= !replayed;
            JsonLines.Write(context.Out, new RopeSolveLine(
                GameModeName.Rope, level, result.Winnable, result.Complete, [.. result.Line.Select(d => d.ToString())], result.Line.Count, result.LosingDrops, result.States, replayed,
                [.. result.Steps.Select(s => (IReadOnlyList<string>)[.. s.Losing.Select(d => d.ToString())])]));
        }

        // Unreadable outranks unwinnable: if level 3 cannot be loaded and level 4 does not replay,
        // the result is BadUsage.
        return unreadable ? CommandTable.BadUsage : unwinnable ? CommandTable.Failure : CommandTable.Success;
    }
}
