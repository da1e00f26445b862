using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The figures: a primitive body per kind, a team-coloured ground marker, and an accessory that tells each one apart.</summary>
internal static class FigureLooks
{
    // The board camera looks down from far off: figures stand larger than their formation spacing assumes, short of touching,
    // and the hero larger still. A scene that shows a figure at its own size (the home screen) sets the root's scale itself.
    private const float BoardScale = 1.4f;
    private const float HeroBoardScale = 1.55f;

    /// <summary>Dresses a figure template whose children are already laid out.</summary>
    public static void Apply(SceneObject root, CatalogueEntry entry)
    {
        root.Transform.LocalScale = new Vector3(entry.Kind == TemplateKind.Hero ? HeroBoardScale : BoardScale);
        var model = root.Transform.GetChild(0).SceneObject;
        var marker = root.Transform.Find(TemplateChildren.Marker)!.SceneObject;
        var shadow = root.Transform.Find(TemplateChildren.Shadow)?.SceneObject;
        if (shadow is not null)
        {
            MeshParts.Flat(shadow, "Shadow", Shape.Disc, Palette.Shadow, 0.9f, 0.01f);
        }

        switch (entry.Kind)
        {
            case TemplateKind.Hero:
                Hero(root, model, marker);
                break;
            case TemplateKind.Soldier:
                Body(model, Palette.SoldierGreen, Palette.SoldierHelmet, 1f);
                Helmet(model, Palette.SoldierHelmet, 1f);
                MeshParts.Flat(marker, "Ring", Shape.Ring, Palette.SoldierGreen, 1.1f);
                break;
            case TemplateKind.Princess:
                Princess(model);
                MeshParts.Flat(marker, "Ring", Shape.Ring, Palette.PrincessPink, 1.2f);
                break;
            case TemplateKind.Enemy:
                Enemy(model, entry.Name);
                MeshParts.Flat(marker, "Ring", Shape.Ring, Palette.EnemyRed, 1.1f);
                break;
            case TemplateKind.Boss:
                BossLooks.Apply(model, entry.Name);
                MeshParts.Flat(marker, "Ring", Shape.Ring, Palette.EnemyDark, 2f);
                break;
            case TemplateKind.Hostage:
                HostageLooks.Apply(model, entry.Name);
                MeshParts.Flat(marker, "Ring", Shape.Ring, Palette.Gold, 1.2f);
                break;
        }
    }

    /// <summary>A standing body of legs, torso, arms and head, <paramref name="scale"/> times the soldier's size; returns the head.</summary>
    public static SceneObject Body(SceneObject model, Color shirt, Color trousers, float scale, Color? head = null)
    {
        Vector3 S(float x, float y, float z) => new Vector3(x, y, z) * scale;
        MeshParts.Add(model, "LegL", Shape.Capsule, trousers, S(-0.13f, 0.3f, 0f), S(0.2f, 0.6f, 0.2f));
        MeshParts.Add(model, "LegR", Shape.Capsule, trousers, S(0.13f, 0.3f, 0f), S(0.2f, 0.6f, 0.2f));
        MeshParts.Add(model, "Torso", Shape.Capsule, shirt, S(0f, 0.85f, 0f), S(0.5f, 0.7f, 0.35f));
        MeshParts.Add(model, "ArmL", Shape.Capsule, shirt, S(-0.33f, 0.9f, 0f), S(0.15f, 0.55f, 0.15f));
        MeshParts.Add(model, "ArmR", Shape.Capsule, shirt, S(0.33f, 0.9f, 0f), S(0.15f, 0.55f, 0.15f));
        return MeshParts.Add(model, "Head", Shape.Sphere, head ?? Palette.Skin, S(0f, 1.38f, 0f), S(0.38f, 0.38f, 0.38f));
    }

    /// <summary>A round helmet on a body of the given scale.</summary>
    public static void Helmet(SceneObject model, Color color, float scale) =>
        MeshParts.Add(model, "Helmet", Shape.Sphere, color, new Vector3(0f, 1.47f, 0f) * scale, new Vector3(0.42f, 0.24f, 0.42f) * scale);

