using Tarvok.Engine.Audio.Synthesis;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Audio.Clips;

/// <summary>Sound pieces shared by several clips: gunshots, coins, bells, voices, claps, booms and whooshes.</summary>
internal static class Motifs
{
    /// <summary>A vowel as its two formant frequencies.</summary>
    public readonly record struct Vowel(float First, float Second);

    public static readonly Vowel Ah = new(800f, 1250f);
    public static readonly Vowel Oh = new(500f, 900f);
    public static readonly Vowel Oo = new(330f, 800f);
    public static readonly Vowel Eh = new(550f, 1800f);

    /// <summary>One gunshot: a bright crack, a thump of body and a dull tail; <paramref name="weight"/> 0 is a cap gun, 1 a heavy rifle.</summary>
    public static void Gunshot(SynthBuffer buffer, float at, float weight, float volume, int seed)
    {
        float tail = 0.12f + (0.35f * weight);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.012f, Envelope = Envelope.Hit(0.012f), Volume = volume, HighPass = 2500f - (1200f * weight), Seed = seed }, at);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = tail, Envelope = Envelope.Hit(tail), Volume = volume * 0.8f, LowPass = 6000f - (3500f * weight), LowPassEnd = 500f, Drive = 2f, Seed = seed + 1 }, at + 0.002f);
        buffer.Add(new Tone { Frequency = 190f - (90f * weight), EndFrequency = 45f, SweepSeconds = 0.08f, Seconds = 0.06f + (0.12f * weight), Envelope = Envelope.Hit(0.06f + (0.12f * weight)), Volume = volume * (0.5f + (0.6f * weight)), Drive = 2.5f }, at);
    }

    /// <summary>The two-note ping of one coin.</summary>
    public static void Coin(SynthBuffer buffer, float at, float volume, int transpose = 0)
    {
        Bell(buffer, at, 83 + transpose, 0.08f, volume * 0.8f);
        Bell(buffer, at + 0.07f, 88 + transpose, 0.35f, volume);
    }

    /// <summary>A struck metal note: a sine with two clangy partials above it.</summary>
    public static void Bell(SynthBuffer buffer, float at, int note, float seconds, float volume, float pan = 0f)
    {
        float hz = Pitch.Hz(note);
        buffer.Add(new Tone { Frequency = hz, Seconds = seconds, Envelope = new Envelope(0.002f, seconds, 0f, 0.03f), Volume = volume, Pan = pan }, at);
        buffer.Add(new Tone { Frequency = hz * 2.76f, Seconds = seconds * 0.5f, Envelope = new Envelope(0.001f, seconds * 0.5f, 0f, 0.02f), Volume = volume * 0.3f, Pan = pan }, at);
        buffer.Add(new Tone { Frequency = hz * 5.4f, Seconds = seconds * 0.25f, Envelope = new Envelope(0.001f, seconds * 0.25f, 0f, 0.01f), Volume = volume * 0.12f, Pan = pan }, at);
    }

    /// <summary>Glittering high pings scattered over a stretch of time.</summary>
    public static void Sparkle(SynthBuffer buffer, float at, float seconds, int count, float volume, int seed, int lowest = 84)
    {
        var random = new GameRandom(seed);
        for (int i = 0; i < count; i++)
        {
            float when = at + (seconds * i / count) + random.Range(0f, seconds / count);
            Bell(buffer, when, random.Range(lowest, lowest + 14), 0.12f, volume * random.Range(0.5f, 1f), random.Range(-0.6f, 0.6f));
        }
    }

    /// <summary>A brassy held note that brightens as it swells.</summary>
    public static void Brass(SynthBuffer buffer, float at, int note, float seconds, float volume, float pan = 0f)
    {
        buffer.Add(new Tone
        {
            Wave = Waveform.Saw,
            Frequency = Pitch.Hz(note),
            Seconds = seconds,
            Envelope = new Envelope(0.03f, 0.15f, 0.75f, 0.12f),
            Detune = 8f,
            VibratoHz = 5.5f,
            VibratoDepth = 0.08f,
            LowPass = 900f,
            LowPassEnd = 3200f,
            Volume = volume,
            Pan = pan,
        }, at);
    }

    /// <summary>A sung or shouted syllable: a buzzing glottal tone through two vowel formants, with a breath of noise.</summary>
    public static void Voice(SynthBuffer buffer, float at, float seconds, float fromHz, float toHz, Vowel vowel, float volume, int seed, float pan = 0f)
    {
        buffer.Add(new Tone
        {
            Wave = Waveform.Saw,
            Frequency = fromHz,
            EndFrequency = toHz,
            Seconds = seconds,
            Envelope = new Envelope(0.025f, seconds * 0.4f, 0.7f, 0.06f),
            VibratoHz = 6f,
            VibratoDepth = 0.25f,
            Formant1 = vowel.First,
            Formant2 = vowel.Second,
            Volume = volume,
            Pan = pan,
        }, at);
        buffer.Add(new Tone
        {
            Wave = Waveform.Noise,
            Seconds = seconds * 0.6f,
            Envelope = new Envelope(0.01f, seconds * 0.5f, 0f, 0.05f),
            Formant1 = vowel.First,
            Formant2 = vowel.Second,
            Volume = volume * 0.12f,
            Pan = pan,
            Seed = seed,
        }, at);
    }

    /// <summary>One hand clap.</summary>
    public static void Clap(SynthBuffer buffer, float at, float volume, int seed, float pan = 0f)
    {
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.025f, Envelope = Envelope.Hit(0.025f), Volume = volume, HighPass = 800f, LowPass = 4500f, Pan = pan, Seed = seed }, at);
    }

    /// <summary>An explosion: a low falling thump under a roar of noise that darkens as it dies.</summary>
    public static void Boom(SynthBuffer buffer, float at, float seconds, float brightness, float volume, int seed)
    {
        buffer.Add(new Tone { Frequency = 90f, EndFrequency = 28f, SweepSeconds = 0.5f, Seconds = seconds * 0.6f, Envelope = new Envelope(0.002f, seconds * 0.6f, 0f, 0.05f), Volume = volume, Drive = 3f }, at);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = seconds, Envelope = new Envelope(0.004f, seconds, 0f, 0.05f), LowPass = 1500f + (5000f * brightness), LowPassEnd = 120f, Drive = 2.5f, Volume = volume * 0.9f, Seed = seed }, at);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.05f, Envelope = Envelope.Hit(0.05f), HighPass = 1500f, Volume = volume * 0.5f * (0.5f + brightness), Seed = seed + 1 }, at);
    }

    /// <summary>Air rushing past: noise whose brightness glides from one cutoff to another, swelling in the middle.</summary>
    public static void Whoosh(SynthBuffer buffer, float at, float seconds, float fromHz, float toHz, float volume, int seed)
    {
        buffer.Add(new Tone
        {
            Wave = Waveform.Noise,
            Seconds = seconds * 0.55f,
            Envelope = new Envelope(seconds * 0.5f, 0.05f, 0.8f, seconds * 0.45f),
            HighPass = 250f,
            LowPass = fromHz,
            LowPassEnd = toHz,
            Volume = volume,
            Seed = seed,
        }, at);
    }
}
