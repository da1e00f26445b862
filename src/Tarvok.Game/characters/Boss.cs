namespace Tarvok.Game.Characters;

/// <summary>The plain boss figure, an enemy without behaviour of its own.</summary>
public sealed class Boss : BaseEnemy
{
}
