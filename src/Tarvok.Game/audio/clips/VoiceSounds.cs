/*
 * Builds the voice-like clips, mostly from Motifs.Voice, which passes a saw and some breath noise
 * through two vowel formants. Each public method schedules syllables, breaths, thumps or drums in
 * a new SynthBuffer and converts it to a clip. GoGo, Wah and WarDrum are the local building blocks
 * for shouts, sad brass notes and drum hits. Where a GameRandom is used, its seed is fixed, so
 * adding, removing or reordering draws changes all that follow.
 */
using Tarvok.Engine.Audio;
using Tarvok.Engine.Audio.Synthesis;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Audio.Clips;

/// <summary>Recipes of the voiced sounds: cheers, quacks, grunts, laughs, battle cries and the crowd.</summary>
internal static class VoiceSounds
{
    public static PcmClip Woo()
    {
        var buffer = new SynthBuffer(0.8f);
        Motifs.Whoosh(buffer, 0f, 0.7f, 500f, 5000f, 0.8f, 201);
        // The voice is far quieter than the rush of air, 0.25 against 0.8, and only colours it.
        Motifs.Voice(buffer, 0.08f, 0.5f, 300f, 520f, Motifs.Oo, 0.25f, 202);
        return buffer.ToPcm();
    }

    public static PcmClip Woohoo()
    {
        var buffer = new SynthBuffer(1f);
        Motifs.Voice(buffer, 0f, 0.3f, 260f, 360f, Motifs.Oo, 0.6f, 211);
        // The breath at 0.33 s fills the gap between the syllables and is heard as the "h"; the
        // first ends at 0.3 s and the second starts at 0.37 s.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.05f, Envelope = new Envelope(0.01f, 0.05f, 0f, 0.02f), HighPass = 1500f, Volume = 0.15f, Seed = 212 }, 0.33f);
        Motifs.Voice(buffer, 0.37f, 0.45f, 480f, 330f, Motifs.Oo, 0.7f, 213);
        return buffer.ToPcm();
    }

