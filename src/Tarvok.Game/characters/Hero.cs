using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>The player's hero: carries the poison marker and the weapon, and meets traps and poison on contact.</summary>
public sealed partial class Hero : BaseCharacter
{
    /// <summary>Marker shown while the hero is poisoned.</summary>
    public SceneObject? poisoned { get; set; }

    /// <summary>Puts the equipped weapon model into the hero's hand.</summary>
    public LoadWeapon? loadWeapon { get; set; }

    /// <summary>Reset to 0 when the hero is switched off.</summary>
    public int dir { get; set; }

    /// <inheritdoc/>
    public override void Disable()
    {
        dir = 0;
        base.Disable();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (loadWeapon is not null)
        {
            gun = loadWeapon.gun;
        }
    }
}
