using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The board's things: nodes, devices, bottles, items, traps, scenery, keys, pegs and ropes.</summary>
internal static class PropLooks
{
    /// <summary>Dresses a prop template whose children are already laid out.</summary>
    public static void Apply(SceneObject root, CatalogueEntry entry)
    {
        var model = root.Transform.Find(TemplateChildren.Model)?.SceneObject;
        switch (entry.Kind)
        {
            case TemplateKind.Node:
                Node(root, model!, entry.Name);
                break;
            case TemplateKind.Device:
                Device(model!, entry.Name);
                break;
            case TemplateKind.Charge:
                Charge(model!, entry.Name);
                break;
            case TemplateKind.Item:
                ItemLooks.Apply(model!, entry.Name);
                break;
            case TemplateKind.Trap:
                TrapLooks.Apply(model!, entry.Name);
                break;
            case TemplateKind.Scenery:
                Scenery(model!, entry.Name);
                break;
            case TemplateKind.RoadSegment:
                var strip = root.Transform.Find($"{TemplateChildren.Segment}/Strip")!.SceneObject;
                MeshParts.Add(strip, "Road", Shape.Cube, Palette.Road, Vector3.Zero, new Vector3(1f, 0.1f, 0.4f));
                break;
            case TemplateKind.Key:
                var pin = root.Transform.Find($"{TemplateChildren.KeyBody}/Pin")!.SceneObject;
                MeshParts.Add(pin, "Shaft", Shape.Cylinder, Palette.Gold, new Vector3(0f, 1.057f, 0f), new Vector3(0.35f, 2.1147f, 0.35f));
                MeshParts.Add(pin, "Grip", Shape.Ring, Palette.Gold, new Vector3(0f, -0.25f, 0f), new Vector3(0.9f, 1f, 0.9f), new Vector3(90f, 0f, 0f));
                break;
            case TemplateKind.Peg:
                MeshParts.Add(model!, "Peg", Shape.Cylinder, Palette.PegFree, new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f));
                break;
            case TemplateKind.Rope:
                Rope(root);
                break;
            case TemplateKind.Bullet:
                MeshParts.Add(model!, "Slug", Shape.Sphere, Palette.Bolt, Vector3.Zero, new Vector3(0.2f), glow: Palette.Bolt);
                break;
            case TemplateKind.Marker:
                Marker(model!, entry.Name);
                break;
        }
    }

    private static void Node(SceneObject root, SceneObject model, string name)
    {
        var closed = root.Transform.Find(TemplateChildren.DisableLine)!.SceneObject;
        switch (name)
        {
            case "NodeCircle":
                MeshParts.Add(model, "Plate", Shape.Cylinder, Palette.Stone, new Vector3(0f, 0.15f, 0f), new Vector3(3.4f, 0.3f, 3.4f));
                MeshParts.Add(model, "Rim", Shape.Ring, Palette.Road, new Vector3(0f, 0.31f, 0f), new Vector3(3.5f, 1f, 3.5f));
                MeshParts.Add(closed, "Shade", Shape.Disc, Palette.ClosedNode.WithAlpha(0.7f), new Vector3(0f, 0.32f, 0f), new Vector3(3.4f, 1f, 3.4f));
                break;
            case "NodeSquare":
                MeshParts.Add(model, "Slab", Shape.Cube, Palette.Stone, new Vector3(0f, 0.15f, 0f), new Vector3(3.6f, 0.3f, 3.6f));
                MeshParts.Add(closed, "Shade", Shape.Plane, Palette.ClosedNode.WithAlpha(0.7f), new Vector3(0f, 0.32f, 0f), new Vector3(3.6f, 1f, 3.6f));
                break;
            default:
                MeshParts.Add(model, "Tile", Shape.Plane, Palette.Stone.WithAlpha(0.35f), new Vector3(0f, 0.02f, 0f), new Vector3(3.8f, 1f, 3.8f));
                MeshParts.Add(closed, "Shade", Shape.Plane, Palette.ClosedNode.WithAlpha(0.5f), new Vector3(0f, 0.03f, 0f), new Vector3(3.8f, 1f, 3.8f));
                break;
        }

        MeshParts.Add(closed, "CrossA", Shape.Cube, Palette.EnemyRed, new Vector3(0f, 0.36f, 0f), new Vector3(2.4f, 0.05f, 0.3f), new Vector3(0f, 45f, 0f));
        MeshParts.Add(closed, "CrossB", Shape.Cube, Palette.EnemyRed, new Vector3(0f, 0.36f, 0f), new Vector3(2.4f, 0.05f, 0.3f), new Vector3(0f, -45f, 0f));
    }

    private static void Device(SceneObject model, string name)
    {
        if (name == "teleport")
        {
            MeshParts.Add(model, "Portal", Shape.Ring, Palette.Portal, new Vector3(0f, 0.05f, 0f), new Vector3(2f, 1f, 2f), glow: Palette.Portal.Scaled(0.6f));
            MeshParts.Add(model, "Swirl", Shape.Disc, Palette.Portal.WithAlpha(0.5f), new Vector3(0f, 0.04f, 0f), new Vector3(1.7f, 1f, 1.7f), glow: Palette.Portal.Scaled(0.3f));
            return;
        }

        var knob = name == "SwitchRoad" ? Palette.SoldierGreen : Palette.EnemyRed;
        MeshParts.Add(model, "Base", Shape.Cube, Palette.DarkSteel, new Vector3(0f, 0.15f, 0f), new Vector3(0.8f, 0.3f, 0.5f));
        MeshParts.Add(model, "Lever", Shape.Cylinder, Palette.Steel, new Vector3(0.15f, 0.6f, 0f), new Vector3(0.08f, 0.8f, 0.08f), new Vector3(0f, 0f, -25f));
        MeshParts.Add(model, "Knob", Shape.Sphere, knob, new Vector3(0.32f, 0.98f, 0f), new Vector3(0.22f), glow: knob.Scaled(0.3f));
    }

    private static void Charge(SceneObject model, string name)
    {
        if (name == CatalogueEntries.LightningCharge)
        {
            MeshParts.Add(model, "Pole", Shape.Cylinder, Palette.Steel, new Vector3(0f, 0.8f, 0f), new Vector3(0.12f, 1.6f, 0.12f));
            MeshParts.Add(model, "Tip", Shape.Cone, Palette.Bolt, new Vector3(0f, 1.8f, 0f), new Vector3(0.25f, 0.4f, 0.25f), glow: Palette.Bolt);
            MeshParts.Add(model, "Coil", Shape.Ring, Palette.Bolt, new Vector3(0f, 1.3f, 0f), new Vector3(0.5f, 1f, 0.5f), glow: Palette.Bolt.Scaled(0.5f));
            return;
        }

        var liquid = name == "Toxic" ? Palette.Poison : Palette.Antidote;
        MeshParts.Add(model, "Bottle", Shape.Cylinder, liquid.WithAlpha(0.85f), new Vector3(0f, 0.4f, 0f), new Vector3(0.55f, 0.8f, 0.55f), glow: liquid.Scaled(0.3f));
        MeshParts.Add(model, "Neck", Shape.Cylinder, Palette.White.WithAlpha(0.8f), new Vector3(0f, 0.92f, 0f), new Vector3(0.2f, 0.25f, 0.2f));
        MeshParts.Add(model, "Cork", Shape.Cylinder, Palette.Wood, new Vector3(0f, 1.1f, 0f), new Vector3(0.22f, 0.12f, 0.22f));
        if (name == "Toxic")
        {
            MeshParts.Add(model, "Skull", Shape.Sphere, Palette.White, new Vector3(0f, 0.45f, 0.28f), new Vector3(0.22f));
            return;
        }

        MeshParts.Add(model, "Cross", Shape.Cube, Palette.EnemyRed, new Vector3(0f, 0.45f, 0.28f), new Vector3(0.26f, 0.08f, 0.02f));
        MeshParts.Add(model, "CrossBar", Shape.Cube, Palette.EnemyRed, new Vector3(0f, 0.45f, 0.28f), new Vector3(0.08f, 0.26f, 0.02f));
    }

    private static void Scenery(SceneObject model, string name)
    {
        switch (name)
        {
            case "WallKeyMap":
                MeshParts.Add(model, "Block", Shape.Cube, Palette.Steel, new Vector3(0f, 0.5f, 0f), Vector3.One);
                break;
            case "Wall":
                MeshParts.Add(model, "Block", Shape.Cube, Color.FromHex("#B5533C"), new Vector3(0f, 0.5f, 0f), Vector3.One);
                break;
            case "GroundKeyMap":
                MeshParts.Add(model, "Turf", Shape.Cube, Color.FromHex("#7FB26A"), new Vector3(0f, -0.05f, 0f), new Vector3(1f, 0.1f, 1f));
                break;
            case "Ground":
                MeshParts.Add(model, "Sand", Shape.Cube, Color.FromHex("#E3CF9A"), new Vector3(0f, -0.05f, 0f), new Vector3(1f, 0.1f, 1f));
                break;
            case "PivotSquare":
                MeshParts.Add(model, "Post", Shape.Cylinder, Palette.DarkSteel, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f));
                break;
            default:
                MeshParts.Add(model, "Post", Shape.Cylinder, Palette.DarkWood, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f));
                break;
        }
    }

    private static void Rope(SceneObject root)
    {
        var bar = root.Transform.Find($"{TemplateChildren.RopeBar}/BarMesh")!.SceneObject;
        MeshParts.Add(bar, "Strand", Shape.Cube, Palette.PegFree, Vector3.Zero, new Vector3(0.2f, 0.2f, 1f));
        foreach (var end in (ReadOnlySpan<string>)[TemplateChildren.RopeEnd0, TemplateChildren.RopeEnd1])
        {
            MeshParts.Add(root.Transform.Find(end)!.SceneObject, "Knot", Shape.Sphere, Palette.PegFree.Scaled(0.8f), Vector3.Zero, new Vector3(0.45f));
        }
    }

    private static void Marker(SceneObject model, string name)
    {
        if (name == "FxSword")
        {
            MeshParts.Add(model, "Blade", Shape.Cube, Palette.Steel, new Vector3(0f, 0.9f, 0f), new Vector3(0.16f, 1.6f, 0.05f), glow: Palette.White.Scaled(0.2f));
            MeshParts.Add(model, "Guard", Shape.Cube, Palette.Gold, new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.1f, 0.1f));
            MeshParts.Add(model, "Hilt", Shape.Cylinder, Palette.DarkWood, new Vector3(0f, -0.15f, 0f), new Vector3(0.1f, 0.4f, 0.1f));
            return;
        }

        MeshParts.Add(model, "Shaft", Shape.Cube, Palette.SoldierGreen, new Vector3(0f, 0f, -0.3f), new Vector3(0.25f, 0.08f, 0.8f), glow: Palette.SoldierGreen.Scaled(0.4f));
        MeshParts.Add(model, "Head", Shape.Cone, Palette.SoldierGreen, new Vector3(0f, 0f, 0.3f), new Vector3(0.6f, 0.5f, 0.15f), new Vector3(90f, 0f, 0f), glow: Palette.SoldierGreen.Scaled(0.4f));
    }
}
