/*
 * Adds the primitive shapes that make up a bullet model, chosen by the bullet's name. Each case
 * only adds parts to the model it is given, and the long shapes are laid along z to match the
 * flight direction. The particle styles for the same bullet names are kept in EffectLooks.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The bullets: a slug, pellets, a laser streak, a plasma ball, a flame puff, an ice shard, a toxic blob.</summary>
internal static class BulletLooks
{
    /// <summary>Dresses a bullet model; it flies along +z.</summary>
    public static void Apply(SceneObject model, string name)
    {
        switch (name)
        {
            // The second, smaller pellet sits off-centre and slightly behind the first, at z
            // -0.08.
            case "BulletPellet":
                MeshParts.Add(model, "Pellet", Shape.Sphere, Palette.Fire, Vector3.Zero, new Vector3(0.12f), glow: Palette.Fire);
                MeshParts.Add(model, "Pellet", Shape.Sphere, Palette.Fire, new Vector3(0.1f, 0.05f, -0.08f), new Vector3(0.1f), glow: Palette.Fire);
                break;
            case "BulletLaser":
                // Capsules stand along y, so the quarter turn about x points the 0.7 length along
                // the flight path.
                MeshParts.Add(model, "Beam", Shape.Capsule, new Color(0.6f, 1f, 1f), Vector3.Zero, new Vector3(0.08f, 0.7f, 0.08f), new Vector3(90f, 0f, 0f), new Color(0f, 0.9f, 1f));
                break;
            case "BulletPlasma":
                MeshParts.Add(model, "Ball", Shape.Sphere, new Color(0.92f, 0.5f, 0.99f), Vector3.Zero, new Vector3(0.34f), glow: new Color(0.84f, 0f, 0.98f));
                break;
            case "BulletFlame":
                // Turned the other way, the cone's tip trails at -z and its wide base leads.
                MeshParts.Add(model, "Flame", Shape.Cone, new Color(1f, 0.5f, 0f, 0.85f), Vector3.Zero, new Vector3(0.3f, 0.45f, 0.3f), new Vector3(-90f, 0f, 0f), Palette.Fire);
                break;
            case "BulletIce":
                // Already longest along z; the 45 degree roll only sets the square section on its
                // edge.
                MeshParts.Add(model, "Shard", Shape.Cube, new Color(0.8f, 0.95f, 1f, 0.9f), Vector3.Zero, new Vector3(0.12f, 0.12f, 0.36f), new Vector3(0f, 0f, 45f), new Color(0.5f, 0.8f, 1f));
                break;
            case "BulletToxic":
                MeshParts.Add(model, "Blob", Shape.Sphere, Palette.Poison, Vector3.Zero, new Vector3(0.26f, 0.2f, 0.3f), glow: Palette.Poison.Scaled(0.6f));
                break;
            default:
                // Any name not listed above becomes the plain slug.
                MeshParts.Add(model, "Slug", Shape.Sphere, Palette.Bolt, Vector3.Zero, new Vector3(0.2f), glow: Palette.Bolt);
                break;
        }
    }
}
