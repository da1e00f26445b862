namespace Tarvok.Game.Board;

/// <summary>The merge rule of power numbers: the group's power after it resolves a node, saturated at the 32-bit range.</summary>
public static class PowerMerge
{
    /// <summary>The group's new power when a group of power <paramref name="group"/> resolves a node of the kind and power <paramref name="node"/>.</summary>
    /// <remarks>Sums and products are taken in 64 bits and clamped, so a huge army or multiplier never wraps into a negative power.</remarks>
    public static int NewPower(PowerType kind, int group, int node) => kind switch
    {
        PowerType.army or PowerType.Hostage => Saturate((long)node + group),
        PowerType.Enemy => node < group ? Saturate((long)group + node) : 0,
        PowerType.Trap or PowerType.Boss or PowerType.Poison => Saturate((long)group - node),
        PowerType.X => Saturate((long)node * group),
        PowerType.Percent => Saturate((long)node * group / 100),
        _ => group,
    };

    /// <summary>A 64-bit value clamped into the 32-bit range.</summary>
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
