/*
 * Renders single tones with ToneRenderer and checks their pitch, length, noise and filtering
 * through SignalMeasure. Each test varies one held 440 Hz tone using with, so only the named
 * properties differ. Measurements of steady sound skip the start of the tone, where the attack or
 * a filter still settling would disturb them.
 */
using Tarvok.Engine.Audio.Synthesis;

namespace Tarvok.Engine.Tests.Audio;

public sealed class ToneRendererTests
{
    private const int Rate = 44100;

    private static readonly Tone Held = new() { Seconds = 1f, Envelope = Envelope.Organ, Frequency = 440f };

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_sound_at_their_pitch_and_stay_in_range(Waveform wave)
    {
        var samples = ToneRenderer.Render(Held with { Wave = wave }, Rate);
        // Half a second of 440 Hz holds 220 cycles, and 220 * 44100 / 22050 = 440; one crossing
        // more or less would be 2 Hz off.
        Assert.Equal(440f, SignalMeasure.Frequency(samples.AsSpan(Rate / 10, Rate / 2), Rate), 0);
        // The limit is a little over 1, leaving band-shaped waves room to overshoot.
        Assert.All(samples, sample => Assert.InRange(sample, -1.2f, 1.2f));
    }

    [Fact]
    public void Length_covers_the_release()
    {
        var samples = ToneRenderer.Render(Held, Rate);
        // TotalSeconds rather than Seconds, and rounded up, so that the release isn't cut short.
        Assert.Equal((int)MathF.Ceiling(Held.TotalSeconds * Rate), samples.Length);
        Assert.Equal(0f, samples[^1], 3);
    }

    [Fact]
    public void A_sweep_glides_from_its_start_pitch_to_its_end_pitch()
    {
        var samples = ToneRenderer.Render(Held with { Frequency = 200f, EndFrequency = 800f, SweepSeconds = 0.5f }, Rate);
        // In a twentieth of a second one crossing is worth 20 Hz and the pitch is already rising,
        // hence the wide range.
        Assert.InRange(SignalMeasure.Frequency(samples.AsSpan(0, Rate / 20), Rate), 180f, 240f);
        // This window opens at 0.6 s, after the 0.5 s sweep, so the pitch must hold steady at 800.
        Assert.Equal(800f, SignalMeasure.Frequency(samples.AsSpan(Rate * 6 / 10, Rate / 4), Rate), 0);
    }

    [Fact]
    public void Noise_is_repeatable_for_a_seed_and_differs_between_seeds()
    {
        var noise = Held with { Wave = Waveform.Noise, Seed = 5 };
        // Two separate renders must match sample for sample, so noise may depend only on the tone
        // and not on earlier calls.
        Assert.Equal(ToneRenderer.Render(noise, Rate), ToneRenderer.Render(noise, Rate));
        Assert.NotEqual(ToneRenderer.Render(noise, Rate), ToneRenderer.Render(noise with { Seed = 6 }, Rate));
    }

    /// <summary>
    /// A cutoff of 0 turns that filter off: 8000 Hz passes with a low pass of 0, though it is
    /// removed by one at 1000.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 4000f, true)]
    [InlineData(8000f, 0f, 1000f, false)]
    [InlineData(200f, 3000f, 0f, false)]
    [InlineData(8000f, 1000f, 0f, true)]
    public void Filters_keep_their_side_of_the_cutoff(float pitch, float highPass, float lowPass, bool kept)
    {
        var plain = ToneRenderer.Render(Held with { Frequency = pitch }, Rate);
        var filtered = ToneRenderer.Render(Held with { Frequency = pitch, HighPass = highPass, LowPass = lowPass }, Rate);
        // Dividing by the unfiltered tone leaves only the filter's effect; the gap between 0.2 and
        // 0.8 avoids pinning an exact slope.
        float ratio = SignalMeasure.Rms(filtered.AsSpan(Rate / 4, Rate / 2)) / SignalMeasure.Rms(plain.AsSpan(Rate / 4, Rate / 2));
        Assert.True(kept ? ratio > 0.8f : ratio < 0.2f, $"ratio {ratio}");
    }

    [Fact]
    public void A_formant_rings_at_its_frequency_and_damps_far_ones()
    {
        var near = ToneRenderer.Render(Held with { Frequency = 800f, Formant1 = 800f }, Rate);
        var far = ToneRenderer.Render(Held with { Frequency = 3000f, Formant1 = 800f }, Rate);
        // Both tones have the same volume and formant, so the fivefold gap comes from their
        // distance to 800 Hz.
        Assert.True(SignalMeasure.Rms(near) > 5f * SignalMeasure.Rms(far));
    }
}
