/*
 * Builds the short interface sounds, each from a few layers in its own SynthBuffer. A typical clip
 * joins a few milliseconds of noise, which gives the attack, with one or more tones whose glide
 * gives the character: falling for a press, rising for a hop or pop. ConnectAllies and UnlockKey
 * add Motifs.Bell for a ringing end, and MetalClick is the shared click of the key. Nothing is
 * random beyond the fixed noise seeds.
 */
using Tarvok.Engine.Audio;
using Tarvok.Engine.Audio.Synthesis;

namespace Tarvok.Game.Audio.Clips;

/// <summary>Recipes of the interface's small sounds: clicks, switches, hops, boings, pops, links and keys.</summary>
internal static class UiSounds
{
    public static PcmClip Click()
    {
        var buffer = new SynthBuffer(0.09f);
        // Four milliseconds of noise above 3000 Hz give the tick; the two tones under it last
        // longer and carry pitch and body.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.004f, Envelope = Envelope.Hit(0.004f), HighPass = 3000f, Volume = 0.6f, Seed = 11 }, 0f);
        buffer.Add(new Tone { Frequency = 1900f, EndFrequency = 1500f, Seconds = 0.035f, Envelope = Envelope.Hit(0.035f), Volume = 0.7f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 420f, EndFrequency = 260f, Seconds = 0.05f, Envelope = Envelope.Hit(0.05f), Volume = 0.5f }, 0f);
        return buffer.ToPcm(0.8f);
    }

