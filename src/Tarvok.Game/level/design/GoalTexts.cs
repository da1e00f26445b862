namespace Tarvok.Game.Level.Design;

/// <summary>The goal lines the level files carry.</summary>
public static class GoalTexts
{
    /// <summary>Goal of a level won by beating enemy groups.</summary>
    public const string DefeatEnemies = "Defeat the enemies";

    /// <summary>Goal of a boss level.</summary>
    public const string KillBoss = "Kill boss to win";

    /// <summary>Goal of a princess level.</summary>
    public const string SavePrincess = "Save Princess to win";
}
