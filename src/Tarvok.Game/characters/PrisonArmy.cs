namespace Tarvok.Game.Characters;

/// <summary>A soldier held in a cage.</summary>
public sealed class PrisonArmy : BaseHostage
{
}
