using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Rope;

/// <summary>A content node of the rope mode standing on open ground, with the priority the hero's target choice uses.</summary>
public sealed class GridNote : BaseNode
{
    /// <summary>Priority of a note holding enemies or bosses.</summary>
    public const int FightPriority = 5;

    /// <summary>Priority of a note holding hostages, items or a device.</summary>
    public const int PrizePriority = 3;

    /// <summary>Priority of a note holding only traps or poison.</summary>
    public const int HazardPriority = 2;

    /// <summary>How much the hero wants to walk here; higher goes first, 0 at construction.</summary>
    public int priority { get; set; }

    /// <summary>Draws the note's box in a debug view.</summary>
    public bool isDrawGizmos { get; set; } = true;

    /// <summary>Sets <see cref="priority"/> from what stands on the note; a note with soldiers only keeps its value.</summary>
    public void InitPriority()
    {
        var hold = strongHold;
        if (hold.listEnemy.Count > 0 || hold.listBoss.Count > 0)
        {
            priority = FightPriority;
        }
        else if (hold.listHostage.Count > 0 || hold.listItems.Count > 0 || HasDevice(hold))
        {
            priority = PrizePriority;
        }
        else if (hold.listTraps.Count > 0 || hold.poison is not null)
        {
            priority = HazardPriority;
        }
    }

    /// <summary>True when the note offers nothing to walk to; traps and poison do not count, since the hero meets them on the way.</summary>
    public bool IsNone()
    {
        var hold = strongHold;
        bool empty = hold.listArmys.Count == 0 && hold.listBoss.Count == 0 && hold.listHostage.Count == 0
            && hold.listItems.Count == 0 && hold.listHeros.Count == 0 && hold.listEnemy.Count == 0 && !HasDevice(hold);
        return empty || typePower == PowerType.None;
    }

    /// <inheritdoc/>
    public override void clearWhenNewUse()
    {
        base.clearWhenNewUse();
        priority = 0;
    }

    private static bool HasDevice(StrongHold hold) =>
        hold.switchTrap is not null || hold.unPoison is not null || hold.lightning is not null || hold.teleport is not null;
}
