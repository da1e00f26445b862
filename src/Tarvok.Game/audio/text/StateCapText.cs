namespace Tarvok.Game.Audio;

/// <summary>How a localised text is capitalised.</summary>
public enum StateCapText
{
    /// <summary>Unchanged.</summary>
    None = 0,

    /// <summary>First character upper-cased, the rest unchanged.</summary>
    FirstCap = 1,

    /// <summary>Lower-cased, then the first character upper-cased.</summary>
    FirstCapOnly = 2,

    /// <summary>Upper-cased.</summary>
    AllCap = 3,

    /// <summary>Lower-cased.</summary>
    AllLow = 4,
}
