using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Fuzz;

/// <summary>
/// Runs inputs the way the game meets them, all in this process: a level file through the loader and validator, then
/// built and played headless with taps on open nodes; a save file opened, read, clamped and written again.
/// Must be used from one thread: the game's singletons are process-wide.
/// </summary>
public sealed class FuzzTrials : IDisposable
{
    /// <summary>The level number an input level is staged and played as: one the first-level lessons leave alone.</summary>
    public const int Level = 40;

    /// <summary>Most taps made on one level.</summary>
    public const int MaxTaps = 6;

    // A fresh session now and then, so one long run does not measure a pool grown by thousands of levels.
    private const int LevelsPerSession = 400;

    private readonly string root;
    private readonly ContentStore content;
    private readonly string saveFolder;
    private PlaySession? session;
    private int levelsInSession;

    /// <summary>Stages a scratch copy of <paramref name="shipped"/> to play inputs from.</summary>
    public FuzzTrials(ContentStore shipped)
    {
        ArgumentNullException.ThrowIfNull(shipped);
        root = Directory.CreateTempSubdirectory("tarvok-fuzz-").FullName;
        CopyFolder(shipped.Root, Path.Combine(root, "content"));
        content = new ContentStore(Path.Combine(root, "content"));
        saveFolder = Path.Combine(root, "save");
    }

