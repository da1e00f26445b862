using System.Numerics;

namespace Tarvok.Game.Level;

/// <summary>Where the object table of the rope build differs from the path build's.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>The differences of one mode's object table: highlight places and size, enemy wander, hostage choice, hands, traps.</summary>
    /// <param name="HeroHighlight">Offset of the hero's and the princess's highlight from the node.</param>
    /// <param name="BossHighlight">Offset of the boss's highlight from the node.</param>
    /// <param name="HighlightScale">Scale of every highlight on all axes.</param>
    /// <param name="EnemyWander">Half-width of the wander square of enemies whose word begins "Enemy".</param>
    /// <param name="HostageChoices">Hostage templates to choose from: R(0, this).</param>
    /// <param name="RopeHand">Tutorial hands are "HandTutRope" hands with no flag, rather than node hands.</param>
    /// <param name="ArmTraps">Traps on a node are armed before they are turned and sized.</param>
    /// <param name="ClearHeroBubble">The hero's bubble is cleared when he is placed.</param>
    private sealed record ObjectRules(
        Vector3 HeroHighlight,
        Vector3 BossHighlight,
        float HighlightScale,
        float EnemyWander,
        int HostageChoices,
        bool RopeHand,
        bool ArmTraps,
        bool ClearHeroBubble)
    {
        public static readonly ObjectRules Path = new(HighlightOffset, HighlightOffset, 1f, BoardNodeUtil.EnemyWander, NameTables.PathMode.hostageChoices, false, false, false);

        public static readonly ObjectRules Rope = new(
            RopeHeroHighlight, RopeBossHighlight, RopeHighlightScale, RopeEnemyWander, NameTables.RopeMode.hostageChoices, true, true, true);
    }
}
