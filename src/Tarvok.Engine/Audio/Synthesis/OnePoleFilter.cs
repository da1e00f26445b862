namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>The gentlest low- or high-pass filter (6 dB per octave), cheap enough to retune every few samples.</summary>
public struct OnePoleFilter
{
    private readonly bool highPass;
    private readonly int sampleRate;
    private float coefficient;
    private float state;

    private OnePoleFilter(bool highPass, float cutoff, int sampleRate)
    {
        this.highPass = highPass;
        this.sampleRate = sampleRate;
        coefficient = 0f;
        state = 0f;
        Retune(cutoff);
    }

    /// <summary>Keeps what is below the cutoff.</summary>
    public static OnePoleFilter LowPass(float cutoff, int sampleRate) => new(false, cutoff, sampleRate);

    /// <summary>Keeps what is above the cutoff.</summary>
    public static OnePoleFilter HighPass(float cutoff, int sampleRate) => new(true, cutoff, sampleRate);

    /// <summary>Moves the cutoff without losing the filter's state.</summary>
    public void Retune(float cutoff)
    {
        float nyquist = sampleRate * 0.5f;
        float clamped = Math.Clamp(cutoff, 1f, nyquist);
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * clamped / sampleRate);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float input)
    {
        state += coefficient * (input - state);
        return highPass ? input - state : state;
    }
}
