namespace Tarvok.Fuzz;

/// <summary>The tally of a fuzz run, printed as one JSON line.</summary>
public sealed class FuzzCounts
{
    /// <summary>The seed of the run.</summary>
    public int Seed { get; init; }

    /// <summary>Inputs run.</summary>
    public long Inputs { get; set; }

    /// <summary>Level inputs among them.</summary>
    public long Levels { get; set; }

    /// <summary>Save inputs among them.</summary>
    public long Saves { get; set; }

    /// <summary>Refused with a clear error.</summary>
    public long CleanErrors { get; set; }

    /// <summary>Played to a win.</summary>
    public long Wins { get; set; }

    /// <summary>Played to a loss.</summary>
    public long Losses { get; set; }

    /// <summary>Still playing, every move resolved.</summary>
    public long Playing { get; set; }

    /// <summary>Saves that opened.</summary>
    public long SavesOpened { get; set; }

    /// <summary>Moves that never resolved.</summary>
    public long SoftLocks { get; set; }

    /// <summary>Exceptions escaped or contained.</summary>
    public long Crashes { get; set; }

    /// <summary>Inputs that did not finish within the hang limit.</summary>
    public long Hangs { get; set; }

    /// <summary>Wall-clock seconds of the run.</summary>
    public double Seconds { get; set; }

    /// <summary>True when nothing crashed, hung or soft-locked.</summary>
    public bool Clean => Crashes == 0 && Hangs == 0 && SoftLocks == 0;

    /// <summary>Counts one outcome.</summary>
    public void Add(FuzzInput input, FuzzOutcome outcome)
    {
        ArgumentNullException.ThrowIfNull(input);
        Inputs++;
        if (input.IsSave)
        {
            Saves++;
        }
        else
        {
            Levels++;
        }

        switch (outcome)
        {
            case FuzzOutcome.CleanError: CleanErrors++; break;
            case FuzzOutcome.Win: Wins++; break;
            case FuzzOutcome.Lose: Losses++; break;
            case FuzzOutcome.Playing: Playing++; break;
            case FuzzOutcome.SaveOpened: SavesOpened++; break;
            case FuzzOutcome.SoftLock: SoftLocks++; break;
            case FuzzOutcome.Crash: Crashes++; break;
            default: Hangs++; break;
        }
    }
}
