/*
 * Describes each drum hit as one or more short tones layered together, without rendering any
 * samples. Sequencer.Hit adds each returned offset to the step's time and hands the tone to
 * SynthBuffer.Add, which renders and mixes it. Every layer scales the given volume by its own
 * share, so changing that volume keeps the balance within a hit. The held time of each tone equals
 * its envelope's attack plus decay, so the level has reached zero before the release begins;
 * change the two together. A drum value without a recipe gives an empty list and so stays silent.
 */
namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>Recipes of the drum kit's hits, as tones to mix at the hit time (offsets included).</summary>
public static class DrumKit
{
    /// <summary>The tones of one hit at the given loudness; <paramref name="seed"/> varies the noise from hit to hit.</summary>
    public static IReadOnlyList<(Tone Tone, float Offset)> Hit(Drum drum, float volume, int seed) => drum switch
    {
        Drum.Kick =>
        [
            (new Tone { Frequency = 160f, EndFrequency = 42f, SweepSeconds = 0.12f, Seconds = 0.3f, Envelope = Envelope.Hit(0.3f), Volume = volume, Drive = 1.5f }, 0f),
            (new Tone { Wave = Waveform.Noise, Seconds = 0.01f, Envelope = Envelope.Hit(0.01f), Volume = volume * 0.25f, LowPass = 3000f, Seed = seed }, 0f),
        ],
        Drum.Snare =>
        [
            (new Tone { Wave = Waveform.Noise, Seconds = 0.18f, Envelope = Envelope.Hit(0.18f), Volume = volume * 0.7f, HighPass = 1200f, LowPass = 9000f, Seed = seed }, 0f),
            (new Tone { Wave = Waveform.Triangle, Frequency = 230f, EndFrequency = 170f, Seconds = 0.09f, Envelope = Envelope.Hit(0.09f), Volume = volume * 0.5f }, 0f),
        ],
        Drum.ClosedHat =>
        [
            (new Tone { Wave = Waveform.Noise, Seconds = 0.04f, Envelope = Envelope.Hit(0.04f), Volume = volume * 0.35f, HighPass = 7000f, Seed = seed }, 0f),
        ],
        Drum.OpenHat =>
        [
            (new Tone { Wave = Waveform.Noise, Seconds = 0.22f, Envelope = Envelope.Hit(0.22f), Volume = volume * 0.3f, HighPass = 6000f, Seed = seed }, 0f),
        ],
        Drum.Clap =>
        [
            (ClapBurst(volume * 0.6f, seed), 0f),
            (ClapBurst(volume * 0.6f, seed + 1), 0.011f),
            (ClapBurst(volume * 0.8f, seed + 2) with { Seconds = 0.14f, Envelope = Envelope.Hit(0.14f) }, 0.022f),
        ],
        Drum.Tom =>
        [
            (new Tone { Frequency = 140f, EndFrequency = 80f, Seconds = 0.3f, Envelope = Envelope.Hit(0.3f), Volume = volume, Drive = 1.2f }, 0f),
            (new Tone { Wave = Waveform.Noise, Seconds = 0.02f, Envelope = Envelope.Hit(0.02f), Volume = volume * 0.2f, LowPass = 2500f, Seed = seed }, 0f),
        ],
        Drum.Shaker =>
        [
            (new Tone { Wave = Waveform.Noise, Seconds = 0.06f, Envelope = new Envelope(0.02f, 0.04f, 0f, 0.01f), Volume = volume * 0.22f, HighPass = 5000f, LowPass = 12000f, Seed = seed }, 0f),
        ],
        Drum.Crash =>
        [
            (new Tone { Wave = Waveform.Noise, Seconds = 1.2f, Envelope = Envelope.Hit(1.2f), Volume = volume * 0.45f, HighPass = 3500f, LowPass = 14000f, LowPassEnd = 6000f, Seed = seed }, 0f),
        ],
        Drum.Rim =>
        [
            (new Tone { Wave = Waveform.Triangle, Frequency = 820f, Seconds = 0.03f, Envelope = Envelope.Hit(0.03f), Volume = volume * 0.5f }, 0f),
            (new Tone { Wave = Waveform.Noise, Seconds = 0.01f, Envelope = Envelope.Hit(0.01f), Volume = volume * 0.3f, HighPass = 2000f, Seed = seed }, 0f),
        ],
        _ => [],
    };

    /// <summary>
    /// One burst of a clap, held for 12 ms. Hit starts three of them 11 ms apart with consecutive
    /// seeds, so each begins as the one before dies out. The last is stretched to 140 ms by
    /// replacing both length and envelope; a longer length alone would add only silence.
    /// </summary>
    private static Tone ClapBurst(float volume, int seed) => new()
    {
        Wave = Waveform.Noise,
        Seconds = 0.012f,
        Envelope = Envelope.Hit(0.012f),
        Volume = volume,
        HighPass = 900f,
        LowPass = 5000f,
        Seed = seed,
    };
}
