namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>Band-limited wave shapes read at a phase in [0, 1).</summary>
public static class Oscillator
{
    /// <summary>The wave's value at <paramref name="phase"/>; <paramref name="step"/> is the phase advance per sample, used to soften the jumps.</summary>
    public static float Sample(Waveform wave, double phase, double step, float duty) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(2.0 * Math.PI * phase),
        Waveform.Square => Square(phase, step, duty),
        Waveform.Saw => (float)((2.0 * phase) - 1.0 - Blep(phase, step)),
        Waveform.Triangle => (float)((4.0 * Math.Abs(phase - 0.5)) - 1.0),
        _ => 0f,
    };

    private static float Square(double phase, double step, float duty)
    {
        double width = Math.Clamp(duty, 0.05f, 0.95f);
        double value = phase < width ? 1.0 : -1.0;
        value += Blep(phase, step);
        value -= Blep((phase + 1.0 - width) % 1.0, step);
        return (float)value;
    }

    // Polynomial smoothing of a jump, so high notes do not fold back as harsh aliases.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0.0)
        {
            return 0.0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (t * t) + t + t + 1.0;
        }

        return 0.0;
    }
}
