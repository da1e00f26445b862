namespace Tarvok.Engine.Audio;

/// <summary>A finished sound: signed 16-bit samples, interleaved when stereo.</summary>
public sealed class PcmClip
{
    private readonly short[] samples;

    /// <summary>A clip over the given samples; their count must be a whole number of frames.</summary>
    public PcmClip(short[] samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("Sample count is not a whole number of frames.", nameof(samples));
        }

        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Seconds => FrameCount / (float)SampleRate;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<short> Samples => samples;

    /// <summary>The samples as memory, for pinning by a playback device.</summary>
    public ReadOnlyMemory<short> Memory => samples;
}