    public static PcmClip Quack()
    {
        var buffer = new SynthBuffer(0.35f);
        // Built by hand because Motifs.Voice has a fixed saw wave; the narrow square with high
        // formants gives the nasal sound.
        buffer.Add(new Tone
        {
            Wave = Waveform.Square,
            Frequency = 420f,
            EndFrequency = 300f,
            Seconds = 0.2f,
            Envelope = new Envelope(0.01f, 0.08f, 0.7f, 0.07f),
            Duty = 0.2f,
            Formant1 = 1100f,
            Formant2 = 2300f,
            Drive = 1.5f,
            Volume = 0.8f,
        }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.03f, Envelope = Envelope.Hit(0.03f), Formant1 = 1500f, Volume = 0.3f, Seed = 221 }, 0f);
        return buffer.ToPcm();
    }

    public static PcmClip Manhurt()
    {
        var buffer = new SynthBuffer(0.5f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.03f, Envelope = Envelope.Hit(0.03f), LowPass = 1500f, Volume = 0.4f, Seed = 231 }, 0f);
        Motifs.Voice(buffer, 0.01f, 0.25f, 190f, 115f, Motifs.Ah, 0.9f, 232);
        // Starts together with the voice, at half its 190 Hz, to put a rough growl an octave
        // below.
        buffer.Add(new Tone { Wave = Waveform.Saw, Frequency = 95f, EndFrequency = 70f, Seconds = 0.22f, Envelope = new Envelope(0.01f, 0.2f, 0.3f, 0.06f), LowPass = 700f, Drive = 2f, Volume = 0.3f }, 0.01f);
        return buffer.ToPcm();
    }

    public static PcmClip Death()
    {
        var buffer = new SynthBuffer(1.3f);
        Motifs.Voice(buffer, 0f, 0.7f, 230f, 85f, Motifs.Ah, 0.8f, 241);
        // Begins at half the voice's 230 Hz, and the 9 Hz tremolo breaks it into a rattle.
        buffer.Add(new Tone { Wave = Waveform.Saw, Frequency = 115f, EndFrequency = 45f, Seconds = 0.7f, Envelope = new Envelope(0.02f, 0.5f, 0.4f, 0.1f), LowPass = 600f, TremoloHz = 9f, TremoloDepth = 0.5f, Volume = 0.25f }, 0f);
        // The body falls at 0.8 s, after the voice's 0.7 s, so the thump and its noise are heard
        // alone.
        buffer.Add(new Tone { Frequency = 110f, EndFrequency = 38f, Seconds = 0.25f, Envelope = Envelope.Hit(0.25f), Drive = 2f, Volume = 0.9f }, 0.8f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.12f, Envelope = Envelope.Hit(0.12f), LowPass = 900f, Volume = 0.6f, Seed = 242 }, 0.8f);
        return buffer.ToPcm();
    }

    public static PcmClip Lose()
    {
        var buffer = new SynthBuffer(1.95f);
        string[] falling = ["G3", "F#3", "F3"];
        for (int i = 0; i < falling.Length; i++)
        {
            Wah(buffer, i * 0.32f, Pitch.Hz(falling[i]), 0.24f, 0f);
        }

        // The fourth note keeps the beat, since 3 * 0.32 = 0.96, and goes one more semitone down.
        // It is held longer and is the only one with a wobble.
        Wah(buffer, 0.96f, Pitch.Hz("E3"), 0.75f, 0.5f);
        return buffer.ToPcm();
    }

    public static PcmClip LoseWithLaugh()
    {
        var buffer = new SynthBuffer(1.5f);
        float pitch = 330f;
        for (int i = 0; i < 7; i++)
        {
            float at = i * 0.15f;
            buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.03f, Envelope = new Envelope(0.01f, 0.03f, 0f, 0.01f), HighPass = 800f, LowPass = 3500f, Volume = 0.2f, Seed = 251 + i }, at);
            // The "ha" follows its breath by 25 ms and drops 18 percent within 0.08 s.
            Motifs.Voice(buffer, at + 0.025f, 0.08f, pitch, pitch * 0.82f, Motifs.Ah, 0.7f, 260 + i);
            // Each laugh is 6 percent lower than the last: 330, 310, 292 Hz and so on. After seven
            // the pitch is about 214 Hz, where the closing sigh below starts before falling to
            // about 150 Hz.
            pitch *= 0.94f;
        }

        Motifs.Voice(buffer, 1.08f, 0.3f, pitch, pitch * 0.7f, Motifs.Ah, 0.6f, 270);
        return buffer.ToPcm();
    }

    public static PcmClip SoldierGoGo1()
    {
        var buffer = new SynthBuffer(0.7f);
        GoGo(buffer, 0f, 1, 0.9f, 281);
        return buffer.ToPcm();
    }

    public static PcmClip SoldierGoGo2x3()
    {
        var buffer = new SynthBuffer(1.6f);
        for (int i = 0; i < 3; i++)
        {
            // Two voices use four consecutive seeds for their bursts, so steps of 10 keep the
            // three shouts from repeating each other's noise.
            GoGo(buffer, i * 0.5f, 2, 0.8f, 291 + (i * 10));
        }

        return buffer.ToPcm();
    }

    public static PcmClip ArmySoldierGoGo2x3()
    {
        var buffer = new SynthBuffer(1.7f);
        for (int i = 0; i < 3; i++)
        {
            // Seven voices need 14 seeds per shout, hence the wider step of 40, and a lower volume
            // each because they add up.
            GoGo(buffer, i * 0.5f, 7, 0.5f, 321 + (i * 40));
        }

        // The 2 Hz tremolo has a period of 0.5 s, the same as the spacing of the shouts, so the
        // rumble pulses with them.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 1.4f, Envelope = new Envelope(0.2f, 0.3f, 0.7f, 0.25f), LowPass = 600f, TremoloHz = 2f, TremoloDepth = 0.5f, Volume = 0.25f, Seed = 450 }, 0f);
        return buffer.ToPcm();
    }

    public static PcmClip BattleCrowd()
    {
        var buffer = new SynthBuffer(3f);
        var random = new GameRandom(461);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 2.4f, Envelope = new Envelope(0.4f, 0.3f, 0.8f, 0.55f), LowPass = 450f, HighPass = 60f, TremoloHz = 1.3f, TremoloDepth = 0.4f, Volume = 0.6f, Seed = 462 }, 0f);
        // A brighter bed over the low one, with another tremolo rate so that the two don't swell
        // in step.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 2.4f, Envelope = new Envelope(0.5f, 0.3f, 0.8f, 0.55f), HighPass = 700f, LowPass = 2500f, TremoloHz = 2.1f, TremoloDepth = 0.6f, Volume = 0.2f, Seed = 463 }, 0f);
        Motifs.Vowel[] vowels = [Motifs.Ah, Motifs.Oh, Motifs.Eh, Motifs.Oo];
        for (int i = 0; i < 40; i++)
        {
            float at = random.Range(0.1f, 2.4f);
            float seconds = random.Range(0.25f, 0.6f);
            float hz = random.Range(110f, 260f);
            // The draws run in order: time, length, pitch, end pitch, vowel, volume. The latest
            // start plus the longest voice is 2.4 + 0.6 = 3 s, exactly the buffer, so raising
            // either range needs a longer one.
            Motifs.Voice(buffer, at, seconds, hz, hz * random.Range(0.8f, 1.2f), vowels[random.Range(0, vowels.Length)], random.Range(0.08f, 0.2f), 470 + i);
        }

        for (int i = 0; i < 40; i++)
        {
            Motifs.Clap(buffer, random.Range(0.6f, 2.5f), random.Range(0.05f, 0.15f), 520 + i);
        }

        return buffer.ToPcm();
    }

    public static PcmClip BeforeTheFight()
    {
        var buffer = new SynthBuffer(1.9f);
        // The gaps halve from 0.3 to 0.15 s, so the drums seem to speed up towards the last,
        // loudest hit.
        float[] hits = [0f, 0.3f, 0.6f, 0.75f, 0.9f];
        for (int i = 0; i < hits.Length; i++)
        {
            WarDrum(buffer, hits[i], i == hits.Length - 1 ? 1f : 0.75f, 561 + i);
        }

        // The brass enters with the last drum hit at 0.9 s and lasts 0.25 s, up to where C4 and G4
        // take over; moving the hits means moving these starts too.
        Motifs.Brass(buffer, 0.9f, Pitch.Note("G3"), 0.25f, 0.45f);
        Motifs.Brass(buffer, 1.15f, Pitch.Note("C4"), 0.5f, 0.5f);
        Motifs.Brass(buffer, 1.15f, Pitch.Note("G4"), 0.5f, 0.35f);
        return buffer.ToPcm();
    }

    public static PcmClip FinishBeforeTheFight()
    {
        var buffer = new SynthBuffer(1.6f);
        // The Eb4 makes this a C minor chord, with all notes struck at once together with the
        // drum, crash and boom.
        foreach (string note in new[] { "C3", "G3", "C4", "Eb4", "G4" })
        {
            Motifs.Brass(buffer, 0f, Pitch.Note(note), 0.35f, 0.45f);
        }

        WarDrum(buffer, 0f, 1f, 571);
        // A drum hit is a set of tones with their own offsets. The offsets serve directly as start
        // times because this hit is at 0; elsewhere the hit's time would have to be added.
        foreach (var (tone, offset) in DrumKit.Hit(Drum.Crash, 0.6f, 572))
        {
            buffer.Add(tone, offset);
        }

        Motifs.Boom(buffer, 0f, 0.8f, 0.2f, 0.4f, 573);
        return buffer.ToPcm();
    }

    // A trombone-like note whose mouth opens ("wah"), with a wobble at its end when asked.
    private static void Wah(SynthBuffer buffer, float at, float hz, float seconds, float wobble)
    {
        // The cutoff opening from 350 to 1800 Hz makes the "wah". A wobble above zero turns on 5
        // Hz vibrato, 0.3 deep for 0.5, and lets the pitch sag by 6 percent instead of 2; zero
        // turns the vibrato off.
        buffer.Add(new Tone
        {
            Wave = Waveform.Saw,
            Frequency = hz,
            EndFrequency = wobble > 0f ? hz * 0.94f : hz * 0.98f,
            Seconds = seconds,
            Envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.12f),
            Detune = 6f,
            LowPass = 350f,
            LowPassEnd = 1800f,
            VibratoHz = wobble > 0f ? 5f : 0f,
            VibratoDepth = wobble * 0.6f,
            Volume = 0.8f,
        }, at);
    }

    // Shouts of "go, go!" by a number of soldiers at slightly different pitches and times.
    private static void GoGo(SynthBuffer buffer, float at, int voices, float volume, int seed)
    {
        var random = new GameRandom(seed);
        for (int voice = 0; voice < voices; voice++)
        {
            // A lone soldier gets a fixed 180 Hz and no delay, and draws nothing from the
            // generator. In a group, each voice draws one pitch and keeps it for both syllables.
            float pitch = voices == 1 ? 180f : random.Range(130f, 230f);
            for (int syllable = 0; syllable < 2; syllable++)
            {
                // The second "go" comes 0.22 s after the first. In a group each syllable is late
                // by up to 0.04 s, so the voices don't fall exactly together.
                float when = at + (syllable * 0.22f) + (voices == 1 ? 0f : random.Range(0f, 0.04f));
                buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.015f, Envelope = Envelope.Hit(0.015f), LowPass = 1200f, Volume = volume * 0.5f, Seed = seed + (voice * 2) + syllable }, when);
                // The vowel starts 12 ms into the 15 ms burst, so the two join into one "go". At
                // 180 Hz it falls from 225 to 162 Hz. The offset of 100 keeps voice seeds clear of
                // burst seeds for up to 50 voices.
                Motifs.Voice(buffer, when + 0.012f, 0.16f, pitch * 1.25f, pitch * 0.9f, Motifs.Oh, volume, seed + 100 + (voice * 2) + syllable);
            }
        }
    }

    // A deep drum struck hard: a low falling tone with a papery skin slap.
    private static void WarDrum(SynthBuffer buffer, float at, float volume, int seed)
    {
        // The pitch reaches 48 Hz after 0.25 s and stays there for the rest of the 0.45 s.
        buffer.Add(new Tone { Frequency = 95f, EndFrequency = 48f, SweepSeconds = 0.25f, Seconds = 0.45f, Envelope = Envelope.Hit(0.45f), Drive = 2f, Volume = volume }, at);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.06f, Envelope = Envelope.Hit(0.06f), LowPass = 2200f, Volume = volume * 0.5f, Seed = seed }, at);
    }
}
