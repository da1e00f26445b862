namespace Tarvok.Fuzz;

/// <summary>What one fuzzed input came to.</summary>
public enum FuzzOutcome
{
    /// <summary>Refused with a clear error: the loader, the validator or the builder named the file and the fault.</summary>
    CleanError,

    /// <summary>Played to a win.</summary>
    Win,

    /// <summary>Played to a loss.</summary>
    Lose,

    /// <summary>Still playing after the moves, every move resolved, the board taking taps.</summary>
    Playing,

    /// <summary>A save that opened, with what of it read.</summary>
    SaveOpened,

    /// <summary>A move that never resolved: the board stopped taking taps while the level went on.</summary>
    SoftLock,

    /// <summary>An exception escaped, or the game had to contain one.</summary>
    Crash,

    /// <summary>The input did not finish within the hang limit.</summary>
    Hang,
}
