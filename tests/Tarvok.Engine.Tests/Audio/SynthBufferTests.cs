/*
 * Checks how SynthBuffer mixes tones at given start times and turns the sum into a clip. Add
 * places a tone in seconds and ToPcm scales the whole mix to a peak. A one-shot buffer cuts what
 * runs past its end, while a looping one carries it round to the start.
 */
using Tarvok.Engine.Audio.Synthesis;

namespace Tarvok.Engine.Tests.Audio;

public sealed class SynthBufferTests
{
    private static readonly Tone Beep = new() { Frequency = 500f, Seconds = 0.2f, Envelope = Envelope.Organ };

    [Theory]
    [InlineData(0.25f)]
    [InlineData(8f)]
    public void The_mix_is_normalised_to_the_asked_peak_however_loud_it_was(float volume)
    {
        var buffer = new SynthBuffer(0.5f);
        buffer.Add(Beep with { Volume = volume }, 0f);
        buffer.Add(Beep with { Volume = volume, Frequency = 750f }, 0.1f);
        var clip = buffer.ToPcm(0.8f);
        int peak = 0;
        foreach (short sample in clip.Samples)
        {
            // Widening to int matters: Math.Abs on a short throws for -32768.
            peak = Math.Max(peak, Math.Abs((int)sample));
        }

        // 0.8 * 32767 is about 26213, so the peak must lie from 26211 to 26214 for the quiet mix
        // and the loud one alike.
        Assert.InRange(peak, (int)(0.8f * short.MaxValue) - 2, (int)(0.8f * short.MaxValue) + 1);
    }

    [Fact]
    public void A_silent_mix_stays_silent()
    {
        // Nothing was added, so the peak is zero and scaling has nothing to divide by; the result
        // must still be zeros.
        var clip = new SynthBuffer(0.1f).ToPcm();
        Assert.All(clip.Samples.ToArray(), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_one_shot_cuts_what_runs_past_its_end_and_fades_its_last_frames()
    {
        var buffer = new SynthBuffer(0.1f);
        // The buffer is 0.1 * 44100 = 4410 frames and the beep starts at frame 2205, so the first
        // 2000 samples are untouched and most of the beep is cut.
        buffer.Add(Beep, 0.05f);
        var clip = buffer.ToPcm();
        Assert.Equal(4410, clip.FrameCount);
        Assert.Equal(0, clip.Samples[^1]);
        Assert.Equal(0f, SignalMeasure.Rms(clip.Samples[..2000]));
    }

    [Fact]
    public void A_loop_wraps_a_tail_past_its_end_round_to_its_start()
    {
        var buffer = new SynthBuffer(1f, loops: true);
        // Starting at 0.9 s and lasting 0.2 s, the beep wraps about 0.1 s, or 4410 frames, to the
        // start. Samples 9000 to 38000 lie between that tail and the beep's own start.
        buffer.Add(Beep, 0.9f);
        var clip = buffer.ToPcm();
        Assert.True(SignalMeasure.Rms(clip.Samples[..4000]) > 1000f);
        Assert.Equal(0f, SignalMeasure.Rms(clip.Samples[9000..38000]));
    }

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, 1f, 1f)]
    public void Pan_places_a_tone_between_the_channels(float pan, float leftShare, float rightShare)
    {
        var buffer = new SynthBuffer(0.3f, channels: 2);
        buffer.Add(Beep with { Pan = pan }, 0f);
        var clip = buffer.ToPcm();
        float left = SignalMeasure.Rms(SignalMeasure.Channel(clip.Samples, 2, 0));
        float right = SignalMeasure.Rms(SignalMeasure.Channel(clip.Samples, 2, 1));
        // Normalising hides absolute loudness, so each side is compared with the louder one; a
        // centred tone gives 1 on both.
        float louder = Math.Max(left, right);
        Assert.Equal(leftShare, left / louder, 2);
        Assert.Equal(rightShare, right / louder, 2);
    }
}
