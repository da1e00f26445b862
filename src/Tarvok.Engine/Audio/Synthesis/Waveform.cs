namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>The basic shapes an oscillator can make.</summary>
public enum Waveform
{
    /// <summary>Pure tone.</summary>
    Sine,

    /// <summary>Hollow, reedy tone; its duty cycle sets the pulse width.</summary>
    Square,

    /// <summary>Bright, buzzy tone with every harmonic.</summary>
    Saw,

    /// <summary>Soft tone with odd harmonics falling fast.</summary>
    Triangle,

    /// <summary>White noise, repeatable for a seed; colour it with the filters.</summary>
    Noise,
}