    private static void Hero(SceneObject root, SceneObject model, SceneObject marker)
    {
        Body(model, Palette.HeroBlue, Palette.DarkSteel, 1.15f);
        // The helmet is the worn hat, put on by the hat slot on the head's point.
        MeshParts.Add(model, "Cape", Shape.Cube, Palette.HeroCape, new Vector3(0f, 0.95f, -0.24f), new Vector3(0.55f, 0.8f, 0.05f), new Vector3(-8f, 0f, 0f));
        MeshParts.Flat(marker, "Ring", Shape.Ring, Palette.HeroGold, 1.4f);

        // The poisoned cloud hangs over the helmet.
        var poisoned = root.Transform.Find(TemplateChildren.Poisoned)!.SceneObject;
        MeshParts.Add(poisoned, "Cloud", Shape.Sphere, Palette.Poison.WithAlpha(0.7f), new Vector3(0f, 2.3f, 0f), new Vector3(0.8f, 0.45f, 0.8f), glow: Palette.Poison.Scaled(0.6f));
        MeshParts.Add(poisoned, "PuffL", Shape.Sphere, Palette.Poison.WithAlpha(0.7f), new Vector3(-0.25f, 2.5f, 0f), new Vector3(0.4f), glow: Palette.Poison.Scaled(0.6f));
        MeshParts.Add(poisoned, "PuffR", Shape.Sphere, Palette.Poison.WithAlpha(0.7f), new Vector3(0.25f, 2.55f, 0.05f), new Vector3(0.35f), glow: Palette.Poison.Scaled(0.6f));
    }

    private static void Princess(SceneObject model)
    {
        MeshParts.Add(model, "Dress", Shape.Cone, Palette.PrincessPink, new Vector3(0f, 0.45f, 0f), new Vector3(0.85f, 0.9f, 0.85f));
        MeshParts.Add(model, "Torso", Shape.Capsule, Palette.PrincessPink, new Vector3(0f, 0.95f, 0f), new Vector3(0.38f, 0.5f, 0.3f));
        MeshParts.Add(model, "Head", Shape.Sphere, Palette.Skin, new Vector3(0f, 1.33f, 0f), new Vector3(0.36f));
        MeshParts.Add(model, "Hair", Shape.Sphere, Palette.Gold, new Vector3(0f, 1.38f, -0.06f), new Vector3(0.4f, 0.36f, 0.36f));
        MeshParts.Add(model, "Crown", Shape.Cylinder, Palette.Gold, new Vector3(0f, 1.56f, 0f), new Vector3(0.26f, 0.1f, 0.26f), glow: Palette.Gold.Scaled(0.5f));
    }

    private static void Enemy(SceneObject model, string name)
    {
        switch (name)
        {
            case "Obstacles_7":
                // A red turret: a squat armoured box with a barrel.
                MeshParts.Add(model, "Base", Shape.Cube, Palette.EnemyRed, new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 0.9f));
                MeshParts.Add(model, "Dome", Shape.Sphere, Palette.EnemyDark, new Vector3(0f, 0.8f, 0f), new Vector3(0.6f));
                MeshParts.Add(model, "Barrel", Shape.Cylinder, Palette.DarkSteel, new Vector3(0f, 0.85f, -0.5f), new Vector3(0.14f, 0.7f, 0.14f), new Vector3(90f, 0f, 0f));
                break;
            case "Obstacles_8":
                // A red spiked ball that rolls at the hero.
                MeshParts.Add(model, "Ball", Shape.Sphere, Palette.EnemyRed, new Vector3(0f, 0.55f, 0f), new Vector3(1f));
                for (int i = 0; i < 6; i++)
                {
                    float angle = i * 60f;
                    var dir = new Vector3(MathF.Sin(angle * MathF.PI / 180f), 0f, MathF.Cos(angle * MathF.PI / 180f));
                    MeshParts.Add(model, "Spike", Shape.Cone, Palette.DarkSteel, (dir * 0.55f) + new Vector3(0f, 0.55f, 0f), new Vector3(0.2f, 0.35f, 0.2f), new Vector3(90f, angle, 0f));
                }

                break;
            default:
                // From above a figure is mostly its head: the red hood marks the enemy side as the helmets mark the soldiers.
                Body(model, Palette.EnemyRed, Palette.EnemyDark, 1f);
                MeshParts.Add(model, "Hood", Shape.Sphere, Palette.EnemyRed, new Vector3(0f, 1.45f, -0.02f), new Vector3(0.42f, 0.28f, 0.42f));
                MeshParts.Add(model, "HornL", Shape.Cone, Palette.Black, new Vector3(-0.13f, 1.66f, 0f), new Vector3(0.12f, 0.28f, 0.12f), new Vector3(0f, 0f, 20f));
                MeshParts.Add(model, "HornR", Shape.Cone, Palette.Black, new Vector3(0.13f, 1.66f, 0f), new Vector3(0.12f, 0.28f, 0.12f), new Vector3(0f, 0f, -20f));
                break;
        }
    }
}
