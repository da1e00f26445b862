namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>A mixing desk of fixed length: tones are added at times, then the mix is normalised into a clip.</summary>
public sealed class SynthBuffer
{
    /// <summary>Sample rate every clip of the game uses.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Loudest sample of a normalised clip, a little under full scale.</summary>
    public const float DefaultPeak = 0.89f;

    private const float EndFadeSeconds = 0.004f;

    private readonly float[] mix;

    /// <summary>A silent buffer; a looping one wraps tails past its end round to its start, so the loop has no seam.</summary>
    public SynthBuffer(float seconds, int channels = 1, bool loops = false, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(seconds, 0f);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        SampleRate = sampleRate;
        Channels = channels;
        Loops = loops;
        FrameCount = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        mix = new float[FrameCount * channels];
    }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>True when tails wrap round to the start.</summary>
    public bool Loops { get; }

    /// <summary>Length in frames.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Seconds => FrameCount / (float)SampleRate;

    /// <summary>Renders a tone and mixes it in, starting at <paramref name="atSeconds"/>.</summary>
    public void Add(Tone tone, float atSeconds)
    {
        ArgumentNullException.ThrowIfNull(tone);
        Mix(ToneRenderer.Render(tone, SampleRate), atSeconds, tone.Pan);
    }

    /// <summary>Mixes ready mono samples in at a time and stereo position.</summary>
    public void Mix(ReadOnlySpan<float> samples, float atSeconds, float pan)
    {
        int start = (int)MathF.Round(atSeconds * SampleRate);
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float left = Channels == 1 ? 1f : MathF.Cos(angle) * MathF.Sqrt(2f);
        float right = MathF.Sin(angle) * MathF.Sqrt(2f);
        for (int i = 0; i < samples.Length; i++)
        {
            int frame = start + i;
            if (Loops)
            {
                frame = ((frame % FrameCount) + FrameCount) % FrameCount;
            }
            else if (frame < 0)
            {
                continue;
            }
            else if (frame >= FrameCount)
            {
                break;
            }

            if (Channels == 1)
            {
                mix[frame] += samples[i];
                continue;
            }

            mix[frame * 2] += samples[i] * left;
            mix[(frame * 2) + 1] += samples[i] * right;
        }
    }

    /// <summary>Loudest absolute sample of the mix so far.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (float sample in mix)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    /// <summary>The mix scaled so its loudest sample is <paramref name="peak"/> of full scale; a one-shot also gets a tiny fade at its very end.</summary>
    public PcmClip ToPcm(float peak = DefaultPeak)
    {
        float loudest = Peak();
        float gain = loudest > 0f ? Math.Clamp(peak, 0f, 1f) / loudest : 0f;
        int fadeFrames = Loops ? 0 : Math.Min(FrameCount, (int)(EndFadeSeconds * SampleRate));
        var samples = new short[mix.Length];
        for (int frame = 0; frame < FrameCount; frame++)
        {
            float frameGain = gain;
            int fromEnd = FrameCount - 1 - frame;
            if (fromEnd < fadeFrames)
            {
                frameGain *= fromEnd / (float)fadeFrames;
            }

            for (int channel = 0; channel < Channels; channel++)
            {
                int index = (frame * Channels) + channel;
                float scaled = MathF.Round(mix[index] * frameGain * short.MaxValue);
                samples[index] = (short)Math.Clamp(scaled, -short.MaxValue, short.MaxValue);
            }
        }

        return new PcmClip(samples, SampleRate, Channels);
    }
}
