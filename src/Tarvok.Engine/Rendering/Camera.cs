using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Rendering;

/// <summary>A perspective or orthographic view of the scene; looks along its transform's +z.</summary>
public sealed class Camera : Component
{
    /// <summary>Orthographic instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the vertical view height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Near clip distance.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Far clip distance.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Draw order among cameras; the lowest depth tagged "MainCamera" is the main camera.</summary>
    public int Depth { get; set; }

    /// <summary>World-to-view matrix (row vectors): view space has +x right, +y up, +z forward.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
            return view;
        }
    }

    /// <summary>View-to-clip matrix (row vectors) for the given aspect; clip z runs −1 (near) to 1 (far), +y up.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float n = NearClip;
        float f = FarClip;
        if (Orthographic)
        {
            float h = OrthographicSize;
            float w = h * aspect;
            return new Matrix4x4(
                1 / w, 0, 0, 0,
                0, 1 / h, 0, 0,
                0, 0, 2 / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }

        float t = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            t / aspect, 0, 0, 0,
            0, t, 0, 0,
            0, 0, (f + n) / (f - n), 1,
            0, 0, -2 * f * n / (f - n), 0);
    }

    /// <summary>The ray from the camera through a viewport pixel (origin top-left, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var screen = Scene.Screen;
        float ndcX = (2f * screenPoint.X / screen.Width) - 1f;
        float ndcY = 1f - (2f * screenPoint.Y / screen.Height);
        var viewProjection = ViewMatrix * ProjectionMatrix(screen.Aspect);
        Matrix4x4.Invert(viewProjection, out var inverse);
        var near = Unproject(new Vector4(ndcX, ndcY, -1f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>A world point in viewport pixels (origin top-left, y down); Z is the distance along the view direction.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ScreenProjection().Project(world);

    /// <summary>The view as the camera and the viewport stand now, for putting many points in viewport pixels.</summary>
    public ScreenProjection ScreenProjection()
    {
        var screen = Scene.Screen;
        return new ScreenProjection(ViewMatrix, ProjectionMatrix(screen.Aspect), screen.Width, screen.Height);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Scene.Cameras.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Scene.Cameras.Remove(this);

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