    public static PcmClip ButtonTrigger()
    {
        var buffer = new SynthBuffer(0.3f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.006f, Envelope = Envelope.Hit(0.006f), HighPass = 2000f, Volume = 0.7f, Seed = 21 }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 300f, EndFrequency = 180f, Seconds = 0.04f, Envelope = Envelope.Hit(0.04f), Volume = 0.6f }, 0f);
        // Starts after the 0.04 s press has ended, so the button is heard as two stages. The glide
        // from 880 to 1320 Hz is a rise of a fifth.
        buffer.Add(new Tone { Wave = Waveform.Square, Frequency = 880f, EndFrequency = 1320f, SweepSeconds = 0.05f, Seconds = 0.12f, Envelope = new Envelope(0.005f, 0.1f, 0.2f, 0.06f), LowPass = 4000f, Volume = 0.35f }, 0.05f);
        // A second tick at 0.1 s falls inside the beep, like the button coming back up.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.005f, Envelope = Envelope.Hit(0.005f), HighPass = 2500f, Volume = 0.5f, Seed = 22 }, 0.1f);
        return buffer.ToPcm(0.8f);
    }

    public static PcmClip Jump()
    {
        var buffer = new SynthBuffer(0.35f);
        // The upward glide makes the hop; the noise below is only a short puff at take-off.
        buffer.Add(new Tone { Wave = Waveform.Square, Frequency = 260f, EndFrequency = 820f, Seconds = 0.2f, Envelope = new Envelope(0.005f, 0.2f, 0.3f, 0.1f), Duty = 0.35f, LowPass = 3500f, Volume = 0.6f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.06f, Envelope = new Envelope(0.002f, 0.06f, 0f, 0.02f), HighPass = 1500f, LowPass = 6000f, Volume = 0.25f, Seed = 31 }, 0f);
        return buffer.ToPcm();
    }

    public static PcmClip Boing()
    {
        var buffer = new SynthBuffer(0.75f);
        // The spring is a falling pitch with a wide 14 Hz wobble. The sweep takes as long as the
        // tone, so it falls the whole way.
        buffer.Add(new Tone
        {
            Wave = Waveform.Triangle,
            Frequency = 520f,
            EndFrequency = 140f,
            SweepSeconds = 0.55f,
            Seconds = 0.55f,
            Envelope = new Envelope(0.003f, 0.6f, 0f, 0.12f),
            VibratoHz = 14f,
            VibratoDepth = 1.5f,
            Volume = 0.9f,
        }, 0f);
        // Both frequencies are double those of the main tone, with the same sweep time and
        // vibrato, so this layer stays an octave above it. It lasts 0.3 s of the 0.55 s sweep, so
        // it stops partway down; change the two tones together.
        buffer.Add(new Tone { Frequency = 1040f, EndFrequency = 280f, SweepSeconds = 0.55f, Seconds = 0.3f, Envelope = Envelope.Hit(0.3f), VibratoHz = 14f, VibratoDepth = 1.5f, Volume = 0.25f }, 0f);
        return buffer.ToPcm();
    }

    public static PcmClip Popout()
    {
        var buffer = new SynthBuffer(0.18f);
        // The sweep is done after 0.05 s, so the last 0.02 s stay at 1400 Hz.
        buffer.Add(new Tone { Frequency = 320f, EndFrequency = 1400f, SweepSeconds = 0.05f, Seconds = 0.07f, Envelope = new Envelope(0.001f, 0.07f, 0f, 0.03f), Volume = 0.9f }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.008f, Envelope = Envelope.Hit(0.008f), HighPass = 1200f, LowPass = 7000f, Volume = 0.6f, Seed = 41 }, 0f);
        return buffer.ToPcm();
    }

    public static PcmClip Lining()
    {
        var buffer = new SynthBuffer(0.3f);
        // The upper cutoff opens from 1500 to 9000 Hz while the lower stays at 900 Hz, so the hiss
        // brightens in step with the rising tone below, which has the same length.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.18f, Envelope = new Envelope(0.03f, 0.1f, 0.6f, 0.08f), HighPass = 900f, LowPass = 1500f, LowPassEnd = 9000f, Volume = 0.7f, Seed = 51 }, 0f);
        buffer.Add(new Tone { Frequency = 600f, EndFrequency = 1600f, Seconds = 0.18f, Envelope = new Envelope(0.02f, 0.1f, 0.5f, 0.08f), Volume = 0.35f }, 0f);
        return buffer.ToPcm(0.8f);
    }

    public static PcmClip ConnectAllies()
    {
        var buffer = new SynthBuffer(0.6f);
        buffer.Add(new Tone { Wave = Waveform.Square, Frequency = Pitch.Hz("G5"), Seconds = 0.08f, Envelope = new Envelope(0.003f, 0.08f, 0.4f, 0.04f), Duty = 0.25f, LowPass = 5000f, Volume = 0.4f }, 0f);
        // C6 starts at 0.08 s, exactly when G5's length is used up, so a change to one time needs
        // the other. The bell's E6 joins it there to form a third.
        buffer.Add(new Tone { Wave = Waveform.Square, Frequency = Pitch.Hz("C6"), Seconds = 0.2f, Envelope = new Envelope(0.003f, 0.2f, 0.3f, 0.15f), Duty = 0.25f, LowPass = 5000f, Volume = 0.4f }, 0.08f);
        Motifs.Bell(buffer, 0.08f, Pitch.Note("E6"), 0.35f, 0.5f);
        buffer.Add(new Tone { Frequency = 500f, EndFrequency = 1000f, Seconds = 0.12f, Envelope = new Envelope(0.01f, 0.12f, 0f, 0.04f), Volume = 0.3f }, 0f);
        return buffer.ToPcm();
    }

    public static PcmClip UnlockKey()
    {
        var buffer = new SynthBuffer(0.6f);
        // Two clicks 0.13 s apart use different seeds, so their noise is not identical. The second
        // is over by 0.17 s, before the bell at 0.2 s.
        MetalClick(buffer, 0f, 61);
        MetalClick(buffer, 0.13f, 62);
        Motifs.Bell(buffer, 0.2f, Pitch.Note("A6"), 0.35f, 0.55f);
        return buffer.ToPcm();
    }

    private static void MetalClick(SynthBuffer buffer, float at, int seed)
    {
        // Noise supplies the impact and two high tones the ring. The tones are not whole multiples
        // of each other, which sounds like metal rather than a note, and the higher one dies
        // first. Only the noise depends on the seed.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.01f, Envelope = Envelope.Hit(0.01f), HighPass = 2500f, Volume = 0.8f, Seed = seed }, at);
        buffer.Add(new Tone { Frequency = 3150f, Seconds = 0.04f, Envelope = Envelope.Hit(0.04f), Volume = 0.35f }, at);
        buffer.Add(new Tone { Frequency = 4730f, Seconds = 0.03f, Envelope = Envelope.Hit(0.03f), Volume = 0.25f }, at);
    }
}
