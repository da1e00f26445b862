using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Raylib.Animation;
using Tarvok.Engine.Raylib.Effects;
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

    private static readonly Comparison<Placed> BackToFront = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Depth.CompareTo(a.Depth);

    private readonly ShapeMeshes meshes;
    private readonly LitShader shader;
    private readonly ParticlePainter particles;
    private readonly WorldTextPainter texts = new();
    private static readonly Comparison<Placed> FrontToBack = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    private readonly List<Placed> translucent = [];
    private readonly List<Placed> opaque = [];
    private readonly Camera3D modeCamera = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
    private Matrix4x4 frameView;
    private Matrix4x4 frameProjection;
    private Matrix4x4 frameViewProjection;
    private float halfScreenHeight;
    private bool disposed;

    /// <summary>Builds the meshes, shader and particle texture; the window must be open. <paramref name="poses"/> may be shared with the host.</summary>
    public SceneRenderer(PoseRegistry? poses = null)
    {
        Poses = poses ?? new PoseRegistry();
        meshes = new ShapeMeshes();
        shader = new LitShader();
        particles = new ParticlePainter();
    }

    /// <summary>Poses that move animated figures before each drawn frame.</summary>
    public PoseRegistry Poses { get; }

    /// <summary>What the last frame gathered from the scene.</summary>
    public RenderQueue Queue { get; } = new();

    /// <summary>Clears to the background and draws the scene through its main camera; call inside BeginDrawing.</summary>
    public void Draw(Scene.Scene scene)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ClearBackground(ColorConvert.ToRaylib(scene.Settings.Background));
        var camera = scene.MainCamera;
        if (camera is null)
        {
            return;
        }

        Queue.Collect(scene);
        Poses.Apply(Queue.Animators);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(scene.Screen.Aspect);
        frameView = view;
        frameProjection = projection;
        halfScreenHeight = 0.5f * scene.Screen.Height;

        BeginMode3D(modeCamera);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        shader.SetScene(scene.Settings, camera.Transform.Position);
        Rlgl.SetCullFace(CullFront);
        frameViewProjection = view * projection;
        Rlgl.EnableShader(shader.Shader.Id);
        DrawOpaque(view);
        DrawTranslucent();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        particles.Draw(Queue.Particles, camera.Transform.Right, camera.Transform.Up);
        EndMode3D();

        texts.Draw(camera, Queue.Texts);
    }

    /// <summary>Frees the GPU resources; call before the window closes.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        particles.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    private void DrawOpaque(Matrix4x4 view)
    {
        translucent.Clear();
        opaque.Clear();
        var list = Queue.Meshes;
        for (int i = 0; i < list.Count; i++)
        {
            var renderer = list[i];
            var world = renderer.Transform.WorldMatrix;
            if (renderer.SharedMaterial.Color.A < OpaqueAlpha)
            {
                float depth = Vector3.Transform(world.Translation, view).Z;
                translucent.Add(new Placed(renderer, world, depth, renderer.SortingOrder));
                continue;
            }

            // Near shapes first, so the depth test throws away hidden pixels before they are lit.
            opaque.Add(new Placed(renderer, world, Vector3.Transform(world.Translation, view).Z, i));
        }

        opaque.Sort(FrontToBack);
        for (int i = 0; i < opaque.Count; i++)
        {
            DrawShape(opaque[i].Renderer, opaque[i].World);
        }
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
            DrawShape(translucent[i].Renderer, translucent[i].World);
        }

        Rlgl.EnableDepthMask();
    }

    private void DrawShape(MeshRenderer renderer, Matrix4x4 world)
    {
        var shape = renderer.Shape;
        bool flat = ShapeMeshes.IsFlat(shape);
        shader.SetSurface(renderer.SharedMaterial, flat);
        if (flat)
        {
            // Flat shapes show from both sides; the shader lights whichever side faces the camera.
            Rlgl.DisableBackfaceCulling();
            Submit(meshes[shape], meshes.Fit(shape) * world);
            Rlgl.EnableBackfaceCulling();
            return;
        }

        // A mirroring scale turns the winding round once more.
        bool mirrored = world.GetDeterminant() < 0f;
        if (mirrored)
        {
            Rlgl.SetCullFace(CullBack);
        }

        if (shape == Shape.Capsule)
        {
            DrawCapsule(world);
        }
        else if (shape == Shape.Sphere)
        {
            SubmitSphere(meshes.Fit(shape) * world);
        }
        else
        {
            Submit(meshes[shape], meshes.Fit(shape) * world);
        }

        if (mirrored)
        {
            Rlgl.SetCullFace(CullFront);
        }
    }

    /// <summary>A capsule keeps round caps under any scale: its height stretches the straight middle, its width sets the cap radius.</summary>
    private void DrawCapsule(Matrix4x4 world)
    {
        float width = new Vector3(world.M11, world.M12, world.M13).Length();
        float height = new Vector3(world.M21, world.M22, world.M23).Length();
        float depth = new Vector3(world.M31, world.M32, world.M33).Length();
        float radius = 0.25f * (width + depth);
        if (height <= (2f * radius) + 1e-4f)
        {
            SubmitSphere(world);
            return;
        }

        float k = radius / height;
        float middle = 1f - (2f * k);
        var body = meshes.Fit(Shape.Cylinder) * Matrix4x4.CreateScale(1f, middle, 1f);
        Submit(meshes[Shape.Cylinder], body * world);
        var cap = Matrix4x4.CreateScale(1f, 2f * k, 1f);
        SubmitSphere(cap * Matrix4x4.CreateTranslation(0f, 0.5f - k, 0f) * world);
        SubmitSphere(cap * Matrix4x4.CreateTranslation(0f, k - 0.5f, 0f) * world);
    }

    /// <summary>Spheres carry most of the triangles, and software GL sets up every one on the drawing thread, so small ones on screen take a coarser mesh.</summary>
    private void SubmitSphere(Matrix4x4 world)
    {
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared());
        scale = MathF.Sqrt(MathF.Max(scale, new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        var eye = Vector3.Transform(world.Translation, frameView);
        float w = (eye.X * frameProjection.M14) + (eye.Y * frameProjection.M24) + (eye.Z * frameProjection.M34) + frameProjection.M44;
        float pixelRadius = w > 1e-4f ? 0.5f * scale * frameProjection.M22 * halfScreenHeight / w : float.MaxValue;
        Submit(meshes.Sphere(pixelRadius), world);
    }

    /// <summary>Draws one mesh with the surface shader already bound; unlike DrawMesh it keeps the program and the vertex layout between draws, which software GL would check again each time.</summary>
    private unsafe void Submit(Mesh mesh, Matrix4x4 world)
    {
        var locations = shader.Shader.Locs;
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(world * frameViewProjection));
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Transpose(world));
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixNormal], Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
        }
    }

    private readonly record struct Placed(MeshRenderer Renderer, Matrix4x4 World, float Depth, int Order);
}
