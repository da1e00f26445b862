namespace Tarvok.Game.Flow;

/// <summary>Where play stands.</summary>
public enum GameState
{
    /// <summary>On the home screen; defined, never set by the flow controller.</summary>
    Menu = 0,

    /// <summary>A level is being played.</summary>
    Playing = 1,

    /// <summary>Paused; defined, never set by the flow controller.</summary>
    Pause = 2,

    /// <summary>The level was won.</summary>
    Win = 3,

    /// <summary>The level was lost.</summary>
    Lose = 4,
}
