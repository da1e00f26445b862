/*
 * Builds a boss figure from primitive shapes, picking colours and props by the boss's name.
 * FigureLooks.Apply calls Apply for boss templates, after scaling the template's root and before
 * adding the ring to the ground marker. Every case but RobotBoss lays down FigureLooks.Body first
 * and then hangs props on it through Part. Body and Helmet scale by Size while Part scales by
 * PropScale, which is derived from Size so that the props keep their place when the body grows.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>One look per boss name: a big body in the boss's colours and the prop that names him.</summary>
internal static class BossLooks
{
    /// <summary>
    /// Multiplies the soldier-sized measurements in FigureLooks.Body: the head centre at height
    /// 1.38 lands at 2.76. The root's own scale comes on top of this.
    /// </summary>
    private const float Size = 2f;

    // The props below were placed on a body of this size; they grow with the body.
    private const float PropsDrawnFor = 1.7f;
    /// <summary>
    /// About 1.18: a prop written at height 2.6 ends up near 3.06.
    /// </summary>
    private const float PropScale = Size / PropsDrawnFor;

    /// <summary>Dresses a boss model.</summary>
    public static void Apply(SceneObject model, string name)
    {
        // The match is exact and case-sensitive; a name without a case gets the default look.
        switch (name)
        {
            case "Boss_Doctor":
                FigureLooks.Body(model, Palette.White, Palette.DarkSteel, Size, Color.FromHex("#8FD16A"));
                // Two thin bars share one centre and swap width and height, which makes the cross.
                Part(model, "Cross", Shape.Cube, Palette.EnemyRed, new(0f, 1.6f, 0.31f), new(0.25f, 0.08f, 0.02f));
                Part(model, "CrossBar", Shape.Cube, Palette.EnemyRed, new(0f, 1.6f, 0.31f), new(0.08f, 0.25f, 0.02f));
                Part(model, "Syringe", Shape.Cylinder, Palette.Antidote.WithAlpha(0.8f), new(0.75f, 1.4f, 0.1f), new(0.15f, 0.7f, 0.15f), new(0f, 0f, 30f));
                break;
            case "Boss_Gangter":
                FigureLooks.Body(model, Palette.Black, Palette.Black, Size);
                Part(model, "Brim", Shape.Cylinder, Palette.Black, new(0f, 2.6f, 0f), new(0.9f, 0.05f, 0.9f));
                // The crown's bottom edge, 2.78 - 0.175 = 2.605, dips below the brim's top at
                // 2.625, so no gap shows between them.
                Part(model, "Hat", Shape.Cylinder, Palette.Black, new(0f, 2.78f, 0f), new(0.55f, 0.35f, 0.55f));
                Part(model, "Chain", Shape.Ring, Palette.Gold, new(0f, 1.75f, 0.25f), new(0.6f, 1f, 0.6f), new(70f, 0f, 0f));
                break;
            case "GladiatorBoss":
                FigureLooks.Body(model, Color.FromHex("#B87333"), Color.FromHex("#6B3E1E"), Size);
                FigureLooks.Helmet(model, Color.FromHex("#B87333"), Size);
                // After scaling, the crest spans roughly 3.03 to 3.44 and the helmet's top is near
                // 3.18, so the crest's foot is sunk into the helmet.
                Part(model, "Crest", Shape.Cube, Palette.EnemyRed, new(0f, 2.75f, 0f), new(0.08f, 0.35f, 0.7f));
                Part(model, "Shield", Shape.Cylinder, Color.FromHex("#D9A441"), new(-0.6f, 1.3f, 0.35f), new(0.9f, 0.08f, 0.9f), new(60f, 0f, 0f));
                break;
            case "Cybos_Boss":
                FigureLooks.Body(model, Palette.Steel, Palette.DarkSteel, Size, Palette.Steel);
                Part(model, "Eye", Shape.Sphere, Palette.EnemyRed, new(0.12f, 2.4f, 0.3f), new(0.16f), glow: Palette.EnemyRed);
                // The quarter turn about x lays the cylinder along z, so its 0.9 height becomes
                // the barrel's length.
                Part(model, "Cannon", Shape.Cylinder, Palette.DarkSteel, new(0.65f, 1.45f, 0.45f), new(0.3f, 0.9f, 0.3f), new(90f, 0f, 0f));
                break;
            case "Electric_Boss":
                FigureLooks.Body(model, Palette.Bolt, Palette.DarkSteel, Size, Color.FromHex("#9BE7FF"));
                Part(model, "CoilL", Shape.Cylinder, Palette.Steel, new(-0.55f, 2.1f, 0f), new(0.22f, 0.5f, 0.22f), glow: new Color(0.2f, 0.9f, 1f));
                Part(model, "CoilR", Shape.Cylinder, Palette.Steel, new(0.55f, 2.1f, 0f), new(0.22f, 0.5f, 0.22f), glow: new Color(0.2f, 0.9f, 1f));
                break;
            case "BoombardBoss":
                FigureLooks.Body(model, Color.FromHex("#55602E"), Palette.DarkSteel, Size);
                FigureLooks.Helmet(model, Color.FromHex("#3B4220"), Size);
                for (int i = 0; i < 3; i++)
                {
                    // The bombs sit at x -0.3, 0 and 0.3; being 0.25 wide, they stay 0.05 apart
                    // before scaling. They share one name, so a lookup by name cannot tell them
                    // apart.
                    Part(model, "Bomb", Shape.Sphere, Palette.Black, new(-0.3f + (i * 0.3f), 1.15f, 0.35f), new(0.25f));
                }

                Part(model, "Fuse", Shape.Cylinder, Palette.Fire, new(0.4f, 2.8f, 0f), new(0.06f, 0.3f, 0.06f), glow: Palette.Fire);
                break;
            case "RobotBoss":
                // No shared body here: the boxes stack by hand, legs from 0 to 1 and chest from 1
                // to 2, so changing one height means moving the parts above it.
                Part(model, "Legs", Shape.Cube, Palette.DarkSteel, new(0f, 0.5f, 0f), new(0.8f, 1f, 0.5f));
                Part(model, "Chest", Shape.Cube, Color.FromHex("#C0392B"), new(0f, 1.5f, 0f), new(1.3f, 1f, 0.8f));
                Part(model, "Head", Shape.Cube, Palette.Steel, new(0f, 2.3f, 0f), new(0.6f, 0.5f, 0.6f));
                // The head's front face is at z 0.3; centred at 0.31 and 0.02 thick, the visor
                // lies just in front of it.
                Part(model, "Visor", Shape.Cube, Palette.Bolt, new(0f, 2.33f, 0.31f), new(0.45f, 0.12f, 0.02f), glow: Palette.Bolt);
                Part(model, "Antenna", Shape.Cylinder, Palette.Steel, new(0f, 2.75f, 0f), new(0.05f, 0.4f, 0.05f));
                break;
            case "Viking_Boss":
                FigureLooks.Body(model, Color.FromHex("#7A5230"), Color.FromHex("#4A3320"), Size);
                FigureLooks.Helmet(model, Palette.Steel, Size);
                Part(model, "HornL", Shape.Cone, Palette.White, new(-0.4f, 2.65f, 0f), new(0.14f, 0.4f, 0.14f), new(0f, 0f, 35f));
                Part(model, "HornR", Shape.Cone, Palette.White, new(0.4f, 2.65f, 0f), new(0.14f, 0.4f, 0.14f), new(0f, 0f, -35f));
                // Turned half over about x so the cone's point hangs down.
                Part(model, "Beard", Shape.Cone, Palette.Fire, new(0f, 2.05f, 0.2f), new(0.4f, 0.45f, 0.25f), new(180f, 0f, 0f));
                break;
            default:
                // A tenth larger than the named bosses, at scale 2.2. The arms then stand at x
                // 0.73, and the spikes, scaled by Part, at about 0.71, right over them.
                FigureLooks.Body(model, Color.FromHex("#8E1B1B"), Palette.Black, Size * 1.1f, Color.FromHex("#8E1B1B"));
                Part(model, "SpikeL", Shape.Cone, Palette.Steel, new(-0.6f, 1.95f, 0f), new(0.2f, 0.4f, 0.2f));
                Part(model, "SpikeR", Shape.Cone, Palette.Steel, new(0.6f, 1.95f, 0f), new(0.2f, 0.4f, 0.2f));
                break;
        }
    }

    /// <summary>
    /// Position and size are scaled together, so a prop keeps both its fit and its proportions; the
    /// turn is an angle and passes unchanged.
    /// </summary>
    private static void Part(SceneObject model, string name, Shape shape, Color color, Vector3 at, Vector3 size, Vector3 turn = default, Color? glow = null) =>
        MeshParts.Add(model, name, shape, color, at * PropScale, size * PropScale, turn, glow);
}
