namespace Tarvok.Game.Ui;

/// <summary>Where the UI reaches the game flow; the scene composition sets it, tests put a recorder here.</summary>
public static class GameFlow
{
    /// <summary>The flow the UI calls; null until the game is composed, when the UI logs and does nothing.</summary>
    public static IGameFlow? Current { get; set; }
}
