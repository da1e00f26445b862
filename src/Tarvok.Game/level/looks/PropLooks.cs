using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level;

/// <summary>The board's things: nodes, devices, charges, items, traps, roads, scenery, keys, pegs, ropes and markers.</summary>
internal static class PropLooks
{
    // The builder stretches a road's width by 2.5; the deck shows this wide.
    private const float RoadWidthScale = 2.5f;
    private const float RoadWidth = 1.5f;
    private static readonly Color Kerb = Color.FromHex("#A88B62");
    private static readonly Color Hint = Color.FromHex("#3FD14A");

    /// <summary>Dresses a prop template whose children are already laid out.</summary>
    public static void Apply(SceneObject root, CatalogueEntry entry)
    {
        var model = root.Transform.Find(TemplateChildren.Model)?.SceneObject;
        switch (entry.Kind)
        {
            case TemplateKind.Node:
                NodeLooks.Apply(model!, root.Transform.Find(TemplateChildren.DisableLine)!.SceneObject, entry.Name);
                break;
            case TemplateKind.Device:
                DeviceLooks.Apply(model!, entry.Name);
                break;
            case TemplateKind.Charge:
                ChargeLooks.Apply(model!, entry.Name);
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
                Road(root.Transform.Find($"{TemplateChildren.Segment}/Strip")!.SceneObject);
                break;
            case TemplateKind.Key:
                KeyPin(root);
                break;
            case TemplateKind.Peg:
                Peg(model!);
                break;
            case TemplateKind.Rope:
                Rope(root);
                break;
            case TemplateKind.Bullet:
                BulletLooks.Apply(model!, entry.Name);
                break;
            case TemplateKind.Marker:
                Marker(model!, entry.Name);
                break;
        }
    }

    // A raised deck with a darker kerb, its top just under the node discs so the figures walk on it; the road material is the deck's.
    private static void Road(SceneObject strip)
    {
        const float deckTop = NodeGeometry.TopHeight - 0.08f;
        const float deck = 0.35f;
        float lift = deckTop - BoardNodeUtil.RoadHeight - (deck * 0.5f);
        MeshParts.Add(strip, "Road", Shape.Cube, Palette.Road, new Vector3(0f, lift, 0f), new Vector3(1f, deck, RoadWidth / RoadWidthScale));
        MeshParts.Add(strip, "Kerb", Shape.Cube, Kerb, new Vector3(0f, lift - 0.06f, 0f), new Vector3(1f, deck, (RoadWidth + 0.3f) / RoadWidthScale));
    }

