namespace Tarvok.Game.Flow;

/// <summary>Names of the scene objects the game finds at run time.</summary>
public static class TarvokNames
{
    /// <summary>The object pool's root; the boards are built where it stands.</summary>
    public const string PoolRoot = "BoardNodePool";

    /// <summary>The in-game HUD.</summary>
    public const string Hud = "UIInGame";

    /// <summary>Child of the HUD shown when the hero is stuck.</summary>
    public const string HudWarning = "Warning";

    /// <summary>Child of the HUD shown while the hero attacks a boss.</summary>
    public const string HudText = "Text";

    /// <summary>Sibling index of the boss health bar under the HUD.</summary>
    public const int HudBossBarIndex = 7;

    /// <summary>Root of the board scene.</summary>
    public const string BoardRoot = "TarvokGame";

    /// <summary>Root of the home scene.</summary>
    public const string HomeRoot = "GunTarvokGame";

    /// <summary>The main camera's object and tag.</summary>
    public const string MainCamera = "MainCamera";

    /// <summary>The object of the flow singletons.</summary>
    public const string GameManagerObject = "GameManager";
}
