using Tarvok.Engine.Audio;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Engine.Raylib.Audio;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Storage;
using Tarvok.Game;
using Tarvok.Game.Audio.Clips;

namespace Tarvok;

/// <summary>The game in a desktop window: the window, the sound device with the game's clips, the saved game and the composed scene.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly IAudioBackend? audio;

    private DesktopGame(DesktopHost host, TarvokGame game, IAudioBackend? audio)
    {
        Host = host;
        Game = game;
        this.audio = audio;
    }

    /// <summary>The window host.</summary>
    public DesktopHost Host { get; }

    /// <summary>The composed game.</summary>
    public TarvokGame Game { get; }

    /// <summary>
    /// Opens the window, then the sound device (when asked), then builds the game on the saved game the arguments name
    /// (<paramref name="saveArgs"/> null keeps the game in memory unless --save-dir was given), and opens --level if given.
    /// </summary>
    /// <exception cref="WindowException">No window could be opened.</exception>
    public static DesktopGame Open(LaunchOptions options, WindowSettings settings, IReadOnlyList<string>? saveArgs, bool withSound)
    {
        ArgumentNullException.ThrowIfNull(options);
        var log = new Logger().ToConsole();
        var scene = new Engine.Scene.Scene(options.Seed ?? Environment.TickCount, ContentStore.BesideExecutable(), log);
        var host = new DesktopHost(scene, settings);
        IAudioBackend? audio = null;
        try
        {
            host.Open();

            // The sound player starts the home music when it is created, so the device comes first.
            audio = withSound ? RaylibAudio.Open(GameClips.CreateLibrary(), log) : null;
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
            var desktop = new DesktopGame(host, game, audio);
            desktop.OpenLevel(options);
            return desktop;
        }
        catch
        {
            host.Dispose();
            (audio as IDisposable)?.Dispose();
            throw;
        }
    }

    /// <summary>Closes the window (saving the game) and the sound device, and stops the game's timers.</summary>
    public void Dispose()
    {
        Host.Dispose();
        Game.Dispose();
        (audio as IDisposable)?.Dispose();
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
