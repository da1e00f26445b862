namespace Tarvok.Game.Audio;

/// <summary>The clip names the game plays: two music loops and the effects.</summary>
public static class SoundNames
{
    /// <summary>Home and menu music.</summary>
    public const string BackgroundSound = "BackgroundSound";

    /// <summary>In-level music.</summary>
    public const string ActionSound = "ActionSound";

    /// <summary>Button click.</summary>
    public const string ClickSound = "clickSound";

    /// <summary>First gunfire variant of the throttled crowd fire.</summary>
    public const string PistolSound1 = "PistolSound1";

    /// <summary>Second gunfire variant of the throttled crowd fire.</summary>
    public const string PistolSound2 = "PistolSound2";

    /// <summary>Every music clip name.</summary>
    public static IReadOnlyList<string> Musics { get; } = [BackgroundSound, ActionSound];

    /// <summary>Every effect clip name.</summary>
    public static IReadOnlyList<string> Effects { get; } =
    [
        ClickSound, "BattleCrowd", "BeforeTheFight", "FinishBeforeTheFight", "WooSoundEffect", "WoohooSoundEffect",
        "QuackSoundEffect", "BoingSoundEffect", "PopoutSoundEffect", "Manhurt", "Death", "Lose", "LoseWithLaugh",
        "WinningBonus", "FireworksApplause", "Upgrade", "CoinsAdd", "CoinUP", "CompleteMission", "OpenChest",
        "OpenSurpriseBox", "SurpriseBoxUP", "unlockKey", "ConnectAllies", "Lining", "ButtonTrigger", "Jump",
        "Explosion", "Explosion1", "SoliderGoGo1", "SoliderGoGo2x3", "ArmySoliderGoGo2x3", "RifleShoot", "RifleBurst",
        "RifleBurst1", "MachineGunSound", "ShotGunSound", "SniperShoot", "FlameSound", "PistolSound3",
        PistolSound1, PistolSound2,
    ];
}
