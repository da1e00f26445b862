namespace Tarvok;

/// <summary>The actions the executable can run.</summary>
public enum LaunchVerb
{
    /// <summary>Open the desktop game.</summary>
    Play,

    /// <summary>Open the window, run some frames, save a PNG and exit.</summary>
    Shot,

    /// <summary>Print the usage.</summary>
    Help,

    /// <summary>The command line could not be understood.</summary>
    Invalid,
}
