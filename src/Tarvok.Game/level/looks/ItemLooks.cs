/*
 * Builds item models out of primitive parts, picking the arrangement by name. Apply makes the
 * crate, the key and the coin itself and passes all other names to Shield, which chooses a colour
 * and label before placing its parts. Parts go in through MeshParts as children of the model, so
 * their places and turns are relative to it. No state is kept between calls, and repeated calls
 * add further parts.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Items: a crate, a key, shields marked with their factor.</summary>
internal static class ItemLooks
{
    // Degrees the shield's face turns up from flat; upright would be 90.
    private const float ShieldLean = 60f;
    private static readonly Color ShieldBlue = Color.FromHex("#2F8CFF");
    private static readonly Color ShieldPurple = Color.FromHex("#B43FD6");

    /// <summary>Dresses an item model.</summary>
    public static void Apply(SceneObject model, string name)
    {
        switch (name)
        {
            case "BoxObject":
                MeshParts.Add(model, "Crate", Shape.Cube, Palette.Wood, new Vector3(0f, 0.8f, 0f), new Vector3(1.6f));
                // The crate's front is at z 0.8, so a slat 0.03 thick centred at 0.81 stands
                // slightly proud of it. At 45 degrees its 1.8 length spans about 1.44 each way,
                // inside the 1.6 face.
                MeshParts.Add(model, "Slat", Shape.Cube, Palette.DarkWood, new Vector3(0f, 0.8f, 0.81f), new Vector3(1.8f, 0.24f, 0.03f), new Vector3(0f, 0f, 45f));
                MeshParts.Add(model, "Slat", Shape.Cube, Palette.DarkWood, new Vector3(0f, 0.8f, 0.81f), new Vector3(1.8f, 0.24f, 0.03f), new Vector3(0f, 0f, -45f));
                MeshParts.Add(model, "Lid", Shape.Cube, Palette.DarkWood, new Vector3(0f, 1.61f, 0f), new Vector3(1.64f, 0.04f, 0.3f));
                break;
            case "Key1":
                // A ring lies flat by default, so the quarter turn about x stands it upright; the
                // blade's turn about z lays it along x to meet the bow.
                MeshParts.Add(model, "Bow", Shape.Ring, Palette.Gold, new Vector3(-0.35f, 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f), new Vector3(90f, 0f, 0f), glow: Palette.Gold.Scaled(0.3f));
                MeshParts.Add(model, "Blade", Shape.Cylinder, Palette.Gold, new Vector3(0.2f, 0.5f, 0f), new Vector3(0.12f, 0.7f, 0.12f), new Vector3(0f, 0f, 90f));
                MeshParts.Add(model, "Bit", Shape.Cube, Palette.Gold, new Vector3(0.45f, 0.38f, 0f), new Vector3(0.12f, 0.2f, 0.08f));
                break;
            case NameTables.CoinItem:
                // Tipped toward the board camera, so it reads as a round coin from above.
                MeshParts.Add(model, "Coin", Shape.Cylinder, Palette.Gold, new Vector3(0f, 0.9f, 0f), new Vector3(1.3f, 0.16f, 1.3f), new Vector3(-35f, 0f, 0f), Palette.Gold.Scaled(0.45f));
                // The offset from the coin's centre, 0.09 up and -0.06 in z, is about 0.11 along
                // the axis tilted by 35 degrees. That clears the coin's half thickness of 0.08; a
                // new tilt needs a new offset.
                MeshParts.Add(model, "Rim", Shape.Ring, Palette.HeroGold, new Vector3(0f, 0.99f, -0.06f), new Vector3(1f, 1f, 1f), new Vector3(-35f, 0f, 0f), Palette.HeroGold.Scaled(0.3f));
                break;
            default:
                Shield(model, name);
                break;
        }
    }

    // A round shield propped up and leaning back so its face, with the factor written large, meets the board camera.
    private static void Shield(SceneObject model, string name)
    {
        // Unknown item names end up here as well and get the steel face.
        var (face, label) = name switch
        {
            "Shield_X2" => (ShieldBlue, "x2"),
            "Shield_X3" => (ShieldPurple, "x3"),
            _ => (Palette.Steel, string.Empty),
        };
        var centre = new Vector3(0f, 1f, 0f);
        // The unit direction the face points in: at 60 degrees it is about (0, 0.5, 0.87). It must
        // follow the same angle as the lean below, or the rim and label drift off the face.
        var front = new Vector3(0f, MathF.Cos(ShieldLean * MathF.PI / 180f), MathF.Sin(ShieldLean * MathF.PI / 180f));
        var lean = new Vector3(ShieldLean, 0f, 0f);
        MeshParts.Add(model, "Face", Shape.Cylinder, face, centre, new Vector3(1.9f, 0.2f, 1.9f), lean, face.Scaled(0.15f));
        // The face is 0.2 thick, so its surface is 0.1 from the centre; 0.11 puts the rim just
        // above it and the label's 0.2 clears both.
        MeshParts.Add(model, "Rim", Shape.Ring, Palette.Gold, centre + (front * 0.11f), new Vector3(2f, 1f, 2f), lean, Palette.Gold.Scaled(0.2f));
        MeshParts.Add(model, "Prop", Shape.Cube, Palette.DarkWood, new Vector3(0f, 0.5f, -0.45f), new Vector3(0.16f, 1f, 0.16f), new Vector3(-25f, 0f, 0f));
        if (label.Length > 0)
        {
            MeshParts.Label(model, label, Palette.White, centre + (front * 0.2f), 1f);
        }
    }
}
