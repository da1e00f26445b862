/*
 * Synthesizes the in-level music loop on a step sequencer. Render walks the chord table bar by
 * bar, placing bass, stabs and held strings for each chord, then lays the melody, drums, crashes
 * and tom fills over the whole length and turns the result into one PCM clip. Chords, melody and
 * section accents are tied together only by their bar positions, so a change to one has to be
 * matched in the others.
 */
using Tarvok.Engine.Audio;
using Tarvok.Engine.Audio.Synthesis;

namespace Tarvok.Game.Audio.Clips;

/// <summary>The driving loop played during a level: sixteen bars in A minor with a pumping bass and four-on-the-floor drums.</summary>
internal static class BattleMusic
{
    /// <summary>
    /// One chord per bar. The length also sets the sequencer's bar count, while Lead and the
    /// section accents in Render are written for exactly sixteen bars.
    /// </summary>
    private static readonly string[] Bars =
    [
        "Am", "F", "C", "G", "Am", "F", "G", "E",
        "F", "G", "Am", "Am", "F", "G", "E", "E",
    ];

    /// <summary>
    /// Semitones above the chord root for successive eighths, 12 being an octave up; eight entries
    /// two steps apart fill a sixteen-step bar.
    /// </summary>
    private static readonly int[] BassOctaves = [0, 0, 12, 0, 0, 12, 0, 12];

    private static readonly int[] StabSteps = [0, 3, 6, 10, 12];

    /// <summary>
    /// Sixteen tokens to a bar and sixteen bars, so each bar of melody falls on the chord at the
    /// same index in Bars.
    /// </summary>
    private static readonly string Lead =
        "A4 - C5 - E5 - A5 - G5 - E5 - C5 - E5 - | F5 - - - E5 - C5 - A4 - - - C5 - - - | " +
        "G5 - - - E5 - G5 - C6 - B5 - G5 - E5 - | D5 - - - G5 - - - B4 - D5 - G5 - - - | " +
        "A5 - - - G5 - E5 - A5 - - - C6 - B5 - | A5 - - - F5 - A5 - C6 - - - A5 - - - | " +
        "B5 - - - G5 - D5 - G5 - A5 - B5 - - - | G#5 - - - E5 - - - B4 - D5 - E5 - G#5 - | " +
        "C5 - - - - - - - A4 - - - C5 - F5 - | D5 - - - - - - - B4 - - - D5 - G5 - | " +
        "E5 - - - - - - - C5 - - - E5 - A5 - | C6 - - - B5 - - - A5 - - - E5 - - - | " +
        "F5 - - - A5 - - - C6 - - - A5 - F5 - | G5 - - - B5 - - - D6 - - - B5 - G5 - | " +
        "G#5 - - - - - - - B5 - - - - - - - | E5 - - - - - - - . . . . . . . .";

    private static readonly Tone Bass = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.003f, 0.16f, 0.3f, 0.04f),
        LowPass = 1100f,
        Drive = 1.2f,
        Volume = 0.45f,
    };

    private static readonly Tone Stab = new()
    {
        Wave = Waveform.Square,
        Envelope = new Envelope(0.002f, 0.12f, 0.1f, 0.05f),
        LowPass = 2600f,
        Drive = 1.5f,
        Volume = 0.1f,
        Pan = -0.3f,
    };

    private static readonly Tone Strings = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.2f, 0.3f, 0.8f, 0.4f),
        Detune = 12f,
        LowPass = 1300f,
        Volume = 0.06f,
        Pan = 0.3f,
    };

    private static readonly Tone LeadSynth = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.12f),
        Detune = 9f,
        VibratoHz = 5.5f,
        VibratoDepth = 0.1f,
        LowPass = 3600f,
        Volume = 0.2f,
        Pan = 0.1f,
    };

    public static PcmClip Render()
    {
        var sequencer = new Sequencer(140f, Bars.Length);
        int bar = sequencer.StepsPerBar;
        for (int i = 0; i < Bars.Length; i++)
        {
            int start = i * bar;
            int root = Pitch.Chord(Bars[i], 2)[0];
            for (int eighth = 0; eighth < BassOctaves.Length; eighth++)
            {
                // Notes last 1.2 steps but start 2 steps apart; the gap between them makes the
                // bass pulse.
                sequencer.Note(start + (eighth * 2), 1.2f, root + BassOctaves[eighth], Bass);
            }

            // Turns the chord into a power chord without a third, which suits major and minor
            // alike: "Am" becomes "A5" and "F" becomes "F5".
            string power = string.Concat(Bars[i].TrimEnd('m'), "5");
            foreach (int step in StabSteps)
            {
                sequencer.Chord(start + step, 1f, power, 3, Stab);
            }

            sequencer.Chord(start, bar, Bars[i], 4, Strings);
        }

        sequencer.Line(0, Lead, LeadSynth);
        // Doubles the melody an octave lower, quieter and on the other side; the with expression
        // copies the tone, so LeadSynth stays unchanged.
        sequencer.Line(0, Lead, LeadSynth with { Volume = 0.07f, Pan = -0.4f }, transpose: -12);
        sequencer.Drums("X... x... X... x...", Drum.Kick);
        sequencer.Drums(".... X... .... X...", Drum.Snare, 0.8f);
        sequencer.Drums(".... x... .... x...", Drum.Clap, 0.4f);
        sequencer.Drums("x.o. x.o. x.o. x.ox", Drum.ClosedHat, 0.7f);
        sequencer.Drums(".... .... .... ..x.", Drum.OpenHat, 0.6f);
        sequencer.Hit(0, Drum.Crash, 0.8f);
        sequencer.Hit(8 * bar, Drum.Crash, 0.8f);
        // With sixteen steps to a bar the fills cover steps 124 to 127, just before the second
        // crash, and 252 to 255, leading back to the loop's start.
        TomFill(sequencer, (8 * bar) - 4);
        TomFill(sequencer, (16 * bar) - 4);
        return sequencer.ToPcm(0.85f);
    }

    // Four quick tom hits leading into the next section.
    private static void TomFill(Sequencer sequencer, int fromStep)
    {
        for (int i = 0; i < 4; i++)
        {
            // Volume climbs through 0.5, 0.62, 0.74 and 0.86.
            sequencer.Hit(fromStep + i, Drum.Tom, 0.5f + (i * 0.12f));
        }
    }
}
