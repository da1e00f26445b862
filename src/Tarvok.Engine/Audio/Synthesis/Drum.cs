namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>The pieces of the synthesized drum kit.</summary>
public enum Drum
{
    /// <summary>Bass drum: a falling sine thump.</summary>
    Kick,

    /// <summary>Snare: noise crack over a short tone.</summary>
    Snare,

    /// <summary>Closed hi-hat: a tick of bright noise.</summary>
    ClosedHat,

    /// <summary>Open hi-hat: a longer hiss.</summary>
    OpenHat,

    /// <summary>Hand clap: a few noise bursts close together.</summary>
    Clap,

    /// <summary>Low tom: a tuned, falling thud.</summary>
    Tom,

    /// <summary>Shaker: a soft swish.</summary>
    Shaker,

    /// <summary>Crash cymbal: a long bright wash.</summary>
    Crash,

    /// <summary>Rim click: a short woody knock.</summary>
    Rim,
}
