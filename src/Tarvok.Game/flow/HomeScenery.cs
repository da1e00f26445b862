using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Flow;

/// <summary>The home screen's 3D backdrop: the hero standing large on the ground, facing the camera.</summary>
public static class HomeScenery
{
    /// <summary>Where the hero stands, in the middle of the camera's view.</summary>
    public static readonly Vector3 HeroPlace = new(0f, BoardScenery.GroundHeight, 2f);

    /// <summary>How much larger than on a board the hero is shown.</summary>
    public const float HeroScale = 4f;

    /// <summary>The hero's looks without any game behaviour, under the home root.</summary>
    public static SceneObject Hero(Transform homeRoot)
    {
        ArgumentNullException.ThrowIfNull(homeRoot);

        // A catalogue without hooks or colliders: the figure only shows, it never plays.
        var looks = new TemplateCatalogue { Colliders = null };
        var hero = looks.Build(homeRoot.SceneObject.Scene, "Hero");
        hero.Name = "HomeHero";
        hero.Transform.SetParent(homeRoot, worldPositionStays: false);
        hero.Transform.LocalPosition = HeroPlace;
        hero.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        hero.Transform.LocalScale = new Vector3(HeroScale);

        // The home hero wears what the hero wears in the levels.
        var model = hero.Transform.Find(TemplateChildren.Model)!;
        model.Find(TemplateChildren.HatPoint)!.SceneObject.AddComponent<LoadHat>();
        model.Find(TemplateChildren.WeaponPoint)!.SceneObject.AddComponent(new Characters.LoadWeapon { info = ShopCatalogueReader.Weapons(hero.Scene.Content) });
        hero.SetActive(true);
        return hero;
    }
}
