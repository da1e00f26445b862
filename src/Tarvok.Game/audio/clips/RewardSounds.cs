/*
 * Builds the reward jingles and effects by layering tones in a SynthBuffer and converting it to a
 * clip. Tunes are short arrays of note names placed at a fixed spacing, usually ending in a chord
 * or bell, with Motifs.Sparkle often scattered over the end. Brass, bells, coins, claps and booms
 * come from Motifs, while Lead supplies the square-wave voice of two jingles. Every method starts
 * with a fresh buffer, so the clips don't depend on each other or on call order.
 */
using Tarvok.Engine.Audio;
using Tarvok.Engine.Audio.Synthesis;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Audio.Clips;

/// <summary>Recipes of the happy sounds: fanfares, coins, upgrades, chests and surprise boxes.</summary>
internal static class RewardSounds
{
    public static PcmClip WinningBonus()
    {
        var buffer = new SynthBuffer(1.9f);
        // Seconds per beat; the starts below are multiples of it. The pickup falls on beats 0 to
        // 2, G5 holds beats 3 and 4, E5 takes beat 5, and the chord lands on beat 6 at 0.66 s.
        float beat = 0.11f;
        string[] pickup = ["G4", "C5", "E5"];
        for (int i = 0; i < pickup.Length; i++)
        {
            Motifs.Brass(buffer, i * beat, Pitch.Note(pickup[i]), beat * 0.8f, 0.5f);
        }

        Motifs.Brass(buffer, 3 * beat, Pitch.Note("G5"), beat * 2f, 0.55f);
        Motifs.Brass(buffer, 5 * beat, Pitch.Note("E5"), beat * 0.8f, 0.5f);
        foreach (string note in new[] { "C5", "E5", "G5", "C6" })
        {
            // Four notes sound together here, so each is quieter than the single notes before it.
            Motifs.Brass(buffer, 6 * beat, Pitch.Note(note), 0.8f, 0.4f);
        }

        buffer.Add(new Tone { Frequency = Pitch.Hz("C3"), Seconds = 0.8f, Envelope = new Envelope(0.01f, 0.3f, 0.6f, 0.3f), Wave = Waveform.Triangle, Volume = 0.6f }, 6 * beat);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.9f, Envelope = Envelope.Hit(0.9f), HighPass = 4000f, Volume = 0.12f, Seed = 101 }, 6 * beat);
        // Sparkle splits 0.8 s into ten slots of 0.08 s and shifts each ping within its slot, so
        // the last one starts by 1.46 s and fades inside the buffer.
        Motifs.Sparkle(buffer, 6 * beat, 0.8f, 10, 0.25f, 102, lowest: 91);
        return buffer.ToPcm();
    }

    public static PcmClip FireworksApplause()
    {
        var buffer = new SynthBuffer(3f);
        // One generator feeds both the sparks and the claps, so changing the number of launches or
        // sparks also changes every clap.
        var random = new GameRandom(111);
        float[] launches = [0f, 0.45f, 0.9f, 1.5f];
        for (int i = 0; i < launches.Length; i++)
        {
            float at = launches[i];
            // The whistle lasts 0.32 s, so it is over just before the boom at 0.36 s and the
            // sparks from 0.4 s. Later rockets start higher: 900, 1050, 1200 and 1350 Hz.
            buffer.Add(new Tone { Frequency = 900f + (150f * i), EndFrequency = 2400f, Seconds = 0.32f, Envelope = new Envelope(0.02f, 0.3f, 0.5f, 0.04f), Volume = 0.15f }, at);
            Motifs.Boom(buffer, at + 0.36f, 0.6f, 0.8f, 0.5f, 112 + i);
            for (int spark = 0; spark < 14; spark++)
            {
                float when = at + 0.4f + random.Range(0f, 0.7f);
                // Blocks of 20 seeds per rocket leave room for its 14 sparks: 130 to 143, then 150
                // to 163. More than 20 sparks would make the blocks overlap.
                buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.006f, Envelope = Envelope.Hit(0.006f), HighPass = 3000f, Volume = random.Range(0.15f, 0.35f), Seed = 130 + (i * 20) + spark }, when);
            }
        }

        for (int clap = 0; clap < 220; clap++)
        {
            float when = 0.2f + random.Range(0f, 2.6f);
            // Applause fades in until 0.8 s and out from 2.4 s. A clap at 0.4 s gets 0.5 * 1, one
            // at 2.7 s gets 1 * 0.5, and the latest possible, at 2.8 s, about a third.
            float swell = Math.Clamp(when / 0.8f, 0f, 1f) * Math.Clamp((3f - when) / 0.6f, 0f, 1f);
            Motifs.Clap(buffer, when, random.Range(0.15f, 0.4f) * swell, 300 + clap);
        }

        Motifs.Voice(buffer, 0.7f, 0.6f, 330f, 420f, Motifs.Oo, 0.12f, 601);
        Motifs.Voice(buffer, 1.6f, 0.7f, 280f, 380f, Motifs.Oh, 0.1f, 602);
        return buffer.ToPcm();
    }

    public static PcmClip Upgrade()
    {
        var buffer = new SynthBuffer(0.9f);
        string[] steps = ["C5", "E5", "G5", "C6", "E6"];
        for (int i = 0; i < steps.Length; i++)
        {
            // Notes last 0.07 s but start every 0.06 s, so they overlap slightly and the run has
            // no gaps.
            buffer.Add(new Tone { Wave = Waveform.Square, Frequency = Pitch.Hz(steps[i]), Seconds = 0.07f, Envelope = new Envelope(0.003f, 0.1f, 0.3f, 0.08f), Duty = 0.3f, LowPass = 6000f, Volume = 0.35f }, i * 0.06f);
        }

        buffer.Add(new Tone { Frequency = 400f, EndFrequency = 1800f, Seconds = 0.3f, Envelope = new Envelope(0.05f, 0.25f, 0.2f, 0.1f), Volume = 0.25f, VibratoHz = 20f, VibratoDepth = 0.3f }, 0f);
        // The bell comes at 5 * 0.06 s, where a sixth note of the run would fall, and just as the
        // rising sweep ends.
        Motifs.Bell(buffer, 0.3f, Pitch.Note("G6"), 0.5f, 0.4f);
        Motifs.Sparkle(buffer, 0.3f, 0.4f, 6, 0.2f, 121, lowest: 93);
        return buffer.ToPcm();
    }

    public static PcmClip CoinsAdd()
    {
        var buffer = new SynthBuffer(1.1f);
        var random = new GameRandom(131);
        for (int i = 0; i < 7; i++)
        {
            // Arguments are evaluated left to right: time, volume, then pitch. The shift of at
            // most 0.03 s is well under the 0.1 s spacing, so coins keep their order.
            Motifs.Coin(buffer, (i * 0.1f) + random.Range(0f, 0.03f), random.Range(0.5f, 0.8f), random.Range(-2, 3));
        }

        return buffer.ToPcm();
    }

    public static PcmClip CoinUp()
    {
        var buffer = new SynthBuffer(0.5f);
        Motifs.Coin(buffer, 0f, 0.8f);
        return buffer.ToPcm();
    }

    public static PcmClip CompleteMission()
    {
        var buffer = new SynthBuffer(1.5f);
        string[] tune = ["G4", "C5", "E5", "G5"];
        for (int i = 0; i < tune.Length; i++)
        {
            Lead(buffer, i * 0.12f, tune[i], 0.1f);
        }

        foreach (string note in new[] { "E5", "G5", "C6" })
        {
            // Each call adds two tones, so the closing chord is six layers, with a high bell and a
            // low C added at the same moment.
            Lead(buffer, 0.5f, note, 0.55f);
        }

        Motifs.Bell(buffer, 0.5f, Pitch.Note("C7"), 0.6f, 0.3f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Hz("C3"), Seconds = 0.55f, Envelope = new Envelope(0.01f, 0.3f, 0.5f, 0.3f), Volume = 0.5f }, 0.5f);
        return buffer.ToPcm();
    }

    public static PcmClip OpenChest()
    {
        var buffer = new SynthBuffer(1.6f);
        // Fast, deep vibrato on a low saw makes the creak of the lid, which is over by the time
        // the thump lands at 0.5 s.
        buffer.Add(new Tone { Wave = Waveform.Saw, Frequency = 95f, EndFrequency = 140f, Seconds = 0.45f, Envelope = new Envelope(0.05f, 0.1f, 0.8f, 0.08f), VibratoHz = 23f, VibratoDepth = 1.2f, LowPass = 1400f, HighPass = 200f, Volume = 0.45f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 150f, EndFrequency = 70f, Seconds = 0.15f, Envelope = Envelope.Hit(0.15f), Volume = 0.8f, Drive = 1.5f }, 0.5f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.05f, Envelope = Envelope.Hit(0.05f), LowPass = 1800f, Volume = 0.5f, Seed = 141 }, 0.5f);
        string[] glitter = ["C6", "E6", "G6", "C7", "E7"];
        for (int i = 0; i < glitter.Length; i++)
        {
            // The pan runs from -0.4 to 0.4 across the five notes; the 2 is the middle index and
            // must follow the array's length.
            Motifs.Bell(buffer, 0.6f + (i * 0.07f), Pitch.Note(glitter[i]), 0.5f, 0.35f, (i - 2) * 0.2f);
        }

        Motifs.Sparkle(buffer, 0.9f, 0.5f, 8, 0.18f, 142, lowest: 93);
        return buffer.ToPcm();
    }

    public static PcmClip OpenSurpriseBox()
    {
        var buffer = new SynthBuffer(1.25f);
        Motifs.Whoosh(buffer, 0f, 0.35f, 800f, 6000f, 0.5f, 151);
        buffer.Add(new Tone { Frequency = 250f, EndFrequency = 1100f, SweepSeconds = 0.06f, Seconds = 0.08f, Envelope = new Envelope(0.001f, 0.08f, 0f, 0.03f), Volume = 0.9f }, 0.3f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.01f, Envelope = Envelope.Hit(0.01f), HighPass = 1200f, Volume = 0.6f, Seed = 152 }, 0.3f);
        for (int i = 0; i < 12; i++)
        {
            // Steps of two semitones make a whole-tone run, from C6 up to 22 semitones above it.
            int note = Pitch.Note("C6") + (i * 2);
            // The remainder puts successive notes at -1, 0 and 1, so the run jumps from side to
            // side.
            Motifs.Bell(buffer, 0.38f + (i * 0.04f), note, 0.25f, 0.25f, (i % 3) - 1f);
        }

        Motifs.Sparkle(buffer, 0.7f, 0.4f, 6, 0.15f, 153, lowest: 96);
        return buffer.ToPcm();
    }

    public static PcmClip SurpriseBoxUp()
    {
        var buffer = new SynthBuffer(1f);
        buffer.Add(new Tone { Frequency = 300f, EndFrequency = 1500f, Seconds = 0.35f, Envelope = new Envelope(0.02f, 0.35f, 0.4f, 0.05f), VibratoHz = 18f, VibratoDepth = 0.4f, Volume = 0.35f }, 0f);
        // The single G5 starts as the glide's 0.35 s end and leads into the chord at 0.48 s.
        Lead(buffer, 0.35f, "G5", 0.1f);
        foreach (string note in new[] { "C6", "E6", "G6" })
        {
            Lead(buffer, 0.48f, note, 0.35f);
        }

        Motifs.Sparkle(buffer, 0.5f, 0.35f, 5, 0.15f, 161, lowest: 96);
        return buffer.ToPcm();
    }

    // A bright, plucked square lead for little jingles.
    private static void Lead(SynthBuffer buffer, float at, string note, float seconds)
    {
        // The detuned square gives the edge and the triangle below adds body; both take the same
        // note, start and length, and must stay matched.
        buffer.Add(new Tone
        {
            Wave = Waveform.Square,
            Frequency = Pitch.Hz(note),
            Seconds = seconds,
            Envelope = new Envelope(0.004f, 0.15f, 0.5f, 0.12f),
            Duty = 0.3f,
            LowPass = 5000f,
            Detune = 6f,
            Volume = 0.35f,
        }, at);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Hz(note), Seconds = seconds, Envelope = new Envelope(0.004f, 0.2f, 0.5f, 0.15f), Volume = 0.3f }, at);
    }
}
