/*
 * Turns requests by clip name into sound on the Raylib device, or hands back a silent backend from
 * Open when no device is ready. Music passes through one pending task: PlayMusic sets it, and
 * StartPendingMusic gives the finished clip to the streamer, at once or from a later Update, so
 * Update must keep being called for music to start and stay fed. Effects get their voices on first
 * play and keep them by name until Dispose. Both paths read the paused flag, so a sound started
 * during a pause is held until ResumeAll.
 */
using Tarvok.Engine.Audio;
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Raylib.Audio;

/// <summary>Plays the clip library on the sound device: music streamed on one channel, effects as overlapping one-shots.</summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// With 4 voices, a fifth overlapping play of one effect cuts off the voice started longest
    /// ago.
    /// </summary>
    private const int VoicesPerEffect = 4;

    private readonly ClipLibrary clips;
    private readonly Logger log;
    private readonly Dictionary<string, EffectVoices> effects = new(StringComparer.Ordinal);
    private readonly MusicStreamer music = new();
    /// <summary>
    /// Null when no music waits to start; a newer request replaces it, and the older task's result
    /// is then never read.
    /// </summary>
    private Task<PcmClip>? pendingMusic;
    private bool pendingLoop;
    private bool paused;
    private bool disposed;
    private float musicVolume = 1f;

    private RaylibAudio(ClipLibrary clips, Logger log)
    {
        this.clips = clips;
        this.log = log;
    }

    /// <inheritdoc/>
    public string? MusicClip { get; private set; }

    /// <inheritdoc/>
    public bool IsMusicPlaying => MusicClip is not null && !paused && (music.IsActive || pendingMusic is not null);

    /// <inheritdoc/>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            // Kept here as well as on the stream, so music started later gets it too; 1.5 is
            // stored as 1.
            musicVolume = Math.Clamp(value, 0f, 1f);
            music.SetVolume(musicVolume);
        }
    }

    /// <summary>Opens the sound device; without one, logs a single line and returns a silent backend that knows the same names.</summary>
    public static IAudioBackend Open(ClipLibrary clips, Logger log)
    {
        ArgumentNullException.ThrowIfNull(clips);
        ArgumentNullException.ThrowIfNull(log);
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            log.Line("audio: no sound device, playing silently");
            return new SilentAudio(clips);
        }

        _ = clips.WarmUpInBackground();
        return new RaylibAudio(clips, log);
    }

    /// <inheritdoc/>
    public bool HasClip(string name) => clips.Contains(name);

    /// <inheritdoc/>
    public void PlayMusic(string name, bool loop)
    {
        if (disposed || !clips.Contains(name))
        {
            return;
        }

        // The old music stops now, since the new clip may take several frames to be ready.
        music.Stop();
        MusicClip = name;
        pendingLoop = loop;

        // A loop still being made starts on a later frame instead of stalling this one.
        pendingMusic = clips.TryGetReady(name, out var ready) ? Task.FromResult(ready) : Task.Run(() => clips.Get(name));
        StartPendingMusic();
    }

    /// <inheritdoc/>
    public void StopMusic()
    {
        // Without this, a clip still being made would start playing after the stop.
        pendingMusic = null;
        MusicClip = null;
        music.Stop();
    }

    /// <inheritdoc/>
    public void PlayEffect(string name, float volume)
    {
        if (disposed || !clips.Contains(name))
        {
            return;
        }

        if (!effects.TryGetValue(name, out var voices))
        {
            voices = new EffectVoices(clips.Get(name), VoicesPerEffect);
            effects.Add(name, voices);
        }

        voices.Play(volume, paused);
    }

    /// <inheritdoc/>
    public void PauseAll()
    {
        paused = true;
        music.Pause();
        foreach (var voices in effects.Values)
        {
            voices.Pause();
        }
    }

    /// <inheritdoc/>
    public void ResumeAll()
    {
        paused = false;
        music.Resume();
        foreach (var voices in effects.Values)
        {
            voices.Resume();
        }
    }

    /// <inheritdoc/>
    public void Update()
    {
        if (disposed)
        {
            return;
        }

        StartPendingMusic();
        music.Update();
    }

    /// <summary>Frees every sound and closes the device.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        pendingMusic = null;
        music.Dispose();
        foreach (var voices in effects.Values)
        {
            voices.Dispose();
        }

        // Voices and stream are unloaded while the device is still open.
        effects.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private void StartPendingMusic()
    {
        var pending = pendingMusic;
        // Leaves an unfinished task for the next Update, so reading Result below never blocks the
        // frame.
        if (pending is null || !pending.IsCompleted)
        {
            return;
        }

        pendingMusic = null;
        if (!pending.IsCompletedSuccessfully)
        {
            // Logged before MusicClip is cleared, as the message needs the name.
            log.Line($"audio: could not make music {MusicClip}: {pending.Exception?.GetBaseException().Message}");
            MusicClip = null;
            return;
        }

        music.Start(pending.Result, pendingLoop, musicVolume, paused);
    }
}
