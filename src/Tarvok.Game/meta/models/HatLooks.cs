/*
 * Builds a hat model for a catalogue index out of plain shapes. Build checks the index, creates an
 * empty object and hands it to Dress, whose switch adds the parts for that index through P, with
 * the V helpers keeping each call short. Positions and sizes are in the hat object's own space: y
 * is up, +z is the front where peaks and jewels go, and turns are in degrees. A positive z turn
 * leans a part's top towards -x, and a positive x turn leans it towards +z. Nothing is cached, so
 * each successful call makes a new object in the scene.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Meta;

/// <summary>
/// The 37 hats, each a few primitives sitting on the top of the hero's head (y 0 is just above the crown, the head is
/// about 0.44 wide). Every hat has its own silhouette so that it reads apart at card size and from the board camera.
/// </summary>
internal static class HatLooks
{
    /// <summary>How many hats there are.</summary>
    public const int Count = 37;

    /// <summary>
    /// Several hats share these colours, so changing one recolours them together: Brown, for
    /// instance, is used by both case 2 and case 24.
    /// </summary>
    private static readonly Color Red = Color.FromHex("#E53935");
    private static readonly Color Blue = Color.FromHex("#1E88E5");
    private static readonly Color Green = Color.FromHex("#43A047");
    private static readonly Color Purple = Color.FromHex("#8E24AA");
    private static readonly Color Orange = Color.FromHex("#FB8C00");
    private static readonly Color Pink = Color.FromHex("#F06292");
    private static readonly Color Cyan = Color.FromHex("#26C6DA");
    private static readonly Color Brown = Color.FromHex("#795548");
    private static readonly Color Cream = Color.FromHex("#FFF3E0");
    private static readonly Color Ink = Color.FromHex("#263238");
    private static readonly Color Leaf = Color.FromHex("#7CB342");

    /// <summary>Hat <paramref name="index"/>, named "hat_" and the index; null for an index outside the catalogue.</summary>
    public static SceneObject? Build(Scene scene, int index)
    {
        // Valid indices run from 0 to 36. The check comes before anything is created, so a
        // rejected index leaves no empty object in the scene, and it keeps stray numbers out of
        // the default branch of Dress.
        if (index < 0 || index >= Count)
        {
            return null;
        }

        // The invariant culture keeps the name the same on every machine; index 7 gives "hat_7".
        var hat = scene.CreateObject("hat_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Dress(hat, index);
        return hat;
    }

    /// <summary>
    /// Adds one part under the hat. The part is named after its shape, so a hat with two cones has
    /// two parts of the same name and they can't be told apart by it. A glowing part passes 45% of
    /// its own colour as the glow, others pass null.
    /// </summary>
    private static void P(SceneObject hat, Shape shape, Color color, Vector3 at, Vector3 size, Vector3 turn = default, bool glow = false) =>
        MeshParts.Add(hat, shape.ToString(), shape, color, at, size, turn, glow ? color.Scaled(0.45f) : null);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Equal size on all three axes, for round balls: V(0.1f) is 0.1 wide, high and deep.
    /// </summary>
    private static Vector3 V(float side) => new(side);

    /// <summary>
    /// Adds the parts of one hat to an object that Build has just created. It doesn't clear earlier
    /// parts, so a second call on the same object would pile one hat on another.
    /// </summary>
    private static void Dress(SceneObject h, int index)
    {
        switch (index)
        {
            case 0: // the hero's own gold helmet with its star
                P(h, Shape.Cylinder, Palette.HeroGold, V(0, 0, 0), V(0.46f, 0.14f, 0.46f));
                // The cone is 0.2 high around y 0.16, so it starts at 0.06, just under the band's
                // top at 0.07, and no gap shows between them.
                P(h, Shape.Cone, Palette.HeroGold, V(0, 0.16f, 0), V(0.16f, 0.2f, 0.16f), glow: true);
                break;
            case 1: // top hat
                P(h, Shape.Cylinder, Ink, V(0, -0.02f, 0), V(0.7f, 0.04f, 0.7f));
                P(h, Shape.Cylinder, Ink, V(0, 0.22f, 0), V(0.42f, 0.46f, 0.42f));
                // The ribbon is 0.44 wide against the crown's 0.42, so it stands out by 0.01 all
                // round instead of vanishing inside.
                P(h, Shape.Cylinder, Red, V(0, 0.05f, 0), V(0.44f, 0.08f, 0.44f));
                break;
            case 2: // cowboy hat
                // The 8 degree turn dips the front of the brim: its edge is 0.475 from the centre,
                // so it drops by about 0.07.
                P(h, Shape.Cylinder, Brown, V(0, -0.03f, 0), V(0.95f, 0.04f, 0.95f), V(8, 0, 0));
                P(h, Shape.Sphere, Brown, V(0, 0.08f, 0), V(0.44f, 0.3f, 0.48f));
                P(h, Shape.Cylinder, Palette.DarkWood, V(0, 0.0f, 0), V(0.45f, 0.06f, 0.45f));
                break;
            case 3: // king's crown
                P(h, Shape.Cylinder, Palette.Gold, V(0, 0.02f, 0), V(0.46f, 0.14f, 0.46f), glow: true);
                for (int i = 0; i < 5; i++)
                {
                    // Five points, 72 degrees apart on a circle of radius 0.2. Sine goes to x and
                    // cosine to z, so point 0 is at the front (0, 0.2), above the jewel added
                    // after the loop.
                    float a = i * MathF.Tau / 5f;
                    P(h, Shape.Cone, Palette.Gold, V(MathF.Sin(a) * 0.2f, 0.16f, MathF.Cos(a) * 0.2f), V(0.1f, 0.16f, 0.1f), glow: true);
                }

                P(h, Shape.Sphere, Red, V(0, 0.04f, 0.23f), V(0.08f));
                break;
            case 4: // viking helmet
                P(h, Shape.Sphere, Palette.Steel, V(0, -0.02f, 0), V(0.5f, 0.36f, 0.5f));
                // The horns mirror each other: x and the z turn both change sign, which makes each
                // lean outwards. Flipping only one of the two would cross them over the head.
                P(h, Shape.Cone, Cream, V(-0.28f, 0.1f, 0), V(0.1f, 0.34f, 0.1f), V(0, 0, 55));
                P(h, Shape.Cone, Cream, V(0.28f, 0.1f, 0), V(0.1f, 0.34f, 0.1f), V(0, 0, -55));
                break;
            case 5: // baseball cap
                P(h, Shape.Sphere, Blue, V(0, -0.02f, 0), V(0.47f, 0.28f, 0.47f));
                // The peak reaches from z 0.15 to 0.41, so its back edge is tucked inside the
                // dome, whose radius is 0.235.
                P(h, Shape.Cube, Blue, V(0, -0.06f, 0.28f), V(0.34f, 0.03f, 0.26f));
                P(h, Shape.Sphere, Palette.White, V(0, 0.12f, 0), V(0.06f));
                break;
            case 6: // party cone
                P(h, Shape.Cone, Pink, V(0, 0.18f, 0), V(0.3f, 0.46f, 0.3f));
                // The cone ends at 0.18 + 0.23 = 0.41, and the ball at 0.43 covers that tip.
                P(h, Shape.Sphere, Palette.Bolt, V(0, 0.43f, 0), V(0.1f), glow: true);
                break;
            case 7: // wizard hat
                P(h, Shape.Cylinder, Purple, V(0, -0.02f, 0), V(0.8f, 0.04f, 0.8f));
                P(h, Shape.Cone, Purple, V(0, 0.3f, -0.03f), V(0.4f, 0.64f, 0.4f), V(-10, 0, 0));
                P(h, Shape.Sphere, Palette.Bolt, V(0.1f, 0.2f, 0.14f), V(0.07f), glow: true);
                break;
            case 8: // beanie with a pompom
                P(h, Shape.Sphere, Red, V(0, 0.0f, 0), V(0.48f, 0.34f, 0.48f));
                P(h, Shape.Cylinder, Palette.White, V(0, -0.06f, 0), V(0.49f, 0.08f, 0.49f));
                P(h, Shape.Sphere, Palette.White, V(0, 0.2f, 0), V(0.16f));
                break;
            case 9: // chef's toque
                P(h, Shape.Cylinder, Palette.White, V(0, 0.08f, 0), V(0.42f, 0.2f, 0.42f));
                // The puff starts at 0.11 while the band ends at 0.18; the overlap hides the seam.
                P(h, Shape.Sphere, Palette.White, V(0, 0.26f, 0), V(0.56f, 0.3f, 0.56f));
                break;
            case 10: // halo
                P(h, Shape.Ring, Palette.Bolt, V(0, 0.22f, 0), V(0.5f, 1f, 0.5f), glow: true);
                break;
            case 11: // mohawk
                for (int i = 0; i < 5; i++)
                {
                    // Front-to-back row centred on the head: z runs from -0.18 to 0.18 in steps of
                    // 0.09. Height falls by 0.05 for each step from the middle cone, giving 0.2,
                    // 0.25, 0.3, 0.25, 0.2.
                    P(h, Shape.Cone, Green, V(0, 0.04f, -0.18f + (i * 0.09f)), V(0.08f, 0.3f - (MathF.Abs(i - 2) * 0.05f), 0.12f));
                }

                break;
            case 12: // bunny ears
                P(h, Shape.Capsule, Palette.White, V(-0.1f, 0.22f, 0), V(0.1f, 0.46f, 0.06f), V(0, 0, 10));
                P(h, Shape.Capsule, Palette.White, V(0.1f, 0.22f, 0), V(0.1f, 0.46f, 0.06f), V(0, 0, -10));
                // The pink inner ears repeat the white ones' position and lean but sit 0.02
                // further forward. Their front is at z 0.04 against the white 0.03, so they show
                // from the front only.
                P(h, Shape.Capsule, Pink, V(-0.1f, 0.22f, 0.02f), V(0.05f, 0.34f, 0.04f), V(0, 0, 10));
                P(h, Shape.Capsule, Pink, V(0.1f, 0.22f, 0.02f), V(0.05f, 0.34f, 0.04f), V(0, 0, -10));
                break;
            case 13: // propeller cap
                P(h, Shape.Sphere, Orange, V(0, -0.02f, 0), V(0.47f, 0.28f, 0.47f));
                P(h, Shape.Cylinder, Ink, V(0, 0.16f, 0), V(0.04f, 0.12f, 0.04f));
                P(h, Shape.Cube, Red, V(0, 0.22f, 0), V(0.6f, 0.02f, 0.08f));
                // The second blade is 0.005 higher than the first. At equal height their top faces
                // would coincide where they cross and flicker.
                P(h, Shape.Cube, Blue, V(0, 0.225f, 0), V(0.08f, 0.02f, 0.6f));
                break;
            case 14: // knight's great helm
                // Reaches from y -0.37 to 0.13, so this one encloses the head instead of resting
                // on it.
                P(h, Shape.Cylinder, Palette.Steel, V(0, -0.12f, 0), V(0.5f, 0.5f, 0.5f));
                // The slit's front is at z 0.26, just outside the helm's radius of 0.25; moved
                // back by more than 0.01 it would disappear at the middle.
                P(h, Shape.Cube, Ink, V(0, -0.08f, 0.24f), V(0.34f, 0.05f, 0.04f));
                P(h, Shape.Cone, Red, V(0, 0.2f, 0), V(0.12f, 0.2f, 0.12f));
                break;
            case 15: // samurai kabuto
                P(h, Shape.Sphere, Ink, V(0, -0.02f, 0), V(0.52f, 0.34f, 0.52f));
                P(h, Shape.Cube, Palette.Gold, V(-0.14f, 0.16f, 0.2f), V(0.06f, 0.3f, 0.03f), V(0, 0, 30), glow: true);
                P(h, Shape.Cube, Palette.Gold, V(0.14f, 0.16f, 0.2f), V(0.06f, 0.3f, 0.03f), V(0, 0, -30), glow: true);
                break;
            case 16: // santa hat
                P(h, Shape.Cylinder, Palette.White, V(0, -0.04f, 0), V(0.5f, 0.1f, 0.5f));
                // The negative x turn tips the cone backwards, so the pompom sits behind the head
                // at z -0.24. Change the turn and the pompom has to move with it.
                P(h, Shape.Cone, Red, V(0, 0.14f, -0.06f), V(0.44f, 0.38f, 0.44f), V(-35, 0, 0));
                P(h, Shape.Sphere, Palette.White, V(0, 0.24f, -0.24f), V(0.12f));
                break;
            case 17: // pirate tricorn
                P(h, Shape.Cylinder, Ink, V(0, 0.04f, 0), V(0.44f, 0.18f, 0.44f));
                // Turned upside down, so the wide end faces up and the brim flares outwards.
                P(h, Shape.Cone, Ink, V(0, -0.02f, 0), V(0.86f, 0.14f, 0.86f), V(180, 0, 0));
                P(h, Shape.Sphere, Palette.White, V(0, 0.06f, 0.22f), V(0.1f));
                break;
            case 18: // alien antenna
                P(h, Shape.Cylinder, Leaf, V(0, -0.02f, 0), V(0.3f, 0.05f, 0.3f));
                P(h, Shape.Cylinder, Palette.DarkSteel, V(-0.1f, 0.14f, 0), V(0.03f, 0.3f, 0.03f), V(0, 0, 15));
                P(h, Shape.Cylinder, Palette.DarkSteel, V(0.1f, 0.14f, 0), V(0.03f, 0.3f, 0.03f), V(0, 0, -15));
                // The balls are placed by hand at the stalk tips: a 0.3 stalk leaning 15 degrees
                // from x -0.1 ends near x -0.14, y 0.28. They don't follow if the stalks change.
                P(h, Shape.Sphere, Palette.Poison, V(-0.14f, 0.3f, 0), V(0.1f), glow: true);
                P(h, Shape.Sphere, Palette.Poison, V(0.14f, 0.3f, 0), V(0.1f), glow: true);
                break;
            case 19: // flower crown
                for (int i = 0; i < 6; i++)
                {
                    // Six flowers, 60 degrees apart. The count must stay even for the two colours
                    // to alternate all the way round; with an odd count the last and first would
                    // match.
                    float a = i * MathF.Tau / 6f;
                    P(h, Shape.Sphere, i % 2 == 0 ? Pink : Palette.Bolt, V(MathF.Sin(a) * 0.22f, -0.02f, MathF.Cos(a) * 0.22f), V(0.14f));
                }

                break;
            case 20: // headphones
                P(h, Shape.Ring, Ink, V(0, -0.12f, 0), V(0.56f, 1f, 0.56f), V(0, 0, 90));
                // Turned on their sides, so the 0.08 thickness runs along x: each cup spans 0.22
                // to 0.30 from the middle, starting at the side of the head.
                P(h, Shape.Cylinder, Red, V(-0.26f, -0.22f, 0), V(0.18f, 0.08f, 0.18f), V(0, 0, 90));
                P(h, Shape.Cylinder, Red, V(0.26f, -0.22f, 0), V(0.18f, 0.08f, 0.18f), V(0, 0, 90));
                break;
            case 21: // graduation cap
                P(h, Shape.Cylinder, Ink, V(0, 0.0f, 0), V(0.4f, 0.12f, 0.4f));
                // The 45 degree turn points the board's corners forwards, backwards and sideways.
                // That leaves a flat edge 0.3 from the centre on the diagonal, and the tassel at
                // (0.2, 0.2), about 0.28 out, hangs just inside it.
                P(h, Shape.Cube, Ink, V(0, 0.08f, 0), V(0.6f, 0.03f, 0.6f), V(0, 45, 0));
                P(h, Shape.Cylinder, Palette.Gold, V(0.2f, 0.0f, 0.2f), V(0.03f, 0.18f, 0.03f));
                break;
            case 22: // fez
                P(h, Shape.Cylinder, Red, V(0, 0.08f, 0), V(0.34f, 0.24f, 0.34f));
                P(h, Shape.Cylinder, Ink, V(0.12f, 0.08f, 0), V(0.02f, 0.2f, 0.02f), V(0, 0, 20));
                break;
            case 23: // beret
                P(h, Shape.Sphere, Purple, V(0.04f, 0.0f, 0), V(0.56f, 0.14f, 0.52f), V(0, 0, -12));
                P(h, Shape.Cylinder, Ink, V(0.04f, 0.07f, 0), V(0.03f, 0.05f, 0.03f));
                break;
            case 24: // bowler
                P(h, Shape.Cylinder, Brown, V(0, -0.03f, 0), V(0.6f, 0.03f, 0.6f));
                P(h, Shape.Sphere, Brown, V(0, 0.04f, 0), V(0.44f, 0.32f, 0.44f));
                break;
            case 25: // sombrero
                P(h, Shape.Cylinder, Orange, V(0, -0.03f, 0), V(1.2f, 0.04f, 1.2f));
                P(h, Shape.Ring, Red, V(0, -0.005f, 0), V(1.1f, 1f, 1.1f));
                P(h, Shape.Cone, Orange, V(0, 0.14f, 0), V(0.42f, 0.38f, 0.42f));
                break;
            case 26: // cat ears
                P(h, Shape.Cone, Ink, V(-0.13f, 0.06f, 0), V(0.16f, 0.2f, 0.08f), V(0, 0, 15));
                P(h, Shape.Cone, Ink, V(0.13f, 0.06f, 0), V(0.16f, 0.2f, 0.08f), V(0, 0, -15));
                P(h, Shape.Cone, Pink, V(-0.13f, 0.05f, 0.03f), V(0.08f, 0.12f, 0.04f), V(0, 0, 15));
                P(h, Shape.Cone, Pink, V(0.13f, 0.05f, 0.03f), V(0.08f, 0.12f, 0.04f), V(0, 0, -15));
                break;
            case 27: // unicorn horn
                P(h, Shape.Cone, Cream, V(0, 0.12f, 0.1f), V(0.12f, 0.4f, 0.12f), V(20, 0, 0), glow: true);
                // The ring has the horn's 20 degree tilt and its centre lies on the horn's axis,
                // so it circles the horn squarely. Move or tilt the two together.
                P(h, Shape.Ring, Pink, V(0, 0.02f, 0.06f), V(0.16f, 1f, 0.16f), V(20, 0, 0));
                break;
            case 28: // punk spikes
                for (int i = 0; i < 7; i++)
                {
                    float a = i * MathF.Tau / 7f;
                    // The turn is built from the same angle as the position, so each spike leans
                    // 30 degrees away from the centre. Spike 0 stands at the front and gets (30,
                    // 0, 0), which leans it forwards.
                    P(h, Shape.Cone, Cyan, V(MathF.Sin(a) * 0.12f, 0.04f, MathF.Cos(a) * 0.12f), V(0.1f, 0.26f, 0.1f), V(MathF.Cos(a) * 30f, 0, -MathF.Sin(a) * 30f));
                }

                break;
            case 29: // tiara
                P(h, Shape.Ring, Palette.Steel, V(0, -0.04f, 0), V(0.46f, 1f, 0.46f), glow: true);
                P(h, Shape.Cone, Palette.Steel, V(0, 0.04f, 0.22f), V(0.1f, 0.16f, 0.04f), glow: true);
                P(h, Shape.Sphere, Cyan, V(0, 0.03f, 0.24f), V(0.07f), glow: true);
                break;
            case 30: // football helmet
                P(h, Shape.Sphere, Green, V(0, -0.06f, 0), V(0.56f, 0.44f, 0.56f));
                P(h, Shape.Cube, Palette.White, V(0, 0.1f, 0), V(0.06f, 0.04f, 0.5f));
                // The 90 degree turn lays the 0.4 long bar across the face, from x -0.2 to 0.2.
                P(h, Shape.Cylinder, Palette.Steel, V(0, -0.18f, 0.26f), V(0.04f, 0.4f, 0.04f), V(0, 0, 90));
                break;
            case 31: // astronaut bubble
                // Translucent, because the bubble surrounds the head: it spans y -0.51 to 0.19 and
                // an opaque one would hide the face.
                P(h, Shape.Sphere, Cyan.WithAlpha(0.45f), V(0, -0.16f, 0), V(0.7f));
                P(h, Shape.Ring, Palette.White, V(0, -0.46f, 0), V(0.6f, 1f, 0.6f));
                break;
            case 32: // traffic cone
                P(h, Shape.Cone, Orange, V(0, 0.2f, 0), V(0.4f, 0.5f, 0.4f));
                // Wider than the cone at this height, so it shows as a stripe around it.
                P(h, Shape.Cylinder, Palette.White, V(0, 0.2f, 0), V(0.26f, 0.07f, 0.26f));
                P(h, Shape.Cube, Orange, V(0, -0.04f, 0), V(0.5f, 0.04f, 0.5f));
                break;
            case 33: // bucket hat
                P(h, Shape.Cone, Leaf, V(0, -0.04f, 0), V(0.74f, 0.12f, 0.74f));
                P(h, Shape.Cylinder, Leaf, V(0, 0.06f, 0), V(0.42f, 0.16f, 0.42f));
                break;
            case 34: // mushroom cap
                P(h, Shape.Sphere, Red, V(0, 0.02f, 0), V(0.72f, 0.36f, 0.72f));
                // The spots' centres lie slightly inside the cap, so only their tops show as flat
                // dots. A flatter or smaller cap would leave them floating.
                P(h, Shape.Sphere, Palette.White, V(0.16f, 0.14f, 0.1f), V(0.1f));
                P(h, Shape.Sphere, Palette.White, V(-0.14f, 0.15f, -0.08f), V(0.09f));
                P(h, Shape.Sphere, Palette.White, V(0, 0.19f, 0), V(0.08f));
                break;
            case 35: // devil horns
                P(h, Shape.Cone, Red, V(-0.14f, 0.06f, 0.04f), V(0.1f, 0.24f, 0.1f), V(0, 0, 25), glow: true);
                P(h, Shape.Cone, Red, V(0.14f, 0.06f, 0.04f), V(0.1f, 0.24f, 0.1f), V(0, 0, -25), glow: true);
                break;
            // Index 36 is the one that arrives here, since Build has refused anything out of
            // range. A new hat needs its own case as well as a higher Count; with only the latter
            // it would come out as a second wreath.
            default: // laurel wreath
                for (int i = 0; i < 10; i++)
                {
                    float a = i * MathF.Tau / 10f;
                    // Ten leaves, 36 degrees apart. The y turn is the same angle converted from
                    // radians to degrees, so each leaf keeps the same position relative to the
                    // ring; leaf 1 is turned by 36.
                    P(h, Shape.Sphere, Leaf, V(MathF.Sin(a) * 0.23f, -0.06f, MathF.Cos(a) * 0.23f), V(0.1f, 0.06f, 0.14f), V(0, a * 180f / MathF.PI, 0));
                }

                break;
        }
    }
}
