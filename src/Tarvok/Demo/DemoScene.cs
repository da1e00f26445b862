/*
 * Assembles a fixed diorama from primitive shapes, with its layout held in tables of node places
 * and links. Build is the only way in: it sets light, fog and camera, then the island, the roads
 * and nodes, and last the figures, which are parented to nodes made in the step before. Nearly
 * everything visible passes through Part, which makes one coloured mesh object. Once built, the
 * motion comes from DemoBob and the particle effects, and this class runs nothing per frame.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Demo;

/// <summary>Placeholder until the home screen lands: a small path board on a floating island, with figures, power numbers, sparks and a glow.</summary>
public sealed class DemoScene
{
    /// <summary>Colour behind the island, which the fog also fades to.</summary>
    public static readonly Color Sky = Color.FromHex("#A9DDF2");

    /// <summary>Colour of the node discs.</summary>
    public static readonly Color NodeFace = Color.FromHex("#FFF6E2");

    /// <summary>
    /// World units. Meshes are scaled by the diameter, so a radius of 0.8 gives a base 1.6 across.
    /// </summary>
    private const float NodeRadius = 0.8f;
    /// <summary>
    /// Height of a node's upper face above the lawn; figures stand at this height and NodeProbe
    /// returns points on it.
    /// </summary>
    private const float NodeTop = 0.14f;

    private static readonly Color Grass = Color.FromHex("#8CCB6A");
    private static readonly Color Earth = Color.FromHex("#B9875C");
    private static readonly Color PathColor = Color.FromHex("#F2E2BC");
    private static readonly Color NodeStone = Color.FromHex("#DCCFB2");
    private static readonly Color HeroBlue = Color.FromHex("#3B82F6");
    private static readonly Color EnemyRed = Color.FromHex("#E5484D");
    private static readonly Color RecruitGreen = Color.FromHex("#3DBE6C");
    private static readonly Color BossPurple = Color.FromHex("#7C4DDB");
    private static readonly Color PrincessPink = Color.FromHex("#FF8DBE");
    private static readonly Color Gold = Color.FromHex("#FFC531");
    private static readonly Color Skin = Color.FromHex("#FFD6B0");
    private static readonly Color Trunk = Color.FromHex("#8A5A3B");
    private static readonly Color Leaves = Color.FromHex("#4FA65A");
    private static readonly Color Stone = Color.FromHex("#B7BCC4");

    /// <summary>
    /// Node centres at lawn level, y = 0. The index is a node's identity: Links, the rim colours
    /// and BuildCast all refer to it, so reordering these means changing those too.
    /// </summary>
    private static readonly Vector3[] NodePlaces =
    [
        new(0f, 0f, -3.2f),
        new(-2.1f, 0f, -0.2f),
        new(2.1f, 0f, 0.3f),
        new(-1.7f, 0f, 3.4f),
        new(1.9f, 0f, 3.9f),
        new(0f, 0f, 7f),
    ];

    /// <summary>
    /// Pairs of indexes into NodePlaces, one road each. The two ends must be different places,
    /// since a road takes its direction and length from the gap between them.
    /// </summary>
    private static readonly (int From, int To)[] Links = [(0, 1), (0, 2), (1, 3), (2, 4), (2, 3), (3, 5), (4, 5)];

    private readonly Scene scene;
    private readonly List<SceneObject> nodes = [];

    private DemoScene(Scene scene)
    {
        this.scene = scene;
        // Stays null only until SetLook runs, which Build does before handing the object out.
        Camera = null!;
    }

    /// <summary>The camera the board is seen through.</summary>
    public Camera Camera { get; private set; }

    /// <summary>The board's node objects, hero's node first.</summary>
    public IReadOnlyList<SceneObject> Nodes => nodes;

    /// <summary>A point on the top of node <paramref name="index"/> that no figure covers, towards the camera.</summary>
    public Vector3 NodeProbe(int index) => nodes[index].Transform.Position + new Vector3(0f, NodeTop, -0.6f * NodeRadius);

    /// <summary>Builds the board into an empty scene.</summary>
    public static DemoScene Build(Scene scene)
    {
        // The order matters at the end: BuildCast indexes the nodes list that BuildBoard fills.
        ArgumentNullException.ThrowIfNull(scene);
        var demo = new DemoScene(scene);
        demo.SetLook();
        demo.BuildIsland();
        demo.BuildBoard();
        demo.BuildCast();
        return demo;
    }

    private void SetLook()
    {
        var settings = scene.Settings;
        settings.Background = Sky;
        settings.Fog = true;
        settings.FogColor = Sky;
        // Fog ends at 42, well inside the camera's far clip of 120, so distant things take on the
        // sky colour before they would be cut off.
        settings.FogStart = 16f;
        settings.FogEnd = 42f;
        // Normalizing keeps only the direction, roughly (-0.37, -0.82, 0.45), so the three numbers
        // can be tuned as proportions.
        settings.LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.55f));
        settings.LightColor = Color.FromHex("#FFF3DE");
        settings.Ambient = 0.5f;

        var eye = scene.CreateObject("Main Camera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0f, 15.5f, -13.5f);
        // The camera sits on the negative Z side and looks down at about 47 degrees: 16.1 units of
        // drop over 15.1 forward. Smaller Z is therefore nearer the viewer throughout the scene.
        eye.Transform.LookAt(new Vector3(0f, -0.6f, 1.6f));
        Camera = eye.AddComponent<Camera>();
        Camera.FieldOfView = 42f;
        Camera.NearClip = 0.5f;
        Camera.FarClip = 120f;
    }

    private void BuildIsland()
    {
        var island = scene.CreateObject("Island");
        // Heights are centre plus or minus half the scale. The soil spans -1.6 to -0.2 and the
        // lawn -0.3 to 0, so they overlap slightly and the lawn's top lies at y = 0, where nodes
        // and trees stand.
        Part(island.Transform, "Soil", Shape.Cylinder, Earth, new Vector3(0f, -0.9f, 2f), new Vector3(8.8f, 1.4f, 15f));
        Part(island.Transform, "Lawn", Shape.Cylinder, Grass, new Vector3(0f, -0.15f, 2f), new Vector3(9.2f, 0.3f, 15.4f));
        var underside = Part(island.Transform, "Underside", Shape.Cone, Earth.Scaled(0.85f), new Vector3(0f, -3.2f, 2f), new Vector3(8f, 3.2f, 13.6f));
        // Half a turn about X points the cone downwards. It spans -4.8 to -1.6, so its broad end
        // meets the bottom of the soil.
        underside.Transform.Rotation = Rotations.FromEuler(180f, 0f, 0f);

        (float X, float Z, float Size)[] trees = [(-3.6f, -2.6f, 0.9f), (3.3f, -1.6f, 1f), (-3.7f, 2.6f, 1.2f), (3.2f, 6.6f, 1f), (-2.8f, 7.9f, 1.1f), (2.9f, -4.3f, 0.8f)];
        foreach (var (x, z, size) in trees)
        {
            Tree(island.Transform, new Vector3(x, 0f, z), size);
        }

        (float X, float Z, float Size)[] rocks = [(-2.9f, -4.4f, 0.55f), (3.5f, 2.4f, 0.5f), (-3.4f, 5.6f, 0.45f), (1.2f, -5.2f, 0.4f)];
        foreach (var (x, z, size) in rocks)
        {
            // The centre is just above the lawn, so the lower part is buried. Size 0.55 gives a
            // height of 0.385, from about -0.14 to 0.24.
            Part(island.Transform, "Rock", Shape.Sphere, Stone, new Vector3(x, 0.05f, z), new Vector3(size * 1.3f, size * 0.7f, size));
        }
    }

    private void BuildBoard()
    {
        var board = scene.CreateObject("Board");
        foreach (var (from, to) in Links)
        {
            var a = NodePlaces[from];
            var b = NodePlaces[to];
            // The strip is centred between its nodes and its Z scale is their distance. Road 0-1
            // has its centre at (-1.05, 0.03, -1.7) and is about 3.66 long. Its top, at 0.06,
            // stays below the node tops, so the bases cover its ends.
            var strip = Part(board.Transform, $"Road {from}-{to}", Shape.Cube, PathColor, ((a + b) * 0.5f) + new Vector3(0f, 0.03f, 0f), new Vector3(0.42f, 0.06f, Vector3.Distance(a, b)));
            // Turns the strip's long Z axis along the line between the two nodes.
            strip.Transform.Rotation = Rotations.LookRotation(b - a);
        }

        // One colour per entry of NodePlaces, in the same order; a shorter array would fail in the
        // loop below. The colours match the groups that BuildCast places, with gold for the
        // multiplier.
        Color[] rims = [HeroBlue, EnemyRed, RecruitGreen, EnemyRed, Gold, BossPurple];
        for (int i = 0; i < NodePlaces.Length; i++)
        {
            var node = scene.CreateObject($"Node {i}", board.Transform);
            node.Transform.Position = NodePlaces[i];
            Part(node.Transform, "Base", Shape.Cylinder, NodeStone, new Vector3(0f, NodeTop * 0.5f, 0f), new Vector3(NodeRadius * 2f, NodeTop, NodeRadius * 2f), local: true);
            // Face and rim are lifted by 0.002 and 0.006 so that they do not lie in the same plane
            // as the base's top or each other, which would make them flicker.
            Part(node.Transform, "Face", Shape.Disc, NodeFace, new Vector3(0f, NodeTop + 0.002f, 0f), new Vector3(NodeRadius * 1.8f, 1f, NodeRadius * 1.8f), local: true);
            Part(node.Transform, "Rim", Shape.Ring, rims[i], new Vector3(0f, NodeTop + 0.006f, 0f), new Vector3(NodeRadius * 2f, 1f, NodeRadius * 2f), local: true);
            nodes.Add(node);
        }
    }

    private void BuildCast()
    {
        // Node 4 gets no group, because it carries the multiplier built below.
        Group(0, HeroBlue, 1f, 3, "10", hat: true);
        Group(1, EnemyRed, 0.9f, 2, "6", hat: false);
        Group(2, RecruitGreen, 0.85f, 3, "+8", hat: false);
        Group(3, EnemyRed, 0.95f, 3, "14", hat: false);
        Group(5, BossPurple, 1.6f, 1, "30", hat: true);

        var item = scene.CreateObject("Multiplier", nodes[4].Transform);
        item.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var coin = Part(item.Transform, "Coin", Shape.Cylinder, Gold, Vector3.Zero, new Vector3(0.9f, 0.16f, 0.9f), local: true);
        // The coin is stood on edge here, on the child, because DemoBob overwrites the rotation of
        // the item it sits on in every update. With Spin at 90 the item turns once in four seconds
        // and carries the tilted coin round.
        coin.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        // Part creates a new material for each mesh, so this glow affects the coin alone.
        coin.GetComponent<MeshRenderer>()!.SharedMaterial.Emission = Gold.Scaled(0.35f);
        item.AddComponent(new DemoBob { Height = 0.12f, Rate = 0.6f, Spin = 90f });
        Label(nodes[4].Transform, "x2", 1.9f, Gold);
        // The sparks hang on the node and not on the item, so the coin's bobbing and turning do
        // not move them.
        var sparks = scene.CreateObject("Sparks", nodes[4].Transform);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        sparks.AddComponent(new ParticleEffect
        {
            Style = ParticleStyle.Burst, Loop = true, PlayOnEnable = true, Duration = 1.4f, Lifetime = 1.1f, Count = 26,
            Color = Color.FromHex("#FFE27A"), SecondaryColor = Color.FromHex("#FF8A3D"), Size = 0.22f, Speed = 2.2f, Radius = 0.3f, Seed = 7,
        });

        var princess = Figure(nodes[5].Transform, "Princess", PrincessPink, 0.95f, new Vector3(0.9f, NodeTop, 0.5f), hat: true, phase: 1.3f);
        // As a child of the princess, the glow follows her bobbing and takes her scale.
        var glow = scene.CreateObject("Glow", princess.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        glow.AddComponent(new ParticleEffect
        {
            Style = ParticleStyle.Glow, Loop = true, PlayOnEnable = true, Duration = 1f, Lifetime = 2f, Count = 10,
            Color = Color.FromHex("#FFF1A8"), SecondaryColor = Color.FromHex("#FFB3D9"), Size = 0.3f, Speed = 0.8f, Radius = 0.7f, Seed = 3,
        });
    }

    /// <summary>
    /// Places a leader and up to two smaller members on a node, with one power label for them all.
    /// A count above 3 would run past the spots.
    /// </summary>
    private void Group(int node, Color color, float scale, int count, string power, bool hat)
    {
        var parent = nodes[node].Transform;
        // A lone figure stands near the middle; otherwise the members stand to either side and
        // farther from the camera than the leader.
        Vector3[] spots = count == 1 ? [new(0f, NodeTop, 0.1f)] : [new(0f, NodeTop, 0.15f), new(-0.42f, NodeTop, 0.35f), new(0.42f, NodeTop, 0.35f)];
        for (int i = 0; i < count; i++)
        {
            // Members are 0.8 of the leader's size and never wear the hat. The phase, in radians,
            // differs within and between groups: node 2, figure 1 gets 3.4 + 1 = 4.4.
            Figure(parent, i == 0 ? "Leader" : "Member", color, i == 0 ? scale : scale * 0.8f, spots[i], hat && i == 0, (node * 1.7f) + i);
        }

        // The label rises with the leader's scale to clear its head: 2.1 for the hero at scale 1,
        // 2.64 for the boss at 1.6.
        Label(parent, power, 1.2f + (scale * 0.9f), Color.White);
    }

    /// <summary>
    /// The origin is at the feet, so the caller's point is where the figure stands, and the part
    /// sizes below are multiplied by the figure's scale.
    /// </summary>
    private SceneObject Figure(Transform parent, string name, Color color, float scale, Vector3 at, bool hat, float phase)
    {
        var figure = scene.CreateObject(name, parent);
        figure.Transform.LocalPosition = at;
        figure.Transform.LocalScale = new Vector3(scale);
        // Half a turn about the vertical makes the figure's forward axis point to negative Z, the
        // camera's side.
        figure.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        Part(figure.Transform, "Body", Shape.Capsule, color, new Vector3(0f, 0.36f, 0f), new Vector3(0.42f, 0.72f, 0.36f), local: true);
        Part(figure.Transform, "Head", Shape.Sphere, Skin, new Vector3(0f, 0.86f, 0f), new Vector3(0.34f), local: true);
        if (hat)
        {
            Part(figure.Transform, "Hat", Shape.Cone, Gold, new Vector3(0f, 1.1f, 0f), new Vector3(0.3f, 0.26f, 0.3f), local: true);
        }

        // Added after the figure is placed, because DemoBob takes the position it finds at its
        // start as the centre of the bob. Spin stays 0, so the rotation set above is kept.
        figure.AddComponent(new DemoBob { Height = 0.05f, Rate = 0.9f, Phase = phase });
        return figure;
    }

    private void Label(Transform parent, string text, float height, Color color)
    {
        var label = scene.CreateObject("Power", parent);
        label.Transform.LocalPosition = new Vector3(0f, height, 0f);
        label.AddComponent(new TextMesh { Text = text, Color = color, Outline = Color.FromHex("#23324A"), Size = 0.62f });
    }

    /// <summary>
    /// The parts are sized for a tree 2.25 high with its foot at the origin; the root's scale does
    /// the rest, so size 1.2 gives 2.7.
    /// </summary>
    private void Tree(Transform parent, Vector3 at, float size)
    {
        var tree = scene.CreateObject("Tree", parent);
        tree.Transform.Position = at;
        tree.Transform.LocalScale = new Vector3(size);
        Part(tree.Transform, "Trunk", Shape.Cylinder, Trunk, new Vector3(0f, 0.35f, 0f), new Vector3(0.22f, 0.7f, 0.22f), local: true);
        Part(tree.Transform, "Crown", Shape.Cone, Leaves, new Vector3(0f, 1.2f, 0f), new Vector3(1.1f, 1.3f, 1.1f), local: true);
        Part(tree.Transform, "Top", Shape.Cone, Leaves.Scaled(1.1f), new Vector3(0f, 1.75f, 0f), new Vector3(0.8f, 1f, 0.8f), local: true);
    }

    /// <summary>
    /// Position is in world space unless local is set, but scale is relative to the parent in both
    /// cases. Parts of a scaled parent, such as a figure or a tree, need local so that their
    /// offsets shrink or grow with it.
    /// </summary>
    private SceneObject Part(Transform parent, string name, Shape shape, Color color, Vector3 position, Vector3 scale, bool local = false)
    {
        var part = scene.CreateObject(name, parent);
        if (local)
        {
            part.Transform.LocalPosition = position;
        }
        else
        {
            part.Transform.Position = position;
        }

        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Shape = shape, SharedMaterial = new Material(name, color) });
        return part;
    }
}
