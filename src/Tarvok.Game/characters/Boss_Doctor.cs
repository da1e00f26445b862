namespace Tarvok.Game.Characters;

/// <summary>A named boss; its portrait in the boss bar is chosen by its name.</summary>
public sealed class Boss_Doctor : BaseBoss
{
}
