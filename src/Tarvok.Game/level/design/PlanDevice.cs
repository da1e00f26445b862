namespace Tarvok.Game.Level.Design;

/// <summary>The device a planned node carries in its teleport slot.</summary>
public enum PlanDevice
{
    /// <summary>No device.</summary>
    None,

    /// <summary>A teleport entry; its first link is the exit.</summary>
    Teleport,

    /// <summary>A road switch; its links are the nodes it opens.</summary>
    SwitchRoad,

    /// <summary>A trap switch; its links are the trap nodes it disarms.</summary>
    SwitchTrap,
}
