namespace Tarvok.Game.Characters;

/// <summary>A plain hostage.</summary>
public sealed class Hostage : BaseHostage
{
}
