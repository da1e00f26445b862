using System.Numerics;

namespace Tarvok.Game.Level;

/// <summary>The numbers in which the path and key builds place the same objects differently.</summary>
/// <param name="HighlightOffset">Where the highlight rings stand over their node.</param>
/// <param name="HighlightScale">Scale of the highlight rings on every axis.</param>
/// <param name="EnemyWander">Half-width of the wander square of enemies whose word begins "Enemy".</param>
/// <param name="HostageChoices">Hostage templates to choose from, counted from the start of the table.</param>
/// <param name="SizesHelpBubble">The help bubble takes the record's scale.</param>
/// <param name="TrapDrop">How far traps whose word begins "Boom" or "Obstacles3" are lowered.</param>
internal sealed record BuildRules(Vector3 HighlightOffset, float HighlightScale, float EnemyWander, int HostageChoices, bool SizesHelpBubble, float TrapDrop);
