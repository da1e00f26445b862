using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>The nodes: a stone pillar with a pale disc top for the path board, flat slabs and tiles for the key and rope grids, and the closed look of each.</summary>
internal static class NodeLooks
{
    // The disc's parts lie just under the top the figures stand on, so their shadows and rings never fight with it.
    private const float DiscTop = NodeGeometry.TopHeight - 0.04f;

    private static readonly Color Rock = Color.FromHex("#A39482");
    private static readonly Color RockDark = Color.FromHex("#7F7264");
    private static readonly Color CapSide = Color.FromHex("#B9A88E");
    private static readonly Color Top = Color.FromHex("#F4F0E6");
    private static readonly Color Inlay = Color.FromHex("#DDD3BF");
    private static readonly Color ClosedTop = Color.FromHex("#5B5F66");
    private static readonly Color TileSide = Color.FromHex("#8E9AA6");
    private static readonly Color TileBorder = Color.FromHex("#C9D2DA");
    private static readonly Color JoinMark = Color.FromHex("#3FA34D");
    private static readonly Color AllyBand = Color.FromHex("#D42A2A").WithAlpha(0.6f);
    private static readonly Color ClaimLeash = Color.FromHex("#6E1A1A").WithAlpha(0.85f);

    /// <summary>Dresses a node template: <paramref name="model"/> is always shown, <paramref name="closed"/> only while the node is closed.</summary>
    public static void Apply(SceneObject model, SceneObject closed, string name)
    {
        switch (name)
        {
            case "NodeCircle":
                Pillar(model);
                Closed(closed, DiscTop, Shape.Disc, NodeGeometry.TopDiameter - 0.16f);
                break;
            case "NodeSquare":
                Tile(model);
                Closed(closed, KeyBoardGeometry.TileTop + 0.01f, Shape.Plane, KeyBoardGeometry.TileSize - 0.3f);
                break;
            default:
                MeshParts.Add(model, "Tile", Shape.Plane, Palette.Stone.WithAlpha(0.35f), new Vector3(0f, 0.02f, 0f), new Vector3(3.8f, 1f, 3.8f));
                MeshParts.Add(closed, "Shade", Shape.Plane, Palette.ClosedNode.WithAlpha(0.5f), new Vector3(0f, 0.03f, 0f), new Vector3(3.8f, 1f, 3.8f));
                Cross(closed, 0.06f);
                break;
        }
    }

    // A square block with a bevelled border and a pale inset face: plainly a tile, not a round pillar.
    private static void Tile(SceneObject model)
    {
        const float top = KeyBoardGeometry.TileTop;
        const float size = KeyBoardGeometry.TileSize;
        const float depth = 1.6f;
        MeshParts.Add(model, "Block", Shape.Cube, TileSide, new Vector3(0f, top - (depth * 0.5f) - 0.05f, 0f), new Vector3(size, depth, size));
        MeshParts.Add(model, "Border", Shape.Cube, TileBorder, new Vector3(0f, top - 0.05f, 0f), new Vector3(size, 0.1f, size));
        MeshParts.Add(model, "Face", Shape.Plane, Top, new Vector3(0f, top + 0.004f, 0f), new Vector3(size - 0.7f, 1f, size - 0.7f));
        var links = model.Transform.Parent!.SceneObject.AddComponent<SquareLinks>();
        for (int i = 0; i < SquareLinks.MostJoins; i++)
        {
            links.AddJoin(Chevron(model, i));
        }

        for (int i = 0; i < SquareLinks.MostAllies; i++)
        {
            var band = model.Scene.CreateObject("Ally" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), model.Transform);
            MeshParts.Add(band, "Band", Shape.Cube, AllyBand, Vector3.Zero, new Vector3(1.2f, 0.06f, 1f));
            band.SetActive(false);
            links.AddAlly(band.Transform);
        }

        for (int i = 0; i < SquareLinks.MostClaims; i++)
        {
            var leash = model.Scene.CreateObject("Claim" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), model.Transform);
            MeshParts.Add(leash, "Leash", Shape.Cube, ClaimLeash, Vector3.Zero, new Vector3(0.45f, 0.05f, 1f));
            leash.SetActive(false);
            links.AddClaim(leash.Transform);
        }
    }

    // Two bars in a V pointing along +z: the way the group may go.
    private static Transform Chevron(SceneObject model, int index)
    {
        var chevron = model.Scene.CreateObject("Join" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), model.Transform);
        MeshParts.Add(chevron, "Left", Shape.Cube, JoinMark, new Vector3(-0.42f, 0f, 0f), new Vector3(0.32f, 0.08f, 1.45f), new Vector3(0f, 40f, 0f));
        MeshParts.Add(chevron, "Right", Shape.Cube, JoinMark, new Vector3(0.42f, 0f, 0f), new Vector3(0.32f, 0.08f, 1.45f), new Vector3(0f, -40f, 0f));
        chevron.SetActive(false);
        return chevron.Transform;
    }

    // A column from the ground up to a disc whose top is where the figures stand; the roads meet it just under the top.
    private static void Pillar(SceneObject model)
    {
        const float top = DiscTop;
        const float capBottom = top - NodeGeometry.CapThickness;
        const float column = capBottom - NodeGeometry.Foot;
        const float disc = NodeGeometry.TopDiameter;
        MeshParts.Add(model, "Base", Shape.Cylinder, RockDark, new Vector3(0f, NodeGeometry.Foot + 0.5f, 0f), new Vector3(4.2f, 1f, 4.2f));
        MeshParts.Add(model, "Column", Shape.Cylinder, Rock, new Vector3(0f, NodeGeometry.Foot + (column * 0.5f), 0f), new Vector3(3.4f, column, 3.4f));
        MeshParts.Add(model, "Collar", Shape.Cylinder, RockDark, new Vector3(0f, capBottom - 0.25f, 0f), new Vector3(4f, 0.5f, 4f));
        MeshParts.Add(model, "Cap", Shape.Cylinder, CapSide, new Vector3(0f, top - (NodeGeometry.CapThickness * 0.5f), 0f), new Vector3(disc, NodeGeometry.CapThickness, disc));
        MeshParts.Add(model, "Top", Shape.Disc, Top, new Vector3(0f, top + 0.005f, 0f), new Vector3(disc - 0.3f, 1f, disc - 0.3f));
        MeshParts.Add(model, "Inlay", Shape.Ring, Inlay, new Vector3(0f, top + 0.01f, 0f), new Vector3(disc - 1.1f, 1f, disc - 1.1f));
    }

    // A dark lid over the top with a red cross: this node can no longer be entered.
    private static void Closed(SceneObject closed, float top, Shape lid, float size)
    {
        MeshParts.Add(closed, "Shade", lid, ClosedTop, new Vector3(0f, top + 0.015f, 0f), new Vector3(size, 1f, size));
        Cross(closed, top + 0.03f);
    }

    private static void Cross(SceneObject closed, float height)
    {
        MeshParts.Add(closed, "CrossA", Shape.Cube, Palette.EnemyRed, new Vector3(0f, height, 0f), new Vector3(3.6f, 0.01f, 0.42f), new Vector3(0f, 45f, 0f));
        MeshParts.Add(closed, "CrossB", Shape.Cube, Palette.EnemyRed, new Vector3(0f, height, 0f), new Vector3(3.6f, 0.01f, 0.42f), new Vector3(0f, -45f, 0f));
    }
}
