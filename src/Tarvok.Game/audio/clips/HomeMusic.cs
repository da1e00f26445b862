/*
 * Composes one eight-bar piece from static tables and renders it to a clip. Bars gives the harmony
 * and the length, Melody the tune, and the Tone fields the instruments. Render first walks the
 * bars to place pad, arpeggio and bass, then lays the melody and drums from the start, and finally
 * mixes the sequencer down.
 */
using Tarvok.Engine.Audio;
using Tarvok.Engine.Audio.Synthesis;

namespace Tarvok.Game.Audio.Clips;

/// <summary>The calm, cheerful loop of the home screen and menus: eight bars in C at an easy walk.</summary>
internal static class HomeMusic
{
    /// <summary>
    /// The number of entries sets the sequencer's length, and Melody has one bar between pipes for
    /// each, so the two must change together.
    /// </summary>
    private static readonly string[] Bars = ["C", "Am", "F", "G", "C", "Am", "F", "G"];

    /// <summary>
    /// Indexes into a chord's notes, up and back down, so each chord needs at least three.
    /// </summary>
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 1];

    /// <summary>
    /// Each bar has sixteen tokens, matching the sixteen-step grid that the bass and drums are
    /// written on.
    /// </summary>
    private static readonly string Melody =
        "E5 - G5 - C6 - G5 - A5 - G5 - E5 - - - | C5 - E5 - A5 - - - G5 - E5 - C5 - - - | " +
        "A4 - C5 - F5 - A5 - G5 - F5 - C5 - - - | B4 - D5 - G5 - - - . . D5 - G5 - B5 - | " +
        "C6 - - - G5 - E5 - G5 - - - E5 - C5 - | E5 - - - A5 - C6 - B5 - A5 - E5 - - - | " +
        "F5 - A5 - C6 - A5 - G5 - F5 - D5 - - - | D5 - - - B4 - - - D5 - F5 - G5 - - -";

    private static readonly Tone Pad = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.3f, 0.5f, 0.7f, 0.6f),
        Detune = 7f,
        LowPass = 1800f,
        Volume = 0.12f,
        Pan = -0.15f,
    };

    private static readonly Tone Bass = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.005f, 0.35f, 0.4f, 0.1f),
        LowPass = 900f,
        Volume = 0.5f,
    };

    private static readonly Tone Bell = new()
    {
        Wave = Waveform.Sine,
        Envelope = new Envelope(0.004f, 0.5f, 0.15f, 0.25f),
        VibratoHz = 5f,
        VibratoDepth = 0.05f,
        Volume = 0.32f,
        Pan = 0.2f,
    };

    /// <summary>
    /// The copy keeps Bell's vibrato and pan, so a change to those there also reaches this layer.
    /// </summary>
    private static readonly Tone BellShine = Bell with { Wave = Waveform.Triangle, Volume = 0.08f, Envelope = new Envelope(0.002f, 0.2f, 0f, 0.1f) };

    private static readonly Tone Arpeggio = new()
    {
        Wave = Waveform.Square,
        Duty = 0.25f,
        Envelope = new Envelope(0.003f, 0.18f, 0f, 0.05f),
        LowPass = 2200f,
        Volume = 0.09f,
        Pan = -0.35f,
    };

    public static PcmClip Render()
    {
        var sequencer = new Sequencer(96f, Bars.Length);
        int bar = sequencer.StepsPerBar;
        for (int i = 0; i < Bars.Length; i++)
        {
            int start = i * bar;
            int[] chord = Pitch.Chord(Bars[i], 4);
            sequencer.Chord(start, bar, Bars[i], 3, Pad);
            for (int step = 0; step < bar; step += 2)
            {
                // The order repeats every four notes, and the second half of the bar is an octave
                // higher: step 10 gives index 5 % 4 = 1, so chord[1] + 12.
                int note = chord[ArpeggioOrder[(step / 2) % ArpeggioOrder.Length]] + ((step / 8) * 12);
                sequencer.Note(start + step, 1.5f, note, Arpeggio);
            }

            // Two octaves below the chord's first note; the bass then adds 7 for the fifth and 12
            // for the octave.
            int root = chord[0] - 24;
            sequencer.Note(start, 5f, root, Bass);
            sequencer.Note(start + 6, 2f, root + 7, Bass);
            sequencer.Note(start + 8, 5f, root, Bass);
            sequencer.Note(start + 14, 2f, root + 12, Bass);
        }

        sequencer.Line(0, Melody, Bell);
        sequencer.Line(0, Melody, BellShine, transpose: 12);
        sequencer.Drums("x... .... x... ....", Drum.Kick, 0.55f);
        sequencer.Drums(".... x... .... x...", Drum.Rim, 0.5f);
        sequencer.Drums("o.x. o.x. o.x. o.x.", Drum.Shaker, 0.8f);
        return sequencer.ToPcm(0.8f);
    }
}
