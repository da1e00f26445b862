namespace Tarvok.Game.Ui;

/// <summary>Where the home menu hands a level to the game flow: the board scene comes up and the level starts.</summary>
public interface IHomeFlow
{
    /// <summary>Switches to the board scene and starts the level of the menu mode (not a restart).</summary>
    void StartLevel(int level, int menuMode);
}

/// <summary>The game flow the home menu calls; set by the scene composition, a recorder in tests.</summary>
public static class HomeFlow
{
    /// <summary>The flow the level buttons call; null until the game is composed, when a press only logs.</summary>
    public static IHomeFlow? Current { get; set; }
}
