using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Key;

/// <summary>The key board's stop tests on a square's status and content kind, for the hero's and the enemies' searches.</summary>
public static class SquareStops
{
    /// <summary>The hero stops on any open square with content: status 1 or above, neither empty nor his own.</summary>
    public static bool Hero(int status, PowerType kind) => status >= 1 && kind is not (PowerType.None or PowerType.Hero);

    /// <summary>
    /// An enemy group stops on an active square it can claim, or on another enemy or boss square to ally with;
    /// <paramref name="pathCount"/> is the number of squares on the path ending on it (1 for the group's own square).
    /// </summary>
    public static bool Enemy(int status, PowerType kind, int pathCount) =>
        status == 1 && (IsClaimable(kind) || (kind is PowerType.Enemy or PowerType.Boss && pathCount >= 2));

    /// <summary>The resources an enemy group claims: soldiers, multipliers, hostages and the princess, trap switches, lightning, teleports and antidotes.</summary>
    public static bool IsClaimable(PowerType kind) => kind is PowerType.army or PowerType.X or PowerType.Hostage
        or PowerType.SwitchTrap or PowerType.Lightning or PowerType.Teleport or PowerType.Unpoison;
}
