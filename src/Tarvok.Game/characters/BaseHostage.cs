namespace Tarvok.Game.Characters;

/// <summary>Base of the figures that wait to be rescued.</summary>
public class BaseHostage : BaseCharacter
{
}
