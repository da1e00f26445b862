namespace Tarvok.Engine.Audio;

/// <summary>An audio backend that plays nothing but keeps the channel state, for machines without a sound device and for tests.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private bool paused;

    /// <inheritdoc/>
    public string? MusicClip { get; private set; }

    /// <inheritdoc/>
    public bool IsMusicPlaying => MusicClip is not null && !paused;

    /// <inheritdoc/>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>Names of the effects played so far, for tests.</summary>
    public List<string> PlayedEffects { get; } = [];

    /// <inheritdoc/>
    public bool HasClip(string name) => true;

    /// <inheritdoc/>
    public void PlayMusic(string name, bool loop) => MusicClip = name;

    /// <inheritdoc/>
    public void StopMusic() => MusicClip = null;

    /// <inheritdoc/>
    public void PlayEffect(string name, float volume) => PlayedEffects.Add(name);

    /// <inheritdoc/>
    public void PauseAll() => paused = true;

    /// <inheritdoc/>
    public void ResumeAll() => paused = false;

    /// <inheritdoc/>
    public void Update()
    {
    }
}
