namespace Tarvok.Game.Flow;

/// <summary>The board mode of the live board.</summary>
public enum GameMode
{
    /// <summary>The path mode: circle nodes joined by one-way roads.</summary>
    Default = 0,

    /// <summary>The rope mode: a grid crossed by ropes tied to pegs.</summary>
    Rope = 1,

    /// <summary>The key mode: square nodes opened by keys.</summary>
    Key = 2,
}
