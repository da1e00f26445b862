namespace Tarvok.Engine.Audio;

/// <summary>An audio backend that plays nothing but keeps the channel state, for machines without a sound device and for tests.</summary>
public sealed class SilentAudio : IAudioBackend
{
    // Enough history for any test; made at full size and trimmed, so a long silent run neither grows nor allocates.
    private const int EffectHistory = 1024;

    private readonly ClipLibrary? clips;
    private bool paused;

    /// <summary>A silent backend that knows every name.</summary>
    public SilentAudio()
    {
    }

    /// <summary>A silent backend that knows only the names of the given library, as a real device would.</summary>
    public SilentAudio(ClipLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        this.clips = clips;
    }

    /// <inheritdoc/>
    public string? MusicClip { get; private set; }

    /// <inheritdoc/>
    public bool IsMusicPlaying => MusicClip is not null && !paused;

    /// <inheritdoc/>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>Names of the effects played so far (the most recent ones after a very long run), for tests.</summary>
    public List<string> PlayedEffects { get; } = new(EffectHistory);

    /// <inheritdoc/>
    public bool HasClip(string name) => clips is null || clips.Contains(name);

    /// <inheritdoc/>
    public void PlayMusic(string name, bool loop)
    {
        if (HasClip(name))
        {
            MusicClip = name;
        }
    }

    /// <inheritdoc/>
    public void StopMusic() => MusicClip = null;

    /// <inheritdoc/>
    public void PlayEffect(string name, float volume)
    {
        if (!HasClip(name))
        {
            return;
        }

        if (PlayedEffects.Count >= EffectHistory)
        {
            PlayedEffects.RemoveRange(0, EffectHistory / 2);
        }

        PlayedEffects.Add(name);
    }

    /// <inheritdoc/>
    public void PauseAll() => paused = true;

    /// <inheritdoc/>
    public void ResumeAll() => paused = false;

    /// <inheritdoc/>
    public void Update()
    {
    }
}
