using Tarvok.Engine.Animation;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Characters;

/// <summary>Puts the figure components on the pooled figure templates, with the poser that animates their models.</summary>
public static class CharacterTemplates
{
    /// <summary>Walking speed of the figures, in units per second (above 2, as rope paths need).</summary>
    public const float FigureSpeed = 12f;

    /// <summary>How much larger than life the hero's hat is worn on a board.</summary>
    public const float BoardHatScale = 1.35f;

    /// <summary>Hooks the components into the catalogue; call before the pool is built.</summary>
    public static void Register(TemplateCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Extend(TemplateKind.Hero, root => Hero(root));
        catalogue.Extend(TemplateKind.Soldier, root => Figure<Army>(root));
        catalogue.Extend(TemplateKind.Princess, root => Figure<Army>(root));
        catalogue.Extend(TemplateKind.Enemy, root => Figure<BaseEnemy>(root));
        foreach (var name in NameTables.PathMode.bossNames)
        {
            catalogue.Extend(name, root => Boss(root, name));
        }

        foreach (var name in NameTables.hostageNames)
        {
            catalogue.Extend(name, root => Hostage(root, name));
        }
    }

    private static void Hero(SceneObject root)
    {
        var hero = Figure<Hero>(root);
        hero.poisoned = root.Transform.Find(TemplateChildren.Poisoned)?.SceneObject;
        var weaponPoint = root.Transform.Find($"{TemplateChildren.Model}/{TemplateChildren.WeaponPoint}");
        hero.loadWeapon = (weaponPoint?.SceneObject ?? root).AddComponent<LoadWeapon>();
        hero.loadWeapon.info = ShopCatalogueReader.Weapons(root.Scene.Content);

        // Every mode spawns its hero from this template, so each wears the shop's hat and weapon.
        var hatPoint = root.Transform.Find($"{TemplateChildren.Model}/{TemplateChildren.HatPoint}");
        (hatPoint?.SceneObject ?? root).AddComponent<LoadHat>();

        // Seen from the board camera's height, a hat of the head's true size would hardly show.
        hatPoint?.LocalScale = new System.Numerics.Vector3(BoardHatScale);
    }

    private static void Boss(SceneObject root, string name)
    {
        _ = name switch
        {
            "Boss_Doctor" => Figure<Boss_Doctor>(root),
            "Boss_Gangter" => Figure<Boss_Gangter>(root),
            "GladiatorBoss" => Figure<GladiatorBoss>(root),
            "Boss" => Figure<Boss>(root),
            _ => (BaseCharacter)Figure<BaseBoss>(root),
        };
        root.AddComponent<Board.BossHealthBar>();
    }

    private static void Hostage(SceneObject root, string name)
    {
        _ = name switch
        {
            "PrisonArmy" => Figure<PrisonArmy>(root),
            "PoisonArmy" => Figure<ArmyPoison>(root),
            _ => (BaseCharacter)Figure<Hostage>(root),
        };
    }

    private static T Figure<T>(SceneObject root)
        where T : BaseCharacter, new()
    {
        var figure = root.AddComponent<T>();
        figure.speed = FigureSpeed;
        figure.anim = root.GetComponent<Animator>();
        root.AddComponent<CharacterPoser>().animator = figure.anim;
        return figure;
    }
}
