using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Items: a crate, a key, shields marked with their factor.</summary>
internal static class ItemLooks
{
    /// <summary>Dresses an item model.</summary>
    public static void Apply(SceneObject model, string name)
    {
        switch (name)
        {
            case "BoxObject":
                MeshParts.Add(model, "Crate", Shape.Cube, Palette.Wood, new Vector3(0f, 0.5f, 0f), Vector3.One);
                MeshParts.Add(model, "Slat", Shape.Cube, Palette.DarkWood, new Vector3(0f, 0.5f, 0.51f), new Vector3(1f, 0.15f, 0.02f), new Vector3(0f, 0f, 45f));
                MeshParts.Add(model, "Slat", Shape.Cube, Palette.DarkWood, new Vector3(0f, 0.5f, 0.51f), new Vector3(1f, 0.15f, 0.02f), new Vector3(0f, 0f, -45f));
                break;
            case "Key1":
                MeshParts.Add(model, "Bow", Shape.Ring, Palette.Gold, new Vector3(-0.35f, 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f), new Vector3(90f, 0f, 0f), glow: Palette.Gold.Scaled(0.3f));
                MeshParts.Add(model, "Blade", Shape.Cylinder, Palette.Gold, new Vector3(0.2f, 0.5f, 0f), new Vector3(0.12f, 0.7f, 0.12f), new Vector3(0f, 0f, 90f));
                MeshParts.Add(model, "Bit", Shape.Cube, Palette.Gold, new Vector3(0.45f, 0.38f, 0f), new Vector3(0.12f, 0.2f, 0.08f));
                break;
            default:
                Shield(model, name);
                break;
        }
    }

    private static void Shield(SceneObject model, string name)
    {
        var (face, label) = name switch
        {
            "Shield_X2" => (Palette.HeroBlue, "x2"),
            "Shield_X3" => (Palette.Portal, "x3"),
            _ => (Palette.Steel, string.Empty),
        };
        MeshParts.Add(model, "Face", Shape.Cylinder, face, new Vector3(0f, 0.7f, 0f), new Vector3(1.1f, 0.12f, 1.1f), new Vector3(90f, 0f, 0f));
        MeshParts.Add(model, "Rim", Shape.Ring, Palette.Gold, new Vector3(0f, 0.7f, 0.07f), new Vector3(1.15f, 1f, 1.15f), new Vector3(90f, 0f, 0f));
        if (label.Length > 0)
        {
            MeshParts.Label(model, label, Palette.White, new Vector3(0f, 0.7f, -0.1f), 0.5f);
        }
    }
}
