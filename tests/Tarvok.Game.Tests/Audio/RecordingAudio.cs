/*
 * Replaces real sound output with a log: each play, stop, volume, pause and resume call adds one
 * line to Calls, in call order, for tests to compare. MusicClip tracks the current music beside
 * the log and decides IsMusicPlaying, so pausing leaves that true.
 */
using System.Globalization;
using Tarvok.Engine.Audio;

namespace Tarvok.Game.Tests.Audio;

/// <summary>An audio backend that keeps every call as a short line.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    private float volume = 1f;

    public List<string> Calls { get; } = [];

    public string? MusicClip { get; private set; }

    public bool IsMusicPlaying => MusicClip is not null;

    public float MusicVolume
    {
        get => volume;
        set
        {
            volume = value;
            // The invariant culture keeps the point on any machine, so 0.4 is always logged as
            // "volume 0.4".
            Calls.Add("volume " + value.ToString("0.##", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Filtered anew from Calls on each read, so clearing Calls empties this too.
    /// </summary>
    public List<string> Effects => Calls.FindAll(c => c.StartsWith("effect ", StringComparison.Ordinal));

    public bool HasClip(string name) => true;

    public void PlayMusic(string name, bool loop)
    {
        MusicClip = name;
        Calls.Add($"music {name}{(loop ? " loop" : string.Empty)}");
    }

    public void StopMusic()
    {
        MusicClip = null;
        Calls.Add("stop");
    }

    public void PlayEffect(string name, float volume) =>
        Calls.Add($"effect {name} {volume.ToString("0.##", CultureInfo.InvariantCulture)}");

    public void PauseAll() => Calls.Add("pause");

    public void ResumeAll() => Calls.Add("resume");

    public void Update()
    {
    }
}
