using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>Placeholder until the shop lands: holds the gun of the weapon model in the hero's hand, so the hero can take it.</summary>
public sealed class LoadWeapon : Component
{
    private BaseGun? heldGun;

    /// <summary>The gun of the equipped weapon; found below this object when not set.</summary>
    public BaseGun? gun
    {
        get => heldGun ??= SceneObject.GetComponentInChildren<BaseGun>(includeInactive: true);
        set => heldGun = value;
    }
}
