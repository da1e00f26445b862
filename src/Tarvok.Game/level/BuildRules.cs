using System.Numerics;

namespace Tarvok.Game.Level;

/// <summary>The numbers in which the path and key builds place the same objects differently.</summary>
/// <param name="HighlightOffset">Where the highlight rings stand over their node.</param>
/// <param name="HighlightScale">Scale of the highlight rings on every axis.</param>
/// <param name="EnemyWander">Half-width of the wander square of enemies whose word begins "Enemy".</param>
/// <param name="HostageChoices">Hostage templates to choose from, counted from the start of the table.</param>
/// <param name="SizesHelpBubble">The help bubble takes the record's scale.</param>
/// <param name="TrapDrop">How far traps whose word begins "Boom" or "Obstacles3" are lowered.</param>
/// <param name="BossHighlightOffset">Where the boss's highlight stands over its node, when not where the others do.</param>
/// <param name="RopeHand">Tutorial hands are "HandTutRope" hands, placed as they are, rather than node hands.</param>
/// <param name="ArmsTraps">A node's traps are armed before they take the record's turn and size.</param>
/// <param name="ClearsHeroBubble">The hero's bubble is cleared when he is placed.</param>
internal sealed record BuildRules(
    Vector3 HighlightOffset,
    float HighlightScale,
    float EnemyWander,
    int HostageChoices,
    bool SizesHelpBubble,
    float TrapDrop,
    Vector3? BossHighlightOffset = null,
    bool RopeHand = false,
    bool ArmsTraps = false,
    bool ClearsHeroBubble = false);
