namespace Tarvok.Game.Characters;

/// <summary>The princess waiting on her node.</summary>
public sealed class Princess : BaseHostage
{
}
