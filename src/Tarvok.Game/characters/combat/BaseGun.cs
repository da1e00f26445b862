using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Characters;

/// <summary>A weapon model's gun: every muzzle flashes and launches a bullet along its barrel; one fire sound per shot.</summary>
public sealed class BaseGun : Component
{
    /// <summary>Layer of the enemy figures; their guns fire enemy bullets.</summary>
    public const string EnemyCharacterLayer = "Enemy Character";

    /// <summary>Layer of bullets fired by enemy guns.</summary>
    public const string EnemyBulletLayer = "EnemyBullet";

    /// <summary>Layer of bullets fired by the hero's side.</summary>
    public const string AllyBulletLayer = "AllyBullet";

    /// <summary>Template name of the bullet.</summary>
    public string? bullet { get; set; }

    /// <summary>Muzzle effects; each one's first child marks the rear end of its barrel. Unset entries are skipped.</summary>
    public List<ParticleEffect?> listFxFire { get; set; } = [];

    /// <summary>Sound played once per shot; may be unset.</summary>
    public string? nameSoundFireGun { get; set; }

    /// <summary>Fires every muzzle once.</summary>
    public void OnFire()
    {
        int bulletLayer = Layers.Define(SceneObject.Layer == Layers.NameToLayer(EnemyCharacterLayer) ? EnemyBulletLayer : AllyBulletLayer);
        for (int i = 0; i < listFxFire.Count; i++)
        {
            var muzzle = listFxFire[i];
            if (muzzle is null)
            {
                continue;
            }

            muzzle.Play();
            Launch(muzzle.Transform, bulletLayer);
        }

        if (!string.IsNullOrEmpty(nameSoundFireGun))
        {
            AudioManager.Instance?.PlayOneShot(nameSoundFireGun, 1f);
        }
    }

    // A muzzle without its rear marker shoots along its own forward.
    private static Vector3 BarrelDirection(Transform muzzle)
    {
        var along = muzzle.ChildCount > 0 ? muzzle.Position - muzzle.GetChild(0).Position : muzzle.Forward;
        return along.LengthSquared() < 1e-12f ? muzzle.Forward / 3f : Vector3.Normalize(along) / 3f;
    }

    private void Launch(Transform muzzle, int bulletLayer)
    {
        if (string.IsNullOrEmpty(bullet))
        {
            return;
        }

        var direction = BarrelDirection(muzzle);
        var shot = CombatPool.Spawn(Scene, bullet, muzzle.Position, muzzle.Rotation);
        if (shot is null)
        {
            return;
        }

        shot.GetComponent<ParticleEffect>()?.Play();
        shot.GetComponent<BaseBullet>()?.Move(direction);
        shot.SceneObject.Layer = bulletLayer;
    }
}
