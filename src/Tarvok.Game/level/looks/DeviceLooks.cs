using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The devices on a node: a glowing swirl for a teleport, a lever for each kind of switch.</summary>
internal static class DeviceLooks
{
    private const int SwirlArms = 3;
    private const int SwirlDots = 6;
    private const int Sparks = 4;

    // Narrower than the disc, so the closed lid and its cross still show around a used portal.
    private const float PortalSize = 2.9f;
    private const float LeverScale = 1.25f;
    private static readonly Color PortalDeep = Color.FromHex("#3A1A73");
    private static readonly Color Hazard = Color.FromHex("#FFB81C");

    /// <summary>Dresses a device model.</summary>
    public static void Apply(SceneObject model, string name)
    {
        switch (name)
        {
            case "teleport":
                Portal(model);
                break;
            case "SwitchRoad":
                Lever(model, Palette.SoldierGreen, Palette.Road);
                break;
            default:
                Lever(model, Palette.EnemyRed, Hazard);
                break;
        }
    }

    // A dark pad with a glowing rim and a three-armed swirl of lights, sparks floating over it: a way elsewhere, read from above.
    private static void Portal(SceneObject model)
    {
        var glow = Palette.Portal.Scaled(0.7f);
        MeshParts.Add(model, "Pad", Shape.Cylinder, PortalDeep, new Vector3(0f, 0.06f, 0f), new Vector3(PortalSize, 0.12f, PortalSize));
        MeshParts.Add(model, "Rim", Shape.Ring, Palette.Portal, new Vector3(0f, 0.13f, 0f), new Vector3(PortalSize + 0.2f, 1f, PortalSize + 0.2f), glow: glow);
        MeshParts.Add(model, "Core", Shape.Disc, Palette.White, new Vector3(0f, 0.14f, 0f), new Vector3(0.7f, 1f, 0.7f), glow: Palette.Portal.Scaled(0.5f));
        for (int arm = 0; arm < SwirlArms; arm++)
        {
            for (int i = 1; i <= SwirlDots; i++)
            {
                float t = i / (float)SwirlDots;
                float angle = (arm * 2f * MathF.PI / SwirlArms) + (t * 2.4f);
                float radius = 0.25f + (t * ((PortalSize * 0.5f) - 0.4f));
                var at = new Vector3(MathF.Sin(angle) * radius, 0.16f, MathF.Cos(angle) * radius);
                MeshParts.Add(model, "Swirl", Shape.Sphere, Palette.Portal.Scaled(1.3f), at, new Vector3(0.4f - (t * 0.18f), 0.06f, 0.4f - (t * 0.18f)), glow: glow);
            }
        }

        for (int i = 0; i < Sparks; i++)
        {
            float angle = i * 2.3f;
            var at = new Vector3(MathF.Sin(angle) * 0.9f, 0.9f + (i * 0.45f), MathF.Cos(angle) * 0.9f);
            MeshParts.Add(model, "Spark", Shape.Sphere, Palette.White, at, new Vector3(0.22f), glow: Palette.Portal);
        }
    }

    // A block with a thrown lever: the knob's colour tells a road switch (green) from a trap switch (red).
    private static void Lever(SceneObject model, Color knob, Color stripe)
    {
        void Part(string name, Shape shape, Color color, Vector3 at, Vector3 size, Vector3 turn = default, Color? glow = null) =>
            MeshParts.Add(model, name, shape, color, at * LeverScale, size * LeverScale, turn, glow);

        Part("Base", Shape.Cube, Palette.DarkSteel, new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 1.1f));
        Part("Stripe", Shape.Cube, stripe, new Vector3(0f, 0.3f, 0.56f), new Vector3(1.5f, 0.18f, 0.02f));
        Part("Slot", Shape.Cube, Palette.Black, new Vector3(0f, 0.61f, 0f), new Vector3(1f, 0.02f, 0.2f));
        Part("Lever", Shape.Cylinder, Palette.Steel, new Vector3(0.3f, 1.2f, 0f), new Vector3(0.18f, 1.4f, 0.18f), new Vector3(0f, 0f, -25f));
        Part("Knob", Shape.Sphere, knob, new Vector3(0.62f, 1.88f, 0f), new Vector3(0.55f), glow: knob.Scaled(0.35f));
    }
}
