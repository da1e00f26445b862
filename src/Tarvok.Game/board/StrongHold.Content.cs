namespace Tarvok.Game.Board;

/// <summary>The group's content as an arriving group meets it.</summary>
public sealed partial class StrongHold
{
    /// <summary>The first content that matches decides what a move onto this node does.</summary>
    public ArrivalContent FirstContent()
    {
        if (listEnemy.Count > 0 || listBoss.Count > 0)
        {
            return ArrivalContent.Battle;
        }

        if (listTraps.Count > 0)
        {
            return ArrivalContent.Trap;
        }

        if (listHostage.Count > 0)
        {
            return ArrivalContent.Hostage;
        }

        if (listItems.Count > 0)
        {
            return ArrivalContent.Item;
        }

        return teleport is not null ? ArrivalContent.Teleport
            : switchRoad is not null ? ArrivalContent.SwitchRoad
            : switchTrap is not null ? ArrivalContent.SwitchTrap
            : lightning is not null ? ArrivalContent.Lightning
            : poison is not null ? ArrivalContent.Poison
            : unPoison is not null ? ArrivalContent.UnPoison
            : ArrivalContent.Buff;
    }

    /// <summary>The cheer of a move onto a node with hostages worth something, or onto recruits or nothing.</summary>
    public static void CheerArrival(ArrivalContent content, int power)
    {
        if (content == ArrivalContent.Buff || (content == ArrivalContent.Hostage && power > 0))
        {
            BoardSound.Play("WooSoundEffect");
        }
    }
}
