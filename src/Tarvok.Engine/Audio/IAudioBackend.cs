namespace Tarvok.Engine.Audio;

/// <summary>One music channel and one effects channel, playing clips by name.</summary>
public interface IAudioBackend
{
    /// <summary>Name of the clip on the music channel, or null.</summary>
    string? MusicClip { get; }

    /// <summary>True while the music channel plays.</summary>
    bool IsMusicPlaying { get; }

    /// <summary>Music channel volume 0–1.</summary>
    float MusicVolume { get; set; }

    /// <summary>True when a clip of exactly that name (case-sensitive) exists.</summary>
    bool HasClip(string name);

    /// <summary>Puts a clip on the music channel and plays it from its start; an unknown name changes nothing.</summary>
    void PlayMusic(string name, bool loop);

    /// <summary>Stops the music channel.</summary>
    void StopMusic();

    /// <summary>Plays a clip once on the effects channel over whatever sounds; an unknown name plays nothing.</summary>
    void PlayEffect(string name, float volume);

    /// <summary>Pauses all output.</summary>
    void PauseAll();

    /// <summary>Resumes all output.</summary>
    void ResumeAll();

    /// <summary>Called once per frame to keep streams fed.</summary>
    void Update();
}
