using Tarvok.Engine.Audio;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Engine.Raylib.Audio;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Storage;
using Tarvok.Game;
using Tarvok.Game.Audio.Clips;
using Tarvok.Scripting;

namespace Tarvok;

/// <summary>The game on the desktop: the sound device with the game's clips, the saved game, the composed scene and its window.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly IAudioBackend? audio;

    private DesktopGame(TarvokGame game, IAudioBackend? audio)
    {
        Game = game;
        this.audio = audio;
    }

    /// <summary>The window host, once opened with <see cref="Open"/>.</summary>
    public DesktopHost Host { get; private set; } = null!;

    /// <summary>The composed game.</summary>
    public TarvokGame Game { get; }

    /// <summary>The game's scene.</summary>
    public Engine.Scene.Scene Scene => Game.Scene;

    /// <summary>
    /// Opens the window first (so a missing display fails before anything is built), then composes the game and opens
    /// --level if given. <paramref name="saveArgs"/> null keeps the game in memory unless --save-dir was given.
    /// </summary>
    /// <exception cref="WindowException">No window could be opened.</exception>
    public static DesktopGame Open(LaunchOptions options, WindowSettings settings, IReadOnlyList<string>? saveArgs, bool withSound)
    {
        ArgumentNullException.ThrowIfNull(options);
        var log = new Logger().ToConsole();
        var scene = new Engine.Scene.Scene(options.Seed ?? Environment.TickCount, ContentStore.BesideExecutable(), log);
        var host = new DesktopHost(scene, settings);
        DesktopGame? game = null;
        try
        {
            host.Open();
            game = Compose(scene, options, saveArgs, withSound);
            game.Host = host;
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

    /// <summary>Composes the game on the saved game the arguments name and plays a window script on it; the script's exit code.</summary>
    public static int RunScript(LaunchOptions options, WindowSettings settings, IReadOnlyList<string> saveArgs, string scriptPath)
    {
        ArgumentNullException.ThrowIfNull(options);
        var log = new Logger().ToConsole();
        var scene = new Engine.Scene.Scene(options.Seed ?? Environment.TickCount, ContentStore.BesideExecutable(), log);
        using var game = Compose(scene, options, saveArgs, withSound: true);
        return ScriptedRun.Play(scene, settings, scriptPath);
    }

    /// <summary>Closes the window (saving the game) and the sound device, and takes the game down.</summary>
    public void Dispose()
    {
        Host?.Dispose();
        Game.Dispose();
        (audio as IDisposable)?.Dispose();
    }

    private static DesktopGame Compose(Engine.Scene.Scene scene, LaunchOptions options, IReadOnlyList<string>? saveArgs, bool withSound)
    {
        // The sound player starts the home music when it is created, so the device comes first.
        var audio = withSound ? RaylibAudio.Open(GameClips.CreateLibrary(), scene.Log) : null;
        if (audio is not null)
        {
            scene.Audio = audio;
        }

        string? saveDir = options.SaveDir is not null || saveArgs is not null ? SaveLocation.Prepare(saveArgs ?? ["--save-dir", options.SaveDir!]) : null;
        var game = TarvokGame.Build(scene, new GameOptions
        {
            SaveDir = saveDir,
            Developer = options.Developer || GameOptions.DeveloperFromEnvironment(),
            Seed = options.Seed,
        });
        return new DesktopGame(game, audio);
    }

    private void OpenLevel(LaunchOptions options)
    {
        if (options.Level is not { } level)
        {
            return;
        }

        // The home screen runs its first frames, so its controllers have started before the level replaces it.
        Host.RunFrames(2);
        Game.Home.ClickTarvok(level, options.Mode);
    }
}
