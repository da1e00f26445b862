/*
 * Builds a trap's model out of primitive shapes, choosing the set of parts by the template's name.
 * PropLooks calls Apply for templates of the trap kind, and each case adds its parts straight to
 * the given model through MeshParts. Cases that need cones in a circle share Ring, and SpikeBed
 * serves the names without a case of their own. Nothing here looks for parts added earlier, so
 * dress a model only once.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Traps: spikes, a saw, a bomb, a spiked roller, a fire pit, barbed wire, a spike bed.</summary>
internal static class TrapLooks
{
    /// <summary>
    /// Paler than Palette.Steel, to stand out against the spike bed's dark plate.
    /// </summary>
    private static readonly Color SpikeSteel = Color.FromHex("#D5DBE2");

    /// <summary>Dresses a trap model.</summary>
    public static void Apply(SceneObject model, string name)
    {
        // Names must match exactly, and their spelling is uneven ("Obstacle_2", "Obstacles3",
        // "Obstacles_4"): a tidied name would fall through to the spike bed.
        switch (name)
        {
            case "Obstacle_1":
                MeshParts.Add(model, "Plate", Shape.Cube, Palette.DarkSteel, new Vector3(0f, 0.05f, 0f), new Vector3(1.5f, 0.1f, 1.5f));
                // The plate's top is at 0.05 + 0.05 = 0.1, so the ring starts there; the middle
                // spike's centre, 0.4, is that plus half its 0.6 height.
                Ring(model, 5, 0.45f, Palette.Steel, 0.1f, new Vector3(0.25f, 0.6f, 0.25f), 0f);
                MeshParts.Add(model, "Spike", Shape.Cone, Palette.Steel, new Vector3(0f, 0.4f, 0f), new Vector3(0.25f, 0.6f, 0.25f));
                break;
            case "Obstacle_2":
                // A quarter turn about z stands the disc on its edge. The hub turns with it and is
                // thicker, 0.1 against 0.06, so it shows on both faces.
                MeshParts.Add(model, "Blade", Shape.Cylinder, Palette.Steel, new Vector3(0f, 0.7f, 0f), new Vector3(1.3f, 0.06f, 1.3f), new Vector3(0f, 0f, 90f));
                MeshParts.Add(model, "Hub", Shape.Cylinder, Palette.EnemyRed, new Vector3(0f, 0.7f, 0f), new Vector3(0.35f, 0.1f, 0.35f), new Vector3(0f, 0f, 90f));
                MeshParts.Add(model, "Stand", Shape.Cube, Palette.DarkSteel, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.3f));
                break;
            case "Obstacles3":
                MeshParts.Add(model, "Bomb", Shape.Sphere, Palette.Black, new Vector3(0f, 0.75f, 0f), new Vector3(1.5f));
                MeshParts.Add(model, "Shine", Shape.Sphere, Palette.White.WithAlpha(0.5f), new Vector3(-0.3f, 1.1f, 0.45f), new Vector3(0.3f, 0.22f, 0.12f));
                MeshParts.Add(model, "Cap", Shape.Cylinder, Palette.DarkSteel, new Vector3(0f, 1.55f, 0f), new Vector3(0.5f, 0.2f, 0.5f));
                // Leaning 20 degrees puts the fuse's upper end near (0.15, 1.99), just below the
                // spark; move the two together.
                MeshParts.Add(model, "Fuse", Shape.Cylinder, Palette.Wood, new Vector3(0.08f, 1.8f, 0f), new Vector3(0.1f, 0.4f, 0.1f), new Vector3(0f, 0f, -20f));
                MeshParts.Add(model, "Spark", Shape.Sphere, Palette.Fire, new Vector3(0.16f, 2.05f, 0f), new Vector3(0.32f), glow: Palette.Fire);
                // Larger than the spark and see-through, so it surrounds the spark as a halo.
                MeshParts.Add(model, "Flash", Shape.Sphere, Palette.Bolt.WithAlpha(0.6f), new Vector3(0.16f, 2.05f, 0f), new Vector3(0.55f), glow: Palette.Bolt);
                break;
            case "Obstacles_4":
                MeshParts.Add(model, "Roller", Shape.Cylinder, Palette.DarkSteel, new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 1.4f, 0.7f), new Vector3(0f, 0f, 90f));
                // The tilt of 90 lays the cones on their sides, pointing outward.
                Ring(model, 6, 0.4f, Palette.Steel, 0.45f, new Vector3(0.18f, 0.35f, 0.18f), 90f);
                break;
            case "Obstacles_5":
                MeshParts.Add(model, "Pit", Shape.Ring, Palette.DarkSteel, new Vector3(0f, 0.05f, 0f), new Vector3(1.5f, 1f, 1.5f));
                // Passes a glow as well as a colour, which the steel rings leave out.
                Ring(model, 4, 0.3f, Palette.Fire, 0.05f, new Vector3(0.35f, 0.8f, 0.35f), 0f, Palette.Fire);
                MeshParts.Add(model, "Flame", Shape.Cone, Palette.Bolt, new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1f, 0.4f), glow: Palette.Bolt);
                break;
            case "Obstacles_6":
                MeshParts.Add(model, "PostL", Shape.Cylinder, Palette.DarkWood, new Vector3(-0.7f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f));
                MeshParts.Add(model, "PostR", Shape.Cylinder, Palette.DarkWood, new Vector3(0.7f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f));
                // The length of 1.4 spans the posts' centres at -0.7 and 0.7.
                MeshParts.Add(model, "WireA", Shape.Cube, Palette.Steel, new Vector3(0f, 0.35f, 0f), new Vector3(1.4f, 0.04f, 0.04f));
                MeshParts.Add(model, "WireB", Shape.Cube, Palette.Steel, new Vector3(0f, 0.75f, 0f), new Vector3(1.4f, 0.04f, 0.04f));
                break;
            default:
                SpikeBed(model);
                break;
        }
    }

    // A dark plate bristling with bright spikes: plain danger from above.
    private static void SpikeBed(SceneObject model)
    {
        MeshParts.Add(model, "Plate", Shape.Cylinder, Palette.DarkSteel, new Vector3(0f, 0.08f, 0f), new Vector3(2.4f, 0.16f, 2.4f));
        // Set 0.01 above the plate's top at 0.16, so the two faces don't coincide and flicker.
        MeshParts.Add(model, "Edge", Shape.Ring, Palette.EnemyRed, new Vector3(0f, 0.17f, 0f), new Vector3(2.5f, 1f, 2.5f));
        Ring(model, 7, 0.8f, SpikeSteel, 0.16f, new Vector3(0.32f, 0.8f, 0.32f), 0f);
        // Starts at the plate's top like the ring, 0.71 - 0.55 = 0.16, but rises to 1.26 where the
        // ring's cones end at 0.96.
        MeshParts.Add(model, "Spike", Shape.Cone, SpikeSteel, new Vector3(0f, 0.71f, 0f), new Vector3(0.4f, 1.1f, 0.4f));
    }

    /// <summary>
    /// Spaces cones evenly on a circle around the model's centre; height is where their bases
    /// stand, and a count of zero adds none.
    /// </summary>
    private static void Ring(SceneObject model, int count, float radius, Color color, float height, Vector3 size, float tilt, Color? glow = null)
    {
        for (int i = 0; i < count; i++)
        {
            // Dividing by count, not count - 1, keeps the last cone off the first: four cones
            // stand at 0, 90, 180 and 270 degrees, starting on +z.
            float angle = i * 2f * MathF.PI / count;
            var at = new Vector3(MathF.Sin(angle) * radius, height + (size.Y * 0.5f), MathF.Cos(angle) * radius);
            // The turn is given in degrees while the sine and cosine take radians, hence the
            // conversion. It matches the cone's place on the circle, so a tilted cone faces away
            // from the centre.
            MeshParts.Add(model, "Spike", Shape.Cone, color, at, size, new Vector3(tilt, angle * 180f / MathF.PI, 0f), glow);
        }
    }
}
