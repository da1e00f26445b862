/*
 * Checks that Sequencer places notes, drum hits and chords on a grid of sixteen steps per bar. The
 * pattern tests write a line, render it with ToPcm and measure single steps through Loudness.
 * Those sequencers are mono, so a sample index is also a frame index.
 */
using Tarvok.Engine.Audio.Synthesis;

namespace Tarvok.Engine.Tests.Audio;

public sealed class SequencerTests
{
    /// <summary>
    /// Full sustain with 2 ms edges makes a note fill its steps and stop soon after, so held steps
    /// and rests are easy to tell apart.
    /// </summary>
    private static readonly Tone Organ = new() { Envelope = new Envelope(0.002f, 0f, 1f, 0.002f) };

    [Fact]
    public void The_grid_follows_the_tempo()
    {
        // At 120 beats a minute a beat lasts 0.5 s and holds four steps of 0.125 s; two bars are
        // 32 steps, or 4 s.
        var sequencer = new Sequencer(120f, bars: 2);
        Assert.Equal(0.125f, sequencer.StepSeconds, 4);
        Assert.Equal(32, sequencer.Steps);
        Assert.Equal(4f, sequencer.Buffer.Seconds, 3);
        Assert.True(sequencer.Buffer.Loops);
    }

    [Fact]
    public void A_line_plays_notes_on_their_steps_holds_on_dashes_and_rests_on_dots()
    {
        var sequencer = new Sequencer(120f, bars: 1, channels: 1);
        // A4 sounds in step 0 and the dash holds it through step 1; step 2 rests. The bar line
        // takes no step, so C5+E5 falls on step 4.
        sequencer.Line(0, "A4 - . . | C5+E5 . . . | . . . . | . . . .", Organ);
        var clip = sequencer.ToPcm();
        int step = (int)(sequencer.StepSeconds * clip.SampleRate);

        Assert.True(Loudness(clip.Samples, step, 0) > 1000f);
        Assert.True(Loudness(clip.Samples, step, 1) > 1000f);
        Assert.True(Loudness(clip.Samples, step, 2) < 50f);
        Assert.True(Loudness(clip.Samples, step, 4) > 1000f);
        Assert.True(Loudness(clip.Samples, step, 6) < 50f);
    }

    [Fact]
    public void A_drum_pattern_repeats_in_every_bar_of_its_range()
    {
        var sequencer = new Sequencer(120f, bars: 3, channels: 1);
        // Bars count from 0, so the hits fall on steps 16 and 32 and bar 0 stays empty.
        sequencer.Drums("X... .... .... ....", Drum.Kick, firstBar: 1);
        var clip = sequencer.ToPcm();
        int step = (int)(sequencer.StepSeconds * clip.SampleRate);

        Assert.True(Loudness(clip.Samples, step, 0) < 50f);
        Assert.True(Loudness(clip.Samples, step, 16) > 1000f);
        Assert.True(Loudness(clip.Samples, step, 32) > 1000f);
        Assert.True(Loudness(clip.Samples, step, 40) < 50f);
    }

    [Fact]
    public void Chords_sound_every_note_of_their_symbol()
    {
        var single = new Sequencer(120f, bars: 1, channels: 1);
        single.Note(0, 4f, Pitch.Note("C4"), Organ);
        var chord = new Sequencer(120f, bars: 1, channels: 1);
        chord.Chord(0, 4f, "C", 4, Organ);
        // Both peaks are read from the unnormalised buffer; after ToPcm the extra notes would no
        // longer show as loudness.
        Assert.True(chord.Buffer.Peak() > 2f * single.Buffer.Peak());
    }

    /// <summary>
    /// Measures only the middle half of a step, so that note edges and the rounding of the step
    /// length don't spill into the result.
    /// </summary>
    private static float Loudness(ReadOnlySpan<short> samples, int stepFrames, int step) =>
        SignalMeasure.Rms(samples.Slice((step * stepFrames) + (stepFrames / 4), stepFrames / 2));
}
