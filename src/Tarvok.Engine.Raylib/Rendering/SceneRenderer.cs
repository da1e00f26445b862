using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Raylib.Animation;
using Tarvok.Engine.Raylib.Effects;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Draws the main camera's view of a scene: lit shapes, translucent shapes back to front, particles, then world text.</summary>
/// <remarks>Our world is left-handed with +z forward. The camera's own view and projection go straight to rlgl, which keeps
/// the image the right way round but reverses the apparent winding of Raylib's meshes, so front faces are culled instead of back ones.</remarks>
public sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float OpaqueAlpha = 0.999f;

    // Ties go by drawing order, so a frame drawn in part over a few of the shapes blends them as the whole frame does.
    private static readonly Comparison<Placed> BackToFront = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Index.CompareTo(b.Index);

    private readonly ShapeMeshes meshes;
    private readonly LitShader shader;
    private readonly ParticlePainter particles;
    private readonly WorldTextPainter texts = new();
    private readonly ChangedLooks looks = new();
    private readonly List<MeshRenderer> reaching = new(1024);
    private float textScale = 1f;
    private static readonly Comparison<Placed> FrontToBack = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    private static readonly FaceCulling[] FlatCulling = [FaceCulling.None];
    private static readonly FaceCulling[] SolidCulling = [FaceCulling.Solid, FaceCulling.Mirrored];

    private static readonly Comparison<InstanceBatch> ByRank = static (a, b) => a.Rank.CompareTo(b.Rank);

    // Sized for the busiest boards' crowds, so a play with more fading figures than any before grows nothing.
    private readonly List<Placed> translucent = new(512);
    private readonly List<Placed> opaque = new(2048);

    // A batch for every mesh and culling is made with the window, so a shape first seen in play makes none.
    private readonly Dictionary<(uint VertexArray, FaceCulling Culling), InstanceBatch> batches = [];
    private readonly List<InstanceBatch> filled;
    private readonly InstanceArena arena = new();
    private InstanceBatch? translucentRun;
    private int opened;
    private readonly Camera3D modeCamera = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
    private Matrix4x4 frameView;
    private Matrix4x4 frameProjection;
    private float halfScreenHeight;
    private StaticLayer? layer;
    private bool layerWanted;
    private LayerUse layerUse;
    private bool disposed;
    private bool gathered;
    private bool planned;
    private bool compared;

    /// <summary>Builds the meshes, shader and particle texture; the window must be open. <paramref name="poses"/> may be shared with the host.</summary>
    public SceneRenderer(PoseRegistry? poses = null)
    {
        Poses = poses ?? new PoseRegistry();
        meshes = new ShapeMeshes();
        shader = new LitShader();
        particles = new ParticlePainter();
        MakeBatches();
        filled = new List<InstanceBatch>(batches.Count);
        bool wanted = StaticLayerPolicy.Use(Environment.GetEnvironmentVariable(StaticLayerPolicy.Variable), GlDriver.Renderer(), GlDriver.Multisampled() ?? true);
        layer = wanted ? StaticLayer.TryCreate() : null;
        layerWanted = wanted;
    }

    /// <summary>Poses that move animated figures before each drawn frame.</summary>
    public PoseRegistry Poses { get; }

    /// <summary>What the last frame gathered from the scene.</summary>
    public RenderQueue Queue { get; } = new();

    /// <summary>Gathers what the scene's main camera will draw and poses its animated figures; <see cref="Draw"/> does it when it was not done this frame.</summary>
    public void Gather(Scene.Scene scene)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Queue.Collect(scene);
        Poses.Apply(Queue.Animators);
        gathered = true;
    }

    /// <summary>Clears to the background and draws the scene through its main camera; call inside BeginDrawing.</summary>
    public void Draw(Scene.Scene scene)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var camera = scene.MainCamera;
        if (camera is null)
        {
            ClearBackground(ColorConvert.ToRaylib(scene.Settings.Background));
            layer?.Drop();
            ShapesFromLayer = 0;
            layerUse = LayerUse.None;
            gathered = false;
            planned = false;
            Compared();
            return;
        }

        if (!planned)
        {
            Plan(scene);
        }

        planned = false;
        Compared();
        DrawMoving(scene, camera, StartFrame(scene, camera));
    }

    /// <summary>
    /// Readies the next <see cref="Draw"/> or <see cref="DrawPart"/> of this frame: gathers the scene when that was not
    /// done, decides how the frame uses the static layer, and places the particles and world texts.
    /// </summary>
    internal void Plan(Scene.Scene scene)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var camera = scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        if (!gathered)
        {
            Gather(scene);
        }

        gathered = false;
        frameView = camera.ViewMatrix;
        frameProjection = camera.ProjectionMatrix(scene.Screen.Aspect);
        halfScreenHeight = 0.5f * scene.Screen.Height;
        layerUse = layer is not null && layerWanted
            ? layer.Plan(Queue.Meshes, LayerView.Of(frameView, frameProjection, GetRenderWidth(), GetRenderHeight(), scene.Settings))
            : LayerUse.None;
        particles.Prepare(Queue.Particles, camera.Transform.Right, camera.Transform.Up);
        texts.Place(camera, Queue.Texts);
        planned = true;
    }

    /// <summary>Whether the planned frame starts from the static layer as it stood last frame, or with shapes joining it, not drawn anew.</summary>
    internal bool KeepsLayer => planned && layerUse is (LayerUse.Restore or LayerUse.Join);

    /// <summary>
    /// Where the planned frame may differ from the last drawn one, in pixels of a <paramref name="width"/> by
    /// <paramref name="height"/> framebuffer: the boxes, then and now, of the shapes outside the static layer, world texts
    /// and particles that came, went or changed. Null when that cannot be told: the frame does not start from the layer,
    /// the last drawn frame was not compared, or a point lies behind the camera. Call once a frame, before drawing it.
    /// </summary>
    internal PartRects? ChangedArea(Scene.Scene scene, int width, int height)
    {
        if (layerUse == LayerUse.None || layer is null)
        {
            looks.Forget();
            return null;
        }

        compared = true;
        var viewProjection = frameView * frameProjection;
        looks.Begin(viewProjection, width, height);
        var others = layer.Others;
        for (int i = 0; i < others.Count; i++)
        {
            looks.Shape(others[i]);
        }

        textScale = width / (float)Math.Max(1, scene.Screen.Width);
        texts.Compare(looks, textScale, width, height);
        var effects = Queue.Particles;
        for (int i = 0; i < effects.Count; i++)
        {
            var reach = new ScreenReach(viewProjection, width, height);
            particles.AddReach(i, ref reach);
            looks.Particles(effects[i], reach.Box(ChangedLooks.Pad));
        }

        return looks.End() ? looks.Changed : null;
    }

    /// <summary>
    /// Draws the planned frame inside <paramref name="rects"/> (framebuffer pixels), every pixel there anew: the static
    /// layer's, then the shapes outside it that reach there, particles and world texts; then <paramref name="over"/> draws
    /// what goes on top, given the box round the rectangles. Pixels between the rectangles are left wrong, for the window
    /// is sent the rectangles alone. Only for a frame that <see cref="KeepsLayer"/>.
    /// </summary>
    internal void DrawPart(Scene.Scene scene, PartRects rects, Action<PixelBox> over)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        planned = false;
        Compared();
        if (layerUse is not (LayerUse.Restore or LayerUse.Join) || layer is null || scene.MainCamera is not { } camera)
        {
            return;
        }

        // Shapes joining the layer look as they did last frame, drawn over it.
        DrawIntoLayer(scene, camera);
        ShapesFromLayer = layer.Members.Count;

        // Every copy first, then one pass clipped to the box round the rectangles: a copy or a buffer written again after
        // drawing waits for the drawing to be rasterised. What lands between the rectangles is never sent.
        var bounds = PixelBox.Empty;
        for (int r = 0; r < rects.Count; r++)
        {
            layer.ShowPart(rects[r]);
            bounds = bounds.Including(rects[r]);
        }

        reaching.Clear();
        var others = layer.Others;
        for (int i = 0; i < others.Count; i++)
        {
            if (looks.BoxOf(others[i]) is not { } box || rects.Overlap(box))
            {
                reaching.Add(others[i]);
            }
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(bounds.X0, GetRenderHeight() - bounds.Y1, bounds.Width, bounds.Height);
        DrawMoving(scene, camera, reaching, bounds);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        over(bounds);
    }

    // Draws the layer anew, or the shapes that join it, when the plan says so.
    private void DrawIntoLayer(Scene.Scene scene, Tarvok.Engine.Rendering.Camera camera)
    {
        if (layerUse is not (LayerUse.Rebuild or LayerUse.Join))
        {
            return;
        }

        bool join = layerUse == LayerUse.Join;
        layer!.BeginRebuild(join);
        BeginShapes(scene, camera, frameView, frameProjection);
        DrawOpaque(frameView, join ? layer.Joined : layer.Members);
        EndShapes();
        EndMode3D();
        layer.EndRebuild();
    }

    // A frame drawn without comparing leaves nothing to compare the next one with.
    private void Compared()
    {
        if (!compared)
        {
            looks.Forget();
        }

        compared = false;
    }

    private void DrawMoving(Scene.Scene scene, Tarvok.Engine.Rendering.Camera camera, List<MeshRenderer> meshes, PixelBox? within = null)
    {
        BeginShapes(scene, camera, frameView, frameProjection);
        DrawOpaque(frameView, meshes);
        DrawTranslucent();
        EndShapes();
        particles.Draw(frameView * frameProjection);
        EndMode3D();
        texts.Draw(within, textScale);
    }

    /// <summary>Shapes the last drawn frame took from the static layer instead of drawing them.</summary>
    public int ShapesFromLayer { get; private set; }

    /// <summary>
    /// Whether frames start from a copy of the shapes that hold still, drawn once, instead of drawing every shape: on
    /// where <see cref="StaticLayerPolicy"/> says so; never in a multisampled window or where GL cannot copy framebuffers.
    /// </summary>
    public bool UsesStaticLayer
    {
        get => layer is not null && layerWanted;
        set
        {
            layerWanted = value;
            if (value && layer is null && GlDriver.Multisampled() == false)
            {
                layer = StaticLayer.TryCreate();
            }

            layer?.Drop();
        }
    }

    /// <summary>Draws the overlay layer's shapes (models shown inside UI elements) over what is drawn; call after the UI, in the same frame as <see cref="Draw"/>.</summary>
    /// <remarks>They stand just in front of the camera, nearer than anything of the world, so the world's depth never hides them.</remarks>
    public void DrawOverlay(Scene.Scene scene)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var camera = scene.MainCamera;
        if (camera is null || Queue.OverlayMeshes.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        BeginShapes(scene, camera, frameView, frameProjection);
        DrawOpaque(frameView, Queue.OverlayMeshes);
        DrawTranslucent();
        EndShapes();
        EndMode3D();
    }

    /// <summary>
    /// Starts the window's frame from the static layer (drawing the layer anew first when due) or from the background.
    /// Returns the shapes left to draw.
    /// </summary>
    private List<MeshRenderer> StartFrame(Scene.Scene scene, Tarvok.Engine.Rendering.Camera camera)
    {
        ShapesFromLayer = 0;
        var background = ColorConvert.ToRaylib(scene.Settings.Background);
        if (layerUse == LayerUse.None)
        {
            ClearBackground(background);
            return Queue.Meshes;
        }

        DrawIntoLayer(scene, camera);
        if (!layer!.Show())
        {
            // GL refused the copy: this window draws everything itself from now on.
            layer.Dispose();
            layer = null;
            layerUse = LayerUse.None;
            ClearBackground(background);
            return Queue.Meshes;
        }

        ShapesFromLayer = layer.Members.Count;
        return layer.Others;
    }

    private void BeginShapes(Scene.Scene scene, Tarvok.Engine.Rendering.Camera camera, Matrix4x4 view, Matrix4x4 projection)
    {
        BeginMode3D(modeCamera);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        shader.SetScene(scene.Settings, camera.Transform.Position, view * projection);
    }

    private static void EndShapes()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>Frees the GPU resources; call before the window closes.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var batch in batches.Values)
        {
            batch.Dispose();
        }

        layer?.Dispose();
        particles.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    private void DrawOpaque(Matrix4x4 view, List<MeshRenderer> list)
    {
        translucent.Clear();
        opaque.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var renderer = list[i];
            var world = renderer.Transform.WorldMatrix;
            if (renderer.SharedMaterial.Color.A < OpaqueAlpha)
            {
                float depth = Vector3.Transform(world.Translation, view).Z;
                translucent.Add(new Placed(renderer, world, depth, renderer.SortingOrder, i));
                continue;
            }

            // Near shapes first, so the depth test throws away hidden pixels before they are lit.
            opaque.Add(new Placed(renderer, world, Vector3.Transform(world.Translation, view).Z, i, i));
        }

        opaque.Sort(FrontToBack);
        for (int i = 0; i < opaque.Count; i++)
        {
            AddShape(opaque[i].Renderer, opaque[i].World);
        }

        // One fixed order of batches, so shapes that tie in depth come out the same whether the static layer holds them or not.
        filled.Sort(ByRank);
        for (int i = 0; i < filled.Count; i++)
        {
            DrawBatch(filled[i]);
        }

        filled.Clear();
    }

    private void DrawTranslucent()
    {
        if (translucent.Count == 0)
        {
            return;
        }

        translucent.Sort(BackToFront);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < translucent.Count; i++)
        {
            AddShape(translucent[i].Renderer, translucent[i].World, translucent: true);
        }

        if (translucentRun is not null)
        {
            DrawBatch(translucentRun);
            translucentRun = null;
        }

        Rlgl.EnableDepthMask();
    }

    private void AddShape(MeshRenderer renderer, Matrix4x4 world, bool translucent = false)
    {
        var shape = renderer.Shape;
        var material = renderer.SharedMaterial;
        var surface = new Surface(
            ColorConvert.ToVector4(material.Color),
            new Vector4(ColorConvert.ToVector3(material.Emission), material.Unlit ? 1f : 0f),
            translucent);
        var fitted = shape == Shape.Capsule ? world : meshes.Fit(shape) * world;
        switch (shape)
        {
            case Shape.Capsule:
                AddCapsule(world, surface);
                break;
            case Shape.Sphere:
                Add(meshes.Sphere(PixelRadius(fitted, withHeight: true)), fitted, surface);
                break;
            case Shape.Cylinder or Shape.Cone or Shape.Ring or Shape.Disc:
                Add(meshes.Round(shape, PixelRadius(fitted, withHeight: false)), fitted, surface, ShapeMeshes.IsFlat(shape));
                break;
            default:
                Add(meshes[shape], fitted, surface, ShapeMeshes.IsFlat(shape));
                break;
        }
    }

    /// <summary>A capsule keeps round caps under any scale: its height stretches the straight middle, its width sets the cap radius.</summary>
    private void AddCapsule(Matrix4x4 world, in Surface surface)
    {
        float width = new Vector3(world.M11, world.M12, world.M13).Length();
        float height = new Vector3(world.M21, world.M22, world.M23).Length();
        float depth = new Vector3(world.M31, world.M32, world.M33).Length();
        float radius = 0.25f * (width + depth);
        if (height <= (2f * radius) + 1e-4f)
        {
            Add(meshes.Sphere(PixelRadius(world, withHeight: true)), world, surface);
            return;
        }

        // Squashed so the caps come out round, the mesh's halves then move apart until the capsule is its full height.
        float k = radius / height;
        var model = Matrix4x4.CreateScale(1f, 2f * k, 1f) * world;
        float spread = ((0.5f - k) / (2f * k)) - RoundMesh.CapsuleCapCentre;
        Add(meshes.Capsule(PixelRadius(world, withHeight: false)), model, surface, capSpread: spread);
    }

    /// <summary>How many pixels the unit shape's radius spans on screen, from its widest axis (or only its round ones).</summary>
    private float PixelRadius(Matrix4x4 world, bool withHeight)
    {
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared());
        if (withHeight)
        {
            scale = MathF.Max(scale, new Vector3(world.M21, world.M22, world.M23).LengthSquared());
        }

        var eye = Vector3.Transform(world.Translation, frameView);
        float w = (eye.X * frameProjection.M14) + (eye.Y * frameProjection.M24) + (eye.Z * frameProjection.M34) + frameProjection.M44;
        return w > 1e-4f ? 0.5f * MathF.Sqrt(scale) * frameProjection.M22 * halfScreenHeight / w : float.MaxValue;
    }

    /// <summary>Queues one shape in its batch; a translucent one first draws the run before it when the batch changes, keeping back-to-front order.</summary>
    private void Add(Mesh mesh, Matrix4x4 world, in Surface surface, bool flat = false, float capSpread = 0f)
    {
        // A mirroring scale turns the winding round once more.
        var culling = flat ? FaceCulling.None : world.GetDeterminant() < 0f ? FaceCulling.Mirrored : FaceCulling.Solid;
        var key = (mesh.VaoId, culling);
        var batch = batches[key];
        if (!batch.IsOpen)
        {
            batch.Open(opened++);
        }

        if (surface.Translucent)
        {
            if (translucentRun is not null && translucentRun != batch)
            {
                DrawBatch(translucentRun);
            }

            translucentRun = batch;
        }
        else if (batch.Count == 0)
        {
            filled.Add(batch);
        }

        batch.Add(new ShapeInstance(world, surface.Color, surface.Emission, capSpread));
    }

    private void MakeBatches()
    {
        foreach (var (mesh, flat) in meshes.All())
        {
            foreach (var culling in flat ? FlatCulling : SolidCulling)
            {
                batches.Add((mesh.VaoId, culling), new InstanceBatch(mesh, culling, arena));
            }
        }
    }

    private void DrawBatch(InstanceBatch batch)
    {
        switch (batch.Culling)
        {
            case FaceCulling.None:
                Rlgl.DisableBackfaceCulling();
                break;
            case FaceCulling.Mirrored:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(CullBack);
                break;
            default:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(CullFront);
                break;
        }

        // Flat shapes show from both sides; the shader lights whichever side faces the camera.
        shader.SetTwoSided(batch.Culling == FaceCulling.None);
        batch.Draw();
    }

    private readonly record struct Surface(Vector4 Color, Vector4 Emission, bool Translucent);

    private readonly record struct Placed(MeshRenderer Renderer, Matrix4x4 World, float Depth, int Order, int Index);
}
