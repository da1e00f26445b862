namespace Tarvok.Game.Services;

/// <summary>How a level record of the server event log ended or began.</summary>
public enum LevelPassStatus
{
    /// <summary>Level started.</summary>
    Play = 0,

    /// <summary>Bonus level started.</summary>
    PlayBonus = 1,

    /// <summary>Level restarted.</summary>
    PlayAgain = 2,

    /// <summary>Level skipped.</summary>
    Skip = 3,

    /// <summary>Level won.</summary>
    Win = 4,

    /// <summary>Level lost.</summary>
    Lose = 5,

    /// <summary>Bonus level ended.</summary>
    EndBonus = 6,
}
