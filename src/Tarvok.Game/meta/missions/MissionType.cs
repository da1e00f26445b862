namespace Tarvok.Game.Meta;

/// <summary>Kinds of events that mission counters count.</summary>
public enum MissionType
{
    /// <summary>The princess was rescued.</summary>
    SavePrincess = 0,

    /// <summary>A boss was beaten.</summary>
    KillBoss = 1,

    /// <summary>A multiplier was picked up.</summary>
    PickUpItem = 2,

    /// <summary>Soldiers joined the hero.</summary>
    SaveArmy = 3,

    /// <summary>A percentage bomb went off.</summary>
    Bomb = 4,
}
