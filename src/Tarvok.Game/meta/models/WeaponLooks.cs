/*
 * Builds a weapon model from a table that pairs each model name with a style and an optional
 * extra. Build looks the name up, lets GunView make the basic gun from the style, then runs the
 * extra, which adds parts such as a stock or scope to that gun. The extras read colours and length
 * from the same style, so most of them adapt to the gun they are given. The table also supplies
 * the lists of weapon names and bullet templates.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Characters;
using Tarvok.Game.Level;

namespace Tarvok.Game.Meta;

/// <summary>The shop's weapons by model name: each differs in body, barrels and the look of its bullets and muzzle flash, never in power.</summary>
internal static class WeaponLooks
{
    /// <summary>
    /// These colours must stay above Styles. Static fields are initialised from top to bottom, so a
    /// colour declared below the table would still be the default value when the table copies it.
    /// </summary>
    private static readonly Color Gunmetal = Color.FromHex("#37474F");
    private static readonly Color Walnut = Color.FromHex("#6D4C41");
    private static readonly Color Olive = Color.FromHex("#556B2F");
    private static readonly Color Chrome = Color.FromHex("#CFD8DC");
    private static readonly Color Sand = Color.FromHex("#C2A36B");
    private static readonly Color Yellow = Color.FromHex("#FFE082");
    private static readonly Color Amber = Color.FromHex("#FF6F00");
    private static readonly Color Laser = Color.FromHex("#00E5FF");
    private static readonly Color Violet = Color.FromHex("#D500F9");
    private static readonly Color Flame = Color.FromHex("#FF3D00");
    private static readonly Color Frost = Color.FromHex("#B3E5FC");
    private static readonly Color Toxic = Color.FromHex("#76FF03");
    private static readonly Color Navy = Color.FromHex("#1A237E");

    /// <summary>
    /// The one place to add a weapon: Names, Bullets and Build all read it. Keys are
    /// case-sensitive, so "uzi" finds nothing, and a repeated key silently replaces the earlier
    /// entry. A null extra means the gun is complete as GunView builds it.
    /// </summary>
    private static readonly Dictionary<string, (GunStyle Style, Action<SceneObject, GunStyle>? Extra)> Styles = new(StringComparer.Ordinal)
    {
        [CombatTemplates.HeroPistol] = (new(Gunmetal, Gunmetal, 1, 0.4f, 0.05f, "Bullet", Yellow, Amber, "PistolSound3"), null),
        ["Revolver"] = (new(Chrome, Chrome, 1, 0.5f, 0.06f, "Bullet", Yellow, Amber, "PistolSound1"), Cylinder),
        ["Uzi"] = (new(Ink(), Gunmetal, 1, 0.45f, 0.05f, "BulletPellet", Yellow, Flame, "MachineGunSound"), Magazine),
        ["Rifle"] = (new(Walnut, Gunmetal, 1, 0.8f, 0.05f, "Bullet", Yellow, Amber, "RifleBurst1"), Stock),
        ["Shotgun"] = (new(Walnut, Chrome, 2, 0.7f, 0.07f, "BulletPellet", Color.FromHex("#FFF59D"), Flame, "ShotGunSound"), Stock),
        ["Sniper"] = (new(Olive, Gunmetal, 1, 1.05f, 0.04f, "BulletLaser", Color.White, Yellow, "SniperShoot"), Scope),
        ["Minigun"] = (new(Gunmetal, Chrome, 6, 0.8f, 0.045f, "BulletPellet", Yellow, Flame, "MachineGunSound", Ring: true), null),
        ["Laser"] = (new(Color.White, Laser, 1, 0.6f, 0.06f, "BulletLaser", Laser, Color.White, "PistolSound2", Glow: true), Fins),
        ["Plasma"] = (new(Navy, Violet, 1, 0.65f, 0.12f, "BulletPlasma", Violet, Color.FromHex("#EA80FC"), "RifleBurst1", Glow: true), Coils),
        ["Flamer"] = (new(Flame, Gunmetal, 1, 0.6f, 0.1f, "BulletFlame", Color.FromHex("#FFAB00"), Flame, "FlameSound"), Tank),
        ["Frost"] = (new(Frost, Chrome, 1, 0.6f, 0.08f, "BulletIce", Frost, Color.White, "PistolSound2", Glow: true), Crystal),
        ["Toxic"] = (new(Olive, Toxic, 2, 0.55f, 0.07f, "BulletToxic", Toxic, Color.FromHex("#33691E"), "FlameSound", Glow: true), Tank),
        ["GoldenGun"] = (new(Palette.Gold, Palette.Gold, 1, 0.5f, 0.06f, "Bullet", Color.White, Palette.Gold, "PistolSound1", Glow: true), Cylinder),
        ["Blaster"] = (new(Sand, Flame, 3, 0.55f, 0.05f, "BulletPlasma", Flame, Yellow, "RifleBurst1", Glow: true), Fins),
    };

    /// <summary>Every weapon model name.</summary>
    public static IEnumerable<string> Names => Styles.Keys;

    /// <summary>The bullet templates the weapons fire.</summary>
    public static IEnumerable<string> Bullets => Styles.Values.Select(s => s.Style.Bullet).Distinct(StringComparer.Ordinal);

    /// <summary>The weapon model of that name, or null.</summary>
    public static SceneObject? Build(Scene scene, string name)
    {
        // An unknown name ends here before anything is created in the scene; a null name throws
        // instead.
        if (!Styles.TryGetValue(name, out var look))
        {
            return null;
        }

        var root = GunView.Build(scene, name, look.Style);
        // Runs after GunView.Build because the extra attaches its parts to the finished gun's
        // root.
        look.Extra?.Invoke(root, look.Style);
        return root;
    }

    /// <summary>
    /// A method rather than a field, so the table can call it whatever the order of the
    /// declarations.
    /// </summary>
    private static Color Ink() => Color.FromHex("#212121");

    /// <summary>
    /// The drum takes 80% of the body colour, which sets it apart on the Revolver and GoldenGun,
    /// where body and barrel match. The x turn lays its axis along the barrel.
    /// </summary>
    private static void Cylinder(SceneObject gun, GunStyle s) =>
        MeshParts.Add(gun, "Drum", Shape.Cylinder, s.Body.Scaled(0.8f), new Vector3(0f, 0.03f, s.Length * 0.2f), new Vector3(0.16f, 0.12f, 0.16f), new Vector3(90f, 0f, 0f));

    /// <summary>
    /// Hangs below the gun from y -0.07 to -0.33. Its place follows the length: 0.45 puts it at z
    /// 0.135.
    /// </summary>
    private static void Magazine(SceneObject gun, GunStyle s) =>
        MeshParts.Add(gun, "Magazine", Shape.Cube, s.Barrel, new Vector3(0f, -0.2f, s.Length * 0.3f), new Vector3(0.06f, 0.26f, 0.08f));

    /// <summary>
    /// Sits behind the gun's origin at a fixed z, because the barrel's length only changes what
    /// lies in front. The -10 degree turn lowers the rear end.
    /// </summary>
    private static void Stock(SceneObject gun, GunStyle s) =>
        MeshParts.Add(gun, "Stock", Shape.Cube, s.Body, new Vector3(0f, -0.04f, -0.18f), new Vector3(0.1f, 0.16f, 0.3f), new Vector3(-10f, 0f, 0f));

    /// <summary>
    /// Includes the stock, so a style using this must not add one separately.
    /// </summary>
    private static void Scope(SceneObject gun, GunStyle s)
    {
        Stock(gun, s);
        MeshParts.Add(gun, "Scope", Shape.Cylinder, Ink(), new Vector3(0f, 0.14f, s.Length * 0.3f), new Vector3(0.07f, 0.3f, 0.07f), new Vector3(90f, 0f, 0f));
        // The tube is 0.3 long, so its front end is 0.15 ahead of its centre and the lens closes
        // it there. At length 1.05 the tube is centred at 0.315 and the lens is at 0.465. Change
        // the tube's length and this offset has to be half of it.
        MeshParts.Add(gun, "Lens", Shape.Disc, s.Flash, new Vector3(0f, 0.14f, (s.Length * 0.3f) + 0.15f), new Vector3(0.06f, 1f, 0.06f), new Vector3(90f, 0f, 0f), s.Flash);
    }

    /// <summary>
    /// A mirrored pair that differs only in name and the sign of x; edit both together to keep the
    /// gun symmetrical.
    /// </summary>
    private static void Fins(SceneObject gun, GunStyle s)
    {
        MeshParts.Add(gun, "FinL", Shape.Cube, s.Barrel, new Vector3(-0.09f, 0.03f, s.Length * 0.4f), new Vector3(0.02f, 0.16f, 0.2f), glow: s.Flash.Scaled(0.5f));
        MeshParts.Add(gun, "FinR", Shape.Cube, s.Barrel, new Vector3(0.09f, 0.03f, s.Length * 0.4f), new Vector3(0.02f, 0.16f, 0.2f), glow: s.Flash.Scaled(0.5f));
    }

    private static void Coils(SceneObject gun, GunStyle s)
    {
        for (int i = 0; i < 3; i++)
        {
            // Rings turned to face along the barrel, 0.08 apart. At length 0.65 they sit at z
            // 0.2925, 0.3725 and 0.4525. They share one name, so a search by name can't tell them
            // apart.
            MeshParts.Add(gun, "Coil", Shape.Ring, s.Barrel, new Vector3(0f, 0.03f, (s.Length * 0.45f) + (i * 0.08f)), new Vector3(0.22f, 1f, 0.22f), new Vector3(90f, 0f, 0f), s.Flash.Scaled(0.6f));
        }
    }

    /// <summary>
    /// Lies lengthwise on top of the gun at a fixed z, whatever the length. The glow is a weak 30%
    /// of the flash colour.
    /// </summary>
    private static void Tank(SceneObject gun, GunStyle s) =>
        MeshParts.Add(gun, "Tank", Shape.Capsule, s.Barrel, new Vector3(0f, 0.16f, 0.05f), new Vector3(0.14f, 0.34f, 0.14f), new Vector3(90f, 0f, 0f), s.Flash.Scaled(0.3f));

    /// <summary>
    /// Stands upright, as no turn is passed, and is slightly see-through. It takes its colour from
    /// the flash, not the body or barrel.
    /// </summary>
    private static void Crystal(SceneObject gun, GunStyle s) =>
        MeshParts.Add(gun, "Crystal", Shape.Cone, s.Flash.WithAlpha(0.8f), new Vector3(0f, 0.16f, s.Length * 0.25f), new Vector3(0.1f, 0.2f, 0.1f), glow: s.Flash.Scaled(0.6f));
}