    private static void Scenery(SceneObject model, string name)
    {
        switch (name)
        {
            case "WallKeyMap":
                MeshParts.Add(model, "Block", Shape.Cube, Palette.Steel, new Vector3(0f, 0.5f, 0f), Vector3.One);
                break;
            case "Wall":
                // A brick block with a pale coping and a dark foot, so it reads as solid from above.
                MeshParts.Add(model, "Block", Shape.Cube, Color.FromHex("#B5533C"), Vector3.Zero, Vector3.One);
                MeshParts.Add(model, "Coping", Shape.Cube, Color.FromHex("#E7C7A8"), new Vector3(0f, 0.5f, 0f), new Vector3(1.04f, 0.08f, 1.08f));
                MeshParts.Add(model, "Foot", Shape.Cube, Color.FromHex("#6E2E20"), new Vector3(0f, 0.02f, 0f), new Vector3(1.06f, 0.06f, 1.12f));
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

    // The peg's post comes first: the peg colours its first renderer by its state.
    private static void Peg(SceneObject model)
    {
        MeshParts.Add(model, "Post", Shape.Cylinder, Palette.PegFree, new Vector3(0f, 0.7f, 0f), new Vector3(0.9f, 1.4f, 0.9f));
        MeshParts.Add(model, "Cap", Shape.Sphere, Palette.White, new Vector3(0f, 1.42f, 0f), new Vector3(0.65f, 0.35f, 0.65f));
        MeshParts.Flat(model, "Base", Shape.Disc, Palette.DarkSteel, 1.6f, 0.03f);
    }

    // A golden pin along the body's y (the builder stretches it to the key's length) with a red grip at the end it slides out by.
    private static void KeyPin(SceneObject root)
    {
        var pin = root.Transform.Find($"{TemplateChildren.KeyBody}/Pin")!.SceneObject;
        const float length = KeyBoardGeometry.PinLengthPerScale;
        MeshParts.Add(pin, "Shaft", Shape.Cylinder, Palette.Gold, new Vector3(0f, length * 0.5f, 0f), new Vector3(0.5f, length, 0.5f));
        MeshParts.Add(pin, "Band", Shape.Cylinder, Palette.HeroGold.Scaled(0.8f), new Vector3(0f, length * 0.5f, 0f), new Vector3(0.56f, 0.08f, 0.56f));
        var grip = MeshParts.Add(pin, "Grip", Shape.Cube, Palette.EnemyRed, new Vector3(0f, length - 0.1f, 0f), new Vector3(1.3f, 0.2f, 1.3f));
        MeshParts.Add(pin, "Tip", Shape.Sphere, Palette.Gold, new Vector3(0f, 0f, 0f), new Vector3(0.55f, 0.12f, 0.55f));
        root.AddComponent<KeyPose>();
        KeyMarks(root, grip.GetComponent<MeshRenderer>()!);
    }

    // The key's second join and the squares it wakes, marked in the key's colour; placed once the key is built.
    private static void KeyMarks(SceneObject root, MeshRenderer grip)
    {
        var links = root.AddComponent<KeyLinks>();
        links.AddTinted(grip);
        var ghost = root.Scene.CreateObject("Pair2", root.Transform);
        var ghostPin = MeshParts.Add(ghost, "GhostPin", Shape.Cylinder, Palette.Gold, Vector3.Zero, new Vector3(0.4f, KeyBoardGeometry.TileSize, 0.4f), new Vector3(0f, 0f, 90f));
        links.AddTinted(ghostPin.GetComponent<MeshRenderer>()!);
        ghost.SetActive(false);
        links.SetGhost(ghost.Transform);
        for (int i = 0; i < 4; i++)
        {
            var ring = root.Scene.CreateObject("Wake" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), root.Transform);
            var mark = MeshParts.Add(ring, "Ring", Shape.Ring, Palette.Gold, Vector3.Zero, new Vector3(5.2f, 1f, 5.2f));
            links.AddTinted(mark.GetComponent<MeshRenderer>()!);
            ring.SetActive(false);
            links.AddWake(ring.Transform);
        }
    }

    private static void Rope(SceneObject root)
    {
        var bar = root.Transform.Find($"{TemplateChildren.RopeBar}/BarMesh")!.SceneObject;
        MeshParts.Add(bar, "Strand", Shape.Cube, Palette.PegFree, new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 0.7f, 1f));
        foreach (var end in (ReadOnlySpan<string>)[TemplateChildren.RopeEnd0, TemplateChildren.RopeEnd1])
        {
            MeshParts.Add(root.Transform.Find(end)!.SceneObject, "Knot", Shape.Sphere, Palette.Black.Scaled(1.6f), new Vector3(0f, 0.45f, 0f), new Vector3(0.7f));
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

        HintArrow(model);
    }

    // The arrows are placed under the roads and turned off their heading: lifted over the deck and turned back, they point along the road.
    private static void HintArrow(SceneObject model)
    {
        model.Transform.LocalPosition = new Vector3(0f, NodeGeometry.TopHeight + 0.4f - NodeCircle.ArrowHeight, 0f);
        model.Transform.LocalEulerAngles = new Vector3(0f, -NodeCircle.ArrowTurn, 0f);
        var glow = Hint.Scaled(0.45f);
        MeshParts.Add(model, "Shaft", Shape.Cube, Hint, new Vector3(0f, 0f, -0.55f), new Vector3(0.55f, 0.14f, 1.3f), glow: glow);
        MeshParts.Add(model, "Head", Shape.Cone, Hint, new Vector3(0f, 0f, 0.55f), new Vector3(1.4f, 1f, 0.2f), new Vector3(90f, 0f, 0f), glow);
    }
}
