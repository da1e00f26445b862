/*
 * Turns rendered samples into a loudness, a pitch or a single channel, so that tests can assert on
 * sound without comparing whole waveforms.
 */
namespace Tarvok.Engine.Tests.Audio;

/// <summary>Small measurements of rendered signals for the synthesizer tests.</summary>
internal static class SignalMeasure
{
    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
        {
            sum += sample * (double)sample;
        }

        // The floor of 1 makes an empty span give 0 instead of dividing by zero.
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// The result is in raw 16-bit units, up to 32768, and not on the float overload's scale.
    /// </summary>
    public static float Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short sample in samples)
        {
            sum += sample * (double)sample;
        }

        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>Frequency estimated from upward zero crossings.</summary>
    public static float Frequency(ReadOnlySpan<float> samples, int sampleRate)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Testing below zero and then at or above it counts a sample of exactly zero once.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                crossings++;
            }
        }

        // Whole crossings make the result coarse: over half a second each one is worth 2 Hz. An
        // empty span gives NaN.
        return crossings * sampleRate / (float)samples.Length;
    }

    /// <summary>One channel of an interleaved clip.</summary>
    public static short[] Channel(ReadOnlySpan<short> samples, int channels, int channel)
    {
        // Integer division drops a last incomplete frame.
        var result = new short[samples.Length / channels];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = samples[(i * channels) + channel];
        }

        return result;
    }
}
