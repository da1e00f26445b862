/*
 * Assembles a weapon model in code as a small object tree: a root holding a box body, a grip, and
 * one cylinder with one flash effect per barrel. The shorter Build packs its arguments into a
 * GunStyle and hands over to the other, which does the work. For each barrel, one offset places
 * both the cylinder and its flash, and the flash goes into the list of the gun component on the
 * root. Every call creates new objects and materials, so guns share nothing but constant colours.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Characters;

/// <summary>Builds weapon models that carry a <see cref="BaseGun"/>: a body, one barrel per muzzle, and a muzzle flash at each tip.</summary>
public static class GunView
{
    private static readonly Color Steel = Color.FromHex("#455A64");
    private static readonly Color Grip = Color.FromHex("#5D4037");

    /// <summary>A gun model named <paramref name="name"/> firing along its +z from <paramref name="muzzles"/> side-by-side barrels.</summary>
    public static SceneObject Build(Scene scene, string name, int muzzles, string? fireSound, float length = 0.6f) =>
        Build(scene, name, new GunStyle(Steel, Steel, muzzles, length, 0.05f, nameof(BoardNodePool.Bullet), Color.FromHex("#FFE082"), Color.FromHex("#FF6F00"), fireSound));

    /// <summary>A gun model named <paramref name="name"/> in the given style, firing along its +z.</summary>
    public static SceneObject Build(Scene scene, string name, GunStyle style)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(style);
        var root = scene.CreateObject(name);
        float length = style.Length;
        Part(scene, root.Transform, "Body", Shape.Cube, new Vector3(0f, 0f, length * 0.25f), new Vector3(0.12f, 0.14f, length * 0.6f), style.Body);
        Part(scene, root.Transform, "Grip", Shape.Cube, new Vector3(0f, -0.12f, 0f), new Vector3(0.08f, 0.2f, 0.1f), Grip);

        var gun = root.AddComponent<BaseGun>();
        gun.bullet = style.Bullet;
        gun.nameSoundFireGun = style.Sound;
        // Zero or negative muzzle counts still give one barrel, so the gun has at least one flash
        // in its list.
        int count = Math.Max(1, style.Muzzles);
        for (int i = 0; i < count; i++)
        {
            var offset = BarrelOffset(style, i, count);
            var barrel = Part(scene, root.Transform, "Barrel", Shape.Cylinder, new Vector3(offset.X, 0.03f + offset.Y, length * 0.6f), new Vector3(style.Bore, length * 0.5f, style.Bore), style.Barrel);
            // The cylinder's length runs along its local y, which is why the scale puts the length
            // there; this quarter turn about x lays it along +z, the firing direction.
            barrel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            if (style.Glow)
            {
                // Part gives each barrel its own material, so the glow stays off the body and
                // grip.
                barrel.GetComponent<MeshRenderer>()!.SharedMaterial.Emission = style.Flash.Scaled(0.5f);
            }

            gun.listFxFire.Add(Muzzle(scene, root.Transform, new Vector3(offset.X, 0.03f + offset.Y, length * 0.9f), style));
        }

        return root;
    }

    private static Vector2 BarrelOffset(GunStyle style, int i, int count)
    {
        // A ring needs three barrels; with one or two, even a ring style falls back to the row.
        if (!style.Ring || count < 3)
        {
            // Centres the row on x = 0: three barrels of bore 0.05 stand at -0.07, 0 and 0.07, and
            // a single one at 0.
            return new Vector2((i - ((count - 1) * 0.5f)) * (style.Bore + 0.02f), 0f);
        }

        float angle = i * MathF.Tau / count;
        // The radius depends on the bore alone, so more barrels stand closer together.
        float radius = style.Bore * 1.1f;
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    // The muzzle's first child sits behind it, so the barrel points from the child to the muzzle.
    private static ParticleEffect Muzzle(Scene scene, Transform parent, Vector3 tip, GunStyle style)
    {
        var muzzle = scene.CreateObject("FxFire", parent);
        muzzle.Transform.LocalPosition = tip;
        // Keep this the first child made under the muzzle, since the firing direction is taken
        // from it.
        scene.CreateObject("Rear", muzzle.Transform).Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        var flash = muzzle.AddComponent<ParticleEffect>();
        flash.Style = ParticleStyle.Flash;
        flash.Duration = 0.06f;
        flash.Lifetime = 0.12f;
        flash.Count = 8;
        flash.Size = 0.12f + (style.Bore * 1.2f);
        flash.Speed = 2f;
        flash.Radius = 0.04f;
        flash.Color = style.Flash;
        flash.SecondaryColor = style.FlashEdge;
        return flash;
    }

    private static Transform Part(Scene scene, Transform parent, string name, Shape shape, Vector3 position, Vector3 scale, Color color)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.SharedMaterial = new Material(name, color);
        return part.Transform;
    }
}