    /// <summary>What the input came to, and for a crash or a soft-lock what was seen.</summary>
    public (FuzzOutcome Outcome, string Detail) Run(FuzzInput input, Random random)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(random);
        try
        {
            return input.IsSave ? RunSave(input) : RunLevel(input, random);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            DropSession();
            return (FuzzOutcome.Crash, LogText.OneLine($"{e.GetType().Name}: {e.Message} {e.StackTrace}", 4000));
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        DropSession();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A scratch folder left in the temp folder is harmless.
        }
    }

    private static LevelFileKind KindOf(string folder) =>
        Enum.GetValues<LevelFileKind>().First(k => FuzzInputs.Folder(k) == folder);

    private static int MenuMode(LevelFileKind kind) => kind switch
    {
        LevelFileKind.Rope => 2,
        LevelFileKind.Key => 3,
        _ => 1,
    };

    private static string? Fault(List<string> log, int from)
    {
        for (int i = from; i < log.Count; i++)
        {
            var line = log[i];
            if (line.StartsWith(GameManager.FaultLogPrefix, StringComparison.Ordinal) || line.StartsWith("Tween ", StringComparison.Ordinal) && line.Contains(" failed: ", StringComparison.Ordinal))
            {
                return line;
            }
        }

        return null;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private (FuzzOutcome, string) RunLevel(FuzzInput input, Random random)
    {
        var kind = KindOf(input.Kind);
        var path = LevelPaths.Of(kind, Level);
        var file = content.Resolve(path) + ".json";
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, input.Bytes);

        var loaded = LevelLoader.Load(content, path);
        if (!loaded.IsLoaded)
        {
            var message = loaded.Error.Message;
            return message.Contains('\n', StringComparison.Ordinal) || !message.Contains(path, StringComparison.Ordinal)
                ? (FuzzOutcome.Crash, "unclear error: " + LogText.OneLine(message))
                : (FuzzOutcome.CleanError, message);
        }

        var game = Session();
        int from = game.Log.Count;
        game.StartLevel(Level, MenuMode(kind));
        var outcome = kind switch
        {
            LevelFileKind.Key => PlayKey(game, random),
            LevelFileKind.Rope => PlayRope(game, loaded.Level, random),
            _ => PlayPath(game, random),
        };
        var fault = Fault(game.Log, from);

        // A result popup left open would take the next level's start for its own; the next input gets a fresh game.
        if (game.IsOver || fault is not null)
        {
            DropSession();
        }

        return fault is not null ? (FuzzOutcome.Crash, fault) : outcome;
    }

    private static (FuzzOutcome, string) NoBoard(PlaySession game)
    {
        var reason = game.Log.FindLast(l => l.StartsWith("Level file ", StringComparison.Ordinal));
        return reason is null ? (FuzzOutcome.Crash, "a level that loaded built no board and said nothing") : (FuzzOutcome.CleanError, reason);
    }

    private static (FuzzOutcome, string) Ended(PlaySession game) => game.Game.Manager.gameStatus() switch
    {
        GameState.Win => (FuzzOutcome.Win, string.Empty),
        GameState.Lose => (FuzzOutcome.Lose, string.Empty),
        _ => (FuzzOutcome.Playing, string.Empty),
    };

    // Up to four pulls of keys the board has, each once it takes a pull.
    private static (FuzzOutcome, string) PlayKey(PlaySession game, Random random)
    {
        if (game.Pulls.Board is not { } board)
        {
            return NoBoard(game);
        }

        int keys = board.listKeys.Count;
        game.Pulls.PullAll(keys == 0 ? [] : [.. Enumerable.Range(0, random.Next(1, 5)).Select(_ => random.Next(keys))]);
        game.Moves.RunOn(10);
        return Ended(game);
    }

    // Up to four drops of a rope end onto a peg of the file.
    private static (FuzzOutcome, string) PlayRope(PlaySession game, LevelData level, Random random)
    {
        if (game.RopeMoves.Board is not { } board)
        {
            return NoBoard(game);
        }

        var pegs = level.NoteLines.Select(p => p.id).ToList();
        var drops = board.listRopes.Count == 0 || pegs.Count == 0
            ? []
            : Enumerable.Range(0, random.Next(1, 5)).Select(_ => new RopeDrop(random.Next(board.listRopes.Count), random.Next(2), pegs[random.Next(pegs.Count)])).ToList();
        game.RopeMoves.PlayAll(drops);
        game.RopeMoves.RunOn(10);
        return Ended(game);
    }

    private static (FuzzOutcome, string) PlayPath(PlaySession game, Random random)
    {
        var moves = game.Moves;
        if (moves.Board is not { } board)
        {
            return NoBoard(game);
        }

        moves.WaitUntilReady();
        for (int tap = 0; tap < MaxTaps && moves.IsPlaying && !board.isOutcomeDecided; tap++)
        {
            if (!moves.IsReady())
            {
                return (FuzzOutcome.SoftLock, $"the board takes no tap after {tap} move(s)");
            }

            if (Pick(board, random) is not { } id || !moves.TapNow(id))
            {
                continue;
            }

            if (!moves.WaitForMove())
            {
                return (FuzzOutcome.SoftLock, $"move {tap + 1} (to node {id.ToString(CultureInfo.InvariantCulture)}) never resolved");
            }
        }

        moves.RunOn(10);
        return game.IsOver ? Ended(game)
            : board.isOutcomeDecided ? (FuzzOutcome.SoftLock, "the outcome was decided but the level never ended")
            : !moves.IsReady() ? (FuzzOutcome.SoftLock, "the level goes on but takes no tap: " + Flags(game, board))
            : (FuzzOutcome.Playing, string.Empty);
    }

    private static string Flags(PlaySession game, BoardNode board)
    {
        var manager = game.Game.Manager;
        return string.Create(CultureInfo.InvariantCulture, $"allowRun {manager.isAllowRun}, delayTouch {manager.IsDelayTouch}, checkTouch {board.checkTouch}, node {board.currNode?.nodeId}, power {board.currNode?.power}, last lines: {string.Join(" | ", game.Log.TakeLast(6))}");
    }

    // Mostly an open neighbour, sometimes any node, as a player's stray tap would be.
    private static int? Pick(BoardNode board, Random random)
    {
        var open = board.currNode?.listConnect.Where(n => n.status() > 0).ToList() ?? [];
        if (open.Count > 0 && random.Next(6) != 0)
        {
            return open[random.Next(open.Count)].nodeId;
        }

        return board.listNodes.Count > 0 ? board.listNodes[random.Next(board.listNodes.Count)].nodeId : null;
    }

    private (FuzzOutcome, string) RunSave(FuzzInput input)
    {
        if (Directory.Exists(saveFolder))
        {
            Directory.Delete(saveFolder, recursive: true);
        }

        Directory.CreateDirectory(saveFolder);
        File.WriteAllBytes(Path.Combine(saveFolder, FileStore.DefaultFileName), input.Bytes);
        var log = new Logger();
        var lines = log.Capture();
        var store = FileStore.Open(saveFolder, log);
        StoredRanges.Clamp(store, log);
        foreach (var key in new[] { StoreKeys.Gold, StoreKeys.Level, StoreKeys.LevelMapMove, StoreKeys.Crystal })
        {
            int value = store.GetInt(key, 0);
            if (value < 0 || value > StoredRanges.MaxCurrency)
            {
                return (FuzzOutcome.Crash, $"{key} reads {value.ToString(CultureInfo.InvariantCulture)} after clamping");
            }
        }

        store.SetInt(StoreKeys.Gold, store.GetInt(StoreKeys.Gold, 0) + 1);
        store.Save();
        if (!FileStore.Open(saveFolder, log).HasKey(StoreKeys.Gold))
        {
            return (FuzzOutcome.Crash, "the save written back does not read: " + string.Join(" | ", lines));
        }

        return (FuzzOutcome.SaveOpened, string.Empty);
    }

    private PlaySession Session()
    {
        if (session is not null && levelsInSession++ < LevelsPerSession)
        {
            return session;
        }

        DropSession();
        levelsInSession = 1;
        session = PlaySession.Open(seed: 1, content);
        return session;
    }

    private void DropSession()
    {
        session?.Dispose();
        session = null;
    }
}
