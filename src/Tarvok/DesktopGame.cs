using Tarvok.Engine.Audio;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Audio;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Storage;
using Tarvok.Engine.Threading;
using Tarvok.Game;
using Tarvok.Game.Audio.Clips;
using Tarvok.Game.Flow;
using Tarvok.Scripting;

namespace Tarvok;

/// <summary>The game on the desktop: the sound device with the game's clips, the saved game, the composed scene and its window.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly IAudioBackend? audio;
    private readonly VirtualTimerSource? timers;
    private readonly IDisposable? logFile;

    private DesktopGame(TarvokGame game, IAudioBackend? audio, VirtualTimerSource? timers, IDisposable? logFile, string? saveDir)
    {
        SaveDir = saveDir;
        Game = game;
        this.audio = audio;
        this.timers = timers;
        this.logFile = logFile;
    }

    /// <summary>Name of the log file written in the save folder.</summary>
    public const string LogFileName = "tarvok.log";

    /// <summary>The window host, once opened with <see cref="Open"/>.</summary>
    public DesktopHost Host { get; private set; } = null!;

    /// <summary>The composed game.</summary>
    public TarvokGame Game { get; }

    /// <summary>The save folder, or null for a game kept in memory.</summary>
    public string? SaveDir { get; }

    /// <summary>The game's scene.</summary>
    public Engine.Scene.Scene Scene => Game.Scene;

    /// <summary>Taps on the path board through scripted input, in a game opened with <see cref="OpenForShot"/>; null otherwise.</summary>
    public PlaySessionMoves? Moves { get; private set; }

    /// <summary>Key pulls through the scripted input, when the game runs on it.</summary>
    public PlaySessionPulls? Pulls { get; private set; }

    /// <summary>Rope drops through scripted input, in a game opened with <see cref="OpenForShot"/>; null otherwise.</summary>
    public PlaySessionRopeMoves? RopeMoves { get; private set; }

    /// <summary>
    /// Opens the window first (so a missing display fails before anything is built), then composes the game and opens
    /// --level if given. <paramref name="saveArgs"/> null keeps the game in memory unless --save-dir was given.
    /// </summary>
    /// <exception cref="WindowException">No window could be opened.</exception>
    public static DesktopGame Open(LaunchOptions options, WindowSettings settings, IReadOnlyList<string>? saveArgs, bool withSound) =>
        Open(options, settings, saveArgs, withSound, input: null);

    /// <summary>
    /// The game for a screenshot, without sound: fixed frames, wall-clock timers that follow the frames, and scripted
    /// input in place of the mouse, so the same command gives the same picture.
    /// </summary>
    /// <exception cref="WindowException">No window could be opened.</exception>
    public static DesktopGame OpenForShot(LaunchOptions options, WindowSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.FixedFrameSeconds is null)
        {
            throw new ArgumentException("A screenshot runs on fixed frames.", nameof(settings));
        }

        return Open(options, settings, saveArgs: null, withSound: false, new ScriptedInput());
    }

    /// <summary>Composes the game on the saved game the arguments name and plays a window script on it; the script's exit code.</summary>
    public static int RunScript(LaunchOptions options, WindowSettings settings, IReadOnlyList<string> saveArgs, string scriptPath)
    {
        ArgumentNullException.ThrowIfNull(options);
        var log = new Logger().ToConsole();
        var scene = new Engine.Scene.Scene(options.Seed ?? Environment.TickCount, ContentStore.BesideExecutable(), log);
        using var game = Compose(scene, options, saveArgs, withSound: true, timers: null);
        return ScriptedRun.Play(scene, settings, scriptPath);
    }

    /// <summary>Runs one frame (first firing the timers due by then, when they follow the frames); false once the window is closed.</summary>
    public bool Step()
    {
        AdvanceTimers();
        return Host.Step();
    }

    /// <summary>Runs one frame like <see cref="Step"/> but draws nothing, leaving the last picture on screen; for measuring the game's own work.</summary>
    public bool StepWithoutDrawing()
    {
        AdvanceTimers();
        return Host.StepWithoutDrawing();
    }

    /// <summary>Runs up to <paramref name="frames"/> frames; returns how many ran before the window was closed.</summary>
    public int RunFrames(int frames)
    {
        int ran = 0;
        while (ran < frames && Step())
        {
            ran++;
        }

        return ran;
    }

    /// <summary>Runs one frame and saves it as a PNG; returns the full path written.</summary>
    /// <exception cref="WindowException">The window closed first.</exception>
    public string StepAndCapture(string path)
    {
        AdvanceTimers();
        return Host.StepAndCapture(path);
    }

    /// <summary>Closes the window (saving the game) and the sound device, and takes the game down.</summary>
    public void Dispose()
    {
        Host?.Dispose();
        Game.Dispose();
        timers?.Dispose();
        (audio as IDisposable)?.Dispose();
        logFile?.Dispose();
    }

    private static DesktopGame Open(LaunchOptions options, WindowSettings settings, IReadOnlyList<string>? saveArgs, bool withSound, ScriptedInput? input)
    {
        ArgumentNullException.ThrowIfNull(options);
        var log = new Logger().ToConsole();
        var scene = new Engine.Scene.Scene(options.Seed ?? Environment.TickCount, ContentStore.BesideExecutable(), log);
        var host = new DesktopHost(scene, settings, input);
        DesktopGame? game = null;
        try
        {
            host.Open();

            // The code of play is compiled on a worker while the home screen shows, so a level's first start does not wait for it.
            CodeWarmer.WarmInBackground(typeof(DesktopHost).Assembly, typeof(TarvokGame).Assembly, typeof(Engine.Scene.Scene).Assembly);
            var timers = input is null ? null : new VirtualTimerSource(scene.Time.RealTime);
            game = Compose(scene, options, saveArgs, withSound, timers);
            game.Host = host;
            if (game.SaveDir is { } folder)
            {
                host.PlacementFile = Path.Combine(folder, WindowPlacement.FileName);
                host.RestorePlacement();
            }

            if (input is not null)
            {
                game.Moves = new PlaySessionMoves(game.Game, input, game.Step);
                game.Pulls = new PlaySessionPulls(game.Game, input, game.Moves);
                game.RopeMoves = new PlaySessionRopeMoves(game.Game, input, game.Step);
            }

            game.OpenLevel(options);
            return game;
        }
        catch
        {
            host.Dispose();
            game?.Dispose();
            throw;
        }
    }

    private static DesktopGame Compose(Engine.Scene.Scene scene, LaunchOptions options, IReadOnlyList<string>? saveArgs, bool withSound, VirtualTimerSource? timers)
    {
        // The sound player starts the home music when it is created, so the device comes first.
        var audio = withSound ? RaylibAudio.Open(GameClips.CreateLibrary(), scene.Log) : null;
        if (audio is not null)
        {
            scene.Audio = audio;
        }

        string? trouble = null;
        string? saveDir = null;
        if (options.SaveDir is not null || saveArgs is not null)
        {
            saveDir = TryPrepareSave(saveArgs ?? ["--save-dir", options.SaveDir!], out trouble);
        }

        var logFile = saveDir is null ? null : TryLogFile(scene, Path.Combine(saveDir, LogFileName));
        var game = TarvokGame.Build(scene, new GameOptions
        {
            SaveDir = saveDir,
            Developer = options.Developer || GameOptions.DeveloperFromEnvironment(),
            Seed = options.Seed,
            Timers = timers,
        });
        game.SaveTrouble = SaveTrouble.Watch(scene, trouble);
        return new DesktopGame(game, audio, timers, logFile, saveDir);
    }

    // A save folder that cannot be made leaves the game in memory; it still starts and plays.
    private static string? TryPrepareSave(IReadOnlyList<string> saveArgs, out string? trouble)
    {
        trouble = null;
        try
        {
            return SaveLocation.Prepare(saveArgs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            trouble = $"the save folder cannot be used: {e.Message}";
            return null;
        }
    }

    // The log of the last runs stays beside the save, where a player can find it for a bug report; without it the console keeps the lines.
    private static IDisposable? TryLogFile(Engine.Scene.Scene scene, string path)
    {
        try
        {
            return scene.Log.ToFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            scene.Log.Line($"log: cannot write {LogFileName} ({e.Message}); lines go to the console only");
            return null;
        }
    }

    private void AdvanceTimers()
    {
        if (timers is not null && Host.Settings.FixedFrameSeconds is { } frame)
        {
            timers.Advance(Scene.Time.RealTime + frame);
        }
    }

    private void OpenLevel(LaunchOptions options)
    {
        if (options.Level is not { } level)
        {
            return;
        }

        // The home screen runs its first frames, so its controllers have started before the level replaces it.
        RunFrames(2);
        Game.Home.ClickTarvok(level, options.Mode);
    }
}
