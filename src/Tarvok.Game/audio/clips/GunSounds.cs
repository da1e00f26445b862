/*
 * Builds the weapon and explosion clips in code, without stored samples. Each public method makes
 * a SynthBuffer, adds layers at start times given in seconds, and returns what ToPcm makes of it.
 * Gun clips are built around Motifs.Gunshot and explosions around Motifs.Boom, with extra Tone
 * layers for echo, crackle or mechanism. No state is kept between calls; variation comes from
 * seeds passed in or written here, so the order of random draws is part of a sound.
 */
using Tarvok.Engine.Audio;
using Tarvok.Engine.Audio.Synthesis;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Audio.Clips;

/// <summary>Recipes of the weapons: pistols, rifles, bursts, shotgun, sniper, flamer and explosions.</summary>
internal static class GunSounds
{
    public static PcmClip Pistol(float weight, int seed)
    {
        var buffer = new SynthBuffer(0.35f);
        // Gunshot's tail starts 2 ms in and lasts 0.12 + 0.35 * weight seconds, so its Seconds fit
        // this 0.35 s buffer up to a weight of about 0.65.
        Motifs.Gunshot(buffer, 0f, weight, 1f, seed);
        return buffer.ToPcm();
    }

    public static PcmClip RifleShoot()
    {
        var buffer = new SynthBuffer(0.6f);
        Motifs.Gunshot(buffer, 0f, 0.75f, 1f, 611);
        // This duller noise runs from 0.04 to 0.39 s and so ends with the shot's own tail, which
        // at weight 0.75 stops near 0.385 s.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.35f, Envelope = new Envelope(0.02f, 0.35f, 0f, 0.05f), LowPass = 900f, Volume = 0.25f, Seed = 612 }, 0.04f);
        return buffer.ToPcm();
    }

    public static PcmClip Burst(int shots, float gap, float weight, int seed)
    {
        var random = new GameRandom(seed);
        // The last shot starts at (shots - 1) * gap, which leaves it gap + 0.45 s to ring. Three
        // shots 0.1 s apart give 0.75 s, with the last at 0.2 s.
        var buffer = new SynthBuffer((shots * gap) + 0.45f);
        for (int i = 0; i < shots; i++)
        {
            // Weight is drawn before volume. Gunshot uses seed and seed + 1, so steps of 3 keep
            // the shots' noise apart: 10 and 11, then 13 and 14.
            Motifs.Gunshot(buffer, i * gap, weight * random.Range(0.9f, 1.05f), random.Range(0.8f, 1f), seed + (i * 3));
        }

        return buffer.ToPcm();
    }

    public static PcmClip ShotGun()
    {
        var buffer = new SynthBuffer(1f);
        Motifs.Gunshot(buffer, 0f, 1f, 1f, 631);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.4f, Envelope = Envelope.Hit(0.4f), LowPass = 2500f, LowPassEnd = 200f, Drive = 2f, Volume = 0.8f, Seed = 632 }, 0f);
        buffer.Add(new Tone { Frequency = 70f, EndFrequency = 32f, Seconds = 0.3f, Envelope = Envelope.Hit(0.3f), Drive = 2f, Volume = 0.8f }, 0f);
        // The two clacks wait until the blast is over: at weight 1 its tail ends near 0.47 s.
        PumpClack(buffer, 0.55f, 633);
        PumpClack(buffer, 0.7f, 634);
        return buffer.ToPcm();
    }

    public static PcmClip Sniper()
    {
        var buffer = new SynthBuffer(1.3f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.006f, Envelope = Envelope.Hit(0.006f), HighPass = 4000f, Volume = 1f, Seed = 641 }, 0f);
        Motifs.Gunshot(buffer, 0.002f, 0.9f, 0.9f, 642);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 1.1f, Envelope = new Envelope(0.03f, 1.1f, 0f, 0.1f), LowPass = 1800f, LowPassEnd = 150f, Volume = 0.45f, Seed = 643 }, 0.05f);
        // A second, softer swell at 0.35 s sits on top of the long tail like an echo.
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.2f, Envelope = new Envelope(0.002f, 0.2f, 0f, 0.05f), LowPass = 1200f, Volume = 0.3f, Seed = 644 }, 0.35f);
        return buffer.ToPcm();
    }

    public static PcmClip Flame()
    {
        var buffer = new SynthBuffer(1.5f);
        var random = new GameRandom(651);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 1.1f, Envelope = new Envelope(0.08f, 0.2f, 0.8f, 0.3f), LowPass = 700f, HighPass = 50f, TremoloHz = 13f, TremoloDepth = 0.45f, Drive = 1.5f, Volume = 0.9f, Seed = 652 }, 0f);
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 1.1f, Envelope = new Envelope(0.05f, 0.2f, 0.6f, 0.3f), HighPass = 2000f, LowPass = 6000f, TremoloHz = 7f, TremoloDepth = 0.5f, Volume = 0.3f, Seed = 653 }, 0f);
        for (int i = 0; i < 30; i++)
        {
            // The initializer runs before the time argument, so each crackle draws its volume
            // first and its start second.
            buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.004f, Envelope = Envelope.Hit(0.004f), HighPass = 2500f, Volume = random.Range(0.1f, 0.4f), Seed = 660 + i }, random.Range(0.05f, 1.3f));
        }

        return buffer.ToPcm();
    }

    public static PcmClip Explosion()
    {
        var buffer = new SynthBuffer(1.7f);
        Motifs.Boom(buffer, 0f, 1.6f, 0.5f, 1f, 701);
        return buffer.ToPcm();
    }

    public static PcmClip Explosion1()
    {
        var buffer = new SynthBuffer(1.3f);
        var random = new GameRandom(711);
        // Brightness 1 opens Boom's roar at 6500 Hz, against 4000 Hz for the 0.5 used in
        // Explosion.
        Motifs.Boom(buffer, 0f, 0.9f, 1f, 1f, 712);
        for (int i = 0; i < 25; i++)
        {
            buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.006f, Envelope = Envelope.Hit(0.006f), HighPass = 2000f, Volume = random.Range(0.1f, 0.35f), Seed = 720 + i }, random.Range(0.15f, 1.1f));
        }

        return buffer.ToPcm();
    }

    // The metal slide of a pump action.
    private static void PumpClack(SynthBuffer buffer, float at, int seed)
    {
        buffer.Add(new Tone { Wave = Waveform.Noise, Seconds = 0.03f, Envelope = Envelope.Hit(0.03f), HighPass = 1500f, LowPass = 6000f, Volume = 0.35f, Seed = seed }, at);
        buffer.Add(new Tone { Wave = Waveform.Triangle, Frequency = 1300f, Seconds = 0.03f, Envelope = Envelope.Hit(0.03f), Volume = 0.12f }, at);
    }
}
