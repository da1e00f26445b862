namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>A two-pole band pass that rings at one frequency, used as a vowel formant.</summary>
public struct Resonator
{
    private readonly float b0;
    private readonly float a1;
    private readonly float a2;
    private float x1;
    private float x2;
    private float y1;
    private float y2;

    /// <summary>A band around <paramref name="centre"/> Hz; a higher <paramref name="sharpness"/> (Q) rings narrower.</summary>
    public Resonator(float centre, float sharpness, int sampleRate)
    {
        float w0 = 2f * MathF.PI * Math.Clamp(centre, 1f, sampleRate * 0.45f) / sampleRate;
        float alpha = MathF.Sin(w0) / (2f * Math.Max(sharpness, 0.1f));
        float a0 = 1f + alpha;
        b0 = alpha / a0;
        a1 = -2f * MathF.Cos(w0) / a0;
        a2 = (1f - alpha) / a0;
        x1 = x2 = y1 = y2 = 0f;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float input)
    {
        float output = (b0 * input) - (b0 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
