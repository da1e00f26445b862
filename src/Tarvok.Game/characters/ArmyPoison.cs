namespace Tarvok.Game.Characters;

/// <summary>A poisoned soldier waiting for rescue.</summary>
public sealed class ArmyPoison : BaseHostage
{
}
