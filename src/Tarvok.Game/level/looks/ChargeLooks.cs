using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The charges on a node: a lightning rod, a round poison flask with a skull, a tall antidote vial with a red cross.</summary>
internal static class ChargeLooks
{
    // A charge is the node's whole content: drawn larger than life so it reads from the board camera.
    private const float BoardScale = 1.3f;

    /// <summary>Dresses a charge model; the builder turns it to face the camera, so its labels sit on its +z side.</summary>
    public static void Apply(SceneObject model, string name)
    {
        model.Transform.LocalScale = new Vector3(BoardScale);
        switch (name)
        {
            case CatalogueEntries.LightningCharge:
                Rod(model);
                break;
            case "Toxic":
                Poison(model);
                break;
            default:
                Antidote(model);
                break;
        }
    }

    // A steel rod over a big bolt laid on its plate: the bolt lies flat so it reads whole from the board camera.
    private static void Rod(SceneObject model)
    {
        MeshParts.Add(model, "Plate", Shape.Cylinder, Palette.DarkSteel, new Vector3(0f, 0.08f, 0f), new Vector3(2.2f, 0.16f, 2.2f));
        MeshParts.Add(model, "Pole", Shape.Cylinder, Palette.Steel, new Vector3(0f, 1.6f, 0f), new Vector3(0.2f, 3f, 0.2f));
        MeshParts.Add(model, "Coil", Shape.Ring, Palette.Bolt, new Vector3(0f, 2.6f, 0f), new Vector3(0.8f, 1f, 0.8f), glow: Palette.Bolt.Scaled(0.5f));
        MeshParts.Add(model, "Tip", Shape.Cone, Palette.Bolt, new Vector3(0f, 3.35f, 0f), new Vector3(0.4f, 0.6f, 0.4f), glow: Palette.Bolt);
        var emblem = model.Scene.CreateObject("Emblem", model.Transform);
        emblem.Layer = model.Layer;
        emblem.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.8f);
        emblem.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        EffectLooks.Bolt(emblem, Palette.Bolt, Vector3.Zero, 0.55f);
    }

    private static void Poison(SceneObject model)
    {
        var glass = Palette.Poison;
        MeshParts.Add(model, "Flask", Shape.Sphere, glass, new Vector3(0f, 0.65f, 0f), new Vector3(1.3f), glow: glass.Scaled(0.3f));
        MeshParts.Add(model, "Neck", Shape.Cylinder, glass.Scaled(0.85f), new Vector3(0f, 1.45f, 0f), new Vector3(0.4f, 0.5f, 0.4f));
        MeshParts.Add(model, "Cork", Shape.Cylinder, Palette.Wood, new Vector3(0f, 1.75f, 0f), new Vector3(0.46f, 0.22f, 0.46f));
        // The skull sits where the flask faces the board camera, tipped up toward it.
        var face = new Vector3(0f, 0.57f, 0.82f);
        var skull = new Vector3(0f, 0.65f, 0f) + (face * 0.62f);
        var tilt = new Vector3(-35f, 0f, 0f);
        MeshParts.Add(model, "Skull", Shape.Sphere, Palette.White, skull, new Vector3(0.55f, 0.5f, 0.2f), tilt);
        MeshParts.Add(model, "EyeL", Shape.Sphere, Palette.Black, skull + new Vector3(-0.12f, 0.02f, 0f) + (face * 0.09f), new Vector3(0.15f, 0.15f, 0.06f), tilt);
        MeshParts.Add(model, "EyeR", Shape.Sphere, Palette.Black, skull + new Vector3(0.12f, 0.02f, 0f) + (face * 0.09f), new Vector3(0.15f, 0.15f, 0.06f), tilt);
    }

    private static void Antidote(SceneObject model)
    {
        var glass = Palette.Antidote;
        MeshParts.Add(model, "Vial", Shape.Capsule, glass, new Vector3(0f, 0.8f, 0f), new Vector3(0.85f, 1.6f, 0.85f), glow: glass.Scaled(0.3f));
        MeshParts.Add(model, "Neck", Shape.Cylinder, glass.Scaled(0.85f), new Vector3(0f, 1.7f, 0f), new Vector3(0.36f, 0.35f, 0.36f));
        MeshParts.Add(model, "Cork", Shape.Cylinder, Palette.Wood, new Vector3(0f, 1.95f, 0f), new Vector3(0.42f, 0.22f, 0.42f));
        MeshParts.Add(model, "Label", Shape.Cylinder, Palette.White, new Vector3(0f, 0.85f, 0.4f), new Vector3(0.62f, 0.04f, 0.62f), new Vector3(90f, 0f, 0f));
        MeshParts.Add(model, "Cross", Shape.Cube, Palette.EnemyRed, new Vector3(0f, 0.85f, 0.43f), new Vector3(0.42f, 0.13f, 0.03f));
        MeshParts.Add(model, "CrossBar", Shape.Cube, Palette.EnemyRed, new Vector3(0f, 0.85f, 0.43f), new Vector3(0.13f, 0.42f, 0.03f));
    }
}
