namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>One synthesized voice: an oscillator with a loudness envelope, optional pitch sweep, wobble, filters and drive.</summary>
public sealed record Tone
{
    /// <summary>Wave shape.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Starting pitch in Hz (ignored by noise).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch the sweep ends at, in Hz; 0 keeps the starting pitch.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Time the sweep takes; 0 sweeps over the whole held time.</summary>
    public float SweepSeconds { get; init; }

    /// <summary>How long the note is held before its release.</summary>
    public float Seconds { get; init; } = 0.2f;

    /// <summary>Loudness shape.</summary>
    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Peak loudness before mixing.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Stereo position, -1 left to 1 right; mono buffers ignore it.</summary>
    public float Pan { get; init; }

    /// <summary>Pulse width of a square wave, 0–1.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Cents of a second, detuned oscillator mixed in for thickness; 0 for none.</summary>
    public float Detune { get; init; }

    /// <summary>Pitch wobble rate in Hz.</summary>
    public float VibratoHz { get; init; }

    /// <summary>Pitch wobble depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Loudness wobble rate in Hz.</summary>
    public float TremoloHz { get; init; }

    /// <summary>Loudness wobble depth, 0–1.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Low-pass cutoff in Hz (two one-pole stages); 0 for none.</summary>
    public float LowPass { get; init; }

    /// <summary>Cutoff the low pass glides to over the tone's whole length; 0 keeps it fixed.</summary>
    public float LowPassEnd { get; init; }

    /// <summary>High-pass cutoff in Hz; 0 for none.</summary>
    public float HighPass { get; init; }

    /// <summary>First vowel formant in Hz (a ringing band the tone is passed through); 0 for none.</summary>
    public float Formant1 { get; init; }

    /// <summary>Second vowel formant in Hz, mixed beside the first; 0 for none.</summary>
    public float Formant2 { get; init; }

    /// <summary>Soft saturation amount; 0 for a clean tone.</summary>
    public float Drive { get; init; }

    /// <summary>Seed of the noise wave.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Held time plus release: how long the tone sounds.</summary>
    public float TotalSeconds => Seconds + Envelope.Release;
}
