using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Characters;

/// <summary>Puts the combat components on the pooled templates: the bullet, the death puff, the boss-death effect, and the pistols and shots of the hero, the soldiers and the enemies.</summary>
public static class CombatTemplates
{
    /// <summary>The effect a bullet leaves where it touches something.</summary>
    public const string BulletHitTemplate = "FxSpike";

    /// <summary>Speed factor of the board's bullets: with a gun's direction of length 1/3 they cross a node gap in about a second.</summary>
    public const float BulletSpeed = 60f;

    /// <summary>Name of the pistol the hero holds until a weapon is equipped.</summary>
    public const string HeroPistol = "Pistol";

    private static readonly System.Numerics.Vector3 FigureHand = new(0.35f, 1f, 0.25f);
    private static readonly Color EnemyPuffDark = new(0.35f, 0f, 0.06f);
    private static readonly Color ArmyPuffLight = new(1f, 0.98f, 0.7f);

    // The puffs of every instance share these, so a reset puff wears the very materials it started with.
    private static readonly Material EnemyPuff1 = new("DeadEnemy1", Dead_FX_Script.EnemyTint);
    private static readonly Material EnemyPuff2 = new("DeadEnemy2", EnemyPuffDark);
    private static readonly Material ArmyPuff1 = new("DeadArmy1", Dead_FX_Script.ArmyTint);
    private static readonly Material ArmyPuff2 = new("DeadArmy2", ArmyPuffLight);

    /// <summary>Hooks the combat components into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var bullet in CatalogueEntries.BulletNames)
        {
            catalogue.Extend(bullet, root => root.AddComponent(new BaseBullet
            {
                bulletEffect = BulletHitTemplate,
                speedBullet = BulletSpeed,
                trail = root.GetComponent<ParticleEffect>(),
            }));
        }

        catalogue.Extend(nameof(BoardNodePool.Dead_FX), DeathPuff);
        catalogue.Extend("FxBossDead", root => root.AddComponent<FxBossDead>());
        catalogue.Extend(TemplateKind.Hero, HoldPistol);
        catalogue.Extend(TemplateKind.Soldier, ArmFigure);
        catalogue.Extend(TemplateKind.Enemy, ArmFigure);
    }

    /// <summary>The hero's bullets touch only enemy figures, and enemy bullets pass through everything: a fight's sparks would pile up on the hero.</summary>
    public static void SetUpBulletLayers(Tarvok.Engine.Physics.PhysicsWorld physics)
    {
        ArgumentNullException.ThrowIfNull(physics);
        int ally = Layers.Define(BaseGun.AllyBulletLayer);
        int enemy = Layers.Define(BaseGun.EnemyBulletLayer);
        int enemyFigures = Layers.Define(BaseGun.EnemyCharacterLayer);
        for (int layer = 0; layer < 32; layer++)
        {
            physics.IgnoreLayerCollision(ally, layer, layer != enemyFigures);
            physics.IgnoreLayerCollision(enemy, layer, true);
        }
    }

    // Equipping a weapon replaces whatever hangs on the weapon point, this pistol included.
    private static void HoldPistol(SceneObject hero)
    {
        var point = hero.Transform.Find($"{TemplateChildren.Model}/{TemplateChildren.WeaponPoint}");
        if (point is null)
        {
            return;
        }

        var pistol = GunView.Build(hero.Scene, HeroPistol, muzzles: 1, fireSound: "PistolSound3", length: 0.4f);
        pistol.Transform.SetParent(point, worldPositionStays: false);
        pistol.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        pistol.SetLayerRecursively(hero.Layer);
        hero.AddComponent(new Shooter { ownSound = true });
    }

    // Soldiers and enemies carry a quiet pistol in the right hand: a crowd's shots sound through the gunfire throttle.
    private static void ArmFigure(SceneObject root)
    {
        if (root.GetComponent<BaseCharacter>() is not { } figure || root.Transform.Find(TemplateChildren.Model) is not { } model)
        {
            return;
        }

        var pistol = GunView.Build(root.Scene, HeroPistol, muzzles: 1, fireSound: null, length: 0.4f);
        pistol.Transform.SetParent(model, worldPositionStays: false);
        pistol.Transform.LocalPosition = FigureHand;
        pistol.SetLayerRecursively(root.Layer);
        figure.gun = pistol.GetComponent<BaseGun>();
        root.AddComponent<Shooter>();
    }

    private static void DeathPuff(SceneObject root)
    {
        // The root's own burst is grey dust, so the side colour comes from the two puffs alone.
        if (root.GetComponent<ParticleEffect>() is { } dust)
        {
            dust.Style = ParticleStyle.Smoke;
            dust.Color = new Color(0.55f, 0.55f, 0.55f, 0.6f);
            dust.SecondaryColor = new Color(0.8f, 0.8f, 0.8f, 0.2f);
        }

        root.AddComponent(new Dead_FX_Script
        {
            enemyColor1 = EnemyPuff1,
            enemyColor2 = EnemyPuff2,
            armyColor1 = ArmyPuff1,
            armyColor2 = ArmyPuff2,
            renderer1 = Puff(root, TemplateChildren.Puff1, EnemyPuff1),
            renderer2 = Puff(root, TemplateChildren.Puff2, EnemyPuff2),
        });
    }

    private static FxParticleRenderer? Puff(SceneObject root, string child, Material material)
    {
        var puff = root.Transform.Find(child)?.SceneObject;
        return puff?.AddComponent(new FxParticleRenderer
        {
            effect = puff.GetComponent<ParticleEffect>(),
            material = material,
            trailMaterial = material,
        });
    }
}
