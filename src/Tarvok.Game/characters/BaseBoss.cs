using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>Base of the named bosses.</summary>
public class BaseBoss : BaseCharacter
{
    /// <summary>The boss's name plate, set in the template.</summary>
    public Transform? nameBoss { get; set; }
}
