using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Commands;

/// <summary>"play": builds a path level headless on virtual time, taps nodes by id through the real input, prints one JSON line with the result.</summary>
public sealed class PlayCommand : ICommand
{
    /// <summary>Game seconds the level runs on after the last move, unless it ends sooner.</summary>
    public const double SettleSeconds = 10;

    /// <summary>The level number a level file given with --file is played as.</summary>
    public const int FileLevel = 1;

    private const int KeyMenuMode = 3;

    private static readonly string[] Valued = ["--mode", "--level", "--file", "--moves", "--taps", "--seed", "--save-dir"];
    private static readonly string[] Switches = ["--verbose"];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["play"];

    /// <inheritdoc/>
    public string Synopsis => "play [--mode path|key|rope] (--level N | --file PATH) [--moves ID,ID,... | R:E:P,...] [--seed S] [--save-dir DIR] [--verbose]";

    /// <inheritdoc/>
    public string Summary =>
        "play a path level headless: wait out the touch delay, tap the nodes by id, let it run up to 10 s of game time; "
        + "with --mode key the moves are key indices of the file's listKeys, each pulled once the board takes a pull; "
        + "with --mode rope, drag end E of rope R (its index in listRopes) onto peg P for each R:E:P; "
        + "prints {\"mode\",\"level\",\"outcome\",\"power\",\"moves\",\"gameSeconds\"}; --taps is another name for --moves; --verbose logs to stderr";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, Switches);
        if (parsed.Error is not null)
        {
            return Refuse(context, parsed.Error);
        }

        if (parsed.Value("--mode") is { } modeName && GameModeName.TryMenuMode(modeName, out int menu) && menu == GameModeName.RopeMenuMode)
        {
            return RopePlayCommand.Run(parsed, context);
        }

        if (!TryRequest(parsed, out var request, out var error))
        {
            return Refuse(context, error);
        }

        var kind = request.MenuMode == KeyMenuMode ? LevelFileKind.Key : LevelFileKind.Path;
        return PlayLevelOf(context, kind, request.Level, request.File, request.SaveDir, (content, saveDir) => Play(context, content, request, saveDir));
    }

    /// <summary>
    /// Prepares the save folder, then plays level <paramref name="level"/> of the kind from the content, or the user's
    /// <paramref name="file"/> staged as that level in a scratch copy of it; 2 with the reason when any of it fails.
    /// </summary>
    internal static int PlayLevelOf(CommandContext context, LevelFileKind kind, int level, string? file, string? saveFolder, Func<ContentStore, string?, int> play)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(play);
        string? saveDir = null;
        if (saveFolder is { } dir && !TryPrepareSave(dir, out saveDir, out var error))
        {
            return Refuse(context, error);
        }

        if (file is null)
        {
            var loaded = LevelLoader.Load(context.Content, kind, level);
            return loaded.IsLoaded ? play(context.Content, saveDir) : Refuse(context, loaded.Error.Message);
        }

        if (!UserFile.TryReadText(file, out var text, out error))
        {
            return Refuse(context, error);
        }

        var parsedFile = LevelLoader.Parse(text, file);
        if (!parsedFile.IsLoaded)
        {
            return Refuse(context, parsedFile.Error.Message);
        }

        try
        {
            using var scratch = ScratchContent.WithLevel(context.Content, kind, level, text);
            return play(scratch.Store, saveDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Error.WriteLine($"Cannot stage '{file}' for play: {e.Message}");
            return CommandTable.BadUsage;
        }
    }

    private static bool TryRequest(CommandArgs parsed, out PlayRequest request, out string error)
    {
        request = new PlayRequest(0, null, [], 1, null, false, GameModeName.PathMenuMode);
        if (parsed.Words.Count > 0)
        {
            error = $"Unexpected argument '{parsed.Words[0]}'.";
            return false;
        }

        int menuMode = GameModeName.PathMenuMode;
        if (parsed.Value("--mode") is { } mode && (!GameModeName.TryMenuMode(mode, out menuMode) || menuMode is not (GameModeName.PathMenuMode or KeyMenuMode)))
        {
            error = $"play knows path, key and rope levels (--mode path, key or rope), not '{mode}'.";
            return false;
        }

        var file = parsed.Value("--file");
        if ((parsed.Value("--level") is null) == (file is null))
        {
            error = "play needs --level N or --file PATH, and not both.";
            return false;
        }

        if (parsed.Value("--moves") is not null && parsed.Value("--taps") is not null)
        {
            error = "Give --moves or --taps, not both.";
            return false;
        }

        var option = parsed.Value("--taps") is null ? "--moves" : "--taps";
        if (!parsed.TryNumber("--level", 0, LevelSchedule.LastLevel, FileLevel, out int level)
            || !parsed.TryNumber("--seed", int.MinValue, int.MaxValue, 1, out int seed))
        {
            error = parsed.Error!;
            return false;
        }

        if (!MoveList.TryParse(parsed.Value(option), option, out var moves, out error))
        {
            return false;
        }

        request = new PlayRequest(level, file, moves, seed, parsed.Value("--save-dir"), parsed.Has("--verbose"), menuMode);
        return true;
    }

    /// <summary>The save folder a verb was given, made ready; false with the reason when it cannot be used.</summary>
    internal static bool TryPrepareSave(string dir, out string? saveDir, out string error)
    {
        error = string.Empty;
        saveDir = null;
        try
        {
            saveDir = SaveLocation.Prepare([SaveLocation.Option, dir]);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"Cannot use '{dir}' as the save folder: {e.Message}";
            return false;
        }
    }

    private static int Play(CommandContext context, ContentStore content, PlayRequest request, string? saveDir)
    {
        var log = new Logger();
        using var echo = request.Verbose ? log.Attach(context.Error.WriteLine) : null;
        using var session = PlaySession.Open(request.Seed, content, log, saveDir);
        session.StartLevel(request.Level, request.MenuMode);
        if (request.MenuMode == KeyMenuMode)
        {
            return PlayKey(context, session, request);
        }

        var moves = session.Moves;
        if (moves.Board is null)
        {
            context.Error.WriteLine($"Level {Text(request.Level)} could not be built: {BuildFailure(session)}");
            return CommandTable.BadUsage;
        }

        foreach (int id in request.Moves)
        {
            if (moves.FindNode(id) is null)
            {
                context.Error.WriteLine($"Level {Text(request.Level)} has no node {Text(id)}.");
                return CommandTable.BadUsage;
            }
        }

        moves.WaitUntilReady();
        moves.PlayAll(request.Moves);
        moves.RunOn(SettleSeconds);
        return Report(context, session, GameModeName.Path, request.Level, moves.Board?.currNode?.power ?? 0, moves.Started);
    }

    // Key indices are checked against the built board; each is pulled as a player's click once the board takes a pull.
    private static int PlayKey(CommandContext context, PlaySession session, PlayRequest request)
    {
        var pulls = session.Pulls;
        if (pulls.Board is not { } board)
        {
            context.Error.WriteLine($"Level {Text(request.Level)} could not be built: {BuildFailure(session)}");
            return CommandTable.BadUsage;
        }

        foreach (int index in request.Moves)
        {
            if (index >= board.listKeys.Count)
            {
                context.Error.WriteLine($"Level {Text(request.Level)} has no key {Text(index)}; it has {Text(board.listKeys.Count)}.");
                return CommandTable.BadUsage;
            }
        }

        int made = pulls.PullAll(request.Moves);
        session.Moves.RunOn(SettleSeconds);
        return Report(context, session, GameModeName.Key, request.Level, pulls.Board?.currNodeSquare?.power ?? 0, made);
    }

    /// <summary>Prints the line of a played level: mode, level, outcome, the hero's power, the moves that took effect and the game time run.</summary>
    internal static int Report(CommandContext context, PlaySession session, string mode, int level, int power, int moves)
    {
        bool? saved = session.Scene.Store is FileStore file ? SavedNow(session, file) : null;
        JsonLines.Write(context.Out, new PlayReport(mode, level, Outcome(session.Game.Manager.gameStatus()), power, moves, Math.Round(session.GameSecondsSinceStart, 3), saved));
        if (saved == false)
        {
            var reason = session.Log.FindLast(line => line.StartsWith("store: could not save", StringComparison.Ordinal));
            context.Error.WriteLine(LogText.OneLine($"The progress could not be saved in '{Path.GetDirectoryName(((FileStore)session.Scene.Store).FilePath)}': {reason ?? "the save file cannot be written"}"));
            return CommandTable.Failure;
        }

        return CommandTable.Success;
    }

    // A failed write keeps the changes pending, so whatever is still pending after one more try did not reach the disk.
    private static bool SavedNow(PlaySession session, FileStore file)
    {
        session.Scene.Store.Save();
        return !file.HasUnsavedChanges;
    }

    private static string Outcome(GameState state) => state switch
    {
        GameState.Win => "Win",
        GameState.Lose => "Lose",
        _ => "Playing",
    };

    /// <summary>The last log line that says why a level file was not built.</summary>
    internal static string BuildFailure(PlaySession session) =>
        session.Log.FindLast(line => line.StartsWith("Level file ", StringComparison.Ordinal)) ?? "see the log with --verbose";

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the reason and answers with the exit code of bad arguments.</summary>
    internal static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(LogText.OneLine(error));
        return CommandTable.BadUsage;
    }

    /// <summary>What the command line asked to play.</summary>
    private sealed record PlayRequest(int Level, string? File, List<int> Moves, int Seed, string? SaveDir, bool Verbose, int MenuMode);
}
