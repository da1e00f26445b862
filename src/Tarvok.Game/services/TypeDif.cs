namespace Tarvok.Game.Services;

/// <summary>Difficulty named in level records of the server event log.</summary>
public enum TypeDif
{
    /// <summary>Easy.</summary>
    Easy = 0,

    /// <summary>Normal.</summary>
    Normal = 1,

    /// <summary>Hard.</summary>
    Hard = 2,
}
