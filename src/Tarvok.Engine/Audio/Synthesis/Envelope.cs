namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>Attack-decay-sustain-release loudness shape: times in seconds, sustain level 0–1.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck note that dies away by itself.</summary>
    public static Envelope Pluck => new(0.003f, 0.3f, 0f, 0.05f);

    /// <summary>A held note with a soft start and a long tail.</summary>
    public static Envelope Pad => new(0.25f, 0.4f, 0.7f, 0.6f);

    /// <summary>A held note that starts and stops cleanly.</summary>
    public static Envelope Organ => new(0.01f, 0.05f, 0.85f, 0.08f);

    /// <summary>A hit with an instant start that dies in the given time.</summary>
    public static Envelope Hit(float decay) => new(0f, decay, 0f, 0.005f);

    /// <summary>A swell that rises over <paramref name="attack"/> and holds.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Loudness at time <paramref name="t"/> of a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < gate)
        {
            return Held(t);
        }

        float sinceRelease = t - gate;
        if (Release <= 0f || sinceRelease >= Release)
        {
            return 0f;
        }

        float left = 1f - (sinceRelease / Release);
        return Held(gate) * left * left;
    }

    private float Held(float t)
    {
        if (Attack > 0f && t < Attack)
        {
            return t / Attack;
        }

        float afterAttack = t - Attack;
        if (Decay > 0f && afterAttack < Decay)
        {
            float left = 1f - (afterAttack / Decay);
            return Sustain + ((1f - Sustain) * left * left);
        }

        return Decay > 0f ? Sustain : 1f;
    }
}
