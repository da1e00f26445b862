using Tarvok.Engine.Scene;

namespace Tarvok.Game.Meta;

/// <summary>Makes the shop items' models: hats by their resource "Hats/hat_" and the index, weapons by their record's model name.</summary>
public static class ShopModels
{
    /// <summary>The resource path prefix of the hats.</summary>
    public const string HatPrefix = "Hats/hat_";

    /// <summary>Hat <paramref name="index"/>, or null (logged) when there is none.</summary>
    public static SceneObject? Hat(Scene scene, int index)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var hat = HatLooks.Build(scene, index);
        if (hat is null)
        {
            scene.Log.Line($"shop: no hat {index}");
        }

        return hat;
    }

    /// <summary>The model of weapon <paramref name="index"/> of the catalogue, or null (logged) when there is none.</summary>
    public static SceneObject? Weapon(Scene scene, InfomationWeapons weapons, int index)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(weapons);
        var list = weapons.listDataWeapons;
        var model = index >= 0 && index < list.Count ? WeaponLooks.Build(scene, list[index].modelWeapon) : null;
        if (model is null)
        {
            scene.Log.Line($"shop: no weapon {index}");
        }

        return model;
    }

    /// <summary>True when a catalogue's model names are ones this game can build.</summary>
    public static bool IsKnownModel(string model) =>
        WeaponLooks.Names.Contains(model, StringComparer.Ordinal)
        || (model.StartsWith(HatPrefix, StringComparison.Ordinal)
            && int.TryParse(model.AsSpan(HatPrefix.Length), System.Globalization.CultureInfo.InvariantCulture, out int i)
            && i >= 0 && i < HatLooks.Count);

    /// <summary>The bullet templates that the weapons fire (the pool must hold them).</summary>
    public static IEnumerable<string> BulletTemplates => WeaponLooks.Bullets;
}
