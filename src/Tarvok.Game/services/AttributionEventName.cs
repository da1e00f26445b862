namespace Tarvok.Game.Services;

/// <summary>Attribution events the game sends.</summary>
public enum AttributionEventName
{
    /// <summary>A level was lost.</summary>
    LevelFail = 4,

    /// <summary>A level was won.</summary>
    LevelPass = 5,

    /// <summary>A currency was gained.</summary>
    ResGet = 6,

    /// <summary>A currency was spent.</summary>
    ResSpend = 7,
}
