/*
 * Computes a tone one sample at a time: oscillator or noise, then formants, low pass, high pass,
 * drive, and last the envelope with tremolo. Stages whose setting is 0 are skipped. Phases and
 * filter states live inside one Render call and carry over from sample to sample, so the loop must
 * run in order. Pan is left to SynthBuffer.Mix.
 */
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>Turns a tone description into mono samples.</summary>
public static class ToneRenderer
{
    /// <summary>
    /// Samples between cutoff updates, sparing a power and two exponentials on the rest; at 44100
    /// Hz that is about 0.36 ms.
    /// </summary>
    private const int RetuneEvery = 16;
    private const float FormantSharpness = 6f;

    /// <summary>Renders the whole tone, release included.</summary>
    public static float[] Render(Tone tone, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(tone);
        // Rounds up so the release is not cut short, and yields at least one frame even for a
        // zero-length tone.
        int frames = Math.Max(1, (int)MathF.Ceiling(tone.TotalSeconds * sampleRate));
        var output = new float[frames];
        var noise = new GameRandom(tone.Seed);
        var low1 = OnePoleFilter.LowPass(tone.LowPass, sampleRate);
        var low2 = OnePoleFilter.LowPass(tone.LowPass, sampleRate);
        var high = OnePoleFilter.HighPass(tone.HighPass, sampleRate);
        var formant1 = new Resonator(tone.Formant1, FormantSharpness, sampleRate);
        var formant2 = new Resonator(tone.Formant2, FormantSharpness, sampleRate);
        bool hasFormants = tone.Formant1 > 0f || tone.Formant2 > 0f;
        float sweepSeconds = tone.SweepSeconds > 0f ? tone.SweepSeconds : Math.Max(tone.Seconds, 1e-3f);
        float endFrequency = tone.EndFrequency > 0f ? tone.EndFrequency : tone.Frequency;
        float detuneRatio = MathF.Pow(2f, tone.Detune / 1200f);
        // Scales the saturated wave so an input of 1 still comes out as 1: drive 1.5 gives 1 /
        // 0.905, about 1.105.
        float driveNorm = tone.Drive > 0f ? 1f / MathF.Tanh(tone.Drive) : 1f;
        double phase = 0.0;
        double detunedPhase = 0.25;

        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)sampleRate;
            if (tone.LowPass > 0f && tone.LowPassEnd > 0f && i % RetuneEvery == 0)
            {
                float cutoff = Glide(tone.LowPass, tone.LowPassEnd, t / tone.TotalSeconds);
                low1.Retune(cutoff);
                low2.Retune(cutoff);
            }

            // Holds the end pitch once the sweep is over, release included.
            float frequency = Glide(tone.Frequency, endFrequency, t / sweepSeconds);
            if (tone.VibratoDepth > 0f)
            {
                frequency *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoHz * t));
            }

            float value;
            if (tone.Wave == Waveform.Noise)
            {
                value = (noise.Value() * 2f) - 1f;
            }
            else
            {
                double step = frequency / sampleRate;
                value = Oscillator.Sample(tone.Wave, phase, step, tone.Duty);
                // Accumulating the phase, rather than deriving it from the time, keeps the wave
                // continuous while the pitch moves.
                phase = (phase + step) % 1.0;
                if (tone.Detune != 0f)
                {
                    double detunedStep = step * detuneRatio;
                    value = 0.5f * (value + Oscillator.Sample(tone.Wave, detunedPhase, detunedStep, tone.Duty));
                    detunedPhase = (detunedPhase + detunedStep) % 1.0;
                }
            }

            if (hasFormants)
            {
                float first = tone.Formant1 > 0f ? formant1.Process(value) : 0f;
                float second = tone.Formant2 > 0f ? formant2.Process(value) : 0f;
                value = (1.6f * first) + (1.2f * second);
            }

            if (tone.LowPass > 0f)
            {
                value = low2.Process(low1.Process(value));
            }

            if (tone.HighPass > 0f)
            {
                value = high.Process(value);
            }

            if (tone.Drive > 0f)
            {
                value = MathF.Tanh(value * tone.Drive) * driveNorm;
            }

            // Applied after the drive, so volume does not alter the amount of saturation.
            float level = tone.Envelope.Level(t, tone.Seconds) * tone.Volume;
            if (tone.TremoloDepth > 0f)
            {
                // Only ever lowers the level: depth 0.4 swings between 0.6 and 1.
                level *= 1f - (tone.TremoloDepth * (0.5f + (0.5f * MathF.Sin(2f * MathF.PI * tone.TremoloHz * t))));
            }

            output[i] = value * level;
        }

        return output;
    }

    // Exponential glide, which is how pitch and brightness sound even.
    private static float Glide(float from, float to, float progress)
    {
        if (from == to || progress <= 0f)
        {
            return from;
        }

        if (progress >= 1f)
        {
            return to;
        }

        // Equal times give equal ratios: 160 to 42 Hz passes about 82 Hz halfway, not 101.
        return from * MathF.Pow(to / from, progress);
    }
}
