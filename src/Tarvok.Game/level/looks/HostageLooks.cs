/*
 * Builds hostage models out of primitive parts, picking the arrangement by name. Apply is the
 * entry point: it has FigureLooks.Body dress the figure and adds props through MeshParts.Add, with
 * Tied, Rope and Cage holding the larger arrangements. Places are local to the model, so moving
 * the model moves the whole set. Nothing clears earlier parts, so a second call on the same model
 * would stack another set on top.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The figures waiting to be rescued: caged, poisoned, tied to a post, to a rocket, over a shark tank.</summary>
internal static class HostageLooks
{
    private static readonly Color CageIron = Color.FromHex("#3A3F46");

    /// <summary>Dresses a hostage model.</summary>
    public static void Apply(SceneObject model, string name)
    {
        // Names match exactly, case included; an unknown or null name falls to the default and
        // still shows a tied figure, in white.
        switch (name)
        {
            case "PrisonArmy":
                FigureLooks.Body(model, Palette.SoldierGreen.Scaled(0.8f), Palette.SoldierHelmet, 1f);
                Cage(model);
                break;
            case "PoisonArmy":
                FigureLooks.Body(model, Color.FromHex("#7E57C2"), Palette.SoldierHelmet, 1f, Palette.Poison);
                // An alpha below 1 makes MeshParts.Add give the fumes sorting order 1 instead of
                // 0.
                MeshParts.Add(model, "Fumes", Shape.Sphere, Palette.Poison.WithAlpha(0.5f), new Vector3(0f, 1.9f, 0f), new Vector3(0.45f), glow: Palette.Poison.Scaled(0.4f));
                break;
            case "Army_1":
                Tied(model, Color.FromHex("#26C6DA"));
                break;
            case "Army_2":
                Tied(model, Color.FromHex("#FF9800"));
                break;
            case "Army_3":
                Tied(model, Color.FromHex("#AB47BC"));
                break;
            case "Trap_Rocket":
                // Centred at 1.2 and 2.4 tall, the body runs from 0 to 2.4, where the nose takes
                // over; change its height and the nose must move too.
                MeshParts.Add(model, "Rocket", Shape.Cylinder, Palette.Steel, new Vector3(0f, 1.2f, -0.45f), new Vector3(0.5f, 2.4f, 0.5f));
                MeshParts.Add(model, "Nose", Shape.Cone, Palette.EnemyRed, new Vector3(0f, 2.65f, -0.45f), new Vector3(0.5f, 0.5f, 0.5f));
                MeshParts.Add(model, "Fin", Shape.Cube, Palette.EnemyRed, new Vector3(0f, 0.25f, -0.45f), new Vector3(1f, 0.5f, 0.06f));
                FigureLooks.Body(model, Palette.White, Palette.DarkSteel, 1f);
                Rope(model, 0.9f);
                break;
            case "Trap_Sharktank":
                MeshParts.Add(model, "Tank", Shape.Cube, Palette.Water, new Vector3(0f, 0.4f, 0f), new Vector3(1.8f, 0.8f, 1.8f));
                MeshParts.Add(model, "Fin", Shape.Cone, Palette.DarkSteel, new Vector3(0.5f, 0.9f, 0.3f), new Vector3(0.3f, 0.4f, 0.1f));
                // The tank's top is at 0.8, so the plank spans 0.81 to 0.89, just under the
                // rider's origin at 0.9.
                MeshParts.Add(model, "Plank", Shape.Cube, Palette.Wood, new Vector3(0f, 0.85f, 0f), new Vector3(0.5f, 0.08f, 1.9f));
                // The rider gets an object of its own so that one offset raises the whole figure
                // onto the plank.
                var rider = model.Scene.CreateObject("Rider", model.Transform);
                rider.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
                FigureLooks.Body(rider, Color.FromHex("#FFEB3B"), Palette.DarkSteel, 0.9f);
                break;
            default:
                Tied(model, Palette.White);
                break;
        }
    }

    private static void Tied(SceneObject model, Color shirt)
    {
        MeshParts.Add(model, "Post", Shape.Cylinder, Palette.Wood, new Vector3(0f, 0.9f, -0.3f), new Vector3(0.18f, 1.8f, 0.18f));
        FigureLooks.Body(model, shirt, Palette.DarkSteel, 1f);
        Rope(model, 0.85f);
    }

    /// <summary>
    /// With its centre at z -0.1 and a diameter of 0.7, the loop reaches from z -0.45 to 0.25,
    /// taking in both the model's axis and the post at -0.3.
    /// </summary>
    private static void Rope(SceneObject model, float height) =>
        MeshParts.Add(model, "Rope", Shape.Ring, Palette.Wood, new Vector3(0f, height, -0.1f), new Vector3(0.7f, 1f, 0.7f));

    // Thick bars under an open top ring, so the prisoner shows from the board camera above.
    private static void Cage(SceneObject model)
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees close the circle: bar 0 stands at z 0.62, bar 2 at x 0.62.
            // A different bar count needs a different step.
            float angle = i * MathF.PI / 4f;
            var at = new Vector3(MathF.Sin(angle) * 0.62f, 0.95f, MathF.Cos(angle) * 0.62f);
            MeshParts.Add(model, "Bar", Shape.Cylinder, CageIron, at, new Vector3(0.11f, 1.9f, 0.11f));
        }

        MeshParts.Add(model, "Top", Shape.Ring, CageIron, new Vector3(0f, 1.9f, 0f), new Vector3(1.45f, 1f, 1.45f));
        MeshParts.Add(model, "Hoop", Shape.Ring, CageIron, new Vector3(0f, 1f, 0f), new Vector3(1.4f, 1f, 1.4f));
        MeshParts.Add(model, "Floor", Shape.Cylinder, CageIron, new Vector3(0f, 0.04f, 0f), new Vector3(1.45f, 0.08f, 1.45f));
        // Sits just ahead of bar 0, at the height of the hoop.
        MeshParts.Add(model, "Lock", Shape.Cube, Palette.Gold, new Vector3(0f, 1f, 0.68f), new Vector3(0.22f, 0.26f, 0.1f));
    }
}
