using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Characters;

/// <summary>A bullet that flies straight, sparks on whatever it touches and goes back to the pool after 2 s or at an exploding hit.</summary>
public sealed class BaseBullet : Component
{
    /// <summary>Game seconds a launched bullet flies at most.</summary>
    public const float LifeSeconds = 2f;

    /// <summary>Flight direction; a gun gives it length 1/3.</summary>
    public Vector3 dir { get; set; }

    /// <summary>Template name of the hit effect; may be unset.</summary>
    public string? bulletEffect { get; set; }

    /// <summary>Speed factor on <see cref="dir"/>.</summary>
    public float speedBullet { get; set; } = 3f;

    /// <summary>Sound of the hit; a bullet without one flies on through what it touches.</summary>
    public string? sfx_Explosion { get; set; }

    /// <summary>The trail behind the bullet; may be unset.</summary>
    public ParticleEffect? trail { get; set; }

    private float lifeLeft;
    private bool flying;

    /// <summary>Launches the bullet along <paramref name="dir"/> and gives it back after <see cref="LifeSeconds"/>.</summary>
    public void Move(Vector3 dir)
    {
        this.dir = dir;
        Transform.LookAt(dir);
        lifeLeft = LifeSeconds;
        flying = true;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (trail is null)
        {
            return;
        }

        // A reused bullet must not drag the trail of its last flight.
        trail.Clear();
        trail.Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => flying = false;

    /// <inheritdoc/>
    protected override void Update()
    {
        float step = Scene.Time.DeltaTime;
        Transform.Position += dir * speedBullet * step;
        if (!flying)
        {
            return;
        }

        // Counted down here rather than in a routine, so a shot allocates nothing.
        lifeLeft -= step;
        if (lifeLeft <= 0f)
        {
            flying = false;
            CombatPool.Despawn(Transform);
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!string.IsNullOrEmpty(bulletEffect))
        {
            var effect = CombatPool.Spawn(Scene, bulletEffect, Transform.Position, other.Transform.Rotation);
            if (effect is not null)
            {
                effect.GetComponent<ParticleEffect>()?.Play();
                ActiveBoard.Register(Scene, effect);
            }
        }

        if (string.IsNullOrEmpty(sfx_Explosion))
        {
            return;
        }

        AudioManager.Instance?.PlayOneShot(sfx_Explosion, 1f);
        flying = false;
        CombatPool.Despawn(Transform);
    }
}
