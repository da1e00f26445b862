namespace Tarvok.Game.Ui;

/// <summary>Whether the home menu or a level is on screen.</summary>
public enum GameStates
{
    /// <summary>The home menu.</summary>
    MENU = 0,

    /// <summary>A level.</summary>
    INGAME = 1,
}
