/*
 * Turns a command line into a headless rope game and reports it in three stages. Run refuses a bad
 * request before a session opens, then hands Play to PlayCommand.PlayLevelOf as a callback, which
 * supplies the content and save folder to play with. Play starts the level, checks the drops
 * against the built board, performs them in the order given and lets the game run on before
 * reporting. Errors come back as text from the parsing methods and are written by the caller.
 */
using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Commands;

/// <summary>"play --mode rope": builds a rope level headless on virtual time, drags rope ends onto pegs through the real input, prints one JSON line.</summary>
public static class RopePlayCommand
{
    /// <summary>Game seconds the level runs on after the last drop, unless it ends sooner.</summary>
    public const double SettleSeconds = 10;

    /// <summary>Plays the request; 0 when it ran, 2 on bad arguments or unreadable files.</summary>
    public static int Run(CommandArgs parsed, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        ArgumentNullException.ThrowIfNull(context);
        if (!TryRequest(parsed, out var request, out var error))
        {
            return PlayCommand.Refuse(context, error);
        }

        return PlayCommand.PlayLevelOf(context, LevelFileKind.Rope, request.Level, request.File, request.SaveDir, (content, saveDir) => Play(context, content, request, saveDir));
    }

    /// <summary>Reads "R:E:P,…"; empty text gives no drops.</summary>
    public static bool TryParseDrops(string? text, out List<RopeDrop> drops, out string error)
    {
        // Both outputs are set first, so blank text succeeds with an empty list. On a bad part the
        // list keeps the drops read before it, so callers should use it only on true.
        drops = [];
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }

        // Split keeps empty parts, so a trailing comma hands one more, empty part to
        // RopeDrop.TryParse instead of being ignored here.
        foreach (var part in text.Split(','))
        {
            if (!RopeDrop.TryParse(part, out var drop))
            {
                error = $"--moves needs rope drops R:E:P (rope index, end 0 or 1, peg id) separated by commas, not '{part}'.";
                return false;
            }

            drops.Add(drop);
        }

        return true;
    }

    private static bool TryRequest(CommandArgs parsed, out RopeRequest request, out string error)
    {
        // The early returns need the out value assigned; this one holds no real request and is
        // replaced on success.
        request = new RopeRequest(0, null, [], 1, null, false);
        if (parsed.Words.Count > 0)
        {
            error = $"Unexpected argument '{parsed.Words[0]}'.";
            return false;
        }

        var file = parsed.Value("--file");
        // The two null tests are equal when both options are missing or both are given, so one
        // comparison catches both mistakes.
        if ((parsed.Value("--level") is null) == (file is null))
        {
            error = "play needs --level N or --file PATH, and not both.";
            return false;
        }

        if (parsed.Value("--taps") is not null)
        {
            error = "--taps taps path nodes; rope drops go in --moves.";
            return false;
        }

        // With --file alone, the level falls back to PlayCommand.FileLevel; a missing --seed gives
        // 1. The error text is read only after one of these calls has failed.
        if (!parsed.TryNumber("--level", 0, LevelSchedule.LastLevel, PlayCommand.FileLevel, out int level)
            || !parsed.TryNumber("--seed", int.MinValue, int.MaxValue, 1, out int seed))
        {
            error = parsed.Error!;
            return false;
        }

        if (!TryParseDrops(parsed.Value("--moves"), out var drops, out error))
        {
            return false;
        }

        request = new RopeRequest(level, file, drops, seed, parsed.Value("--save-dir"), parsed.Has("--verbose"));
        return true;
    }

    private static int Play(CommandContext context, ContentStore content, RopeRequest request, string? saveDir)
    {
        var log = new Logger();
        // Locals are disposed in reverse order, so the session closes while the echo is still
        // attached and its last log lines can reach the error output. A null echo is simply not
        // disposed.
        using var echo = request.Verbose ? log.Attach(context.Error.WriteLine) : null;
        using var session = PlaySession.Open(request.Seed, content, log, saveDir);
        session.StartLevel(request.Level, GameModeName.RopeMenuMode);
        var drops = session.RopeMoves;
        if (drops.Board is null)
        {
            context.Error.WriteLine($"Level {Text(request.Level)} could not be built: {PlayCommand.BuildFailure(session)}");
            return CommandTable.BadUsage;
        }

        // The whole list is checked before the first drop is played, so an unknown rope, end or
        // peg late in the list stops the command with no move made.
        foreach (var drop in request.Drops)
        {
            if (!drops.Knows(drop))
            {
                context.Error.WriteLine($"Level {Text(request.Level)} has no rope {Text(drop.Rope)} with end {Text(drop.End)} or no peg {Text(drop.Peg)}.");
                return CommandTable.BadUsage;
            }
        }

        drops.PlayAll(request.Drops);
        drops.RunOn(SettleSeconds);
        // The board is looked up again because the run may have changed it; without a board or a
        // current node the reported power is 0.
        return PlayCommand.Report(context, session, GameModeName.Rope, request.Level, drops.Board?.currNode?.power ?? 0, drops.Taken);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the command line asked to play.</summary>
    private sealed record RopeRequest(int Level, string? File, List<RopeDrop> Drops, int Seed, string? SaveDir, bool Verbose);
}
