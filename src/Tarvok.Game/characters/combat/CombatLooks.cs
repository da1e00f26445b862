/*
 * Assembles each effect from scratch in the given scene: a root object named after its template
 * constant, its particle settings, and the component that drives it. The builders do not call one
 * another and keep no state between calls; two fixed colours are all they share. The bullet refers
 * to its spark by template name only, so the spark is looked up at the moment of a hit. The death
 * puff gets both its child parts from one helper, which ties a particle effect to a renderer whose
 * material can be swapped.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Characters;

/// <summary>Builds the combat effect objects: the bullet, its spark, the death puff and the boss-death burst.</summary>
public static class CombatLooks
{
    /// <summary>Template name of the bullet fired by guns.</summary>
    public const string BulletTemplate = "Bullet";

    /// <summary>Template name of the spark a bullet leaves where it hits.</summary>
    public const string BulletHitTemplate = "FxBulletHit";

    /// <summary>Template name of the death puff.</summary>
    public const string DeadFxTemplate = "Dead_FX";

    /// <summary>Template name of the boss-death effect.</summary>
    public const string BossDeadTemplate = "FxBossDead";

    /// <summary>
    /// Brass colours the slug and its trail; Spark is both the slug's glow and the hit flash, so
    /// changing it alters the two together.
    /// </summary>
    private static readonly Color Brass = Color.FromHex("#FFD54F");
    private static readonly Color Spark = Color.FromHex("#FFB300");

    /// <summary>A glowing slug with a short smoke trail that sparks where it hits.</summary>
    public static SceneObject Bullet(Scene scene)
    {
        var root = scene.CreateObject(BulletTemplate);
        var slug = root.AddComponent<MeshRenderer>();
        slug.Shape = Shape.Sphere;
        slug.SharedMaterial = new Material("Bullet", Brass) { Emission = Spark, Unlit = true };
        root.Transform.LocalScale = new Vector3(0.18f);
        // A trigger, because BaseBullet handles its hits in OnTriggerEnter.
        root.AddComponent<SphereCollider>().IsTrigger = true;

        var trailObject = scene.CreateObject("Trail", root.Transform);
        var trail = trailObject.AddComponent<ParticleEffect>();
        trail.Style = ParticleStyle.Smoke;
        // Loops since a flight can last BaseBullet.LifeSeconds, 2 s, against a particle lifetime
        // of 0.25 s.
        trail.Loop = true;
        trail.Count = 10;
        trail.Lifetime = 0.25f;
        trail.Size = 0.6f;
        trail.Speed = 0.3f;
        trail.Radius = 0.2f;
        trail.Color = Brass.WithAlpha(0.7f);
        trail.SecondaryColor = Color.White.WithAlpha(0.2f);

        // The name is this class's "FxBulletHit", not the "FxSpike" of the like-named constant in
        // CombatTemplates. speedBullet stays at its default of 3, so a gun's direction of length
        // 1/3 gives 1 unit per second, about 2 units in a full flight. With no sfx_Explosion set,
        // a hit sparks but does not end the flight.
        root.AddComponent(new BaseBullet { bulletEffect = BulletHitTemplate, trail = trail });
        return root;
    }

    /// <summary>A short flash of sparks.</summary>
    public static SceneObject BulletHit(Scene scene)
    {
        var root = scene.CreateObject(BulletHitTemplate);
        // Sits on the root because BaseBullet looks for the ParticleEffect on the spawned object
        // itself and calls Play there.
        var flash = root.AddComponent<ParticleEffect>();
        flash.Style = ParticleStyle.Flash;
        flash.Duration = 0.12f;
        flash.Lifetime = 0.3f;
        flash.Count = 12;
        flash.Size = 0.15f;
        flash.Speed = 4f;
        flash.Radius = 0.1f;
        flash.Color = Spark;
        flash.SecondaryColor = Color.White;
        return root;
    }

    /// <summary>The puff of a fallen figure: a smoke cloud and a burst, red until coloured for the hero's side.</summary>
    public static SceneObject DeadFx(Scene scene)
    {
        var root = scene.CreateObject(DeadFxTemplate);
        // The same two instances go to the script and to the parts below, so the puff starts out
        // in exactly the materials the script holds as its enemy pair.
        var enemy1 = new Material("DeadEnemy1", Color.FromHex("#D32F2F"));
        var enemy2 = new Material("DeadEnemy2", Color.FromHex("#FF8A80"));
        var puff = root.AddComponent<Dead_FX_Script>();
        puff.enemyColor1 = enemy1;
        puff.enemyColor2 = enemy2;
        puff.armyColor1 = new Material("DeadArmy1", Color.FromHex("#FBC02D"));
        puff.armyColor2 = new Material("DeadArmy2", Color.FromHex("#FFF59D"));
        puff.renderer1 = PuffPart(scene, root, "Smoke", ParticleStyle.Smoke, enemy1, 18, 0.9f);
        puff.renderer2 = PuffPart(scene, root, "Burst", ParticleStyle.Burst, enemy2, 24, 0.25f);
        return root;
    }

    /// <summary>A big burst with confetti for a beaten boss.</summary>
    public static SceneObject BossDead(Scene scene)
    {
        var root = scene.CreateObject(BossDeadTemplate);
        var burst = root.AddComponent<ParticleEffect>();
        burst.Style = ParticleStyle.Burst;
        // Both effects of this object start on enabling, so whoever spawns it need not call Play.
        burst.PlayOnEnable = true;
        burst.Duration = 0.3f;
        burst.Lifetime = 0.9f;
        burst.Count = 40;
        burst.Size = 0.5f;
        burst.Speed = 6f;
        burst.Radius = 0.8f;
        burst.Color = Color.FromHex("#FF7043");
        burst.SecondaryColor = Color.FromHex("#FFEB3B");

        var smoke = scene.CreateObject("Smoke", root.Transform).AddComponent<ParticleEffect>();
        smoke.Style = ParticleStyle.Smoke;
        smoke.PlayOnEnable = true;
        smoke.Duration = 0.5f;
        smoke.Lifetime = 0.8f;
        smoke.Count = 16;
        smoke.Size = 1.2f;
        smoke.Speed = 1f;
        smoke.Radius = 1f;
        smoke.Color = Color.FromHex("#616161").WithAlpha(0.8f);
        smoke.SecondaryColor = Color.FromHex("#BDBDBD").WithAlpha(0.3f);

        root.AddComponent<FxBossDead>();
        return root;
    }

    /// <summary>
    /// Returns the renderer rather than the child object, as that is what Dead_FX_Script keeps for
    /// each part.
    /// </summary>
    private static FxParticleRenderer PuffPart(Scene scene, SceneObject root, string name, ParticleStyle style, Material material, int count, float size)
    {
        var part = scene.CreateObject(name, root.Transform);
        var effect = part.AddComponent<ParticleEffect>();
        effect.Style = style;
        effect.PlayOnEnable = true;
        effect.Duration = 0.35f;
        effect.Lifetime = 0.8f;
        effect.Count = count;
        effect.Size = size;
        // Burst particles fly out at 3, while the smoke drifts at 0.8.
        effect.Speed = style == ParticleStyle.Burst ? 3f : 0.8f;
        effect.Radius = 0.4f;
        var renderer = part.AddComponent<FxParticleRenderer>();
        renderer.effect = effect;
        renderer.material = material;
        // Body and trail share one material, so a recolouring has to replace both references to
        // keep them matched.
        renderer.trailMaterial = material;
        return renderer;
    }
}
